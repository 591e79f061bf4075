using System.Diagnostics.CodeAnalysis;
using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Objects;

/// <summary>Behaviour or data attached to a <see cref="GameObject"/>.</summary>
/// <remarks>
/// Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object first becomes active in the hierarchy; for an
/// instantiated template, only after the whole new tree exists.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled on an active object.</item>
/// <item><see cref="Start"/>: once, at the next frame boundary, before the component's first physics step or
/// frame step.</item>
/// <item><see cref="FixedUpdate"/> every physics step, <see cref="Update"/> every frame, and the physics
/// callbacks, only while the component is enabled on an active object.</item>
/// <item><see cref="OnDisable"/> when that stops; <see cref="OnDestroy"/> once, at the frame boundary after
/// <see cref="Scene.Destroy(GameObject)"/>.</item>
/// </list>
/// A subclass only pays for the steps it overrides: the scene lists a component for per-frame or
/// per-step calls only if its type declares them.
/// </remarks>
[DynamicallyAccessedMembers(ComponentKind.LookedAt)]
public abstract class Component
{
    private bool enabled = true;
    private bool awoken;
    private bool enabledCalled;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Scene Scene => GameObject.Scene;

    /// <summary>The machine services of the scene: store, input, audio, random numbers and the rest.</summary>
    public GameServices Services => GameObject.Scene.Services;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!awoken || !GameObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) Enable();
            else Disable();
        }
    }

    /// <summary>Enabled, created, on an object that is active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && awoken && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>On an object under a canvas: its frame step runs while the game is paused.</summary>
    internal bool OnInterface { get; set; }

    internal ComponentKind Kind => ComponentKind.Of(GetType());

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Creation step.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Start-up step, before the first frame after creation.</summary>
    protected internal virtual void Start() { }

    /// <summary>Per-frame step.</summary>
    protected internal virtual void Update() { }

    /// <summary>Per-physics-step work, before the physics world advances.</summary>
    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Another collider started to overlap a trigger that this object takes part in.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }

    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>This object's body or collider started touching another solid collider.</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!awoken)
        {
            awoken = true;
            Awake();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (enabled) Enable();
    }

    internal void Deactivate()
    {
        if (awoken && enabled) Disable();
    }

    internal void Teardown()
    {
        if (IsDestroyed) return;
        if (enabledCalled) Disable();
        IsDestroyed = true;
        if (awoken) OnDestroy();
    }

    private void Enable()
    {
        if (enabledCalled) return;
        enabledCalled = true;
        if (!Started) Scene.QueueStart(this);
        OnEnable();
    }

    private void Disable()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        OnDisable();
        Scene.Routines.StopAll(this);
    }
}
