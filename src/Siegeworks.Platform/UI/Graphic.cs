using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>Something drawn in a UI rectangle: an <see cref="Image"/> or a <see cref="Text"/>, one per object.</summary>
/// <remarks>Only graphics are hit by the pointer; a hit goes to the nearest button, toggle, slider or scroll view at or
/// above the graphic, so a label inside a button still presses the button.</remarks>
public abstract class Graphic : Component
{
    private protected Graphic()
    {
    }

    /// <summary>The fill colour, or the tint of a styled panel.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic; a decoration over the game world should not.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform { get; private set; } = null!;

    protected internal override void Awake()
    {
        RectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        if (RectTransform.Graphic is { } other && other != this)
            throw new InvalidOperationException($"'{GameObject.Name}' already has a {other.GetType().Name}; a UI object draws one graphic.");
        RectTransform.Graphic = this;
    }

    protected internal override void OnDestroy()
    {
        if (RectTransform.Graphic == this) RectTransform.Graphic = null;
    }
}
