/*
 * Wins a match through the real controls as far as the map, starts another on the same host and
 * clears the host's recordings, to show that only the saved coins carry over.
 */
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Match;

/// <summary>One host playing match after match, as the soak and the flight benchmarks play them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ReusedHostTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void A_won_match_and_the_next_start_leave_no_record_on_the_host_once_its_recordings_are_cleared_and_the_coins_stay()
    {
        var m = new HeadlessMatch(Content, 0);
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded());
        Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        m.NextShell();
        Assert.True(m.WaitToAim());
        m.PressWidget("finishGame");
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 30f), "the win panel's button shows");
        m.PressWidget("winBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");
        var host = m.Host;
        // This list is taken before the clear and checked again after it, so ClearRecordings has
        // to empty it in place. It must hold something first, or finding it empty later would
        // prove nothing.
        var writes = ((MemoryStore)host.Store).Writes;
        Assert.NotEmpty(writes);
        int coins = host.Store.GetInt(SaveKeys.Coins);
        Assert.True(coins > 0, "the win paid");

        // The restart comes before the clear because starting a match leaves recordings too, such
        // as the horn.
        m.Restart(0, new MatchSetup());
        host.ClearRecordings();

        Assert.Empty(writes);
        Assert.Empty(host.Audio.Played);
        Assert.Empty(host.Vibrator.Calls);
        Assert.Empty(host.Analytics.Events);
        Assert.Empty(host.Log.Lines);
        Assert.Equal(coins, host.Store.GetInt(SaveKeys.Coins));
    }
}
