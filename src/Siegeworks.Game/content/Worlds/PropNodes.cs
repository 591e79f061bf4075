/*
 * Turns primitive meshes into template nodes and combines them into scenery props. The public Mesh
 * and Fixed both go through the private Mesh overload and differ only in whether the renderer is
 * told that the piece stays put. Most props are parts laid out around a base at y = 0 and wrapped
 * by Group, which applies place, yaw and size; Fence instead works directly in the space of its
 * two end points. The methods keep no state, so equal arguments describe equal props.
 */
using System.Numerics;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Worlds;

/// <summary>Scenery pieces made of primitive meshes: trees, rocks, tents, fences, torches, clouds.</summary>
/// <remarks>All but the drifting clouds stand still for a whole match, and are marked so.</remarks>
internal static class PropNodes
{
    /// <summary>
    /// For pieces that may move, such as weapon parts, shells and clouds. Naming the fixedInPlace
    /// argument selects the private overload.
    /// </summary>
    public static TemplateNode Mesh(string name, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null) =>
        Mesh(name, mesh, material, position, scale, rotation, fixedInPlace: false);

    /// <summary>A piece of scenery that never moves.</summary>
    public static TemplateNode Fixed(string name, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null) =>
        Mesh(name, mesh, material, position, scale, rotation, fixedInPlace: true);

    /// <summary>
    /// The size scales the parts' offsets along with their meshes, so a prop grows from its base:
    /// at size 2 a crown at height 2.9 sits at 5.8.
    /// </summary>
    public static TemplateNode Group(string name, Vector3 position, float yaw, float size, params TemplateNode[] parts) => new()
    {
        Name = name,
        Position = position,
        Rotation = Rotations.Yaw(yaw),
        Scale = new Vector3(size),
        Children = parts,
    };

    /// <summary>
    /// Snow recolours only the upper crown; without it that crown is a slightly brighter shade of
    /// the leaves. The trunk is 2.2 tall and centred at 1.1, so it starts at the ground.
    /// </summary>
    public static TemplateNode RoundTree(Vector3 at, float yaw, float size, Color trunk, Color leaves, Color? snow) => Group("Tree", at, yaw, size,
        Fixed("Trunk", PrimitiveMesh.Cylinder, Wood(trunk), new Vector3(0f, 1.1f, 0f), new Vector3(0.35f, 2.2f, 0.35f)),
        Fixed("Crown", PrimitiveMesh.Sphere, Leaves(leaves), new Vector3(0f, 2.9f, 0f), new Vector3(2.4f, 2.2f, 2.4f)),
        Fixed("Crown top", PrimitiveMesh.Sphere, Leaves(snow ?? leaves.Scaled(1.12f)), new Vector3(0.35f, 3.7f, 0.2f), new Vector3(1.5f, 1.3f, 1.5f)));

    public static TemplateNode Pine(Vector3 at, float yaw, float size, Color trunk, Color needles, Color? snow)
    {
        // Used for the top cone alone, so a snowy pine keeps green lower boughs.
        var tip = snow ?? needles.Scaled(1.15f);
        // The cones overlap so that no gap shows between them: they span heights 0.8 to 3.0, 2.05
        // to 3.95 and 3.2 to 4.8.
        return Group("Pine", at, yaw, size,
            Fixed("Trunk", PrimitiveMesh.Cylinder, Wood(trunk), new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 1.2f, 0.3f)),
            Fixed("Boughs", PrimitiveMesh.Cone, Leaves(needles), new Vector3(0f, 1.9f, 0f), new Vector3(2.4f, 2.2f, 2.4f)),
            Fixed("Middle boughs", PrimitiveMesh.Cone, Leaves(needles.Scaled(1.06f)), new Vector3(0f, 3.0f, 0f), new Vector3(1.8f, 1.9f, 1.8f)),
            Fixed("Top", PrimitiveMesh.Cone, Leaves(tip), new Vector3(0f, 4.0f, 0f), new Vector3(1.1f, 1.6f, 1.1f)));
    }

    public static TemplateNode Palm(Vector3 at, float yaw, float size, Color trunk, Color leaves)
    {
        var parts = new List<TemplateNode>
        {
            Fixed("Trunk", PrimitiveMesh.Cylinder, Wood(trunk), new Vector3(0.15f, 1.0f, 0f), new Vector3(0.3f, 2.0f, 0.3f), Rotations.Euler(0f, 0f, -6f)),
            Fixed("Upper trunk", PrimitiveMesh.Cylinder, Wood(trunk.Scaled(1.08f)), new Vector3(0.45f, 2.9f, 0f), new Vector3(0.26f, 1.9f, 0.26f), Rotations.Euler(0f, 0f, -12f)),
        };
        // Six fronds at 60 degree steps close the full circle.
        for (int i = 0; i < 6; i++)
        {
            var turn = Rotations.Yaw(i * 60f);
            // Moves the frond's centre 1.2 outward along its own heading. Half its length is 1.3,
            // so the inner end still reaches the crown's centre and the fronds meet.
            var offset = Vector3.Transform(new Vector3(0f, 0f, 1.2f), turn);
            // The right-hand rotation applies first: the frond is tilted along its own length and
            // then turned to its heading. In the other order they would all tilt about one shared
            // axis.
            parts.Add(Fixed("Frond", PrimitiveMesh.Sphere, Leaves(leaves), new Vector3(0.65f, 3.85f, 0f) + offset, new Vector3(0.7f, 0.18f, 2.6f), turn * Rotations.Euler(18f, 0f, 0f)));
        }
        return Group("Palm", at, yaw, size, [.. parts]);
    }

    public static TemplateNode Cactus(Vector3 at, float yaw, float size, Color green) => Group("Cactus", at, yaw, size,
        Fixed("Stem", PrimitiveMesh.Capsule, Leaves(green), new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 2.2f, 0.5f)),
        Fixed("Left arm", PrimitiveMesh.Capsule, Leaves(green), new Vector3(-0.45f, 1.4f, 0f), new Vector3(0.32f, 0.9f, 0.32f)),
        Fixed("Right arm", PrimitiveMesh.Capsule, Leaves(green.Scaled(0.92f)), new Vector3(0.42f, 1.1f, 0f), new Vector3(0.3f, 0.75f, 0.3f)));

    public static TemplateNode Rock(Vector3 at, float yaw, float size, Color stone, Color? snow)
    {
        // The boulder is 0.9 high but centred at 0.25, so before its tilt about 0.2 of it lies
        // below the ground and it looks embedded.
        var parts = new List<TemplateNode>
        {
            Fixed("Boulder", PrimitiveMesh.Sphere, ContentMaterials.Get(stone, Surface.Stone), new Vector3(0f, 0.25f, 0f), new Vector3(1.5f, 0.9f, 1.2f), Rotations.Euler(8f, 0f, 12f)),
            Fixed("Stone", PrimitiveMesh.Sphere, ContentMaterials.Get(stone.Scaled(0.88f), Surface.Stone), new Vector3(0.8f, 0.1f, 0.3f), new Vector3(0.7f, 0.5f, 0.6f)),
        };
        // The cap's top is at 0.55 + 0.175 = 0.725, just over the untilted boulder's 0.70, so only
        // a thin layer shows.
        if (snow is { } white) parts.Add(Fixed("Snow cap", PrimitiveMesh.Sphere, ContentMaterials.Get(white, Surface.Ground), new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.35f, 0.9f)));
        return Group("Rock", at, yaw, size, [.. parts]);
    }

    /// <summary>
    /// The band is 2.62 wide against the canvas's 2.6, which keeps it visible outside the cloth at
    /// the foot. There is no size parameter; tents are built at scale 1.
    /// </summary>
    public static TemplateNode Tent(Vector3 at, float yaw, Color cloth, Color stripe) => Group("Tent", at, yaw, 1f,
        Fixed("Canvas", PrimitiveMesh.Cone, ContentMaterials.Get(cloth, Surface.Cloth), new Vector3(0f, 1.1f, 0f), new Vector3(2.6f, 2.2f, 2.6f)),
        Fixed("Band", PrimitiveMesh.Cylinder, ContentMaterials.Get(stripe, Surface.Cloth), new Vector3(0f, 0.18f, 0f), new Vector3(2.62f, 0.36f, 2.62f)),
        Fixed("Pole", PrimitiveMesh.Cylinder, Wood(new Color(0.36f, 0.25f, 0.16f)), new Vector3(0f, 2.4f, 0f), new Vector3(0.08f, 0.7f, 0.08f)),
        Fixed("Pennant", PrimitiveMesh.Cube, ContentMaterials.Get(stripe, Surface.Cloth), new Vector3(0.22f, 2.6f, 0f), new Vector3(0.4f, 0.22f, 0.03f)));

    public static TemplateNode Fence(Vector3 from, Vector3 to, Color wood)
    {
        var parts = new List<TemplateNode>();
        var length = Vector3.Distance(from, to);
        // At least two posts, which also keeps the division by posts - 1 below from being by zero.
        // A length of 11 gives 6 + 1 = 7 posts, hence six gaps of about 1.83.
        int posts = Math.Max(2, (int)(length / 1.6f) + 1);
        // Yaw is measured from +z toward +x, hence x before z: a fence along +z gets 0 degrees and
        // one along +x gets 90.
        float yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * Rotations.RadToDeg;
        for (int i = 0; i < posts; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)(posts - 1));
            parts.Add(Fixed("Post", PrimitiveMesh.Cube, Wood(wood), p + new Vector3(0f, 0.45f, 0f), new Vector3(0.14f, 0.9f, 0.14f)));
        }
        // Posts follow the line between the ends, but the rails are only yawed and stay level at
        // the middle height, so both ends should have the same y.
        var mid = (from + to) / 2f;
        foreach (var height in new[] { 0.35f, 0.7f })
            parts.Add(Fixed("Rail", PrimitiveMesh.Cube, Wood(wood.Scaled(1.1f)), mid + new Vector3(0f, height, 0f), new Vector3(0.06f, 0.08f, length), Rotations.Yaw(yaw)));
        // No position or yaw is set because the parts already use the coordinates of from and to.
        return new TemplateNode { Name = "Fence", Children = parts };
    }

    public static TemplateNode Torch(Vector3 at) => Group("Torch", at, 0f, 1f,
        Fixed("Staff", PrimitiveMesh.Cylinder, Wood(new Color(0.3f, 0.2f, 0.12f)), new Vector3(0f, 0.9f, 0f), new Vector3(0.1f, 1.8f, 0.1f)),
        Fixed("Flame", PrimitiveMesh.Sphere, ContentMaterials.Get(new Color(1f, 0.62f, 0.18f), Surface.Glow), new Vector3(0f, 1.95f, 0f), new Vector3(0.28f, 0.42f, 0.28f)),
        Fixed("Flame core", PrimitiveMesh.Sphere, ContentMaterials.Get(new Color(1f, 0.9f, 0.55f), Surface.Glow), new Vector3(0f, 1.9f, 0f), new Vector3(0.14f, 0.22f, 0.14f)));

    public static TemplateNode Cloud(Vector3 at, float size, Color white)
    {
        // One material serves the four puffs. They use Mesh, not Fixed, because the cloud layers
        // drift.
        var material = ContentMaterials.Get(white, Surface.Glow);
        return Group("Cloud", at, 0f, size,
            Mesh("Puff", PrimitiveMesh.Sphere, material, Vector3.Zero, new Vector3(6f, 2.4f, 4f)),
            Mesh("Puff", PrimitiveMesh.Sphere, material, new Vector3(2.8f, 0.5f, 0.4f), new Vector3(4.5f, 2.6f, 3.4f)),
            Mesh("Puff", PrimitiveMesh.Sphere, material, new Vector3(-2.6f, 0.2f, -0.3f), new Vector3(4f, 2f, 3f)),
            Mesh("Puff", PrimitiveMesh.Sphere, material, new Vector3(0.6f, 1.2f, 0f), new Vector3(3.6f, 2.2f, 3f)));
    }

    /// <summary>
    /// A missing rotation becomes the identity. Pass true for fixedInPlace only if no parent moves
    /// the node either.
    /// </summary>
    private static TemplateNode Mesh(string name, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation, bool fixedInPlace) => new()
    {
        Name = name,
        Position = position,
        Scale = scale,
        Rotation = rotation ?? Quaternion.Identity,
        Components = [ComponentRecipe.Of<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.FixedInPlace = fixedInPlace; })],
    };

    private static Material Wood(Color c) => ContentMaterials.Get(c, Surface.Wood);

    /// <summary>
    /// Also takes the snow colour for tree tops, whereas snow on rocks uses the ground surface.
    /// </summary>
    private static Material Leaves(Color c) => ContentMaterials.Get(c, Surface.Foliage);
}
