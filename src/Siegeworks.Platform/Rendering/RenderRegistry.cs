using System.Runtime.InteropServices;

namespace Siegeworks.Platform.Rendering;

/// <summary>What the renderer draws, kept as components enable and disable so no frame walks the object tree.</summary>
/// <remarks>Components add and remove themselves; the renderer only reads, as spans that allocate nothing. Fixed
/// scenery is kept apart from what moves, with a version that changes whenever a fixed piece comes or goes, so the
/// renderer can tell the scenery it merged is still the scenery without comparing lists.</remarks>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> moving = [];
    private readonly List<MeshRenderer> fixedInPlace = [];
    private readonly List<LineRenderer> lines = [];
    private readonly List<OutlineEffect> outlines = [];
    private readonly List<ParticleEmitter> particles = [];
    private readonly List<SurfaceMarker> markers = [];

    /// <summary>The enabled mesh renderers that may move, in the order they were enabled.</summary>
    public ReadOnlySpan<MeshRenderer> MovingMeshes => CollectionsMarshal.AsSpan(moving);

    /// <summary>The enabled mesh renderers marked <see cref="MeshRenderer.FixedInPlace"/>, in the order they were enabled.</summary>
    public ReadOnlySpan<MeshRenderer> FixedMeshes => CollectionsMarshal.AsSpan(fixedInPlace);

    /// <summary>Changes whenever a renderer joins or leaves <see cref="FixedMeshes"/>.</summary>
    public int FixedVersion { get; private set; }

    public ReadOnlySpan<LineRenderer> Lines => CollectionsMarshal.AsSpan(lines);

    public ReadOnlySpan<OutlineEffect> Outlines => CollectionsMarshal.AsSpan(outlines);

    public ReadOnlySpan<ParticleEmitter> Particles => CollectionsMarshal.AsSpan(particles);

    public ReadOnlySpan<SurfaceMarker> Markers => CollectionsMarshal.AsSpan(markers);

    internal void Add(MeshRenderer renderer)
    {
        if (!renderer.FixedInPlace)
        {
            moving.Add(renderer);
            return;
        }
        fixedInPlace.Add(renderer);
        FixedVersion++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        // Looked for in both lists: the flag may have been changed while the renderer was enabled.
        if (moving.Remove(renderer) || !fixedInPlace.Remove(renderer)) return;
        FixedVersion++;
    }

    internal void Add(LineRenderer line) => lines.Add(line);

    internal void Remove(LineRenderer line) => lines.Remove(line);

    internal void Add(OutlineEffect outline) => outlines.Add(outline);

    internal void Remove(OutlineEffect outline) => outlines.Remove(outline);

    internal void Add(ParticleEmitter emitter) => particles.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => particles.Remove(emitter);

    internal void Add(SurfaceMarker marker) => markers.Add(marker);

    internal void Remove(SurfaceMarker marker) => markers.Remove(marker);
}
