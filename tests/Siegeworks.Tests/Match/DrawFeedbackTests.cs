/*
 * Draws the weapon to given forces in a match and checks what the player is told: the "pull
 * further" hint and the gauge. A draw of 0.3 is too short to fire and brings the hint on release,
 * while 0 counts as a tap and 0.6 fires, both without a word.
 */
using Siegeworks.Game.Match;

namespace Siegeworks.Tests.Match;

[Collection(StaticStateCollection.Name)]
public sealed class DrawFeedbackTests
{
    [Fact]
    public void A_draw_too_short_to_fire_says_pull_further_for_a_moment()
    {
        var f = new MatchFixture();
        var hint = f.Shoot.drawFeedback.pullFurther;

        f.Match.Draw(0.3f);
        Assert.False(hint.ActiveSelf, "no word while the finger is down");
        f.Match.Release();

        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
        Assert.True(hint.ActiveInHierarchy);
        // The extra 0.1 seconds leave room for the frame in which the hint's time runs out.
        Assert.True(f.RunUntil(() => !hint.ActiveSelf, DrawFeedback.HintSeconds + 0.1f), "the word goes again");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void A_tap_or_a_draw_that_fires_says_nothing(float force)
    {
        var f = new MatchFixture();

        f.Match.Draw(force);
        f.Match.Release();

        Assert.False(f.Shoot.drawFeedback.pullFurther.ActiveSelf);
    }

    [Fact]
    public void The_gauge_shows_whether_letting_go_fires_and_hides_while_the_shell_flies()
    {
        var f = new MatchFixture();
        var feedback = f.Shoot.drawFeedback;

        // 0.35 and 0.5 lie on either side of the force needed to fire, so the fill must change
        // colour between them.
        f.Match.Draw(0.35f);
        var weak = feedback.fill.Color;
        f.Match.Draw(0.5f);
        Assert.NotEqual(weak, feedback.fill.Color);
        Assert.True(feedback.gauge.ActiveInHierarchy);

        f.Match.Release();
        Assert.False(feedback.gauge.ActiveSelf);
        Assert.False(f.Shoot.landingMark.Shown);

        // The tap counts only once skipping is allowed; it ends the wait after the shot, and the
        // gauge comes back for the next one.
        Assert.True(f.RunUntil(() => Shoot.allowSkip, 15f));
        f.Tap();
        Assert.True(feedback.gauge.ActiveSelf);
    }
}
