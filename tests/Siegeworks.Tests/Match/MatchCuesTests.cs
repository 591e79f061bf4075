/*
 * Plays short stretches of a match and reads the MatchCues component to see which cues are shown,
 * with what text and for how long. The first two tests fire real shots, a miss or the king's shot,
 * and follow the hints, counts and banner from landing to the next aim. The last fells the men
 * directly and compares the sum of the coin pops with what MatchRewards pays for them.
 */
using Siegeworks.Game;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Match;

/// <summary>What the play screen says between the shots: the next-shell hint, the counts, a king's banner and the coin pops.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MatchCuesTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void After_a_landing_the_hint_waits_a_moment_names_the_last_shell_when_it_comes_and_the_counts_show_while_aiming()
    {
        var m = new HeadlessMatch(Content, 0);
        var cues = Cues(m);
        m.Frame();
        Assert.True(cues.counts.ActiveInHierarchy, "the counts show while aiming");
        // The shell on the weapon is counted too: three before the first shot, and still one when
        // the last is ready.
        Assert.Equal(("3", "1"), (cues.shellsLeft.Value, cues.kingsLeft.Value));

        // Two misses out of three shells: after the first, two are left and the plain hint shows
        // alone; after the second, one is left and the last-shell hint joins it.
        for (int shot = 0; shot < 2; shot++)
        {
            if (shot > 0) Assert.True(m.NextShell());
            Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
            Assert.False(cues.counts.ActiveSelf, "no counts while the camera holds on the landing");
            Assert.False(cues.nextShellHint.ActiveSelf, "the hint waits a moment");
            Assert.True(m.RunUntil(() => cues.nextShellHint.ActiveInHierarchy, MatchCues.HintDelaySeconds + 0.1f), "the hint shows");
            Assert.Equal(shot == 1, cues.lastShellHint.ActiveInHierarchy);
        }

        Assert.True(m.NextShell() && m.WaitToAim());
        Assert.False(cues.nextShellHint.ActiveSelf || cues.lastShellHint.ActiveSelf, "the hint goes with the click");
        Assert.Equal(("1", "1"), (cues.shellsLeft.Value, cues.kingsLeft.Value));
    }

    [Fact]
    public void A_fallen_king_brings_his_banner_with_the_kings_left_and_his_cry_and_the_finish_control_shows_in_gold()
    {
        var m = new HeadlessMatch(Content, 0);
        var cues = Cues(m);
        Assert.True(m.Fire(LevelOneShots.KingForce));
        Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 10f), "the king falls");

        Assert.True(cues.kingBanner.ActiveInHierarchy, "the banner shows");
        Assert.Equal("0", cues.bannerKingsLeft.Value);
        Assert.Contains(m.Host.Audio.Played, p => p.Clip == "King's cry");
        // The banner counts game time, which the kill-cam's slow motion holds back for part of its real time.
        m.Run(MatchCues.BannerSeconds + KillCam.RealSeconds * (1f - KillCam.SlowScale));
        // A slow motion of 2 real seconds at scale 0.25 would pass only 0.5 seconds of game time,
        // so the wait above would be 1.5 seconds longer than the banner's own time.
        Assert.False(cues.kingBanner.ActiveSelf, "the banner goes after its time");

        Assert.True(m.RunUntilLanded());
        m.NextShell();
        Assert.True(m.WaitToAim());
        m.Frames(2);
        var finish = m.Shoot.menuManager.finishGame;
        Assert.True(finish.ActiveInHierarchy);
        Assert.Equal(PanelStyle.GoldButton, finish.GetRequiredComponent<Image>().Style);
    }

    /// <summary>Each man's pop shows what his fall adds to the men's line, so the pops add up to it on a replay's halving
    /// too; the third castle's men are worth an odd number of coins before the doubling.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_fallen_man_raises_a_coin_pop_over_him_and_the_pops_add_up_to_what_the_men_pay(bool replay)
    {
        const int Castle = 2;
        var m = new HeadlessMatch(Content, Castle);
        // Set before anyone falls, because a man's pop is priced at his fall and a replay pays
        // less.
        GameManager.isReplay = replay;
        var cues = Cues(m);
        m.Frame();
        // Copied, so that the loop which fells the men does not walk a list their deaths may
        // change.
        var men = GameManager.aliveMans.ToList();
        Assert.True(men.Count >= 2, "the level has men to fall");
        foreach (var man in men) man.GetRequiredComponent<ManDeath>().SetRagdoll();

        // The list can hold pops that are not showing, so only the active ones count.
        var pops = cues.coinPops.Where(p => p.GameObject.ActiveSelf).ToList();
        Assert.Equal(men.Count, pops.Count);
        Assert.All(pops, p => Assert.StartsWith("+", p.Value, StringComparison.Ordinal));
        // Skips the plus sign, which the check before has made sure of, and parses the rest
        // independently of the machine's culture.
        int paid = pops.Sum(p => int.Parse(p.Value.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture));
        // Kings, shells and level are passed as 0, since only the men's line is compared.
        Assert.Equal(MatchRewards.Of(Castle, replay, men.Count, 0, 0, 0, Content.Castles.Count).Men, paid);
        var size = cues.canvas.Size;
        Assert.All(pops, p => Assert.True(p.RectTransform.AnchoredPosition.X is > 0f && p.RectTransform.AnchoredPosition.X < size.X
            && p.RectTransform.AnchoredPosition.Y > 0f && p.RectTransform.AnchoredPosition.Y < size.Y, "the pop stands on the screen"));

        m.Run(MatchCues.PopSeconds + 0.1f);
        Assert.DoesNotContain(cues.coinPops, p => p.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cues sit on the same game object as Shoot; a match without them fails here and not in a
    /// later check.
    /// </summary>
    private static MatchCues Cues(HeadlessMatch m) => m.Shoot.GameObject.GetRequiredComponent<MatchCues>();
}
