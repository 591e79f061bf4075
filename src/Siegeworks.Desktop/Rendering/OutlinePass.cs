using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws a coloured rim around outlined objects: their meshes a little larger, inside faces only,
/// before the normal pass covers all but the rim.</summary>
internal sealed class OutlinePass
{
    private readonly List<MeshRenderer> found = [];
    private readonly InstanceList[] byMesh = new InstanceList[MeshLibrary.Count];

    public OutlinePass()
    {
        for (int i = 0; i < byMesh.Length; i++) byMesh[i] = new InstanceList();
    }

    public void Draw(RenderRegistry registry, WorldShader shader, MeshLibrary meshes)
    {
        var outlines = registry.Outlines;
        if (outlines.Count == 0) return;
        Handedness.CullVisibleFaces();
        for (int i = 0; i < outlines.Count; i++)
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
                byMesh[(int)renderer.Mesh].Add(renderer.Transform.LocalToWorld, 0f);
            }
            shader.SetShell(outline.Width);
            shader.SetSurface(outline.Color, Surface.Glow, isBox: false);
            for (int m = 0; m < byMesh.Length; m++) shader.Draw(meshes[(PrimitiveMesh)m], byMesh[m]);
        }
        shader.SetShell(0f);
        Handedness.CullHiddenFaces();
    }
}
