namespace Siegeworks.Platform.Input;

/// <summary>Where touches come from: the mouse on the desktop, a script in tests.</summary>
public interface ITouchDevice
{
    /// <summary>Screen size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Fills <paramref name="touches"/> with this frame's touches, first finger first.</summary>
    void Poll(List<Touch> touches);
}
