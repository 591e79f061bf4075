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

    internal void Poll()
    {
        touches.Clear();
        device.Poll(touches);
        Width = Math.Max(1, device.ScreenWidth);
        Height = Math.Max(1, device.ScreenHeight);
    }
}
