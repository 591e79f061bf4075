using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Hosting;

/// <summary>Where the game runs: the machine's services, the scene on them, the frame loop, and the frame that
/// updates and then draws.</summary>
/// <remarks>The desktop and the headless host are this host with their own back ends: the window's clock, mouse,
/// sound and drawer, or a manual clock, a scripted finger, recorders and no drawer. Everything between the back ends
/// and the game is assembled here once, so what a test plays is what the window plays. Dispose it to free the physics
/// library's world at once, where many hosts are made in one process.</remarks>
public class GameHost : IDisposable
{
    private readonly IFrameDrawer? drawer;

    /// <param name="services">The machine's back ends the game reaches.</param>
    /// <param name="clock">The time the loop measures its frames by.</param>
    /// <param name="drawer">What shows each frame; none draws nothing.</param>
    public GameHost(GameServices services, IClock clock, IFrameDrawer? drawer = null)
    {
        Services = services;
        Scene = new Scene(services);
        Loop = new GameLoop(Scene, clock);
        this.drawer = drawer;
    }

    public GameServices Services { get; }

    public Scene Scene { get; }

    public GameLoop Loop { get; }

    /// <summary>One frame: the loop's update of the time passed since the last, then its drawing.</summary>
    /// <remarks>The drawer reads the scene as the update left it, so the picture is always of a whole frame.</remarks>
    public void Frame()
    {
        Loop.RunFrame();
        drawer?.Draw(Scene);
    }

    public void Dispose()
    {
        Scene.Physics.Release();
        GC.SuppressFinalize(this);
    }
}
