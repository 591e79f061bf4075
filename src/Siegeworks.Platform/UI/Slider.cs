using System.Numerics;

namespace Siegeworks.Platform.UI;

/// <summary>A value between <see cref="Min"/> and <see cref="Max"/>, shown by a fill and a handle, set by pressing
/// and dragging along it unless it only shows the value.</summary>
/// <remarks>The fill's and the handle's anchors are driven from the value, as fractions of their parent's
/// rectangle; the pointer maps onto that same parent, so the handle stays under the finger.</remarks>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Value = this.value;
            ShowValue();
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = this.value;
            ShowValue();
        }
    }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before) OnValueChanged.Invoke(this.value);
        }
    }

    /// <summary>The value as a fraction of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float NormalizedValue
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShowValue();
        }
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            ShowValue();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            ShowValue();
        }
    }

    /// <summary>Only shows its value (a force gauge): not greyed, and the pointer passes it by.</summary>
    public bool DisplayOnly { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    internal override bool TakesPointer => Interactable && !DisplayOnly;

    internal override bool FollowsDrag => true;

    public void SetValueWithoutNotify(float newValue)
    {
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        newValue = Math.Clamp(newValue, lo, hi);
        if (wholeNumbers) newValue = MathF.Round(newValue);
        value = newValue;
        ShowValue();
    }

    internal override void OnPointerDown(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    internal override void OnPointerDrag(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    private void FollowPointer(Vector2 canvasPoint)
    {
        var track = (handleRect ?? fillRect)?.Parent ?? RectTransform;
        if (!track.TryCanvasToLocal(canvasPoint, out var local)) return;
        var r = track.Rect;
        float t = direction == SliderDirection.LeftToRight
            ? (r.Width > 0f ? (local.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f);
        NormalizedValue = t;
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        bool across = direction == SliderDirection.LeftToRight;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = across ? new Vector2(n, 1f) : new Vector2(1f, n);
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = across ? new Vector2(n, 0f) : new Vector2(0f, n);
            handleRect.AnchorMax = across ? new Vector2(n, 1f) : new Vector2(1f, n);
        }
    }
}
