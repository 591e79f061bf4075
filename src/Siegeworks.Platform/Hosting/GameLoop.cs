using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Platform.Hosting;

/// <summary>The frame loop of the game's host, the same in the window and headless.</summary>
/// <remarks>
/// Each frame: poll input (the actions, then <see cref="InputPolled"/> for the host's own, then the touches) → start steps of new components → the physics steps that are due (each: step work,
/// physics, contact callbacks) → the frame's interval and physics time into <see cref="FrameReport.History"/> → frame steps → routines and tweens → delayed destroys → the store's commit of what the
/// frame changed, so a player action's values reach the disk in one write, whole. The host draws after
/// <see cref="RunFrame"/>. Physics runs at a fixed step with an accumulator, apart from the drawing rate, and a
/// long stall counts as at most <see cref="FrameTime.MaxFrameTime"/>. While <see cref="FrameTime.Paused"/> no physics
/// step runs, and at a <see cref="FrameTime.Scale"/> below 1 fewer steps run per real second.
/// </remarks>
public sealed class GameLoop
{
    private readonly IClock clock;
    private readonly InputActions actions;
    private readonly TouchScreen touches;
    private double lastSeconds;
    private float accumulator;

    public GameLoop(Scene scene, IClock clock)
    {
        Scene = scene;
        this.clock = clock;
        actions = scene.Services.Actions;
        touches = scene.Services.Touches;
        lastSeconds = clock.Seconds;
    }

    public Scene Scene { get; }

    /// <summary>Physics steps run in the last frame.</summary>
    public int LastFixedSteps { get; private set; }

    /// <summary>Raised each frame once the actions are read, before the touches and any step of the game.</summary>
    /// <remarks>Where the host answers the actions that are its own (the window's mode, a screenshot, the overlay):
    /// a window resized here is measured by this frame's touches, and an overlay shown here is filled by this frame's
    /// steps.</remarks>
    public event Action? InputPolled;

    public void RunFrame()
    {
        double now = clock.Seconds;
        double interval = now - lastSeconds;
        float dt = (float)Math.Clamp(interval, 0.0, FrameTime.MaxFrameTime);
        lastSeconds = now;

        int? told = Scene.Time.StepsNextFrame;
        Scene.Time.StepsNextFrame = null;
        Scene.Time.BeginFrame(dt, told);
        actions.Poll(dt);
        InputPolled?.Invoke();
        touches.Poll();
        Scene.RunStartPass();

        int steps = 0;
        double physicsMilliseconds = 0.0;
        if (told is { } tellSteps)
        {
            for (; steps < tellSteps; steps++) physicsMilliseconds += FixedStep();
        }
        else
        {
            // Game time, not the frame's: time spent paused never reaches the accumulator, so a resumed game picks up
            // where it stopped, and slow motion runs fewer whole steps.
            accumulator += Scene.Time.DeltaTime;
            // A small tolerance keeps a frame of exactly one step from slipping to the next frame by rounding.
            while (accumulator >= FrameTime.FixedStep - 1e-6f)
            {
                physicsMilliseconds += FixedStep();
                accumulator -= FrameTime.FixedStep;
                steps++;
            }
            if (accumulator < 0f) accumulator = 0f;
        }
        LastFixedSteps = steps;
        // Before the frame steps, so that an overlay showing the history has this frame in it.
        Scene.Services.Frames.History.Record(new FrameRecord((float)interval, (float)(physicsMilliseconds / 1000.0)));

        Scene.RunFramePhase();
        Scene.Services.Store.Commit();
        Scene.Services.Settings.Store.Commit();
    }

    /// <summary>Runs one physics step and returns its milliseconds.</summary>
    private double FixedStep()
    {
        Scene.RunFixedStep(FrameTime.FixedStep);
        return Scene.Physics.LastStepMilliseconds;
    }
}
