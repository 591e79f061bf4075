using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Tests.Match;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>A first launch played in the real window with the mouse, from the map through the prepare menu into a level
/// and a shot.</summary>
/// <remarks>Where to click comes from the same scene run headless beside it (<see cref="TwinPoints"/>).</remarks>
[Collection(StaticStateCollection.Name)]
public sealed class RealWindowRoadTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [SkippableFact]
    public void A_player_clicks_from_the_map_into_level_one_fires_with_the_mouse_and_the_castle_changes()
    {
        Xvfb.RequireOrSkip("Xvfb", "xdotool");
        using var data = new TemporaryFolder();
        using var display = XServer.Start(Width, Height);
        using var game = new GameWindow(display, data.Path, ["--windowed", $"{Width}x{Height}", "--seed", "1", "--language", "English"]);
        var twin = new HeadlessMatch(MenuFixture.Content, level: null, new MatchSetup { FirstLaunch = true, Seed = 1 });
        game.WaitForLog("start-up ms");

        // The game may run slowly on a busy machine: each step is retried until the game shows it has taken it, and
        // a click that comes early lands where it does nothing (on the tutorial, the dimmer or a locked medallion).
        var close = PointOf(twin, "Close tutorial");
        var level = PointOf(twin, "Level 1");
        twin.PressWidget("Close tutorial");
        twin.PressWidget("Level 1");
        twin.Host.Run(1f);
        var play = PointOf(twin, "Play button");
        twin.PressWidget("Play button");
        Assert.True(TwinPoints.Retry(() =>
        {
            Tap(display, close);
            Thread.Sleep(1000);
            Tap(display, level);
            Thread.Sleep(1500);
            Tap(display, play);
            return TwinPoints.Eventually(() => game.Analytics.Contains("event_start_level_0", StringComparison.Ordinal), 4);
        }), $"the level never started\n{game.Log}");
        // The fade, and the castle at rest.
        Thread.Sleep(3000);

        var before = game.Screenshot(display);
        Thread.Sleep(1000);
        var still = game.Screenshot(display);
        Fire(display, twin, LevelOneShots.KingForce);
        PngImage after = before;
        // A tap loads the next shell once the first has landed, and brings the camera back to where the first pictures
        // were taken: the weapon stands in them as before.
        TwinPoints.Retry(() =>
        {
            Thread.Sleep(2000);
            Tap(display, twin.Grip);
            Thread.Sleep(2000);
            after = game.Screenshot(display);
            return before.ChangedShare(after, WeaponArea) < 0.02 && before.ChangedShare(after, CastleArea) > 0.005;
        }, tries: 12);

        double idle = before.ChangedShare(still, CastleArea);
        double hit = before.ChangedShare(after, CastleArea);
        Assert.True(before.ChangedShare(after, WeaponArea) < 0.02, $"the camera did not come back to the weapon\n{game.Log}");
        Assert.True(hit > 0.005 && hit > 4 * idle, $"the castle did not change: {hit:P2} of it changed after the shot, {idle:P2} while idle\n{game.Log}");
    }

    private static Vector2 PointOf(HeadlessMatch twin, string name) => TwinPoints.Of(twin, name);

    private static void Tap(XServer display, Vector2 point) => TwinPoints.Tap(display, point, Height);

    /// <summary>Draws the weapon with the mouse from the grip, as the twin's driver would, holds, and lets go.</summary>
    private static void Fire(XServer display, HeadlessMatch twin, float force)
    {
        var grip = twin.Grip;
        var drag = Shoot.DragFor(force, 0f, Width, Height);
        var (x, y) = Pixel(grip);
        display.Xdotool("mousemove", x, y, "mousedown", "1");
        for (int i = 1; i <= HeadlessMatch.DrawFrames * 2; i++)
        {
            var (mx, my) = Pixel(grip + drag * i / (HeadlessMatch.DrawFrames * 2));
            display.Xdotool("mousemove", mx, my, "sleep", "0.05");
        }
        display.Xdotool("sleep", "0.3", "mouseup", "1");
    }

    private static (string X, string Y) Pixel(Vector2 point) => TwinPoints.Pixel(point, Height);

    /// <summary>Where the castle stands in the aiming view, as shares of the picture: clear of the drifting clouds, the
    /// weapon, the rack and the buttons.</summary>
    private static readonly (float X0, float Y0, float X1, float Y1) CastleArea = (0.3f, 0.3f, 0.7f, 0.62f);

    /// <summary>The weapon and the shell on it, at the bottom of the aiming view.</summary>
    private static readonly (float X0, float Y0, float X1, float Y1) WeaponArea = (0.4f, 0.72f, 0.6f, 1f);
}
