/*
 * Turns short-lived arbiters into contact events that can wait until the step is over. Record
 * resolves an arbiter's two shapes to colliders through the world's SolidShapes and queues the
 * point, normal and relative velocity of one contact. Dispatch then reports each queued event
 * twice, once from either side's view, through CallbackReach.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

/// <summary>Buffers the contacts that begin during a step and delivers them after it as <see cref="Objects.Component.OnCollisionEnter"/>.</summary>
/// <remarks>Arbiters are recycled by the physics library, so everything needed is copied out at once.</remarks>
internal sealed class ContactRecorder(PhysicsWorld physics)
{
    private readonly List<ContactEvent> pending = [];

    public void Record(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var shapes = physics.SolidShapes;
        // Both shape ids must still be registered as solid, otherwise the contact is dropped.
        if (!shapes.TryGetValue(data.Key.Key1, out var first) || !shapes.TryGetValue(data.Key.Key2, out var second)) return;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        // The key's shape order need not match the body order, so the collider whose shape sits on
        // body1 is made the first side, which the signs of the normal and velocity rely on.
        var (a, b) = first.Shape?.RigidBody == body1 ? (first, second) : (second, first);

        ref var contact = ref FirstValid(ref data);
        var point = body1.Position + contact.RelativePosition1;
        var relative = PointVelocity(body2, point) - PointVelocity(body1, point);
        pending.Add(new ContactEvent(a, b, point.ToNumerics(), contact.Normal.ToNumerics(), relative.ToNumerics()));
    }

    public void Dispatch()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            // With the second falling at (0, -5, 0) onto a resting first, the first hears (0, -5,
            // 0) and the second (0, 5, 0).
            CallbackReach.Collision(e.First, new Collision(e.Second.Collider, e.Point, -e.NormalOnSecond, e.SecondRelativeToFirst));
            CallbackReach.Collision(e.Second, new Collision(e.First.Collider, e.Point, e.NormalOnSecond, -e.SecondRelativeToFirst));
        }
        pending.Clear();
    }

    public void Clear() => pending.Clear();

    private static ref ContactData.Contact FirstValid(ref ContactData data)
    {
        // The lowest used slot wins: with slots 1 and 3 in use, contact 1 is returned.
        uint mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) return ref data.Contact0;
        if ((mask & ContactData.MaskContact1) != 0) return ref data.Contact1;
        if ((mask & ContactData.MaskContact2) != 0) return ref data.Contact2;
        if ((mask & ContactData.MaskContact3) != 0) return ref data.Contact3;
        return ref data.Contact0;
    }

    /// <summary>
    /// Linear velocity plus spin times lever arm: spin (0, 0, 2) at offset (1, 0, 0) adds (0, 2,
    /// 0).
    /// </summary>
    private static JVector PointVelocity(RigidBody body, in JVector point) =>
        body.Velocity + JVector.Cross(body.AngularVelocity, point - body.Position);
}
