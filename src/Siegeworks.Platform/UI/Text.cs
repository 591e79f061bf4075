using System.Numerics;

namespace Siegeworks.Platform.UI;

/// <summary>A string drawn in its rectangle, shrunk when needed so that it always fits.</summary>
/// <remarks>Texts do not take the pointer by default: a label over the game world must not swallow the player's
/// drag, and a label on a button passes its hits to the button anyway.</remarks>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private string content = "";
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
    private bool textDirty = true;

    public Text()
    {
        RaycastTarget = false;
        Color = UiPalette.Ink;
    }

    public string Value
    {
        get => content;
        set
        {
            value ??= "";
            if (string.Equals(content, value, StringComparison.Ordinal)) return;
            content = value;
            textDirty = true;
            settingsVersion++;
        }
    }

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

    /// <summary>The lines as they fit the current rectangle, rebuilt only when something they depend on changed.</summary>
    public TextLayout GetLayout(ITextMetrics metrics)
    {
        var box = RectTransform.Size;
        if (builtSettings == settingsVersion && builtMetrics == metrics && builtMetricsVersion == metrics.Version && builtBox == box)
            return layout;
        if (textDirty)
        {
            layout.SetText(content);
            textDirty = false;
        }
        layout.Build(metrics, bold, fontSize, lineSpacing, wrap, shrinkToFit, box, alignment);
        builtSettings = settingsVersion;
        builtMetrics = metrics;
        builtMetricsVersion = metrics.Version;
        builtBox = box;
        return layout;
    }

    private void Set<T>(ref T field, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(field, newValue)) return;
        field = newValue;
        settingsVersion++;
    }
}
