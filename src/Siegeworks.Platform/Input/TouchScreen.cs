using System.Numerics;

namespace Siegeworks.Platform.Input;

/// <summary>This frame's touches and the screen size, read by the game; refreshed once per frame by the loop.</summary>
public sealed class TouchScreen(ITouchDevice device)
{
    private readonly List<Touch> touches = new(4);

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>Screen width in pixels.</summary>
    public int Width { get; private set; } = Math.Max(1, device.ScreenWidth);

    /// <summary>Screen height in pixels.</summary>
    public int Height { get; private set; } = Math.Max(1, device.ScreenHeight);

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Where the player points this frame: the first touch, or else a hovering pointer; none for neither.</summary>
    /// <remarks>What a widget shows while pointed at follows a held finger as well as a resting mouse, so the two
    /// ways of playing learn the same.</remarks>
    public Vector2? Pointer { get; private set; }

    internal void Poll()
    {
        touches.Clear();
        device.Poll(touches);
        Pointer = touches.Count > 0 && touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled) ? touches[0].Position : device.Hover;
        Width = Math.Max(1, device.ScreenWidth);
        Height = Math.Max(1, device.ScreenHeight);
    }
}
