using System.Runtime.CompilerServices;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws every enabled mesh renderer in view but the merged scenery, one instanced call per mesh, detail and
/// kind of surface; each instance carries its own colour.</summary>
/// <remarks>The ground and the hills, which cover most of the picture, are drawn after everything that stands on
/// them, and each opaque batch near to far, so the pixels hidden behind a wall or a tree are never shaded;
/// see-through things come last of all.</remarks>
internal sealed class MeshPass
{
    private static readonly int Surfaces = Enum.GetValues<Surface>().Length;

    private readonly InstanceList[] batches = new InstanceList[MeshLibrary.Count * MeshLibrary.Details * Surfaces * 2];

    public MeshPass()
    {
        for (int i = 0; i < batches.Length; i++) batches[i] = new InstanceList();
    }

    /// <summary>Sorts this frame's renderers into their batches, leaving out those outside the view.</summary>
    public void Collect(VisibleSet visible)
    {
        for (int i = 0; i < batches.Length; i++) batches[i].Clear();
        Add(visible.Moving);
        foreach (ref readonly var mesh in visible.Fixed)
        {
            if (!FixedScenery.Takes(mesh.Renderer)) Add(mesh);
        }
        for (int i = 0; i < batches.Length; i++)
        {
            if (!IsTranslucent(i)) batches[i].SortNearestFirst();
        }
    }

    /// <summary>Opaque batches: first all but the ground's, then the ground's.</summary>
    public void DrawOpaque(WorldShader shader, MeshLibrary meshes, bool ground) => DrawBatches(shader, meshes, ground, translucent: false);

    public void DrawTranslucent(WorldShader shader, MeshLibrary meshes)
    {
        DrawBatches(shader, meshes, ground: false, translucent: true);
        DrawBatches(shader, meshes, ground: true, translucent: true);
    }

    /// <summary>A stable number in [0, 1) per object, so each block keeps its own shade while it tumbles.</summary>
    public static float SeedOf(object owner) => (RuntimeHelpers.GetHashCode(owner) & 0xFFFF) / 65536f;

    private void Add(ReadOnlySpan<VisibleMesh> meshes)
    {
        foreach (ref readonly var mesh in meshes) Add(mesh);
    }

    private void Add(in VisibleMesh mesh)
    {
        if (!mesh.InView) return;
        var renderer = mesh.Renderer;
        var look = renderer.Material;
        bool translucent = look.Color.A < 0.999f;
        batches[Index(renderer.Mesh, mesh.Detail, look.Surface, translucent)].Add(mesh.World, SeedOf(renderer), look.Color, mesh.Depth);
    }

    private void DrawBatches(WorldShader shader, MeshLibrary meshes, bool ground, bool translucent)
    {
        for (int m = 0; m < MeshLibrary.Count; m++)
        {
            for (int d = 0; d < MeshLibrary.Details; d++)
            {
                for (int s = 0; s < Surfaces; s++)
                {
                    var surface = (Surface)s;
                    if ((surface == Surface.Ground) != ground) continue;
                    var instances = batches[Index((PrimitiveMesh)m, (MeshDetail)d, surface, translucent)];
                    if (instances.Count == 0) continue;
                    shader.SetSurface(surface, (PrimitiveMesh)m == PrimitiveMesh.Cube);
                    shader.Draw(meshes[(PrimitiveMesh)m, (MeshDetail)d], instances);
                }
            }
        }
    }

    private static bool IsTranslucent(int index) => (index & 1) == 1;

    private static int Index(PrimitiveMesh mesh, MeshDetail detail, Surface surface, bool translucent) =>
        ((((int)mesh * MeshLibrary.Details) + (int)detail) * Surfaces + (int)surface) * 2 + (translucent ? 1 : 0);
}
