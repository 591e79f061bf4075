using System.Runtime.CompilerServices;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws every enabled mesh renderer, one instanced call per mesh and material.</summary>
internal sealed class MeshPass
{
    private readonly Dictionary<(PrimitiveMesh Mesh, Material Material), InstanceList> batchesByKey = [];
    private readonly List<((PrimitiveMesh Mesh, Material Material) Key, InstanceList Instances)> batches = [];

    public void Draw(RenderRegistry registry, WorldShader shader, MeshLibrary meshes)
    {
        for (int i = 0; i < batches.Count; i++) batches[i].Instances.Clear();

        var renderers = registry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var key = (renderer.Mesh, renderer.Material);
            if (!batchesByKey.TryGetValue(key, out var list))
            {
                list = new InstanceList();
                batchesByKey.Add(key, list);
                batches.Add((key, list));
            }
            list.Add(renderer.Transform.LocalToWorld, SeedOf(renderer));
        }

        // Opaque batches first, so see-through ones blend over what stands behind them.
        DrawBatches(shader, meshes, translucent: false);
        DrawBatches(shader, meshes, translucent: true);
        DropUnusedBatches();
    }

    /// <summary>A stable number in [0, 1) per object, so each block keeps its own shade while it tumbles.</summary>
    public static float SeedOf(object owner) => (RuntimeHelpers.GetHashCode(owner) & 0xFFFF) / 65536f;

    private void DrawBatches(WorldShader shader, MeshLibrary meshes, bool translucent)
    {
        for (int i = 0; i < batches.Count; i++)
        {
            var (key, instances) = batches[i];
            if (instances.Count == 0 || (key.Material.Color.A < 0.999f) != translucent) continue;
            shader.SetSurface(key.Material.Color, key.Material.Surface, key.Mesh == PrimitiveMesh.Cube);
            shader.Draw(meshes[key.Mesh], instances);
        }
    }

    private void DropUnusedBatches()
    {
        // Materials of levels long gone would otherwise pile up; a batch empty for a frame is cheap to rebuild.
        if (batches.Count <= 64) return;
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            if (batches[i].Instances.Count > 0) continue;
            batchesByKey.Remove(batches[i].Key);
            batches.RemoveAt(i);
        }
    }
}
