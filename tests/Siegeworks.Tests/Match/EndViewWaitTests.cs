/*
 * Plays a match lost by three misses into its end view and measures the wait before the end panel.
 * A tap one second in must bring the panel at once, with the defeat and the camera's resting place
 * unchanged. A second match, left alone, shows that the wait itself keeps its length.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;

namespace Siegeworks.Tests.Match;

/// <summary>The end view's wait before the end panel: its full length untouched, cut short by a click.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EndViewWaitTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void A_click_in_the_end_views_wait_shows_the_end_panel_at_once_with_the_same_result_and_untouched_the_wait_runs_its_length()
    {
        var m = MissedThrice();
        m.Run(1f);
        Assert.False(m.Shoot.isPlayStop, "the panel waits while nothing is pressed");

        m.Tap();

        Assert.True(m.Shoot.isPlayStop, "the click skips the rest of the wait");
        var menu = m.Shoot.menuManager;
        Assert.True(menu.defeatPanel.ActiveSelf && !menu.winPanel.ActiveSelf, "the result is still a defeat");
        Assert.Equal(m.Shoot.endCamPosition.Position, m.Shoot.Transform.Position);

        // Together the two checks place the panel between 4.5 and 5.5 seconds after the end view
        // begins.
        var untouched = MissedThrice();
        Assert.False(untouched.RunUntil(() => untouched.Shoot.isPlayStop, 4.5f), "the panel shows before the wait is over");
        Assert.True(untouched.RunUntil(() => untouched.Shoot.isPlayStop, 1f), "the panel shows once the wait is over");
    }

    /// <summary>
    /// A shell is loaded before the second and third shots only, as the match starts with one
    /// ready. The third landing puts the match in the end view at once, so callers can time the
    /// wait from here.
    /// </summary>
    private static HeadlessMatch MissedThrice()
    {
        var m = new HeadlessMatch(Content, 0);
        for (int shot = 0; shot < 3; shot++)
        {
            if (shot > 0) Assert.True(m.NextShell());
            Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
        }
        Assert.Equal(Shoot.EndView, Shoot.shootMode);
        return m;
    }
}
