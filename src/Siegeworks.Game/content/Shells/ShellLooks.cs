using System.Numerics;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Content.Worlds;
using Siegeworks.Platform;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Shells;

/// <summary>The meshes a shell is drawn with. Every kind is a ball of its radius, so the shape around it is what
/// tells them apart at a glance on a small tile: a stone is knobbly, a heavy stone bound with iron hoops, an iron
/// ball smooth with its casting seam and sprue, a bomb black with a red band; whatever explodes has a fuse.</summary>
/// <remarks>Only the look: the collider and the mass stay the ball's.</remarks>
internal static class ShellLooks
{
    private static readonly Material Hoop = ContentMaterials.Get(new Color(0.58f, 0.42f, 0.3f), Surface.Metal);
    private static readonly Material FuseCap = ContentMaterials.Get(new Color(0.55f, 0.45f, 0.3f), Surface.Metal);
    private static readonly Material FuseCord = ContentMaterials.Get(new Color(0.8f, 0.7f, 0.5f), Surface.Cloth);
    private static readonly Material BombBand = ContentMaterials.Get(new Color(0.78f, 0.16f, 0.08f), Surface.Cloth);

    /// <summary>The top of a bomb's fuse cord, above the ball's centre, where its glow sits.</summary>
    public static float FuseTop(float radius) => radius + 0.2f;

    public static List<TemplateNode> Body(ShellData shell)
    {
        float r = shell.Radius;
        var (color, surface) = Colour(shell.Look);
        var ball = ContentMaterials.Get(color, surface);
        var body = new List<TemplateNode> { PropNodes.Mesh("Ball", PrimitiveMesh.Sphere, ball, Vector3.Zero, new Vector3(r * 2f)) };
        switch (shell.Look)
        {
            case ShellLook.Stone:
                body.Add(Knob("Knob", ball, r, new Vector3(0.55f, 0.62f, -0.5f), 0.55f));
                body.Add(Knob("Knob", ball, r, new Vector3(-0.7f, -0.2f, -0.62f), 0.45f));
                body.Add(Knob("Knob", ball, r, new Vector3(-0.1f, 0.8f, 0.5f), 0.4f));
                break;
            case ShellLook.HeavyStone:
                body.Add(Band("Hoop", Hoop, r, 0.2f, Quaternion.Identity));
                body.Add(Band("Hoop", Hoop, r, 0.2f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
                break;
            case ShellLook.Iron:
                body.Add(Band("Seam", ball, r, 0.05f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)));
                body.Add(PropNodes.Mesh("Sprue", PrimitiveMesh.Cylinder, ball, new Vector3(0f, r * 0.95f, 0f), new Vector3(r * 0.32f, r * 0.25f, r * 0.32f)));
                break;
            case ShellLook.Bomb:
                body.Add(Band("Band", BombBand, r, 0.34f, Quaternion.Identity));
                break;
        }
        if (shell.Explosive)
        {
            float cord = FuseTop(r) - r;
            body.Add(PropNodes.Mesh("Fuse cap", PrimitiveMesh.Cylinder, FuseCap, new Vector3(0f, r * 0.95f, 0f), new Vector3(0.18f, 0.12f, 0.18f)));
            body.Add(PropNodes.Mesh("Fuse cord", PrimitiveMesh.Cylinder, FuseCord, new Vector3(0f, r + cord / 2f, 0f), new Vector3(0.06f, cord, 0.06f)));
        }
        return body;
    }

    /// <summary>A lump of the ball's own stone standing out at <paramref name="toward"/>, <paramref name="share"/> of the
    /// ball's radius across.</summary>
    private static TemplateNode Knob(string name, Material stone, float r, Vector3 toward, float share) =>
        PropNodes.Mesh(name, PrimitiveMesh.Sphere, stone, Vector3.Normalize(toward) * r * 0.82f, new Vector3(r * share * 2f));

    /// <summary>A thin disc just wider than the ball, which shows as a band round it; <paramref name="width"/> is a share
    /// of the radius.</summary>
    private static TemplateNode Band(string name, Material material, float r, float width, Quaternion turn) =>
        PropNodes.Mesh(name, PrimitiveMesh.Cylinder, material, Vector3.Zero, new Vector3(r * 2.06f, r * width, r * 2.06f), turn);

    private static (Color Color, Surface Surface) Colour(ShellLook look) => look switch
    {
        ShellLook.HeavyStone => (new Color(0.42f, 0.4f, 0.38f), Surface.Stone),
        ShellLook.Shot => (new Color(0.72f, 0.62f, 0.46f), Surface.Stone),
        ShellLook.Iron => (new Color(0.4f, 0.43f, 0.48f), Surface.Metal),
        ShellLook.Bomb => (new Color(0.12f, 0.12f, 0.13f), Surface.Metal),
        _ => (new Color(0.62f, 0.6f, 0.56f), Surface.Stone),
    };
}
