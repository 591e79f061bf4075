/*
 * Gathers the mesh renderers under each outlined object, sorts those in view into one instance
 * list per mesh and detail, then draws the lists as widened shells. The lists are scratch reused
 * by each outline in turn, since width is set per outline. Culling is switched for the pass and
 * set to hidden faces after it.
 */
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws a coloured rim around outlined objects: their meshes a little larger, inside faces only,
/// before the normal pass covers all but the rim.</summary>
internal sealed class OutlinePass
{
    private readonly List<MeshRenderer> found = [];
    private readonly InstanceList[] byMesh = new InstanceList[MeshLibrary.Count * MeshLibrary.Details];

    public OutlinePass()
    {
        for (int i = 0; i < byMesh.Length; i++) byMesh[i] = new InstanceList();
    }

    public void Draw(RenderRegistry registry, WorldShader shader, MeshLibrary meshes, in ViewVolume view)
    {
        var outlines = registry.Outlines;
        if (outlines.Length == 0) return;
        Handedness.CullVisibleFaces();
        for (int i = 0; i < outlines.Length; i++)
        {
            var outline = outlines[i];
            if (outline.Width <= 0f) continue;
            found.Clear();
            outline.GameObject.GetComponentsInChildren(found);
            for (int m = 0; m < byMesh.Length; m++) byMesh[m].Clear();
            for (int r = 0; r < found.Count; r++)
            {
                var renderer = found[r];
                if (!renderer.IsActiveAndEnabled) continue;
                var world = renderer.Transform.LocalToWorld;
                var centre = world.Translation;
                // The rim's width is added so that an object just out of view is kept while its
                // rim may still show.
                float radius = ViewVolume.RadiusOf(renderer.Mesh, world) + outline.Width;
                if (!view.Sees(centre, radius)) continue;
                var detail = MeshLibrary.IsRound(renderer.Mesh) ? view.DetailFor(centre, radius) : MeshDetail.Full;
                // Mesh and detail share one flat index, which the draw loop undoes by division and
                // remainder: with 3 details, mesh 2 at detail 1 goes to list 7, and 7 / 3 = 2, 7 %
                // 3 = 1.
                byMesh[(int)renderer.Mesh * MeshLibrary.Details + (int)detail].Add(world, 0f, outline.Color);
            }
            shader.SetShell(view.AtLeastThinnest(outline.Width, outline.Transform.Position));
            for (int b = 0; b < byMesh.Length; b++) shader.Draw(meshes[(PrimitiveMesh)(b / MeshLibrary.Details), (MeshDetail)(b % MeshLibrary.Details)], byMesh[b]);
        }
        Handedness.CullHiddenFaces();
    }
}
