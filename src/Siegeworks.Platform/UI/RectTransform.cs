using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>The anchored layout rectangle of a UI object, in canvas units with y up.</summary>
/// <remarks>
/// <para>The rectangle follows from the parent's: the anchors pick points of the parent's rectangle (fractions of
/// its size), <see cref="SizeDelta"/> adds to the span between them, and <see cref="AnchoredPosition"/> places this
/// object's <see cref="Pivot"/> from the anchors' reference point. A canvas root covers the whole canvas.</para>
/// <para>The settings here are the widget's one place: <see cref="Transform.LocalPosition"/> plays no part, so moving a
/// widget means moving its anchored position. The transform's scale and rotation scale and turn the widget (seen
/// straight on, a turn about y narrows it). A change to a setting, the pose, the parent or the screen marks the
/// widget and everything under it for layout; the scene lays out what is marked once a frame, after the tweens, so
/// what is drawn reads settled values and a frame where nothing changed does no layout work. A read of a marked
/// widget in the middle of a frame lays out that widget and its parents at once, so game code sees what it just
/// set.</para>
/// </remarks>
public sealed class RectTransform : Component, IPoseWatcher
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);

    private bool dirty = true;
    private bool queued;
    private Canvas? rootOf;
    private Vector2 size;
    private Vector2 anchorOffset;
    private Vector2 localPosition;
    private Matrix4x4 localToCanvas = Matrix4x4.Identity;

    /// <summary>Anchor of the lower-left corner, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>Anchor of the upper-right corner, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point the widget is placed, scaled and turned by, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Where the pivot sits, measured from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the span between the anchors; with anchors together this is the size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeDelta = sizeDelta - delta;
            AnchoredPosition = anchoredPosition + delta * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeDelta = sizeDelta + delta;
            AnchoredPosition = anchoredPosition + delta * pivot;
        }
    }

    /// <summary>Whether children are drawn and hit only inside this rectangle (a scroll view's viewport).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The computed size in canvas units.</summary>
    public Vector2 Size
    {
        get { Validate(); return size; }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in this object's own space, around its pivot.</summary>
    public UiRect Rect
    {
        get
        {
            Validate();
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position relative to the parent's pivot, in the parent's space.</summary>
    /// <remarks>Setting it moves <see cref="AnchoredPosition"/> by the same amount.</remarks>
    public Vector2 LocalPosition
    {
        get { Validate(); return localPosition; }
        set
        {
            Validate();
            AnchoredPosition = value - anchorOffset;
        }
    }

    /// <summary>From this object's space (around its pivot) to canvas units, as drawn: scale and turn included,
    /// depth dropped.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Validate();
            var m = localToCanvas;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>The bounds of the drawn widget on the canvas.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var m = LocalToCanvas;
            var r = Rect;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var c = Vector2.Transform(r.Max, m);
            var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The nearest UI object above this one; null for a canvas root.</summary>
    public RectTransform? Parent => IsCanvasRoot ? null : Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The image or text on this object, once it has woken.</summary>
    public Graphic? Graphic { get; internal set; }

    /// <summary>The button, toggle or slider on this object, once it has woken.</summary>
    public Selectable? Selectable { get; internal set; }

    public ScrollView? ScrollView { get; internal set; }

    /// <summary>The canvas this object is the root of, if any.</summary>
    public Canvas? RootOf
    {
        get => rootOf;
        internal set
        {
            rootOf = value;
            Invalidate();
        }
    }

    private bool IsCanvasRoot => RootOf is not null;

    /// <summary>Stretches over the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Maps a canvas point into this object's space; false when the widget is edge-on.</summary>
    public bool TryCanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        // Nearly edge-on counts as edge-on: the inverse would blow up a sliver into a hit across the screen.
        const float edgeOn = 1e-4f;
        var m = LocalToCanvas;
        if (MathF.Abs(m.GetDeterminant()) < edgeOn || !Matrix3x2.Invert(m, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    /// <summary>Whether a canvas point falls on the widget as drawn.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => TryCanvasToLocal(canvasPoint, out var local) && Rect.Contains(local);

    /// <summary>Whether the computed rectangle and placement are up to date.</summary>
    internal bool IsLaidOut => !dirty;

    void IPoseWatcher.PoseChanged() => Invalidate();

    protected internal override void Awake() => Queue();

    /// <summary>Marks this widget and everything under it for layout.</summary>
    /// <remarks>A widget already marked has its whole subtree marked too, since laying out a widget lays out its
    /// parents first; so the walk stops there.</remarks>
    internal void Invalidate()
    {
        if (dirty) return;
        MarkSubtree();
        Queue();
    }

    /// <summary>Lays out this widget, if marked, and every marked widget under it.</summary>
    internal void ValidateSubtree()
    {
        // Held as queued while it is laid out here, so the walk does not queue it again.
        queued = true;
        Validate();
        queued = false;
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).GameObject.GetComponent<RectTransform>() is { dirty: true } child) child.ValidateSubtree();
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Invalidate();
    }

    private void Queue()
    {
        if (queued) return;
        queued = true;
        Scene.UI.QueueLayout(this);
    }

    private void MarkSubtree()
    {
        dirty = true;
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).GameObject.GetComponent<RectTransform>() is { dirty: false } child) child.MarkSubtree();
        }
    }

    private void Validate()
    {
        if (!dirty) return;
        var parent = Parent;
        parent?.Validate();
        var parentSize = parent?.size ?? rootOf?.Size ?? Vector2.Zero;
        if (rootOf is not null)
        {
            size = parentSize;
            anchorOffset = Vector2.Zero;
            localPosition = Vector2.Zero;
            localToCanvas = Matrix4x4.CreateTranslation(pivot.X * size.X, pivot.Y * size.Y, 0f);
        }
        else
        {
            var minPoint = anchorMin * parentSize;
            var maxPoint = anchorMax * parentSize;
            var parentPivot = (parent?.pivot ?? Vector2.Zero) * parentSize;
            anchorOffset = Vector2.Lerp(minPoint, maxPoint, pivot) - parentPivot;
            size = maxPoint - minPoint + sizeDelta;
            localPosition = anchoredPosition + anchorOffset;

            var transform = Transform;
            var local = Matrix4x4.CreateScale(transform.LocalScale) * Matrix4x4.CreateFromQuaternion(transform.LocalRotation) *
                Matrix4x4.CreateTranslation(localPosition.X, localPosition.Y, 0f);
            localToCanvas = parent is null ? local : local * parent.localToCanvas;
        }
        dirty = false;
        // Laid out on its own, ahead of the frame's layout step: its children may still be marked.
        Queue();
    }
}
