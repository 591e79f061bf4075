using System.Numerics;

namespace Siegeworks.Platform.UI;

/// <summary>A string drawn in its rectangle, shrunk when needed so that it always fits.</summary>
/// <remarks>Texts do not take the pointer by default: a label over the game world must not swallow the player's
/// drag, and a label on a button passes its hits to the button anyway.</remarks>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private TextLayout? measure;
    private string? content = "";
    private char[] chars = [];
    private int charCount;
    private float fontSize = 36f;
    private bool bold;
    private TextAlignment alignment = TextAlignment.Center;
    private bool wrap;
    private bool shrinkToFit = true;
    private float lineSpacing = 1.1f;
    private int settingsVersion;
    private int builtSettings = -1;
    private ITextMetrics? builtMetrics;
    private int builtMetricsVersion;
    private Vector2 builtBox;
    private float builtCap;
    private bool textDirty = true;
    private int measuredSettings = -1;
    private ITextMetrics? measuredMetrics;
    private int measuredMetricsVersion;
    private Vector2 measuredBox;

    public Text()
    {
        RaycastTarget = false;
        Color = UiPalette.Ink;
    }

    public string Value
    {
        get => content ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (value.AsSpan().SequenceEqual(Current)) return;
            content = value;
            charCount = 0;
            textDirty = true;
            settingsVersion++;
        }
    }

    /// <summary>Sets the text from characters that the caller keeps, such as a buffer refilled every frame.</summary>
    /// <remarks>Allocates nothing once the text has been this long before: the characters are copied into a buffer of
    /// the widget's own, and <see cref="Value"/> makes a string of them only when something asks for it.</remarks>
    public void SetValue(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Current)) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(value.Length, chars.Length * 2)];
        value.CopyTo(chars);
        charCount = value.Length;
        content = null;
        textDirty = true;
        settingsVersion++;
    }

    private ReadOnlySpan<char> Current => content is null ? chars.AsSpan(0, charCount) : content.AsSpan();

    /// <summary>The line height in canvas units before any shrinking.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Break lines to the rectangle's width; otherwise only at line feeds.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Draw smaller than <see cref="FontSize"/> where the text would not fit its rectangle.</summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => Set(ref shrinkToFit, value);
    }

    /// <summary>The distance between lines as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>A soft dark shadow under the letters, for text over the game world.</summary>
    public bool Shadow { get; set; }

    /// <summary>The texts this one shares its size with, if any; see <see cref="TextSizeGroup.Add"/>.</summary>
    public TextSizeGroup? SizeGroup { get; internal set; }

    /// <summary>The lines as they fit the current rectangle, rebuilt only when something they depend on changed.</summary>
    public TextLayout GetLayout(ITextMetrics metrics)
    {
        var box = RectTransform.Size;
        float cap = SizeGroup?.FittedSize(metrics) ?? fontSize;
        if (builtSettings == settingsVersion && builtMetrics == metrics && builtMetricsVersion == metrics.Version && builtBox == box && builtCap == cap)
            return layout;
        if (textDirty)
        {
            layout.SetText(Current);
            textDirty = false;
        }
        layout.Build(metrics, bold, Math.Min(fontSize, cap), lineSpacing, wrap, shrinkToFit, box, alignment);
        builtSettings = settingsVersion;
        builtMetrics = metrics;
        builtMetricsVersion = metrics.Version;
        builtBox = box;
        builtCap = cap;
        return layout;
    }

    /// <summary>The size this text fits its own rectangle at, whatever its group draws it at.</summary>
    internal float OwnFittedSize(ITextMetrics metrics)
    {
        var box = RectTransform.Size;
        measure ??= new TextLayout();
        if (measuredSettings == settingsVersion && measuredMetrics == metrics && measuredMetricsVersion == metrics.Version && measuredBox == box)
            return measure.FontSize;
        measure.SetText(Current);
        measure.Build(metrics, bold, fontSize, lineSpacing, wrap, shrinkToFit, box, alignment);
        measuredSettings = settingsVersion;
        measuredMetrics = metrics;
        measuredMetricsVersion = metrics.Version;
        measuredBox = box;
        return measure.FontSize;
    }

    private void Set<T>(ref T field, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(field, newValue)) return;
        field = newValue;
        settingsVersion++;
    }
}
