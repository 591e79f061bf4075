/*
 * Compares the path kept of the last shell with positions the test notes itself, frame by frame,
 * during the same flight. It then follows the path's visibility through the next turn: shown while
 * aiming, drawn below the preview, hidden on release. The second test checks that starting another
 * level empties it.
 */
using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Platform.Rendering;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.Match;

/// <summary>The faint path of the last shell: recorded from its real flight up to its first strike, shown only while
/// aiming, under the preview, and forgotten with the level.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GhostArcTests
{
    [Fact]
    public void The_last_shells_real_path_from_the_weapon_to_its_first_strike_shows_under_the_preview_while_the_next_is_aimed()
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        var ghost = m.Shoot.ghostArc;
        Assert.True(ghost.Points.IsEmpty && !ghost.Shown, "no path before the first shell");

        Assert.True(m.WaitToAim());
        m.Draw(LevelOneShots.KingForce);
        var launchPoint = m.Shoot.startVec.Position;
        m.Release();
        Assert.True(m.RunUntil(() => m.Shoot.thrownBall is not null, 1f), "the shell leaves the weapon");
        var shell = m.Shoot.thrownBall!;
        var flown = new List<Vector3> { launchPoint };
        while (!HeadlessMatch.Landed)
        {
            Assert.False(ghost.Shown, "hidden in flight");
            // Noted before the frame runs, so the position in which the shell first appeared is in
            // the list too.
            flown.Add(shell.Position);
            m.Frame();
            // Keeps a shell that never lands from looping forever.
            Assert.True(flown.Count < 1000, "the shell lands");
        }

        var path = ghost.Points.ToArray();
        Assert.True(Vector3.Distance(launchPoint, path[0]) < 1e-4f, "it starts where the shell left the weapon");
        Assert.True(path.Length > 10, "a whole flight is kept");
        Assert.True(path.Length < flown.Count, "the path ends at the strike, before the shell comes to rest");
        // Every point is a place the shell really stood in, in its order: the flight, not the preview.
        Assert.All(path.Skip(1).SkipLast(1), p => Assert.Contains(p, flown));
        // The two ends are left out, as the launch and the strike need not fall on a position seen
        // between frames. A path of 12 points has 10 inner ones, which must equal the first 10
        // noted positions that occur in the path, in the same order.
        Assert.Equal(path[1..^1], flown.Where(p => path.Contains(p)).Take(path.Length - 2));

        Assert.True(m.NextShell() && m.WaitToAim());
        Assert.True(ghost.Shown, "shown while aiming");
        m.Draw(0.5f);
        var lines = m.Host.Scene.Rendering.Lines.ToArray();
        // A later place in the list means drawn later. A preview missing from it has index -1 and
        // fails the check as well.
        Assert.True(Array.IndexOf(lines, m.Shoot.lineRenderer) > Array.IndexOf(lines, m.Host.Find("Last path").GetRequiredComponent<LineRenderer>()),
            "the preview is drawn after it, on top");
        Assert.Equal(path, ghost.Points.ToArray());
        m.Release();
        Assert.False(ghost.Shown, "hidden once the next shell is thrown");
    }

    [Fact]
    public void A_new_level_starts_with_no_path()
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
        // Makes sure there is a path to forget, or the test would pass without one ever being
        // kept.
        Assert.NotEqual(0, m.Shoot.ghostArc.Points.Length);

        m.Restart(1, new MatchSetup());

        Assert.True(m.Shoot.ghostArc.Points.IsEmpty);
        Assert.True(m.WaitToAim());
        // Checked while aiming, when a path would show if there were one.
        Assert.False(m.Shoot.ghostArc.Shown);
    }
}
