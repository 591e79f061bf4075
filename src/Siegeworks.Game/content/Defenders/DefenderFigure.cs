using System.Collections.Immutable;
using System.Numerics;
using Siegeworks.Game.Destruction;
using Siegeworks.Platform.Animation;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Defenders;

/// <summary>Builds a defender: a root whose body is the pelvis, with chest, head, arms and legs as jointed bodies below it,
/// each drawn by a look node that the animator moves.</summary>
/// <remarks>The root's origin is at the feet, so the figure stands where it is placed. The root carries the death handler
/// with the skeleton's bodies; the pelvis body on the root is the one its death rule watches, the nearest body to the
/// defender's own object.</remarks>
internal static class DefenderFigure
{
    private static readonly Vector3 Waist = new(0f, 0.62f, 0f);
    private static readonly Vector3 Neck = new(0f, 1.04f, 0f);
    private static readonly Vector3 LeftShoulder = new(0.22f, 0.95f, 0f);
    private static readonly Vector3 RightShoulder = new(-0.22f, 0.95f, 0f);
    private static readonly Vector3 LeftHip = new(0.09f, 0.5f, 0f);
    private static readonly Vector3 RightHip = new(-0.09f, 0.5f, 0f);

    /// <summary>A defender's template, <paramref name="size"/> times the base figure of about 1.3 units, and
    /// <paramref name="weight"/> times its masses of about 0.8 in all.</summary>
    public static Template Build(string name, string tag, float size, float weight, Outfit outfit, IdleClip idle, params ComponentRecipe[] rootExtras)
    {
        var leftArm = Bone("Left arm", LeftShoulder - Neck, LeftShoulder, size, 0.05f * weight, outfit.LeftArm,
            Capsule(new Vector3(0f, -0.19f, 0f), 0.05f, 0.42f, size), Socket(-Vector3.UnitY, 95f, 60f));
        var rightArm = Bone("Right arm", RightShoulder - Neck, RightShoulder, size, 0.05f * weight, outfit.RightArm,
            Capsule(new Vector3(0f, -0.19f, 0f), 0.05f, 0.42f, size), Socket(-Vector3.UnitY, 95f, 60f));
        var head = Bone("Head", Neck - Waist, Neck, size, 0.1f * weight, outfit.Head,
            Sphere(new Vector3(0f, 0.13f, 0f), 0.13f, size), Socket(Vector3.UnitY, 40f, 50f));
        var chest = Bone("Chest", Waist, Waist, size, 0.26f * weight, outfit.Chest,
            Capsule(new Vector3(0f, 0.2f, 0f), 0.15f, 0.44f, size), Socket(Vector3.UnitY, 35f, 30f),
            head.Node, leftArm.Node, rightArm.Node);
        var leftLeg = Leg("Left leg", LeftHip, size, weight, outfit.LeftLeg);
        var rightLeg = Leg("Right leg", RightHip, size, weight, outfit.RightLeg);
        var pelvisLook = Look(Vector3.Zero, size, outfit.Pelvis);

        // Each look is the first child of its bone; a bone rides on the one it hangs from.
        ImmutableArray<(TemplateNode Look, BoneMotion Motion, int Parent)> rig =
        [
            (pelvisLook, idle.Pelvis, -1),
            (chest.Look, idle.Chest, 0),
            (head.Look, idle.Head, 1),
            (leftArm.Look, idle.LeftArm, 1),
            (rightArm.Look, idle.RightArm, 1),
            (leftLeg.Look, idle.Legs, 0),
            (rightLeg.Look, idle.Legs, 0),
        ];

        var components = new List<ComponentRecipe>
        {
            Body(0.2f * weight),
            ComponentRecipe.Of<BoxCollider>(c =>
            {
                c.Center = new Vector3(0f, 0.56f, 0f) * size;
                c.Size = new Vector3(0.3f, 0.16f, 0.2f) * size;
            }),
            ComponentRecipe.Of<Animator>((animator, map) =>
            {
                int group = animator.Scene.Physics.NewCollisionGroup();
                foreach (var (look, motion, parent) in rig)
                {
                    var body = BoneOf(map, look);
                    body.CollisionGroup = group;
                    animator.AddBone(body, map[look].Transform, motion, parent);
                }
            }),
            ComponentRecipe.Of<ManDeath>((death, map) => death.bones = [.. rig.Select(r => BoneOf(map, r.Look))]),
        };
        components.AddRange(rootExtras);
        return new Template(new TemplateNode
        {
            Name = name,
            Tag = tag,
            Components = components,
            Children = [pelvisLook, chest.Node, leftLeg.Node, rightLeg.Node],
        });
    }

    private static Rigidbody BoneOf(InstanceMap map, TemplateNode look) =>
        map[look].Transform.Parent!.GameObject.GetRequiredComponent<Rigidbody>();

    private static (TemplateNode Node, TemplateNode Look) Leg(string name, Vector3 hip, float size, float weight, TemplateNode[] parts) =>
        Bone(name, hip, hip, size, 0.08f * weight, parts,
            [
                .. Capsule(new Vector3(0f, -0.2f, 0f), 0.065f, 0.4f, size),
                ComponentRecipe.Of<BoxCollider>(c =>
                {
                    c.Center = new Vector3(0f, -0.46f, 0.01f) * size;
                    c.Size = new Vector3(0.12f, 0.08f, 0.22f) * size;
                }),
            ],
            Socket(-Vector3.UnitY, 70f, 25f));

    /// <summary>A bone at <paramref name="position"/> in its parent bone's frame, its look as child 0 and the bones that hang
    /// from it after that. Its origin is its <paramref name="pivot"/>, given in the figure's frame at the base size, where the
    /// look's parts are placed from.</summary>
    private static (TemplateNode Node, TemplateNode Look) Bone(string name, Vector3 position, Vector3 pivot, float size, float mass,
        TemplateNode[] parts, ComponentRecipe[] colliders, ComponentRecipe joint, params TemplateNode[] hanging)
    {
        var look = Look(-pivot * size, size, parts);
        var node = new TemplateNode
        {
            Name = name,
            Position = position * size,
            Components = [Body(mass), .. colliders, joint],
            Children = [look, .. hanging],
        };
        return (node, look);
    }

    private static TemplateNode Look(Vector3 position, float size, TemplateNode[] parts) => new()
    {
        Name = "Look",
        Position = position,
        Scale = new Vector3(size),
        Children = parts,
    };

    private static ComponentRecipe Body(float mass) => ComponentRecipe.Of<Rigidbody>(b =>
    {
        b.Mass = mass;
        b.Friction = 0.6f;
        b.AngularDamping = 0.05f;
    });

    private static ComponentRecipe[] Capsule(Vector3 center, float radius, float height, float size) =>
    [
        ComponentRecipe.Of<CapsuleCollider>(c =>
        {
            c.Center = center * size;
            c.Radius = radius * size;
            c.Height = height * size;
        }),
    ];

    private static ComponentRecipe[] Sphere(Vector3 center, float radius, float size) =>
    [
        ComponentRecipe.Of<SphereCollider>(c =>
        {
            c.Center = center * size;
            c.Radius = radius * size;
        }),
    ];

    /// <summary>A ball socket at the bone's pivot, joined to the nearest body above.</summary>
    private static ComponentRecipe Socket(Vector3 axis, float swing, float twist) => ComponentRecipe.Of<BallSocketJoint>(j =>
    {
        j.ConnectedBody = j.Transform.Parent!.GameObject.GetComponentInParent<Rigidbody>();
        j.Axis = axis;
        j.SwingLimit = swing;
        j.TwistLimit = twist;
    });
}
