/*
 * Checks that ball sockets, hinges and welds hold what they should and leave the rest free, and
 * that collision groups decide which bodies touch. The joint tests add the joint to a body, set
 * its anchor and axis in that body's local space, and mostly push the body with an impulse before
 * comparing poses. Relative and AngleFromDown turn those poses into numbers that can be compared.
 */
using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

public sealed class JointTests
{
    /// <summary>
    /// Turns the limb's own down direction into world space and measures its angle from world down,
    /// in degrees. The clamp matters because rounding can push the dot product just past 1, where
    /// Acos returns NaN.
    /// </summary>
    private static float AngleFromDown(Rigidbody limb) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Transform(-Vector3.UnitY, limb.Rotation), -Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(30f)]
    [InlineData(180f)]
    public void A_ball_socket_keeps_its_anchor_and_its_swing_within_the_cone(float swingLimit)
    {
        var s = new PhysicsScene();
        var limb = s.Box("Limb", new Vector3(0f, 4f, 0f), new Vector3(0.3f, 1f, 0.3f));
        var joint = limb.GameObject.AddComponent<BallSocketJoint>();
        joint.Anchor = new Vector3(0f, 0.5f, 0f);
        joint.Axis = -Vector3.UnitY;
        joint.SwingLimit = swingLimit;
        s.Steps(1);

        limb.ApplyImpulse(new Vector3(4f, 0f, 0f));
        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            s.Steps(1);
            // The limb swings back within the run, so the peak is kept from each step, not read at
            // the end.
            widest = MathF.Max(widest, AngleFromDown(limb));
        }

        var anchor = limb.Transform.TransformPoint(new Vector3(0f, 0.5f, 0f));
        Assert.True(Vector3.Distance(anchor, new Vector3(0f, 4.5f, 0f)) < 0.02f);
        // With the 30 degree limit the push must reach the cone and stop there, so both bounds
        // count. The free case must pass 60 degrees, which shows that the limit, not a weak push,
        // stopped the other one.
        if (swingLimit < 180f) Assert.InRange(widest, swingLimit - 5f, swingLimit + 5f);
        else Assert.True(widest > 60f);
    }

    [Fact]
    public void A_hinge_turns_only_about_its_axis()
    {
        var s = new PhysicsScene();
        var door = s.Box("Door", new Vector3(0.5f, 2f, 0f), new Vector3(1f, 2f, 0.1f));
        door.UseGravity = false;
        var hinge = door.GameObject.AddComponent<HingeJoint>();
        // The centre is at x = 0.5, so this anchor puts the hinge on the door's edge at world (0,
        // 2, 0).
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        s.Steps(1);

        // The push has an upward part and lands above the centre at the free edge, so it would
        // also tilt the door if the hinge let it.
        door.ApplyImpulse(new Vector3(0f, 0.5f, 1f), door.Transform.TransformPoint(new Vector3(0.5f, 0.5f, 0f)));
        s.Seconds(0.5f);

        var up = Vector3.Transform(Vector3.UnitY, door.Rotation);
        var facing = Vector3.Transform(Vector3.UnitX, door.Rotation);
        // An up.Y of 0.999 allows a lean of about 2.6 degrees, while facing.X below 0.9 asks for a
        // swing of more than 25.
        Assert.True(up.Y > 0.999f);
        Assert.True(facing.X < 0.9f, "the door did not swing");
        Assert.True(Vector3.Distance(door.Transform.TransformPoint(hinge.Anchor), new Vector3(0f, 2f, 0f)) < 0.02f);
    }

    [Fact]
    public void A_weld_keeps_two_bodies_in_the_pose_they_had_when_it_was_made()
    {
        var s = new PhysicsScene();
        var root = s.Box("Root", new Vector3(0f, 3f, 0f));
        var limb = s.Box("Limb", new Vector3(1.2f, 3.4f, 0f), new Vector3(1f, 0.3f, 0.3f));
        limb.Transform.Rotation = Rotations.Euler(0f, 0f, 30f);
        root.UseGravity = limb.UseGravity = false;
        var weld = limb.GameObject.AddComponent<WeldJoint>();
        weld.ConnectedBody = root;
        s.Steps(1);
        var (offset, turn) = Relative(root, limb);

        limb.ApplyImpulse(new Vector3(0f, 0f, 2f), limb.Transform.TransformPoint(new Vector3(0.5f, 0f, 0f)));
        s.Seconds(1f);

        var (offsetNow, turnNow) = Relative(root, limb);
        Assert.True(Vector3.Distance(offset, offsetNow) < 0.01f, $"the limb slid to {offsetNow} from {offset}");
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, turnNow)) > 0.9999f, "the limb turned on the root");
        // The root must move too; a weld that only pinned the limb in place would pass the checks
        // above.
        Assert.True(Vector3.Distance(root.Position, new Vector3(0f, 3f, 0f)) > 0.3f, $"the push never reached the root, at {root.Position}");
    }

    [Fact]
    public void A_weld_to_the_world_holds_a_body_up_until_it_is_switched_off()
    {
        var s = new PhysicsScene();
        var body = s.Box("Held", new Vector3(0f, 5f, 0f));
        // With no ConnectedBody set, the weld ties the body to the world.
        var weld = body.GameObject.AddComponent<WeldJoint>();
        s.Seconds(1f);
        Assert.Equal(5f, body.Transform.Position.Y, 0.01f);

        weld.Enabled = false;
        s.Seconds(0.5f);

        Assert.True(body.Transform.Position.Y < 4f, "the body still hangs in the air");
    }

    /// <summary>
    /// Gives the limb's position and rotation in the root's frame, so motion the two share cancels
    /// out. The conjugate undoes the root's rotation because rotations are unit quaternions.
    /// </summary>
    private static (Vector3 Offset, Quaternion Turn) Relative(Rigidbody root, Rigidbody limb)
    {
        var toRoot = Quaternion.Conjugate(root.Rotation);
        return (Vector3.Transform(limb.Position - root.Position, toRoot), toRoot * limb.Rotation);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 5, true)]
    [InlineData(4, 4, false)]
    public void Limbs_of_one_collision_group_pass_through_each_other(int groupA, int groupB, bool touch)
    {
        var s = new PhysicsScene();
        var a = s.Box("A", new Vector3(0f, 2f, 0f));
        // The unit boxes start half inside each other, so if they collide they are pushed to about
        // 1 apart. Group 0 is no group: two bodies in it still collide, while 4 and 4 do not.
        var b = s.Box("B", new Vector3(0.5f, 2f, 0f));
        a.UseGravity = false;
        b.UseGravity = false;
        a.CollisionGroup = groupA;
        b.CollisionGroup = groupB;
        var log = PhysicsScene.Log(a.GameObject);

        s.Seconds(0.5f);

        Assert.Equal(touch, log.Entries.Count > 0);
        Assert.Equal(touch, Vector3.Distance(a.Transform.Position, b.Transform.Position) > 0.9f);
    }
}
