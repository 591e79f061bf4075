using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Siegeworks.Platform.Animation;

/// <summary>Fixes a bone to its skeleton's root in the pose of the moment the weld is made.</summary>
/// <remarks>The weld is made again when either body is replaced (a body disabled and enabled again is a new one) or
/// when the physics library dropped it with a removed body.</remarks>
internal sealed class RestWeld
{
    private WeldJoint? weld;
    private RigidBody? bone;
    private RigidBody? root;

    public void Hold(World world, RigidBody bone, RigidBody root)
    {
        if (weld is not null && bone == this.bone && root == this.root && IsIntact(weld)) return;
        Release(world);
        weld = new WeldJoint(world, bone, root, bone.Position);
        this.bone = bone;
        this.root = root;
    }

    public void Release(World world)
    {
        if (weld is not null)
        {
            var constraints = weld.Constraints;
            for (int i = 0; i < constraints.Count; i++)
            {
                if (constraints[i].IsValid) world.Remove(constraints[i]);
            }
        }
        weld = null;
        bone = null;
        root = null;
    }

    private static bool IsIntact(WeldJoint joint)
    {
        var constraints = joint.Constraints;
        for (int i = 0; i < constraints.Count; i++)
        {
            if (!constraints[i].IsValid) return false;
        }
        return true;
    }
}
