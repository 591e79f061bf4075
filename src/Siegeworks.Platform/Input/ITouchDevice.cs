using System.Numerics;

namespace Siegeworks.Platform.Input;

/// <summary>Where touches come from: the mouse on the desktop, a script in tests.</summary>
public interface ITouchDevice
{
    /// <summary>Screen size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Fills <paramref name="touches"/> with this frame's touches, first finger first.</summary>
    void Poll(List<Touch> touches);

    /// <summary>Where a pointer rests over the screen with no touch, in pixels with y up; none where nothing hovers.</summary>
    /// <remarks>A mouse points before it presses, so a widget can say what it is before it is chosen; a finger
    /// does not, and a touch screen has no hover.</remarks>
    Vector2? Hover => null;
}
