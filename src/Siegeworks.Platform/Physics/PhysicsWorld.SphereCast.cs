using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private Rigidbody? sweepIgnores;
    private DynamicTree.SweepCastFilterPre? sweepCandidate;
    private DynamicTree.SweepCastFilterPost? sweepResult;

    /// <summary>Sweeps a sphere of <paramref name="radius"/> from <paramref name="from"/> to <paramref name="to"/> through the
    /// solid colliders as the last step left them, and reports the first it touches.</summary>
    /// <remarks>The colliders of <paramref name="ignore"/>, the body the sphere stands for, are passed through; triggers
    /// are never touched, as they push nothing. A collider the sphere already overlaps at <paramref name="from"/> is passed
    /// through too, so a path swept piece by piece reports only what it runs into. Allocates nothing, so a preview may
    /// sweep its whole path every frame.</remarks>
    public bool SphereCast(Vector3 from, Vector3 to, float radius, Rigidbody? ignore, out SphereHit hit)
    {
        hit = default;
        if (world is null) return false;
        sweepIgnores = ignore;
        sweepCandidate ??= Sweepable;
        sweepResult ??= static r => r.Lambda > 0f;
        bool found = world.DynamicTree.SweepCastSphere(radius, from.ToJitter(), (to - from).ToJitter(), 1f, sweepCandidate, sweepResult,
            out var proxy, out _, out var pointB, out var normal, out float lambda);
        sweepIgnores = null;
        if (!found || proxy is not RigidBodyShape shape || !SolidShapes.TryGetValue(shape.ShapeId, out var collider)) return false;
        hit = new SphereHit(collider.Collider, pointB.ToNumerics(), -JVector.Normalize(normal).ToNumerics(), lambda);
        return true;
    }

    private bool Sweepable(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && SolidShapes.TryGetValue(shape.ShapeId, out var collider)
        && (sweepIgnores is null || collider.Owner != sweepIgnores);
}
