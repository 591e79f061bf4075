namespace Siegeworks.Platform.Rendering;

/// <summary>What the renderer draws, kept as components enable and disable so no frame walks the object tree.</summary>
public sealed class RenderRegistry
{
    public List<MeshRenderer> MeshRenderers { get; } = [];

    public List<LineRenderer> Lines { get; } = [];

    public List<OutlineEffect> Outlines { get; } = [];

    public List<ParticleEmitter> Particles { get; } = [];
}
