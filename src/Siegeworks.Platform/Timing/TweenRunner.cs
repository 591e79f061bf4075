using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Timing;

/// <summary>Property tweens, value tweens and delayed calls, advanced once per frame.</summary>
/// <remarks>
/// A property tween starts from the property's value at the moment it is made. Several tweens may run on one
/// object at once; a new one does not stop an older one. Tweens end with their owner's destruction. A tween whose
/// owner is under a canvas runs on the interface's clock and goes on while the game is paused; the rest wait.
/// </remarks>
public sealed class TweenRunner
{
    private readonly List<Tween> running = [];

    internal TweenRunner() { }

    public int Count => running.Count;

    /// <summary>A value tween: <paramref name="update"/> receives the eased value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween Value(GameObject owner, float from, float to, float duration, Ease ease, Action<float> update) =>
        Add(new Tween(owner, duration, ease, e => update(from + (to - from) * e)));

    public Tween To(GameObject owner, Func<float> get, Action<float> set, float target, float duration, Ease ease)
    {
        float start = get();
        return Add(new Tween(owner, duration, ease, e => set(start + (target - start) * e)));
    }

    public Tween To(GameObject owner, Func<Vector2> get, Action<Vector2> set, Vector2 target, float duration, Ease ease)
    {
        var start = get();
        return Add(new Tween(owner, duration, ease, e => set(start + (target - start) * e)));
    }

    public Tween To(GameObject owner, Func<Vector3> get, Action<Vector3> set, Vector3 target, float duration, Ease ease)
    {
        var start = get();
        return Add(new Tween(owner, duration, ease, e => set(start + (target - start) * e)));
    }

    /// <summary>Eases Euler angles component by component, so a turn from 10° to 0° goes the short way it is written.</summary>
    public Tween RotateTo(Transform target, Vector3 eulerTarget, float duration, Ease ease)
    {
        var start = Signed(target.LocalEulerAngles);
        var end = eulerTarget;
        return Add(new Tween(target.GameObject, duration, ease, e => target.LocalRotation = Rotations.Euler(start + (end - start) * e)));
    }

    public Tween ScaleTo(Transform target, Vector3 scale, float duration, Ease ease) =>
        To(target.GameObject, () => target.LocalScale, v => target.LocalScale = v, scale, duration, ease);

    public Tween To(GameObject owner, Func<Color> get, Action<Color> set, Color target, float duration, Ease ease)
    {
        var start = get();
        return Add(new Tween(owner, duration, ease, e => set(Color.Lerp(start, target, e))));
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Tween Delay(GameObject owner, float seconds, Action action) =>
        Add(new Tween(owner, seconds, Ease.Linear, null)).OnComplete(action);

    internal void Cancel(GameObject owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner) running[i].Cancel();
        }
    }

    internal void Advance(FrameTime time)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.Owner.IsDestroyed) tween.Cancel();
            else if (tween.OnInterface) tween.Advance(time.InterfaceDeltaTime);
            else if (!time.Paused) tween.Advance(time.DeltaTime);
        }
        running.RemoveAll(static t => !t.IsRunning);
    }

    private static Vector3 Signed(Vector3 euler) => new(Signed(euler.X), Signed(euler.Y), Signed(euler.Z));

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }
}
