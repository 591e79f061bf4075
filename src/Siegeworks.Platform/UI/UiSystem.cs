using System.Numerics;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>The scene's canvases and the pointer on them: hit-testing, presses, clicks and scroll drags.</summary>
/// <remarks>
/// <para>The scene runs <see cref="ProcessPointer"/> at the start of each frame phase, before any component's frame
/// step, so click handlers run at a fixed point of the frame and game code already knows whether the UI has the touch.
/// Only the first touch is followed.</para>
/// <para>A hit is the topmost raycast target: canvases from the highest sort order down, and within a canvas later
/// siblings before earlier ones and children before their parent, which is the reverse of drawing order. Clipping
/// viewports hide what lies outside them from the pointer as from the eye.</para>
/// </remarks>
public sealed class UiSystem
{
    /// <summary>How far, in canvas units, a finger moves before a press turns into a scroll drag.</summary>
    public const float DragThreshold = 16f;

    private readonly Scene scene;
    private readonly List<Canvas> canvases = [];
    private readonly List<RectTransform> layoutQueue = [];
    private long hitFrame = -1;
    private Graphic? frameHit;

    private bool down;
    private Canvas? pressCanvas;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private Selectable? pressed;
    private Button? refused;
    private ScrollView? scrollCandidate;
    private ScrollView? dragging;

    internal UiSystem(Scene scene)
    {
        this.scene = scene;
        Back = new BackHandlers(scene);
        Focus = new FocusRing(scene);
    }

    /// <summary>The panels that answer the back key; of those shown, the topmost does.</summary>
    public BackHandlers Back { get; }

    /// <summary>The keys' way through the controls shown.</summary>
    public FocusRing Focus { get; }

    /// <summary>The enabled canvases in drawing order: lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The topmost raycast target under this frame's first touch, if any.</summary>
    public Graphic? PointerHit
    {
        get
        {
            var touches = scene.Services.Touches;
            if (hitFrame != scene.Time.FrameCount)
            {
                hitFrame = scene.Time.FrameCount;
                frameHit = touches.TouchCount > 0 ? Raycast(touches.GetTouch(0).Position) : null;
            }
            return frameHit;
        }
    }

    /// <summary>Whether this frame's first touch is over a UI element that takes the pointer.</summary>
    public bool IsPointerOverUi => PointerHit is not null;

    /// <summary>Whether the touch now held down began on the UI: game input should leave it alone, even once it
    /// has moved off the widget.</summary>
    public bool IsPointerCaptured => down && pressCanvas is not null;

    /// <summary>The topmost raycast target at a screen point in pixels, y up.</summary>
    public Graphic? Raycast(Vector2 screenPixels) => Raycast(screenPixels, out _);

    /// <summary>Lays out every widget marked since the last time, and follows each canvas to the screen's size.</summary>
    /// <remarks>Runs once a frame, after the last step that may move a widget, so the drawing reads settled values;
    /// with nothing marked and the screen unchanged it does nothing.</remarks>
    internal void ValidateLayout()
    {
        for (int i = 0; i < canvases.Count; i++) canvases[i].RefreshSize();
        for (int i = 0; i < layoutQueue.Count; i++)
        {
            var widget = layoutQueue[i];
            if (!widget.IsDestroyed) widget.ValidateSubtree();
        }
        layoutQueue.Clear();
    }

    internal void QueueLayout(RectTransform widget) => layoutQueue.Add(widget);

    /// <summary>Widgets marked for layout since the last layout step.</summary>
    internal int QueuedLayouts => layoutQueue.Count;

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        Resort();
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        if (pressCanvas == canvas) Reset();
    }

    /// <summary>A stable insertion sort: canvases of equal order keep the order they were enabled in.</summary>
    internal void Resort()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    internal void ProcessPointer()
    {
        var wheel = scene.Services.Actions.Wheel;
        if (wheel.Notches != 0f) TurnWheel(wheel);
        var touches = scene.Services.Touches;
        if (touches.TouchCount == 0)
        {
            if (down) Reset();
            return;
        }
        var touch = touches.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (down) Reset();
                Press(touch.Position);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (down) Move(touch.Position);
                break;
            case TouchPhase.Ended:
                if (!down) break;
                Move(touch.Position);
                Release();
                break;
            case TouchPhase.Canceled:
                Reset();
                break;
        }
    }

    /// <summary>The wheel scrolls the nearest scroll view under the pointer, held button or not.</summary>
    private void TurnWheel(PointerWheel wheel)
    {
        var hit = Raycast(wheel.Position, out _);
        if (hit is null) return;
        FindTargets(hit.RectTransform, out _, out var scroll);
        scroll?.Turn(wheel.Notches);
    }

    private void Press(Vector2 screen)
    {
        down = true;
        var hit = Raycast(screen, out pressCanvas);
        if (hit is null || pressCanvas is null) return;
        pressPoint = lastPoint = pressCanvas.ScreenToCanvas(screen);
        FindTargets(hit.RectTransform, out var selectable, out scrollCandidate);
        refused = selectable is Button { Interactable: false } locked ? locked : null;
        if (selectable is null || !selectable.TakesPointer) return;
        pressed = selectable;
        pressed.IsPressed = true;
        pressed.OnPointerDown(pressPoint);
    }

    private void Move(Vector2 screen)
    {
        if (pressCanvas is null) return;
        var point = pressCanvas.ScreenToCanvas(screen);
        if (dragging is not null)
        {
            dragging.Drag(lastPoint, point);
        }
        else if (pressed is { FollowsDrag: true })
        {
            pressed.OnPointerDrag(point);
        }
        else if (scrollCandidate is not null && Vector2.Distance(point, pressPoint) > DragThreshold)
        {
            refused = null;
            if (pressed is not null) pressed.IsPressed = false;
            pressed = null;
            dragging = scrollCandidate;
            dragging.BeginDrag();
            dragging.Drag(pressPoint, point);
        }
        else if (pressed is not null)
        {
            var over = Raycast(screen, out _);
            FindTargets(over?.RectTransform, out var selectable, out _);
            pressed.IsPressed = selectable == pressed && pressed.TakesPointer;
        }
        else if (refused is not null)
        {
            FindTargets(Raycast(screen, out _)?.RectTransform, out var selectable, out _);
            if (selectable != refused) refused = null;
        }
        lastPoint = point;
    }

    private void Release()
    {
        var clicked = pressed is { IsPressed: true, TakesPointer: true, FollowsDrag: false } ? pressed : null;
        var denied = refused is { Interactable: false } ? refused : null;
        Reset();
        clicked?.Click();
        denied?.Refuse();
    }

    private void Reset()
    {
        if (pressed is not null) pressed.IsPressed = false;
        dragging?.EndDrag();
        pressed = null;
        refused = null;
        dragging = null;
        scrollCandidate = null;
        pressCanvas = null;
        down = false;
    }

    private Graphic? Raycast(Vector2 screen, out Canvas? canvas)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var hit = Hit(c.RectTransform, c.ScreenToCanvas(screen));
            if (hit is null) continue;
            canvas = c;
            return hit;
        }
        canvas = null;
        return null;
    }

    private static Graphic? Hit(RectTransform node, Vector2 point)
    {
        if (!node.GameObject.ActiveInHierarchy) return null;
        bool inside = node.ContainsCanvasPoint(point);
        if (node.ClipsChildren && !inside) return null;
        var transform = node.Transform;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is null) continue;
            var hit = Hit(child, point);
            if (hit is not null) return hit;
        }
        var graphic = node.Graphic;
        return graphic is { RaycastTarget: true, IsActiveAndEnabled: true } && inside ? graphic : null;
    }

    /// <summary>The nearest selectable at or above a hit, and the nearest scroll view around the hit.</summary>
    /// <remarks>A display-only slider is passed by: the pointer goes on to what holds it.</remarks>
    internal static void FindTargets(RectTransform? from, out Selectable? selectable, out ScrollView? scroll)
    {
        selectable = null;
        scroll = null;
        bool selectableFound = false;
        for (var node = from; node is not null; node = node.Parent)
        {
            if (!selectableFound && node.Selectable is { IsActiveAndEnabled: true } s && !(s is Slider { DisplayOnly: true }))
            {
                selectable = s;
                selectableFound = true;
                if (s.FollowsDrag && s.TakesPointer) return;
            }
            if (node.ScrollView is { IsActiveAndEnabled: true } sv)
            {
                scroll = sv;
                return;
            }
        }
    }
}
