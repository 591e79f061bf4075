using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Rendering;

/// <summary>A bright rim around every mesh of its object and its descendants while the component is enabled.</summary>
public sealed class OutlineEffect : Component
{
    public Color Color { get; set; } = new(1f, 0.84f, 0.25f);

    public float Width { get; set; } = 0.04f;

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);
}
