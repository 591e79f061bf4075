namespace Siegeworks.Platform.Input;

/// <summary>Where touches come from: the mouse on the desktop, a script in tests.</summary>
public interface ITouchDevice
{
    /// <summary>Screen size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Fills <paramref name="touches"/> with this frame's touches, first finger first.</summary>
    void Poll(List<Touch> touches);

    /// <summary>The wheel's turn since the last poll; no notches where there is no wheel.</summary>
    PointerWheel Wheel { get; }

    /// <summary>True in the frame in which the player asked to go back (Esc on the desktop).</summary>
    bool BackPressed { get; }
}
