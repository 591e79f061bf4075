using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

/// <summary>Fixes the body on this object to <see cref="Joint.ConnectedBody"/> (or to the world) in the poses both have
/// when the weld is made.</summary>
/// <remarks>A weld allows no turn, so it needs no pivot of its own: it holds at this body's centre of mass, and
/// <see cref="Joint.Anchor"/> does not apply.</remarks>
public sealed class WeldJoint : Joint
{
    private Jitter2.Dynamics.Constraints.WeldJoint? weld;

    private protected override bool IsIntact
    {
        get
        {
            if (weld is null) return false;
            var constraints = weld.Constraints;
            for (int i = 0; i < constraints.Count; i++)
            {
                if (!constraints[i].IsValid) return false;
            }
            return true;
        }
    }

    private protected override JVector WorldAnchor(RigidBody body) => body.Position;

    private protected override void Create(World world, RigidBody body, RigidBody other, JVector anchor) =>
        weld = new Jitter2.Dynamics.Constraints.WeldJoint(world, body, other, anchor);

    private protected override void RemoveConstraints(World world)
    {
        if (weld is not null)
        {
            var constraints = weld.Constraints;
            for (int i = 0; i < constraints.Count; i++) Remove(world, constraints[i]);
        }
        weld = null;
    }
}
