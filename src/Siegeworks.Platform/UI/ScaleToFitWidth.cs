using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>Scales its object down, about its rectangle's pivot, wherever the canvas is too narrow for content of
/// <see cref="ContentWidth"/> with <see cref="Margin"/> on each side; full size wherever it fits.</summary>
/// <remarks>The canvas keeps the reference height on every screen and gives up width on narrow ones, so a panel laid
/// out for a wide screen would run off a square one. The scale is kept on its own object so that a panel under it
/// can still grow and shrink with its own animations; it is worked out again only when the canvas's width changes.</remarks>
public sealed class ScaleToFitWidth : Component
{
    private Canvas? canvas;
    private float fittedWidth = -1f;

    public float ContentWidth { get; init; }

    public float Margin { get; init; }

    protected internal override void Start() => Fit();

    protected internal override void Update() => Fit();

    private void Fit()
    {
        canvas ??= GameObject.GetComponentInParent<Canvas>();
        if (canvas is null) return;
        float width = canvas.Size.X;
        if (width == fittedWidth) return;
        fittedWidth = width;
        float scale = Math.Clamp((width - 2f * Margin) / ContentWidth, 0f, 1f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
