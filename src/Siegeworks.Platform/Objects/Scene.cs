using System.Numerics;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Objects;

/// <summary>The object tree, the component lists that the frame loop walks, and the scene-wide systems.</summary>
/// <remarks>
/// Changes made while a list is being walked are applied at a boundary: new components start at the next
/// start pass, destroyed objects are torn down by <see cref="FlushDestroyed"/>, which the frame loop calls
/// after each phase. Nothing here allocates per frame once the scene is steady.
/// </remarks>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> fixedUpdating = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<(GameObject Target, double At)> delayedDestroys = [];
    private int particleBursts;

    public Scene(GameServices services)
    {
        Services = services;
        Physics = new PhysicsWorld(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner();
        UI = new UiSystem(this);
    }

    public GameServices Services { get; }

    public FrameTime Time { get; } = new();

    public PhysicsWorld Physics { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    /// <summary>The canvases of the scene and the pointer's presses, clicks and drags on them.</summary>
    public UiSystem UI { get; }

    /// <summary>Sky and fog of the scene, read by the renderer.</summary>
    public SceneEnvironment Environment { get; } = new();

    /// <summary>The drawable components that are enabled now.</summary>
    public RenderRegistry Rendering { get; } = new();

    /// <summary>The camera the scene is drawn from; the first enabled camera marked main.</summary>
    public Camera? MainCamera { get; internal set; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>The seed of this scene's next particle burst: each burst differs from the last, and a scene's bursts
    /// repeat whatever scenes burst before it.</summary>
    internal int NextBurstSeed() => ++particleBursts;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        obj.Transform.AttachOnCreation(parent);
        obj.RefreshActiveInHierarchy();
        return obj;
    }

    /// <summary>Makes a fresh copy of <paramref name="template"/>, placed relative to <paramref name="parent"/> as in the template.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null) =>
        TemplateInstantiator.Instantiate(this, template, parent, null);

    /// <summary>Makes a fresh copy of <paramref name="template"/> at a world pose, as a child of <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        TemplateInstantiator.Instantiate(this, template, parent, (position, rotation));

    /// <summary>Destroys the object and its subtree: it leaves its parent now, its components get no more calls,
    /// and their teardown runs at the next frame boundary.</summary>
    /// <remarks>An object already destroyed that still hangs under a live parent leaves it here, so a loop that
    /// destroys children until none is left always ends.</remarks>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed)
        {
            if (target.Transform.Parent is { GameObject.IsDestroyed: false }) target.Transform.DetachFromParent();
            return;
        }
        target.Transform.DetachFromParent();
        MarkDestroyed(target);
        destroyQueue.Add(target);
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(GameObject target, float seconds)
    {
        if (seconds <= 0f) Destroy(target);
        else delayedDestroys.Add((target, Time.TimeAsDouble + seconds));
    }

    /// <summary>Runs the start step of every component created or enabled since the last start pass.</summary>
    public void RunStartPass()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.OnInterface = IsInterface(c.GameObject);
            var kind = c.Kind;
            if (kind.HasUpdate) updating.Add(c);
            if (kind.HasFixedUpdate) fixedUpdating.Add(c);
            c.Start();
        }
        pendingStart.Clear();
        FlushDestroyed();
    }

    /// <summary>One physics step: the components' step work, the world's advance, then the contact callbacks.</summary>
    public void RunFixedStep(float dt)
    {
        Time.BeginFixedStep(dt);
        for (int i = 0; i < fixedUpdating.Count; i++)
        {
            var c = fixedUpdating[i];
            if (c.IsActiveAndEnabled) c.FixedUpdate();
        }
        FlushDestroyed();
        Physics.Step(dt);
        Physics.DispatchCallbacks();
        FlushDestroyed();
        Time.EndFixedStep();
    }

    /// <summary>The per-frame phase: the pointer on the UI, the back key, the focus, components' frame steps, then routines and tweens, then delayed
    /// destroys, then the layout of the widgets that moved.</summary>
    /// <remarks>The pointer goes first so that game code in its frame step already knows whether the UI took the touch.
    /// While <see cref="FrameTime.Paused"/>, only the interface's components, routines and tweens run.</remarks>
    public void RunFramePhase()
    {
        UI.ProcessPointer();
        FlushDestroyed();
        UI.Back.Dispatch();
        FlushDestroyed();
        UI.Focus.Process();
        FlushDestroyed();
        for (int i = 0; i < updating.Count; i++)
        {
            var c = updating[i];
            if (c.IsActiveAndEnabled && (c.OnInterface || !Time.Paused)) c.Update();
        }
        FlushDestroyed();
        Routines.Advance();
        Tweens.Advance(Time);
        FlushDestroyed();
        RunDelayedDestroys();
        FlushDestroyed();
        UI.ValidateLayout();
    }

    /// <summary>Tears down everything destroyed since the last flush and drops it from the component lists.</summary>
    public void FlushDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        for (int i = 0; i < destroyQueue.Count; i++) Teardown(destroyQueue[i]);
        destroyQueue.Clear();
        updating.RemoveAll(static c => c.IsDestroyed);
        fixedUpdating.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Whether <paramref name="obj"/> belongs to the interface, which runs on its own clock.</summary>
    internal static bool IsInterface(GameObject obj) => obj.GetComponentInParent<Canvas>() is not null;

    internal void QueueStart(Component component)
    {
        if (component.StartQueued) return;
        component.StartQueued = true;
        pendingStart.Add(component);
    }

    internal void AddRoot(GameObject obj) => roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    private void RunDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (target.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (Time.TimeAsDouble >= at)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    private static void MarkDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        for (int i = 0; i < obj.Transform.ChildCount; i++) MarkDestroyed(obj.Transform.GetChild(i).GameObject);
    }

    private void Teardown(GameObject obj)
    {
        for (int i = 0; i < obj.Transform.ChildCount; i++) Teardown(obj.Transform.GetChild(i).GameObject);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) components[i].Teardown();
        Routines.StopAll(obj);
        Tweens.Cancel(obj);
    }
}
