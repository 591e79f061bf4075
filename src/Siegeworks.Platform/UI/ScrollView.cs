using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>A viewport that clips its content and scrolls it by dragging, with inertia after the release, never
/// past the content's ends.</summary>
/// <remarks>
/// The content is a direct child of the viewport (the viewport defaults to this object). Content that is larger
/// than the viewport stays covering it; smaller content rests at the start (the left, or the top). A drag starts
/// only once the finger has moved a little, so a tap on a button inside still clicks it.
/// </remarks>
public sealed class ScrollView : Component
{
    private const float StopSpeed = 1f;
    private const float VelocitySmoothing = 10f;

    private RectTransform? viewport;
    private Vector2 draggedThisFrame;

    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (value is not null) value.ClipsChildren = true;
        }
    }

    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>How far along the content is scrolled on each axis: 0 at the left and at the bottom, 1 at the right
    /// and at the top; the start of a vertical list is its top, 1.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content)) return Vector2.Zero;
            return new Vector2(Normalized(view.X, content.X, content.Width - view.Width), Normalized(view.Y, content.Y, content.Height - view.Height));
        }
        set
        {
            if (Content is null || !TryBounds(out var view, out var content)) return;
            float x = Horizontal ? view.X - value.X * Math.Max(0f, content.Width - view.Width) - content.X : 0f;
            float y = Vertical ? view.Y - value.Y * Math.Max(0f, content.Height - view.Height) - content.Y : 0f;
            Content.AnchoredPosition += new Vector2(x, y);
            Velocity = Vector2.Zero;
            Clamp();
        }
    }

    internal void BeginDrag()
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
        draggedThisFrame = Vector2.Zero;
    }

    /// <summary>Moves the content with the finger, from one canvas point to the next.</summary>
    internal void Drag(Vector2 fromCanvas, Vector2 toCanvas)
    {
        var view = ViewportRect;
        if (Content is null || !view.TryCanvasToLocal(fromCanvas, out var a) || !view.TryCanvasToLocal(toCanvas, out var b)) return;
        var delta = Mask(b - a);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = before + delta;
        Clamp();
        draggedThisFrame += Content.AnchoredPosition - before;
    }

    internal void EndDrag() => IsDragging = false;

    /// <summary>Canvas units that one notch of a mouse wheel moves the content.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Moves the content toward its start (the top, or the left) by <paramref name="notches"/> turned away
    /// from the player, toward its end for notches turned back; a vertical view takes the wheel vertically.</summary>
    internal void Turn(float notches)
    {
        if (Content is null) return;
        var step = notches * WheelStep;
        Content.AnchoredPosition += Vertical ? new Vector2(0f, -step) : Mask(new Vector2(step, 0f));
        Velocity = Vector2.Zero;
        Clamp();
    }

    protected internal override void Awake()
    {
        RectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        RectTransform.ScrollView = this;
        Viewport ??= RectTransform;
    }

    protected internal override void Update()
    {
        float dt = Scene.Time.InterfaceDeltaTime;
        if (Content is null || dt <= 0f) return;
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / dt, Math.Min(1f, dt * VelocitySmoothing));
            draggedThisFrame = Vector2.Zero;
            return;
        }
        if (Velocity == Vector2.Zero || !Inertia)
        {
            Velocity = Vector2.Zero;
            Clamp();
            return;
        }
        Content.AnchoredPosition += Mask(Velocity * dt);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (Velocity.Length() < StopSpeed) Velocity = Vector2.Zero;
        Clamp();
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnDestroy()
    {
        if (RectTransform.ScrollView == this) RectTransform.ScrollView = null;
    }

    private RectTransform ViewportRect => viewport ?? RectTransform;

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>Pulls the content back inside its limits and stops the glide on an axis that hit an end.</summary>
    private void Clamp()
    {
        if (Content is null || !TryBounds(out var view, out var content)) return;
        var shift = Mask(new Vector2(
            AxisShift(view.X, view.XMax, content.X, content.XMax, startAtMin: true),
            AxisShift(view.Y, view.YMax, content.Y, content.YMax, startAtMin: false)));
        if (shift == Vector2.Zero) return;
        Content.AnchoredPosition += shift;
        Velocity = new Vector2(shift.X != 0f ? 0f : Velocity.X, shift.Y != 0f ? 0f : Velocity.Y);
    }

    /// <summary>The viewport's rectangle and the content's, both in the viewport's space.</summary>
    private bool TryBounds(out UiRect view, out UiRect content)
    {
        view = ViewportRect.Rect;
        content = default;
        if (Content is null) return false;
        var r = Content.Rect;
        var p = Content.LocalPosition;
        content = new UiRect(r.X + p.X, r.Y + p.Y, r.Width, r.Height);
        return true;
    }

    private static float AxisShift(float viewMin, float viewMax, float contentMin, float contentMax, bool startAtMin)
    {
        const float tolerance = 1e-3f;
        if (contentMax - contentMin <= viewMax - viewMin)
        {
            float rest = startAtMin ? viewMin - contentMin : viewMax - contentMax;
            return MathF.Abs(rest) > tolerance ? rest : 0f;
        }
        if (contentMin > viewMin + tolerance) return viewMin - contentMin;
        if (contentMax < viewMax - tolerance) return viewMax - contentMax;
        return 0f;
    }

    private static float Normalized(float viewMin, float contentMin, float travel) =>
        travel > 0f ? Math.Clamp((viewMin - contentMin) / travel, 0f, 1f) : 0f;
}
