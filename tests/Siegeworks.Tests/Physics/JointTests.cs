using System.Numerics;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

public sealed class JointTests
{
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
            widest = MathF.Max(widest, AngleFromDown(limb));
        }

        var anchor = limb.Transform.TransformPoint(new Vector3(0f, 0.5f, 0f));
        Assert.True(Vector3.Distance(anchor, new Vector3(0f, 4.5f, 0f)) < 0.02f);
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
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        s.Steps(1);

        door.ApplyImpulse(new Vector3(0f, 0.5f, 1f), door.Transform.TransformPoint(new Vector3(0.5f, 0.5f, 0f)));
        s.Seconds(0.5f);

        var up = Vector3.Transform(Vector3.UnitY, door.Rotation);
        var facing = Vector3.Transform(Vector3.UnitX, door.Rotation);
        Assert.True(up.Y > 0.999f);
        Assert.True(facing.X < 0.9f, "the door did not swing");
        Assert.True(Vector3.Distance(door.Transform.TransformPoint(hinge.Anchor), new Vector3(0f, 2f, 0f)) < 0.02f);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 5, true)]
    [InlineData(4, 4, false)]
    public void Limbs_of_one_collision_group_pass_through_each_other(int groupA, int groupB, bool touch)
    {
        var s = new PhysicsScene();
        var a = s.Box("A", new Vector3(0f, 2f, 0f));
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
