using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.Unmanaged;
using Siegeworks.Platform.Animation;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Benchmarks;

/// <summary>Copies the bodies and constraints of the engine's physics world into a bare Jitter world with the same
/// settings: same shapes, masses, inertias, poses and velocities, and no contacts yet.</summary>
/// <remarks>
/// What the engine does around the library has a bare stand-in: a figure held by an animator gets its weight as a
/// force each step, here plain gravity; bodies of one collision group never touch, here by the same rule on a group
/// number kept in the body's tag.
/// </remarks>
internal static class BareWorldCopy
{
    public static World Of(World source)
    {
        var world = new World
        {
            Gravity = source.Gravity,
            SubstepCount = source.SubstepCount,
            SolverIterations = source.SolverIterations,
            AllowDeactivation = source.AllowDeactivation,
            SolveMode = source.SolveMode,
            EnableAuxiliaryContactPoints = source.EnableAuxiliaryContactPoints,
            PersistentContactManifold = source.PersistentContactManifold,
            CcdIterations = source.CcdIterations,
            CcdRelaxationFactor = source.CcdRelaxationFactor,
            CcdVelocityThreshold = source.CcdVelocityThreshold,
            BroadPhaseFilter = new SameGroupFilter(),
        };
        var copies = new Dictionary<RigidBody, RigidBody> { [source.NullBody] = world.NullBody };
        var constraints = new HashSet<Constraint>();
        var bodies = source.RigidBodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body == source.NullBody) continue;
            copies[body] = CopyBody(world, body);
            constraints.UnionWith(body.Constraints);
        }
        // By the library's own numbering, so that the copy solves its constraints in the same order on every run.
        foreach (var constraint in constraints.OrderBy(static c => c.Handle.Data.ConstraintId))
            CopyConstraint(world, constraint, copies[constraint.Body1], copies[constraint.Body2]);
        return world;
    }

    /// <summary>Drops a world's contacts and constraint warm starts, so that it starts from the same state as a fresh copy.</summary>
    public static void ForgetContacts(World world)
    {
        var bodies = world.RigidBodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.ClearContactCache();
            foreach (var constraint in body.Constraints) constraint.ResetWarmStart();
        }
    }

    private static RigidBody CopyBody(World world, RigidBody body)
    {
        var copy = world.CreateRigidBody();
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++) copy.AddShape(CopyShape(shapes[i]), MassInertiaUpdateMode.Preserve);
        copy.Position = body.Position;
        copy.Orientation = body.Orientation;
        copy.Friction = body.Friction;
        copy.Restitution = body.Restitution;
        copy.Damping = body.Damping;
        copy.DeactivationTime = body.DeactivationTime;
        copy.DeactivationThreshold = body.DeactivationThreshold;
        copy.EnableCcd = body.EnableCcd;
        copy.EnableGyroscopicForces = body.EnableGyroscopicForces;
        copy.Tag = body.Tag is Rigidbody { CollisionGroup: not 0 } owner ? owner.CollisionGroup : null;
        copy.MotionType = body.MotionType;
        if (body.MotionType == MotionType.Static) return copy;

        copy.SetMassInertia(body.InverseInertia, body.Mass, setAsInverse: true);
        copy.AffectedByGravity = body.AffectedByGravity || IsHeldByAnimator(body);
        copy.Velocity = body.Velocity;
        copy.AngularVelocity = body.AngularVelocity;
        if (!body.IsActive) copy.SetActivationState(false);
        return copy;
    }

    private static bool IsHeldByAnimator(RigidBody body) =>
        body.Tag is Rigidbody owner && owner.GameObject.GetComponentInParent<Animator>() is { IsActiveAndEnabled: true };

    private static RigidBodyShape CopyShape(RigidBodyShape shape)
    {
        switch (shape)
        {
            case BoxShape box:
                return new BoxShape(box.Size);
            case SphereShape sphere:
                return new SphereShape(sphere.Radius);
            case CapsuleShape capsule:
                return new CapsuleShape(capsule.Radius, capsule.Length);
            case CylinderShape cylinder:
                return new CylinderShape(cylinder.Height, cylinder.Radius);
            case TransformedShape placed:
                var translation = placed.Translation;
                var transformation = placed.Transformation;
                return new TransformedShape(CopyShape(placed.OriginalShape), translation, transformation);
            default:
                throw new NotSupportedException($"No copy for a {shape.GetType().Name}; add it here.");
        }
    }

    private static void CopyConstraint(World world, Constraint constraint, RigidBody body1, RigidBody body2)
    {
        switch (constraint)
        {
            case BallSocket socket:
                CopyData(socket, world.CreateConstraint<BallSocket>(body1, body2));
                break;
            case ConeLimit cone:
                CopyData(cone, world.CreateConstraint<ConeLimit>(body1, body2));
                break;
            case TwistAngle twist:
                CopyData(twist, world.CreateConstraint<TwistAngle>(body1, body2));
                break;
            case FixedAngle angle:
                CopyData(angle, world.CreateConstraint<FixedAngle>(body1, body2));
                break;
            default:
                throw new NotSupportedException($"No copy for a {constraint.GetType().Name}; add it here.");
        }
    }

    /// <summary>Copies everything after the header that ties the data to its own world's bodies: anchors, axes, limits,
    /// the relative orientation taken when the engine made the constraint, softness and bias.</summary>
    /// <remarks>Copied whole rather than field by field, because that reference orientation can only be set by
    /// initializing the constraint in the pose of that moment, which has passed.</remarks>
    private static void CopyData<T>(Constraint<T> from, Constraint<T> to) where T : unmanaged
    {
        int header = (int)Marshal.OffsetOf<T>(nameof(ConstraintData.Body2)) + Unsafe.SizeOf<JHandle<RigidBodyData>>();
        var source = MemoryMarshal.AsBytes(new ReadOnlySpan<T>(ref from.Data));
        var target = MemoryMarshal.AsBytes(new Span<T>(ref to.Data));
        source[header..].CopyTo(target[header..]);
        to.IsEnabled = from.IsEnabled;
        to.ResetWarmStart();
    }

    /// <summary>Keeps bodies that share a group number from touching, as the engine's filter does for a ragdoll's limbs.</summary>
    private sealed class SameGroupFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || a.RigidBody.Tag is not int groupA || b.RigidBody.Tag is not int groupB || groupA != groupB;
    }
}
