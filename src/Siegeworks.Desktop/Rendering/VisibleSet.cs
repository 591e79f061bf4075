using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The mesh renderers of one frame, read from the registry once, with what every pass needs to know of
/// them worked out once.</summary>
/// <remarks>The pose of a piece of fixed scenery is read when the scenery changes and kept, as the merged scenery
/// keeps it; only whether the camera sees it is asked anew each frame. Kept from frame to frame, so steady drawing
/// allocates nothing.</remarks>
internal sealed class VisibleSet
{
    private VisibleMesh[] moving = new VisibleMesh[64];
    private VisibleMesh[] fixedInPlace = new VisibleMesh[64];
    private int movingCount;
    private int fixedCount;
    private RenderRegistry? fixedFrom;
    private int fixedVersion;

    public ReadOnlySpan<VisibleMesh> Moving => moving.AsSpan(0, movingCount);

    public ReadOnlySpan<VisibleMesh> Fixed => fixedInPlace.AsSpan(0, fixedCount);

    /// <summary>Whether the fixed scenery is not the one of the frame before.</summary>
    public bool FixedChanged { get; private set; }

    public void Collect(RenderRegistry registry, in ViewVolume view)
    {
        FixedChanged = !ReferenceEquals(registry, fixedFrom) || registry.FixedVersion != fixedVersion;
        if (FixedChanged)
        {
            fixedFrom = registry;
            fixedVersion = registry.FixedVersion;
            fixedCount = Place(registry.FixedMeshes, ref fixedInPlace);
        }
        movingCount = Place(registry.MovingMeshes, ref moving);
        See(fixedInPlace, fixedCount, view);
        See(moving, movingCount, view);
    }

    private static int Place(ReadOnlySpan<MeshRenderer> renderers, ref VisibleMesh[] into)
    {
        if (into.Length < renderers.Length) Array.Resize(ref into, Math.Max(renderers.Length, into.Length * 2));
        for (int i = 0; i < renderers.Length; i++)
        {
            var renderer = renderers[i];
            ref var entry = ref into[i];
            entry.Renderer = renderer;
            entry.World = renderer.Transform.LocalToWorld;
            entry.Centre = entry.World.Translation;
            entry.Radius = ViewVolume.RadiusOf(renderer.Mesh, entry.World);
        }
        return renderers.Length;
    }

    private static void See(VisibleMesh[] entries, int count, in ViewVolume view)
    {
        for (int i = 0; i < count; i++)
        {
            ref var entry = ref entries[i];
            var renderer = entry.Renderer;
            var look = renderer.Material;
            entry.InView = view.Sees(entry.Centre, entry.Radius);
            entry.Depth = entry.InView ? view.DepthOf(entry.Centre, entry.Radius) : 0f;
            entry.Detail = !MeshLibrary.IsRound(renderer.Mesh) ? MeshDetail.Full : entry.InView ? view.DetailFor(entry.Centre, entry.Radius) : MeshDetail.Least;
            // Flames and see-through things give no shadow.
            entry.CastsShadow = renderer.CastShadows && look.Surface != Surface.Glow && look.Color.A >= 0.999f;
        }
    }
}
