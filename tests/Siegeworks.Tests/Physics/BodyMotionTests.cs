/*
 * Checks how a rigid body and its object's transform drive each other: a dynamic body writes its
 * pose to the transform, while a kinematic one follows it. Each test builds its own PhysicsScene,
 * places bodies, runs simulated time with Seconds or Steps, and compares poses, velocities and
 * sleep state. Time advances only in those calls, so assertions between them see a frozen world.
 * The expected numbers follow from gravity 10 and fifty fixed steps a second.
 */
using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Tests.Physics;

public sealed class BodyMotionTests
{
    /// <summary>
    /// Moves its object by writing the transform, as game code would, and never touches the body;
    /// the physics has to notice the change itself.
    /// </summary>
    private sealed class Mover : Component
    {
        /// <summary>
        /// Distance per fixed step, not per second: 0.04 at fifty steps a second makes 2 m/s.
        /// </summary>
        public Vector3 Step { get; set; }

        protected internal override void FixedUpdate() => Transform.Position += Step;
    }

    [Fact]
    public void A_box_falls_and_comes_to_rest_on_static_ground()
    {
        var s = new PhysicsScene();
        s.Ground();
        var box = s.Box("Box", new Vector3(0f, 3f, 0f));

        s.Seconds(0.4f);
        // Free fall for 0.4 s covers about 0.8 m, so the box should be near 2.2 and moving at
        // about 4 m/s, still clear of the ground.
        Assert.InRange(box.Transform.Position.Y, 1f, 2.5f);
        Assert.True(box.Velocity.Y < -2f);

        s.Seconds(3f);
        // A unit box on ground whose top is at 0 rests with its centre half a unit up.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
        Assert.True(box.Velocity.Length() < 0.05f);
        Assert.Equal(box.Position, box.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_box()
    {
        var s = new PhysicsScene();
        s.Ground();
        var pusher = s.Box("Pusher", new Vector3(0f, 0.5f, 0f));
        pusher.IsKinematic = true;
        pusher.GameObject.AddComponent<Mover>().Step = new Vector3(0f, 0f, 0.04f);
        var crate = s.Box("Crate", new Vector3(0f, 0.5f, 2f));

        s.Seconds(2f);

        float pusherZ = pusher.Transform.Position.Z;
        // The tolerance is a little more than one step of 0.04, so the body may trail its
        // transform by a step.
        Assert.Equal(pusherZ, pusher.WorldCenterOfMass.Z, 0.05f);
        Assert.Equal(2f, pusher.Velocity.Z, 0.05f);
        // The centres of two touching unit boxes are 1 apart; 0.9 allows for slight overlap. The
        // pusher reaches the crate at z = 1 and goes on to about 4.
        Assert.True(crate.Transform.Position.Z > pusherZ + 0.9f, $"the crate at {crate.Transform.Position.Z} was not pushed ahead of {pusherZ}");
        Assert.True(crate.Transform.Position.Z > 3f);
    }

    [Fact]
    public void A_kinematic_body_made_dynamic_starts_at_rest_at_its_objects_pose_and_falls()
    {
        var s = new PhysicsScene();
        var arm = s.Scene.CreateObject("Arm");
        arm.AddComponent<Mover>().Step = new Vector3(0.05f, 0f, 0f);
        var shell = s.Ball("Shell", new Vector3(0f, 5f, 0f));
        shell.IsKinematic = true;
        shell.Transform.SetParent(arm.Transform);

        s.Seconds(1f);
        Assert.Equal(5f, shell.Transform.Position.Y, 0.001f);
        // The velocity comes from the parent's motion alone: 0.05 a step at fifty steps a second
        // is 2.5 m/s.
        Assert.Equal(2.5f, shell.Velocity.X, 0.05f);

        var released = shell.Transform.Position;
        shell.IsKinematic = false;
        // The 2.5 m/s of being carried is not handed on: the body starts from zero, in the pose
        // its object had at release.
        Assert.Equal(Vector3.Zero, shell.Velocity);
        Assert.Equal(released, shell.Position);
        s.Seconds(0.5f);
        Assert.True(shell.Transform.Position.Y < 4f);
        // The shell is still a child of the moving arm, which travels another 1.25 m, yet its
        // world position must now come from the body.
        Assert.Equal(released.X, shell.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void Writing_a_dynamic_bodys_transform_teleports_the_body()
    {
        var s = new PhysicsScene();
        s.Ground();
        var box = s.Box("Box", new Vector3(0f, 0.5f, 0f));
        s.Seconds(2f);
        // The box must be asleep first, so that the write below is shown to wake it as well as
        // move it.
        Assert.True(box.IsSleeping);

        box.Transform.Position = new Vector3(5f, 3f, 0f);
        s.Steps(1);

        Assert.Equal(5f, box.WorldCenterOfMass.X, 0.001f);
        // One step of falling is only millimetres, so the height is still just under 3.
        Assert.InRange(box.Transform.Position.Y, 2.9f, 3f);
        s.Seconds(2f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_disabled_body_leaves_the_world_and_comes_back_at_rest_when_enabled()
    {
        var s = new PhysicsScene();
        var box = s.Box("Box", new Vector3(0f, 10f, 0f));
        s.Seconds(0.5f);
        float heldAt = box.Transform.Position.Y;

        box.Enabled = false;
        s.Seconds(0.5f);
        // The box is the only body made, so disabling it must empty the world, and its object then
        // hangs where it was.
        Assert.Equal(0, s.Physics.BodyCount);
        Assert.Equal(heldAt, box.Transform.Position.Y);

        box.Enabled = true;
        // The speed of about 5 m/s from the first fall is dropped, and the next half second starts
        // from rest, falling about 1.25 m.
        Assert.Equal(Vector3.Zero, box.Velocity);
        s.Seconds(0.5f);
        Assert.True(box.Transform.Position.Y < heldAt - 0.5f);
    }

    [Fact]
    public void Gravity_can_be_switched_off_for_one_body()
    {
        var s = new PhysicsScene();
        var floating = s.Box("Floating", new Vector3(0f, 5f, 0f));
        floating.UseGravity = false;
        var falling = s.Box("Falling", new Vector3(3f, 5f, 0f));

        s.Seconds(1f);

        // Compared without tolerance, since a body free of gravity and contacts must not drift at
        // all. The other falls about 5 m in the same second.
        Assert.Equal(5f, floating.Transform.Position.Y);
        Assert.True(falling.Transform.Position.Y < 1f);
    }

    [Fact]
    public void A_resting_kinematic_body_wakes_when_its_object_moves()
    {
        var s = new PhysicsScene();
        var held = s.Box("Held", new Vector3(0f, 2f, 0f));
        held.IsKinematic = true;
        s.Seconds(2f);
        Assert.True(held.IsSleeping);

        held.GameObject.AddComponent<Mover>().Step = new Vector3(0.1f, 0f, 0f);
        s.Seconds(0.5f);

        Assert.False(held.IsSleeping);
        // The tolerance covers one step of 0.1. Half a second at 5 m/s carries the body about 2.5
        // m, past the 2 asked for below.
        Assert.Equal(held.Transform.Position.X, held.WorldCenterOfMass.X, 0.11f);
        Assert.True(held.WorldCenterOfMass.X > 2f);
    }

    [Fact]
    public void A_static_collider_follows_its_object_when_game_code_moves_it()
    {
        var s = new PhysicsScene();
        var ground = s.Ground();
        var box = s.Box("Box", new Vector3(0f, 0.5f, 0f));
        s.Seconds(2f);
        Assert.True(box.IsSleeping);

        // Lowers the ground by 2 m under a sleeping box, which must wake and drop the same
        // distance, from 0.5 to -1.5.
        ground.Transform.Position = new Vector3(0f, -2.5f, 0f);
        s.Seconds(2f);

        Assert.Equal(-1.5f, box.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_body_put_to_sleep_before_its_first_step_starts_asleep_and_wakes_when_struck()
    {
        var s = new PhysicsScene();
        s.Ground();
        var resting = s.Box("Resting", new Vector3(0f, 0.5f, 0f));
        resting.Sleep();
        s.Steps(5);
        Assert.True(resting.IsSleeping);

        // The ball has about 2.2 m to cover before it touches the box, some 0.15 s at 15 m/s, so
        // it strikes before it has sunk to the ground.
        var stone = s.Ball("Stone", new Vector3(-3f, 0.5f, 0f), radius: 0.3f, mass: 5f);
        stone.Velocity = new Vector3(15f, 0f, 0f);
        s.Seconds(1f);

        Assert.True(resting.Transform.Position.X > 0.5f, $"the struck box stayed at {resting.Transform.Position}");
    }
}
