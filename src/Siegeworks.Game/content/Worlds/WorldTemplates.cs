/*
 * Assembles the scenery of one world as a template. Create seeds a single generator from the
 * world's key and passes it to the scattering methods, which draw from it one after another, so
 * adding, removing or reordering draws changes everything placed later. Trees, rocks and dunes
 * pick random spots and drop those that Clear refuses, while camp and torches have fixed places.
 * PropNodes supplies the shapes; the ground and the flight end volume are built here because they
 * carry colliders.
 */
using System.Numerics;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Worlds;

/// <summary>The scenery around a castle: ground, hills, trees, rocks, the siege camp and the clouds.</summary>
/// <remarks>Props are scattered by a generator seeded from the world's key, so a world looks the same every time.</remarks>
internal static class WorldTemplates
{
    /// <summary>
    /// Side length of both the ground and the flight end volume, so the two cover the same area.
    /// </summary>
    private const float GroundSize = 900f;
    /// <summary>
    /// The volume is centred at half this height and so fills y = 0 to 0.6.
    /// </summary>
    private const float FlightEndHeight = 0.6f;

    public static Template Create(WorldData world)
    {
        var random = new SharedRandom(StableSeed(world.Key));
        var scenery = world.Scenery;
        // Null means no snow: the props then use their own colours and rocks get no cap.
        Color? snow = scenery.Snow ? new Color(0.95f, 0.97f, 1f) : null;
        // The entries are evaluated from top to bottom, which sets the order in which the
        // generator is used.
        var children = new List<TemplateNode>
        {
            Ground(world),
            FlightEnd(),
            Hills(world, random),
            Trees(world, random, snow),
            Rocks(scenery, random, snow),
            Camp(world),
            Clouds(world, random),
        };
        if (scenery.Torches) children.Add(Torches());
        // Dunes draw last and torches draw nothing, so switching either on leaves the other
        // scenery where it was.
        if (scenery.Dunes) children.Add(Dunes(world, random));
        return new Template(new TemplateNode { Name = world.Name, Children = children });
    }

    /// <summary>The plane that blocks fall on: drawn, and solid below y = 0.</summary>
    private static TemplateNode Ground(WorldData world)
    {
        var look = ContentMaterials.Get(world.Ground, Surface.Ground);
        // With the y scale at 1, a unit box centred at -0.5 reaches from y = -1 to 0, its top
        // level with the drawn plane.
        return new TemplateNode
        {
            Name = "Ground",
            Scale = new Vector3(GroundSize, 1f, GroundSize),
            Components =
            [
                ComponentRecipe.Of<MeshRenderer>(r => { r.Mesh = PrimitiveMesh.Plane; r.Material = look; r.FixedInPlace = true; }),
                ComponentRecipe.Of<BoxCollider>(c => c.Center = new Vector3(0f, -0.5f, 0f)),
                ComponentRecipe.Of<GroundTrigger>(),
            ],
        };
    }

    /// <summary>A thin volume lying on the whole ground: whatever a shell does, it ends its flight there.</summary>
    private static TemplateNode FlightEnd() => new()
    {
        Name = "Flight end",
        Tag = ContentTags.Stint,
        Position = new Vector3(0f, FlightEndHeight / 2f, 0f),
        Scale = new Vector3(GroundSize, FlightEndHeight, GroundSize),
        Components = [ComponentRecipe.Of<BoxCollider>(c => c.IsTrigger = true)],
    };

    /// <summary>Castle grounds and the line of fire stay clear of props.</summary>
    private static bool Clear(float x, float z) =>
        !(MathF.Abs(x) < 18f && z > 4f && z < 40f) && !(MathF.Abs(x) < 8f && z > -16f && z < 46f) && !(MathF.Abs(x) < 13f && z < 8f && z > -20f);

    private static TemplateNode Hills(WorldData world, IRandom random)
    {
        var hills = new List<TemplateNode>();
        for (int i = 0; i < 14; i++)
        {
            // Spreads 14 hills evenly from -75 to 75 degrees around +z. The steps are about 11.5
            // degrees and the jitter at most 4 either way, so neighbours never swap places.
            float angle = -75f + 150f * i / 13f + Range(random, -4f, 4f);
            float distance = Range(random, 120f, 230f);
            // The angle starts at +z, so sine gives x and cosine gives z. At -75 degrees and
            // distance 200 the hill stands near x = -193, z = 72. The centre is 2 below ground and
            // half the height is 8 to 17, so a hill rises 6 to 15.
            var at = new Vector3(MathF.Sin(angle * Rotations.DegToRad) * distance, -2f, 20f + MathF.Cos(angle * Rotations.DegToRad) * distance);
            var size = new Vector3(Range(random, 50f, 95f), Range(random, 16f, 34f), Range(random, 40f, 70f));
            var shade = world.Scenery.Hills.Scaled(Range(random, 0.85f, 1.05f));
            hills.Add(PropNodes.Fixed("Hill", PrimitiveMesh.Sphere, ContentMaterials.Get(shade, Surface.Ground), at, size));
        }
        return new TemplateNode { Name = "Hills", Children = hills };
    }

    private static TemplateNode Trees(WorldData world, IRandom random, Color? snow)
    {
        var s = world.Scenery;
        var trees = new List<TemplateNode>();
        int tries = 0;
        // Stops after 20 tries per wanted tree, so a world may end up with fewer trees than asked
        // for but the loop always ends. For 30 trees that is 600 tries, successful ones included.
        while (trees.Count < s.TreeCount && tries++ < s.TreeCount * 20)
        {
            float x = Range(random, -85f, 85f);
            float z = Range(random, -12f, 110f);
            // A refused spot has used two draws and still counts as a try.
            if (!Clear(x, z)) continue;
            var at = new Vector3(x, 0f, z);
            float yaw = Range(random, 0f, 360f);
            float size = Range(random, 0.8f, 1.35f);
            // Foliage needs at least one colour if the world has trees, and the upper bound must
            // be exclusive for the index to be valid.
            var leaves = s.Foliage[random.Range(0, s.Foliage.Length)];
            // A palm world mixes in a cactus about one time in three. Only that arm makes the
            // extra draw.
            trees.Add(s.Trees switch
            {
                TreeKind.Pine => PropNodes.Pine(at, yaw, size * 1.1f, s.Trunk, leaves, snow),
                TreeKind.Palm => random.Range(0, 3) == 0 ? PropNodes.Cactus(at, yaw, size, leaves) : PropNodes.Palm(at, yaw, size, s.Trunk, leaves),
                TreeKind.Cactus => PropNodes.Cactus(at, yaw, size, leaves),
                _ => PropNodes.RoundTree(at, yaw, size, s.Trunk, leaves, snow),
            });
        }
        return new TemplateNode { Name = "Trees", Children = trees };
    }

    private static TemplateNode Rocks(SceneryData s, IRandom random, Color? snow)
    {
        var rocks = new List<TemplateNode>();
        // Loops until 24 rocks are placed, relying on Clear to leave room: spots with x at least
        // 18 from the middle always pass, about three quarters of this width. Keep that in mind
        // when widening the cleared zones.
        while (rocks.Count < 24)
        {
            float x = Range(random, -70f, 70f);
            float z = Range(random, -10f, 90f);
            if (!Clear(x, z)) continue;
            rocks.Add(PropNodes.Rock(new Vector3(x, 0f, z), Range(random, 0f, 360f), Range(random, 0.5f, 1.6f), s.Rock.Scaled(Range(random, 0.9f, 1.08f)), snow));
        }
        return new TemplateNode { Name = "Rocks", Children = rocks };
    }

    /// <summary>The besiegers' camp beside the weapon: tents and a fence.</summary>
    private static TemplateNode Camp(WorldData world)
    {
        // The camp takes nothing from the generator, so it can be rearranged without moving the
        // scattered props.
        var cloth = new Color(0.86f, 0.8f, 0.66f);
        var stripe = new Color(0.62f, 0.16f, 0.14f);
        var wood = world.Scenery.Trunk.Scaled(1.15f);
        return new TemplateNode
        {
            Name = "Camp",
            Children =
            [
                PropNodes.Tent(new Vector3(-10f, 0f, -4f), 20f, cloth, stripe),
                PropNodes.Tent(new Vector3(-13.5f, 0f, 1f), -10f, cloth.Scaled(0.95f), stripe),
                PropNodes.Tent(new Vector3(11f, 0f, -2f), 40f, cloth, stripe),
                PropNodes.Fence(new Vector3(-7f, 0f, -9f), new Vector3(-7f, 0f, 2f), wood),
                PropNodes.Fence(new Vector3(7f, 0f, -9f), new Vector3(7f, 0f, 2f), wood),
            ],
        };
    }

    private static TemplateNode Clouds(WorldData world, IRandom random)
    {
        var white = Color.Lerp(new Color(1f, 1f, 1f), world.Sky.Horizon, 0.25f);
        // Replaces the daytime colour: under a moon the clouds are halfway between the horizon and
        // a grey blue, not mostly white.
        if (world.Sky.Moon) white = Color.Lerp(world.Sky.Horizon, new Color(0.5f, 0.56f, 0.7f), 0.5f);
        var layers = new List<TemplateNode>();
        for (int layer = 0; layer < 2; layer++)
        {
            var clouds = new List<TemplateNode>();
            for (int i = 0; i < 9; i++)
            {
                float angle = Range(random, 0f, 360f) * Rotations.DegToRad;
                float distance = Range(random, 60f, 190f);
                // The second layer lies 12 higher, at 67 to 92 instead of 55 to 80.
                clouds.Add(PropNodes.Cloud(new Vector3(MathF.Sin(angle) * distance, Range(random, 55f, 80f) + layer * 12f, MathF.Cos(angle) * distance), Range(random, 1.2f, 2.4f), white));
            }
            // Opposite signs make the layers drift against each other. The variable is declared
            // inside the loop, so each layer's recipe captures its own speed.
            float speed = layer == 0 ? 0.6f : -0.35f;
            // The component sits on the layer, not on single clouds, so one speed serves its nine
            // clouds.
            layers.Add(new TemplateNode
            {
                Name = $"Clouds {layer + 1}",
                Position = new Vector3(0f, 0f, 20f),
                Components = [ComponentRecipe.Of<CloudsGen>(c => c.speed = speed)],
                Children = clouds,
            });
        }
        return new TemplateNode { Name = "Sky", Children = layers };
    }

    private static TemplateNode Torches() => new()
    {
        Name = "Torches",
        Children =
        [
            PropNodes.Torch(new Vector3(-4.5f, 0f, -3f)),
            PropNodes.Torch(new Vector3(4.5f, 0f, -3f)),
            PropNodes.Torch(new Vector3(-9f, 0f, 8f)),
            PropNodes.Torch(new Vector3(9f, 0f, 8f)),
        ],
    };

    private static TemplateNode Dunes(WorldData world, IRandom random)
    {
        var dunes = new List<TemplateNode>();
        while (dunes.Count < 10)
        {
            float x = Range(random, -90f, 90f);
            float z = Range(random, 0f, 100f);
            // Dunes are up to 26 wide, so their centres stay 25 from the middle line, further out
            // than Clear alone demands.
            if (!Clear(x, z) || MathF.Abs(x) < 25f) continue;
            // The centre is 1.5 below ground and half the height is 2 to 3.5, so a dune rises only
            // 0.5 to 2.
            dunes.Add(PropNodes.Fixed("Dune", PrimitiveMesh.Sphere, ContentMaterials.Get(world.Ground.Scaled(Range(random, 0.94f, 1.04f)), Surface.Ground),
                new Vector3(x, -1.5f, z), new Vector3(Range(random, 14f, 26f), Range(random, 4f, 7f), Range(random, 10f, 18f)), Rotations.Yaw(Range(random, 0f, 180f))));
        }
        return new TemplateNode { Name = "Dunes", Children = dunes };
    }

    /// <summary>
    /// Float parameters make calls with whole numbers use the float version of Range; the integer
    /// one is called directly for picking indices.
    /// </summary>
    private static float Range(IRandom random, float min, float max) => random.Range(min, max);

    /// <summary>FNV-1a: the same seed on every run, unlike string hash codes.</summary>
    private static int StableSeed(string key)
    {
        uint hash = 2166136261;
        // The product is meant to overflow and wrap around, so this must not run in a checked
        // context. Changing a world's key changes its whole layout.
        foreach (char c in key) hash = (hash ^ c) * 16777619;
        // Clearing the top bit keeps the seed from turning negative in the cast.
        return (int)(hash & 0x7FFFFFFF);
    }
}
