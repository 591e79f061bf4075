using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>A widget the pointer works: a <see cref="Button"/>, <see cref="Toggle"/> or <see cref="Slider"/>.</summary>
/// <remarks>A non-interactable one is drawn greyed and ignores the pointer, but still stands in the way of what lies
/// under it, as a greyed button on a panel should.</remarks>
public abstract class Selectable : Component
{
    private const float PressSeconds = 0.07f;

    private bool interactable = true;

    private protected Selectable()
    {
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) IsPressed = false;
        }
    }

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>How far the pressed look has come in, from 0 to 1; eased so a quick tap still shows.</summary>
    public float PressAmount { get; private set; }

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Whether a press on this widget does anything now.</summary>
    internal virtual bool TakesPointer => interactable;

    /// <summary>Whether the widget follows a drag itself, so that a scroll view around it does not take the drag.</summary>
    internal virtual bool FollowsDrag => false;

    internal virtual void OnPointerDown(Vector2 canvasPoint) { }

    internal virtual void OnPointerDrag(Vector2 canvasPoint) { }

    /// <summary>A press and a release on this widget.</summary>
    internal virtual void Click() { }

    protected internal override void Awake()
    {
        RectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        if (RectTransform.Selectable is { } other && other != this)
            throw new InvalidOperationException($"'{GameObject.Name}' already has a {other.GetType().Name}.");
        RectTransform.Selectable = this;
    }

    protected internal override void Update()
    {
        float target = IsPressed ? 1f : 0f;
        if (PressAmount == target) return;
        float step = Scene.Time.InterfaceDeltaTime / PressSeconds;
        PressAmount = target > PressAmount ? Math.Min(target, PressAmount + step) : Math.Max(target, PressAmount - step);
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        PressAmount = 0f;
    }

    protected internal override void OnDestroy()
    {
        if (RectTransform.Selectable == this) RectTransform.Selectable = null;
    }
}
