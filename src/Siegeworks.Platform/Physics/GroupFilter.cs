using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Siegeworks.Platform.Physics;

/// <summary>Keeps bodies that share a non-zero <see cref="Rigidbody.CollisionGroup"/> from touching.</summary>
/// <remarks>Runs on the physics workers in multithreaded mode: it only reads.</remarks>
internal sealed class GroupFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (a.RigidBody.Tag is not BodyBinding bodyA || b.RigidBody.Tag is not BodyBinding bodyB) return true;
        return !SameGroup(bodyA.Component, bodyB.Component);
    }

    public static bool SameGroup(Rigidbody a, Rigidbody b) => a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup;
}
