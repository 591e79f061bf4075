using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Platform.Animation;

/// <summary>One bone of an <see cref="Animator"/>: its body, its drawing, its motion and the poses it rests in.</summary>
internal sealed class AnimatedBone(Rigidbody body, Transform look, BoneMotion motion, int parent)
{
    public Rigidbody Body { get; } = body;

    public Transform Look { get; } = look;

    public BoneMotion Motion { get; } = motion;

    /// <summary>The index of the bone whose motion this one rides on, or −1.</summary>
    public int Parent { get; } = parent;

    /// <summary>The bone object's pose in the skeleton's frame when the animator started.</summary>
    public Vector3 RestPosition { get; set; }

    public Quaternion RestRotation { get; set; } = Quaternion.Identity;

    /// <summary>The drawing's local pose when the animator started.</summary>
    public Vector3 LookPosition { get; set; }

    public Quaternion LookRotation { get; set; } = Quaternion.Identity;

    public Vector3 LookScale { get; set; } = Vector3.One;

    /// <summary>Holds the bone to the root while the animator runs; none on the root.</summary>
    public WeldJoint? Weld { get; set; }

    /// <summary>This frame's move of the bone's drawing in the skeleton's frame: a turn, then a shift.</summary>
    public Quaternion DeltaRotation { get; set; } = Quaternion.Identity;

    public Vector3 DeltaShift { get; set; }
}
