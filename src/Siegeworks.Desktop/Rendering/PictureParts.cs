using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Desktop.Rendering;

/// <summary>One mesh of a template as it stands in a fresh copy: what, in which look, where.</summary>
internal readonly record struct PicturePart(PrimitiveMesh Mesh, Material Material, Matrix4x4 World);

/// <summary>Reads the meshes of a template from a copy made in a scratch scene, under a hidden holder.</summary>
/// <remarks>A template's components are set up by their recipes only in a copy, so the copy is made; under a hidden
/// holder no component wakes, so no body joins the physics and no script runs. Parts hidden in the template (a
/// bomb's fuse glow, lit only once loaded) are left out, as the copy would show them. A weapon's ropes have no
/// points until their script stretches them, so they are read from the ends the script would stretch them between,
/// and shown as cylinders: a ballista without its string hardly reads as one.</remarks>
internal static class PictureParts
{
    public static void Collect(Scene scratch, Template template, List<PicturePart> into)
    {
        var holder = scratch.CreateObject("Picture holder");
        holder.SetActive(false);
        var copy = scratch.Instantiate(template, holder.Transform);
        Walk(copy.Transform, into);
        AddRopes(copy.Transform, into);
        scratch.Destroy(holder);
        scratch.FlushDestroyed();
    }

    /// <summary>A rope a few centimetres thick is lost in a picture a few metres across: it is shown thicker.</summary>
    private const float RopeThickening = 2.5f;

    private static void AddRopes(Transform node, List<PicturePart> into)
    {
        if (node.GameObject.GetComponent<LineRenderer>() is { Ends: var (from, to) } line) AddRope(line, from.Position, to.Position, into);
        for (int i = 0; i < node.ChildCount; i++) AddRopes(node.GetChild(i), into);
    }

    private static void AddRope(LineRenderer line, Vector3 a, Vector3 b, List<PicturePart> into)
    {
        float length = Vector3.Distance(a, b);
        if (length < 1e-4f) return;
        var along = (b - a) / length;
        var turn = Vector3.Dot(along, Vector3.UnitY) < -0.9999f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)
            : Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, along), 1f + Vector3.Dot(Vector3.UnitY, along)));
        // A cylinder stands along y, so it is stretched along y to the rope's length and turned onto the rope.
        var world = Matrix4x4.CreateScale(line.Width * RopeThickening, length, line.Width * RopeThickening) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation((a + b) * 0.5f);
        into.Add(new PicturePart(PrimitiveMesh.Cylinder, new Material("Rope", line.Color, Surface.Cloth), world));
    }

    private static void Walk(Transform node, List<PicturePart> into)
    {
        if (!node.GameObject.ActiveSelf) return;
        if (node.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } renderer)
            into.Add(new PicturePart(renderer.Mesh, renderer.Material, node.LocalToWorld));
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), into);
    }
}
