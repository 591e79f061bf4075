using System.Numerics;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Castles;

/// <summary>Builds a castle's template from its file, in the shape the level builder walks: the blocks, the parent of
/// the fallen, the men's and the kings' spawn points, and the mounds that never move.</summary>
public static class CastleTemplates
{
    /// <summary>Where every castle stands: its centre on the ground, ahead of the weapon.</summary>
    public static readonly Vector3 Site = new(0f, 0f, 20f);

    /// <summary>Cone roofs collide as three stacked discs, each as wide as the cone halfway up its slice.</summary>
    private static readonly (float Center, float Radius)[] ConeSlices = [(-1f / 3f, 5f / 12f), (0f, 0.25f), (1f / 3f, 1f / 12f)];

    public static Template Create(CastleData castle) => Create(castle, CastleLayout.Expand(castle.Pieces));

    /// <summary>The template of a castle whose pieces are already expanded.</summary>
    public static Template Create(CastleData castle, CastleLayout layout)
    {
        var blocks = new TemplateNode[layout.Blocks.Count];
        for (int i = 0; i < blocks.Length; i++) blocks[i] = Block(layout.Blocks[i], i);
        var footings = new TemplateNode[layout.Footings.Count];
        for (int i = 0; i < footings.Length; i++) footings[i] = Footing(layout.Footings[i], i);
        // The recipe keeps the counts, not the castle's record, whose arrays stay open to change.
        int men = castle.Men, kings = castle.Kings;

        return new Template(new TemplateNode
        {
            Name = castle.Name,
            Position = Site,
            Components = [ComponentRecipe.Of<MapSettings>(m => { m.mansCount = men; m.kingsCount = kings; })],
            Children =
            [
                new TemplateNode { Name = "Blocks", Children = blocks },
                new TemplateNode { Name = "Fallen" },
                new TemplateNode { Name = "Men's posts", Children = Posts(castle.MenSpawns, "Post", DefenderVolumes.Man) },
                new TemplateNode { Name = "Kings' posts", Children = Posts(castle.KingSpawns, "Throne", DefenderVolumes.King) },
                new TemplateNode { Name = "Footings", Children = footings },
            ],
        });
    }

    /// <summary>The mass a block starts with, before the level's mass factor.</summary>
    public static float MassOf(in CastleBlock block) => CastleMaterials.Density(block.Material) * block.Volume;

    private static TemplateNode Block(CastleBlock block, int index)
    {
        float mass = MassOf(block);
        var look = CastleMaterials.Look(block.Material, index);
        var mesh = Mesh(block.Shape);
        var components = new List<ComponentRecipe>(5)
        {
            ComponentRecipe.Of<Rigidbody>(r => { r.Mass = mass; r.IsKinematic = true; }),
            ComponentRecipe.Of<MeshRenderer>(r => { r.Mesh = mesh; r.Material = look; }),
        };
        AddColliders(components, block.Shape);
        return new TemplateNode
        {
            Name = $"Block {index}",
            Tag = ContentTags.Block,
            Position = block.Center,
            Rotation = block.Rotation,
            Scale = block.Size,
            Components = components,
        };
    }

    /// <summary>Colliders of unit size: the block's scale gives them its size, as it does the mesh.</summary>
    private static void AddColliders(List<ComponentRecipe> components, BlockShape shape)
    {
        switch (shape)
        {
            case BlockShape.Box:
                components.Add(ComponentRecipe.Of<BoxCollider>());
                break;
            case BlockShape.Cylinder:
                components.Add(ComponentRecipe.Of<CylinderCollider>());
                break;
            default:
                foreach (var (center, radius) in ConeSlices)
                {
                    components.Add(ComponentRecipe.Of<CylinderCollider>(c =>
                    {
                        c.Radius = radius;
                        c.Height = 1f / 3f;
                        c.Center = new Vector3(0f, center, 0f);
                    }));
                }
                break;
        }
    }

    private static TemplateNode Footing(CastleBlock footing, int index)
    {
        var look = CastleMaterials.Look(footing.Material, index);
        return new TemplateNode
        {
            Name = $"Mound {index}",
            Position = footing.Center,
            Scale = footing.Size,
            Components = [ComponentRecipe.Of<BoxCollider>(), ComponentRecipe.Of<MeshRenderer>(r => r.Material = look)],
        };
    }

    /// <summary>Spawn points, each with the trigger that is its defender's hit volume, its bottom at the point.</summary>
    private static TemplateNode[] Posts(Vector3[] points, string name, Vector3 volume)
    {
        var posts = new TemplateNode[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            posts[i] = new TemplateNode
            {
                Name = $"{name} {i}",
                Position = points[i],
                Components = [ComponentRecipe.Of<BoxCollider>(c =>
                {
                    c.IsTrigger = true;
                    c.Size = volume;
                    c.Center = new Vector3(0f, volume.Y * 0.5f, 0f);
                }), ComponentRecipe.Of<BlockHit>()],
            };
        }
        return posts;
    }

    private static PrimitiveMesh Mesh(BlockShape shape) => shape switch
    {
        BlockShape.Cylinder => PrimitiveMesh.Cylinder,
        BlockShape.Cone => PrimitiveMesh.Cone,
        _ => PrimitiveMesh.Cube,
    };
}
