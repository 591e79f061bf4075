using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Timing;

/// <summary>Routines that run across frames, each owned by a component.</summary>
/// <remarks>
/// A routine runs its first part at once, then resumes in the routine phase of the frames that follow, once its
/// wait is over. It stops when its owner is disabled or destroyed, or its object is deactivated. A routine whose owner
/// is under a canvas waits on the interface's clock and goes on while the game is paused; the rest wait for game time.
/// </remarks>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly Scene scene;

    internal RoutineRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled) throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.GameObject.Name}' is not active; it cannot start a routine.");
        if (routine.Step(Now(routine), scene.Time.FrameCount)) running.Add(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.Stop();

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner) running[i].Stop();
        }
    }

    internal void StopAll(GameObject obj)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner.GameObject == obj) running[i].Stop();
        }
    }

    internal void Advance()
    {
        long frame = scene.Time.FrameCount;
        bool paused = scene.Time.Paused;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (paused && !r.OnInterface) continue;
            double now = Now(r);
            // A routine resumes at the earliest in the frame after the one in which it last ran.
            if (!r.IsRunning || r.LastFrame >= frame || now < r.ResumeAt) continue;
            if (!r.Owner.IsActiveAndEnabled) r.Stop();
            else r.Step(now, frame);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    private double Now(Routine routine) => routine.OnInterface ? scene.Time.InterfaceTime : scene.Time.TimeAsDouble;
}

/// <summary>A running routine; <see cref="IsRunning"/> turns false when it ends or is stopped.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> body;

    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        this.body = body;
        OnInterface = Scene.IsInterface(owner.GameObject);
    }

    public Component Owner { get; }

    /// <summary>Owned by a component under a canvas: it waits on the interface's clock.</summary>
    internal bool OnInterface { get; }

    public bool IsRunning { get; private set; } = true;

    internal double ResumeAt { get; private set; }

    internal long LastFrame { get; private set; }

    internal bool Step(double now, long frame)
    {
        if (!IsRunning) return false;
        LastFrame = frame;
        if (!body.MoveNext())
        {
            Stop();
            return false;
        }
        ResumeAt = now + body.Current.Seconds;
        return true;
    }

    internal void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        body.Dispose();
    }
}
