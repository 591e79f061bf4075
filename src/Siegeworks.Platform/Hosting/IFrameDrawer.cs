using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Hosting;

/// <summary>Puts a frame of the scene on a screen, once the frame's update has run.</summary>
/// <remarks>The one seam between the engine's frame and a screen: the desktop draws with its window library, and a
/// host without a screen has no drawer. A drawer reads the scene and never changes it, so the frame's rules and its
/// saved values are the same with or without one.</remarks>
public interface IFrameDrawer
{
    void Draw(Scene scene);
}
