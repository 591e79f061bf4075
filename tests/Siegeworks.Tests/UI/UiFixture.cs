using System.Numerics;
using Siegeworks.Platform;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.UI;

/// <summary>A headless host with one canvas on a screen of the reference size, so canvas units are pixels.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(width: width, height: height);
        Canvas = UiFactory.CreateCanvas(Host.Scene);
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A plain raycast-target image at a canvas position (its centre).</summary>
    public Image Box(string name, Vector2 center, Vector2 size, RectTransform? parent = null)
    {
        var image = UiFactory.CreateImage(parent ?? Root, name, size, Color.White);
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        image.RectTransform.AnchoredPosition = center;
        return image;
    }

    public Button Button(string name, Vector2 center, Vector2 size, RectTransform? parent = null)
    {
        var button = UiFactory.CreateButton(parent ?? Root, name, name, size);
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = Vector2.Zero;
        button.RectTransform.AnchoredPosition = center;
        return button;
    }

    public void Press(Vector2 at)
    {
        Host.Finger.Press(at);
        Host.Frame();
    }

    public void MoveTo(Vector2 at)
    {
        Host.Finger.MoveTo(at);
        Host.Frame();
    }

    public void Release()
    {
        Host.Finger.Release();
        Host.Frame();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Press, a few moves in equal steps, and a release at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }
}

/// <summary>Every glyph <see cref="Width"/> of a line wide (half by default), every CJK glyph a full line.</summary>
internal sealed class FixedMetrics : ITextMetrics
{
    public int Version { get; set; }

    public float Width { get; set; } = 0.5f;

    public float Advance(int codepoint, bool bold) => codepoint >= 0x2E80 ? 1f : Width;
}
