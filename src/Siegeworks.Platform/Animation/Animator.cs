using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Platform.Animation;

/// <summary>Holds a figure of jointed rigid bodies in its pose while it lives, and plays an idle loop on its drawing.</summary>
/// <remarks>
/// <para>While enabled, the animator welds every bone to the first one, the root, in the pose they have at the first
/// physics step (with a <see cref="WeldJoint"/> that it puts on each bone's object), and gives every bone whose own
/// gravity is off the world's. The figure is then one rigid body of all its bones' mass: it stands on its floor, goes
/// down with a floor that drops away and tips when something hits it. Steering the bones instead (writing their poses
/// or velocities) lets a pushed limb turn freely in its socket within a step, so the push never reaches the rest of
/// the figure and he topples or shakes on a still floor.</para>
/// <para>The idle loop moves the drawing only (one look transform per bone, on an object without a body), never the
/// bodies: a figure whose bodies kept moving would keep the blocks it touches awake, and a castle that never sleeps
/// costs its full step time. The weight is a force, which leaves a sleeping figure asleep.</para>
/// <para>Switching the animator off removes the welds and the weight and puts every drawing back on its bone, so
/// the limp figure looks the way it collides; switching it on again welds the bones in the pose of that moment.
/// Bones are added before the animator starts; their rest poses, the pivots of the idle loop, are taken then.</para>
/// </remarks>
public sealed class Animator : Component
{
    private readonly List<AnimatedBone> bones = [];
    private readonly List<Rigidbody> bodies = [];
    private bool rested;

    /// <summary>The skeleton's bodies, the root first.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Seconds into the idle loop.</summary>
    /// <remarks>Starts at an offset taken from where the figure stands, so neighbours do not breathe in step.</remarks>
    public float Clock { get; private set; }

    /// <summary>Adds a bone: its body, the transform that draws it, its idle motion and the index of the earlier bone it
    /// rides on (−1 for the root, which comes first).</summary>
    public void AddBone(Rigidbody body, Transform look, BoneMotion motion, int parent = -1)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(motion);
        if (bones.Count == 0 ? parent != -1 : parent < 0 || parent >= bones.Count)
            throw new ArgumentOutOfRangeException(nameof(parent), parent, "The root comes first with no parent; every other bone rides on an earlier one.");
        if (bodies.Contains(body)) throw new ArgumentException($"'{body.GameObject.Name}' is a bone already.", nameof(body));
        bones.Add(new AnimatedBone(body, look, motion, parent));
        bodies.Add(body);
    }

    protected internal override void Start()
    {
        Clock = MathF.Abs(Vector3.Dot(Transform.Position, new Vector3(1.7f, 0.9f, 2.3f)));
        if (bones.Count == 0) return;
        var root = bones[0].Body.Transform;
        var toRoot = Quaternion.Conjugate(root.Rotation);
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var t = bone.Body.Transform;
            bone.RestPosition = Vector3.Transform(t.Position - root.Position, toRoot);
            bone.RestRotation = toRoot * t.Rotation;
            bone.LookPosition = bone.Look.LocalPosition;
            bone.LookRotation = bone.Look.LocalRotation;
            bone.LookScale = bone.Look.LocalScale;
            if (i > 0) bone.Weld = AddWeld(bone.Body, bones[0].Body);
            bone.Body.Sleep();
        }
        rested = true;
    }

    protected internal override void OnEnable()
    {
        if (!rested) return;
        for (int i = 1; i < bones.Count; i++) bones[i].Weld!.Enabled = true;
    }

    protected internal override void OnDisable()
    {
        if (!rested) return;
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            if (bone.Weld is { } weld) weld.Enabled = false;
            bone.Look.LocalPosition = bone.LookPosition;
            bone.Look.LocalRotation = bone.LookRotation;
            bone.Look.LocalScale = bone.LookScale;
        }
    }

    protected internal override void FixedUpdate()
    {
        if (!rested) return;
        // Each bone is built and welded in turn, so bodies and welds are made in the same order on every run.
        bones[0].Body.EnsureBuilt();
        for (int i = 1; i < bones.Count; i++) bones[i].Weld!.ConnectNow();
        var gravity = Scene.Physics.Gravity;
        for (int i = 0; i < bones.Count; i++)
        {
            var body = bones[i].Body;
            if (!body.UseGravity) body.AddForce(gravity * body.Mass, wakeUp: false);
        }
    }

    protected internal override void Update()
    {
        if (!rested) return;
        Clock += Scene.Time.DeltaTime;
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var motion = bone.Motion;
            var turn = Quaternion.Identity;
            var swings = motion.Swings;
            for (int s = 0; s < swings.Count; s++)
            {
                var swing = swings[s];
                turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(swing.Axis), swing.Degrees.At(Clock) * Rotations.DegToRad) * turn;
            }
            var pivot = bone.RestPosition;
            var shift = pivot - Vector3.Transform(pivot, turn) + motion.BobDirection * motion.Bob.At(Clock);
            if (bone.Parent >= 0)
            {
                var parent = bones[bone.Parent];
                bone.DeltaRotation = parent.DeltaRotation * turn;
                bone.DeltaShift = Vector3.Transform(shift, parent.DeltaRotation) + parent.DeltaShift;
            }
            else
            {
                bone.DeltaRotation = turn;
                bone.DeltaShift = shift;
            }
            PoseLook(bone, 1f + motion.Swell.At(Clock));
        }
    }

    private static WeldJoint AddWeld(Rigidbody bone, Rigidbody root)
    {
        var weld = bone.GameObject.AddComponent<WeldJoint>();
        weld.ConnectedBody = root;
        return weld;
    }

    /// <summary>Moves the drawing by the bone's delta, carried from the skeleton's frame into the bone's own.</summary>
    private static void PoseLook(AnimatedBone bone, float swell)
    {
        var fromSkeleton = Quaternion.Conjugate(bone.RestRotation);
        var turn = fromSkeleton * bone.DeltaRotation * bone.RestRotation;
        var pivot = bone.RestPosition;
        var shift = Vector3.Transform(Vector3.Transform(pivot, bone.DeltaRotation) + bone.DeltaShift - pivot, fromSkeleton);
        bone.Look.LocalRotation = turn * bone.LookRotation;
        bone.Look.LocalPosition = Vector3.Transform(bone.LookPosition, turn) + shift;
        bone.Look.LocalScale = bone.LookScale * new Vector3(swell, 1f, swell);
    }
}
