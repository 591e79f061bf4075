using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Tests.Match;

namespace Siegeworks.Tests.Replays;

/// <summary>Level one won with its stored shot and finished early, as the replay tests start from.</summary>
internal static class LevelOneWin
{
    /// <summary>The match with its win panel's controls showing; Finish is pressed <paramref name="waitBeforeFinish"/>
    /// seconds after the next shell is ready.</summary>
    public static HeadlessMatch OnTheWinPanel(GameContent content, float waitBeforeFinish = 0f)
    {
        var m = new HeadlessMatch(content, 0);
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded());
        Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        m.NextShell();
        Assert.True(m.WaitToAim());
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.finishGame.ActiveSelf, 1f));
        if (waitBeforeFinish > 0f) m.RunUntil(() => false, waitBeforeFinish);
        m.PressWidget("finishGame");
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 30f), "the win panel's button shows");
        return m;
    }

    /// <summary>The match closed with Continue, back on the map, its replay kept.</summary>
    public static HeadlessMatch OnTheMap(GameContent content)
    {
        var m = OnTheWinPanel(content);
        m.PressWidget("winBut");
        Assert.True(m.RunUntilOnMap(), "the map fades in");
        return m;
    }
}
