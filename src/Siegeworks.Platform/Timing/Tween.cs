namespace Siegeworks.Platform.Timing;

/// <summary>A running tween: a value eased over a duration, with an update step and a completion step.</summary>
public sealed class Tween
{
    private readonly Action<float>? apply;
    private Action? completed;

    internal Tween(Objects.GameObject owner, float duration, Ease ease, Action<float>? apply)
    {
        Owner = owner;
        Duration = duration;
        Ease = ease;
        this.apply = apply;
        OnInterface = Objects.Scene.IsInterface(owner);
    }

    public Objects.GameObject Owner { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    public float Elapsed { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Owned by an object under a canvas: it runs on the interface's clock, paused game or not.</summary>
    internal bool OnInterface { get; }

    /// <summary>Sets the step that runs once, in the frame in which the tween ends.</summary>
    public Tween OnComplete(Action action)
    {
        completed = action;
        return this;
    }

    public void Cancel() => IsRunning = false;

    internal void Advance(float dt)
    {
        if (!IsRunning) return;
        Elapsed += dt;
        float t = Duration <= 0f ? 1f : Math.Min(Elapsed / Duration, 1f);
        apply?.Invoke(Easing.Evaluate(Ease, t));
        if (t < 1f) return;
        IsRunning = false;
        completed?.Invoke();
    }
}
