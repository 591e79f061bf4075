using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>The root of a UI tree: the screen, measured in canvas units.</summary>
/// <remarks>
/// The canvas matches the screen's height: it is always <see cref="ReferenceResolution"/>.Y units tall and as wide
/// as the screen's aspect gives, so a layout authored for the reference screen keeps its vertical sizes on every
/// screen and gains or loses room at the sides. Canvases draw by <see cref="SortOrder"/>, higher on top.
/// </remarks>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1920f, 1080f);
    private int sortOrder;
    private int screenWidth;
    private int screenHeight;
    private float scaleFactor = 1f;
    private Vector2 size;

    /// <summary>The screen the layout is authored for; only its height sets the scale.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.Y <= 0f) throw new ArgumentOutOfRangeException(nameof(value), "A canvas needs a positive reference height.");
            referenceResolution = value;
            screenWidth = 0;
            RefreshSize();
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) Scene.UI.Resort();
        }
    }

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get { RefreshSize(); return scaleFactor; }
    }

    /// <summary>The canvas in canvas units: as wide as the screen's aspect gives, as tall as the reference.</summary>
    public Vector2 Size
    {
        get { RefreshSize(); return size; }
    }

    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    protected internal override void Awake()
    {
        RectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        RectTransform.RootOf = this;
    }

    protected internal override void OnEnable() => Scene.UI.Add(this);

    protected internal override void OnDisable() => Scene.UI.Remove(this);

    /// <summary>Follows the screen's size, marking the tree for layout when it changed.</summary>
    internal void RefreshSize()
    {
        var touches = Services.Touches;
        if (touches.Width == screenWidth && touches.Height == screenHeight) return;
        screenWidth = touches.Width;
        screenHeight = touches.Height;
        scaleFactor = screenHeight / referenceResolution.Y;
        size = new Vector2(screenWidth / scaleFactor, referenceResolution.Y);
        RectTransform?.Invalidate();
    }
}
