using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Platform.UI;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>A first launch played in the real window with the mouse, from the map through the prepare menu into a level
/// and a shot.</summary>
/// <remarks>Where to click comes from the same scene run headless beside it, pressed alike, so the test reads the
/// game's own layout rather than pixel positions written down here.</remarks>
[Collection(StaticStateCollection.Name)]
public sealed class RealWindowRoadTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>The first castle's stored winning shot: it reaches the castle.</summary>
    private const float ShotForce = 0.65f;

    [SkippableFact]
    public void A_player_clicks_from_the_map_into_level_one_fires_with_the_mouse_and_the_castle_changes()
    {
        Xvfb.RequireOrSkip("Xvfb", "xdotool");
        using var data = new TemporaryFolder();
        using var display = XServer.Start(Width, Height);
        using var game = new GameWindow(display, data.Path, ["--windowed", $"{Width}x{Height}", "--seed", "1", "--language", "English"]);
        var twin = new HeadlessMatch(MenuFixture.Content, level: null, new MatchSetup { FirstLaunch = true, Seed = 1 });
        game.WaitForLog("start-up ms");

        Click(display, twin, "Close tutorial");
        Click(display, twin, "Level 1");
        Click(display, twin, "Play button");
        // The fade, the level built behind it, and the castle at rest.
        Thread.Sleep(3000);

        var before = game.Screenshot(display);
        Thread.Sleep(1000);
        var still = game.Screenshot(display);
        Fire(display, twin, ShotForce);
        Thread.Sleep(8000);
        // A tap loads the next shell and brings the camera back to where the first pictures were taken.
        Tap(display, twin.Grip);
        Thread.Sleep(3000);
        var after = game.Screenshot(display);

        double idle = ChangedShare(before, still);
        double hit = ChangedShare(before, after);
        Assert.True(hit > 0.005 && hit > 4 * idle, $"the castle did not change: {hit:P2} of it changed after the shot, {idle:P2} while idle\n{game.Log}");
    }

    /// <summary>Clicks the widget <paramref name="name"/> in the window where it lies in the twin, and presses it there too.</summary>
    private static void Click(XServer display, HeadlessMatch twin, string name)
    {
        var widget = twin.Host.Find(name);
        var rect = widget.GetRequiredComponent<RectTransform>();
        var canvas = widget.GetComponentInParent<Canvas>()!;
        Tap(display, canvas.CanvasToScreen(rect.CanvasRect.Center));
        twin.PressWidget(name);
        twin.Host.Run(0.5f);
        Thread.Sleep(500);
    }

    private static void Tap(XServer display, Vector2 point)
    {
        var (x, y) = Pixel(point);
        display.Xdotool("mousemove", x, y, "click", "1");
    }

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

    /// <summary>Screen pixels with y up, as the game's pointer reports them, to the display's y-down pixels.</summary>
    private static (string X, string Y) Pixel(Vector2 point) =>
        (((int)MathF.Round(point.X)).ToString(), ((int)MathF.Round(Height - point.Y)).ToString());

    /// <summary>The share of pixels that differ clearly between two pictures where the castle stands, in the middle of
    /// the aiming view: clear of the drifting clouds, the weapon, the rack and the buttons.</summary>
    private static double ChangedShare(PngImage a, PngImage b)
    {
        int changed = 0, total = 0;
        for (int y = a.Height * 3 / 10; y < a.Height * 62 / 100; y += 2)
        {
            for (int x = a.Width * 3 / 10; x < a.Width * 7 / 10; x += 2)
            {
                var (r1, g1, b1) = a.GetPixel(x, y);
                var (r2, g2, b2) = b.GetPixel(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) changed++;
                total++;
            }
        }
        return (double)changed / total;
    }
}
