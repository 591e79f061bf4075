/*
 * Checks what CastleTemplates makes of a castle: the tree of objects, the masses, the shared
 * materials and how the blocks behave when hit. The first test pins the child order and components
 * that other code reaches by index, so a reordered child shows up here. The last one runs real
 * physics through CastleStage, where blocks start kinematic and move only after StartMatch.
 */
using System.Numerics;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Tests.Castles;

public sealed class CastleTemplateTests
{
    [Fact]
    public void A_castle_copy_follows_the_conventions_the_level_builder_walks()
    {
        // Index 23 is level 24, the last castle.
        var castle = ShippedCastles.All[23];
        var host = new HeadlessHost();
        var root = host.Scene.Instantiate(CastleTemplates.Create(castle));
        var t = root.Transform;

        var settings = root.GetRequiredComponent<MapSettings>();
        Assert.Equal((castle.Men, castle.Kings), (settings.mansCount, settings.kingsCount));
        Assert.Equal(CastleTemplates.Site, t.Position);
        // The order matters as much as the names, since TemplateChildren addresses these groups by
        // position.
        Assert.Equal(["Blocks", "Fallen", "Men's posts", "Kings' posts", "Footings"], Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).GameObject.Name));
        Assert.Equal(0, t.GetChild(TemplateChildren.CastleDead).ChildCount);

        var blocks = t.GetChild(TemplateChildren.CastleBlocks);
        Assert.Equal(CastleLayout.Expand(castle.Pieces).Blocks.Count, blocks.ChildCount);
        for (int i = 0; i < blocks.ChildCount; i++)
        {
            var block = blocks.GetChild(i).GameObject;
            Assert.Equal(ContentTags.Block, block.Tag);
            // Blocks stay kinematic in the template so that the castle holds still until the match
            // makes them dynamic.
            Assert.True(block.GetRequiredComponent<Rigidbody>().IsKinematic);
            Assert.NotNull(block.GetComponent<MeshRenderer>());
            var colliders = new List<Collider>();
            block.GetComponents(colliders);
            Assert.NotEmpty(colliders);
            // A trigger would let shots and other blocks pass through, so each collider has to be
            // solid.
            Assert.All(colliders, c => Assert.False(c.IsTrigger));
        }

        AssertPosts(t.GetChild(TemplateChildren.CastleMenSpawns), castle.MenSpawns, DefenderVolumes.Man);
        AssertPosts(t.GetChild(TemplateChildren.CastleKingSpawns), castle.KingSpawns, DefenderVolumes.King);

        var footings = t.GetChild(4);
        // Without this check the next assertion would pass on an empty group and prove nothing.
        // Footings carry no Rigidbody, which keeps them static under the blocks.
        Assert.NotEqual(0, footings.ChildCount);
        Assert.All(Enumerable.Range(0, footings.ChildCount), i => Assert.Null(footings.GetChild(i).GameObject.GetComponent<Rigidbody>()));
    }

    /// <summary>
    /// Compares a group of posts with the spawn points one to one and in order. There is a post for
    /// each point, not for each defender, so the count follows the array and not the castle's Men
    /// or Kings.
    /// </summary>
    private static void AssertPosts(Siegeworks.Platform.Objects.Transform posts, Vector3[] points, Vector3 volume)
    {
        Assert.Equal(points.Length, posts.ChildCount);
        for (int i = 0; i < points.Length; i++)
        {
            var post = posts.GetChild(i);
            Assert.Equal(0, post.ChildCount);
            // Spawn points are relative to the castle, so the site is added to get the world
            // position.
            Assert.Equal(CastleTemplates.Site + points[i], post.Position);
            var trigger = post.GameObject.GetRequiredComponent<BoxCollider>();
            Assert.True(trigger.IsTrigger);
            Assert.Equal(volume, trigger.Size);
            // The box must stand on its post: its centre lies half its height above the origin,
            // which puts the underside at 0, at the defender's feet.
            Assert.Equal(0f, trigger.Center.Y - trigger.Size.Y / 2f, 0.0001f);
        }
    }

    [Fact]
    public void Stone_outweighs_timber_and_masses_follow_the_volume()
    {
        // A volume of 1.2 × 0.6 × 0.7 = 0.504, which must give stone a mass between 1 and 2.
        // Doubling X to 2.4 doubles the volume, and so the mass.
        var size = new Vector3(1.2f, 0.6f, 0.7f);
        var stone = new CastleBlock(BlockShape.Box, Vector3.Zero, size, 0f, BlockMaterial.Stone);
        var timber = stone with { Material = BlockMaterial.Timber };
        var doubled = stone with { Size = size with { X = 2.4f } };

        Assert.True(CastleTemplates.MassOf(stone) > 1.5f * CastleTemplates.MassOf(timber));
        Assert.Equal(2f * CastleTemplates.MassOf(stone), CastleTemplates.MassOf(doubled), 0.001f);
        Assert.InRange(CastleTemplates.MassOf(stone), 1f, 2f);
    }

    [Fact]
    public void All_castles_share_a_few_material_instances_so_the_renderer_can_batch_them()
    {
        var host = new HeadlessHost();
        // Compares by reference, so two materials with equal settings still count as two. Batching
        // depends on the instance being shared, and comparing values would hide needless copies.
        var looks = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        var renderers = new List<MeshRenderer>();
        foreach (var castle in ShippedCastles.All)
        {
            renderers.Clear();
            host.Scene.Instantiate(CastleTemplates.Create(castle)).GetComponentsInChildren(renderers);
            foreach (var r in renderers) looks.Add(r.Material);
        }

        // The bounds hold for all shipped castles together, so a material created per castle or
        // per block would soon pass 16.
        Assert.InRange(looks.Count, 8, 16);
        Assert.Contains(looks, m => m.Surface == Surface.Wood);
        Assert.True(looks.Count(m => m.Surface == Surface.Stone) >= 4, "stone comes in a few shades");
    }

    /// <summary>
    /// Momentum rises from row to row, 20, 40 and 70, so the first row is the hardest to pass.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(1.6f, 25f)]
    [InlineData(2f, 35f)]
    public void A_stone_knocks_a_brick_out_of_a_wall_course_even_at_the_heaviest_mass_factor(float mass, float speed)
    {
        var stage = new CastleStage(Castles.Of(Castles.Wall(6f, 5)));
        // Castles.Of sets a mass factor of 1, so the 1.7 is given here by hand.
        stage.StartMatch(1.7f);
        stage.Run(1f);
        // Taken after a second of settling, so that small shifts under the wall's own weight do
        // not count as the stone's work.
        var before = stage.Positions();

        var stone = stage.Host.Scene.CreateObject("Stone");
        // The wall runs along X at z = 0. A height of 1.5 is the middle of the third course (1.2
        // to 1.8), and x = 0.3 falls on the whole brick from -0.6 to 0.6, so the stone aims at a
        // brick's face and not at a joint.
        stone.Transform.Position = CastleTemplates.Site + new Vector3(0.3f, 1.5f, -4f);
        var body = stone.AddComponent<Rigidbody>();
        body.Mass = mass;
        stone.AddComponent<SphereCollider>().Radius = 0.32f;
        body.Velocity = new Vector3(0f, 0f, speed);
        stage.Run(1.5f);

        // Positions fills its array in the order of Blocks, so the index pairs each block with its
        // own starting point.
        float farthest = stage.Blocks.Select((b, i) => Vector3.Distance(b.Transform.Position, before[i])).Max();
        Assert.True(farthest > 1f, $"the hardest-hit brick moved only {farthest:0.00}");
    }
}
