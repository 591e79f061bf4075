using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>Where to click in the real window: a widget's place in the same scene run headless beside it, pressed alike,
/// so a test reads the game's own layout rather than pixel positions written down in it.</summary>
internal static class TwinPoints
{
    /// <summary>The centre of the widget named <paramref name="name"/>, in screen pixels with y up.</summary>
    public static Vector2 Of(HeadlessMatch twin, string name)
    {
        var widget = twin.Host.Find(name);
        var rect = widget.GetRequiredComponent<RectTransform>();
        return widget.GetComponentInParent<Canvas>()!.CanvasToScreen(rect.CanvasRect.Center);
    }

    /// <summary>Screen pixels with y up, as the game's pointer reports them, to the display's y-down pixels.</summary>
    public static (string X, string Y) Pixel(Vector2 point, int screenHeight) =>
        (((int)MathF.Round(point.X)).ToString(), ((int)MathF.Round(screenHeight - point.Y)).ToString());

    public static void Tap(XServer display, Vector2 point, int screenHeight)
    {
        var (x, y) = Pixel(point, screenHeight);
        display.Xdotool("mousemove", x, y, "click", "1");
    }

    /// <summary>Runs <paramref name="step"/> until it says it has taken, at most <paramref name="tries"/> times.</summary>
    public static bool Retry(Func<bool> step, int tries = 6)
    {
        for (int i = 0; i < tries; i++)
        {
            if (step()) return true;
        }
        return false;
    }

    /// <summary>Whether <paramref name="condition"/> comes true within <paramref name="seconds"/>.</summary>
    public static bool Eventually(Func<bool> condition, int seconds)
    {
        for (int i = 0; i < seconds * 10; i++)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        return false;
    }
}
