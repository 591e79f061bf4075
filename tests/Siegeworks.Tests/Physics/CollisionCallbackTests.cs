/*
 * Checks which objects hear of a collision, how often, and with what data. PhysicsScene.Log puts a
 * recording component on an object; it keeps the names in Entries and the details in Collisions,
 * and can run an OnEvent action inside the callback. Logs are attached before time is run, because
 * the contacts are reported during the steps. The last test destroys objects from within those
 * callbacks and then counts what remains.
 */
using System.Numerics;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

public sealed class CollisionCallbackTests
{
    [Fact]
    public void A_box_landing_reports_one_contact_to_each_side_with_its_point_normal_and_speed()
    {
        var s = new PhysicsScene();
        var ground = s.Ground();
        // The centre starts at 2.5, so the underside has 2 m to fall before it meets the ground.
        var box = s.Box("Box", new Vector3(0f, 2.5f, 0f));
        var groundLog = PhysicsScene.Log(ground);
        var boxLog = PhysicsScene.Log(box.GameObject);

        s.Seconds(3f);

        // Exactly one entry after three seconds: the box lies on the ground for most of that time,
        // and a lasting contact is not reported again.
        Assert.Equal(["hit Box"], groundLog.Entries);
        Assert.Equal(["hit Ground"], boxLog.Entries);
        var seenByBox = boxLog.Collisions[0];
        Assert.Same(ground.GetComponent<BoxCollider>(), seenByBox.Collider);
        // Each side is told about the other one, and the ground has a collider but no body, so
        // this is null.
        Assert.Null(seenByBox.Rigidbody);
        Assert.Equal(1f, seenByBox.Normal.Y, 1e-3f);
        Assert.Equal(0f, seenByBox.Point.Y, 0.1f);
        // Falling 2 m under gravity 10 gives about 6.3 m/s; the ground rises at the box at that speed.
        Assert.InRange(seenByBox.RelativeVelocity.Y, 5.5f, 6.6f);
        var seenByGround = groundLog.Collisions[0];
        Assert.Same(box, seenByGround.Rigidbody);
        Assert.Same(box.GameObject, seenByGround.GameObject);
        // The same contact seen from below: the normal points towards the object being told, so it
        // is up for the box and down for the ground, and the relative velocity is negated
        // likewise.
        Assert.Equal(-1f, seenByGround.Normal.Y, 1e-3f);
        Assert.Equal(-seenByBox.RelativeVelocity, seenByGround.RelativeVelocity);
    }

    [Fact]
    public void Contacts_reach_the_collider_object_and_the_body_object_but_only_enabled_components()
    {
        var s = new PhysicsScene();
        s.Ground();
        var root = s.Scene.CreateObject("Root");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        // The body sits on the root and the collider on its child, so the two objects that should
        // be told are different ones.
        root.AddComponent<Rigidbody>();
        var foot = s.Scene.CreateObject("Foot", root.Transform);
        foot.AddComponent<BoxCollider>();
        var rootLog = PhysicsScene.Log(root);
        var footLog = PhysicsScene.Log(foot);
        // A second log on the same object, switched off, to show that enabling is judged by
        // component and not by object.
        var mutedLog = PhysicsScene.Log(foot);
        mutedLog.Enabled = false;

        s.Seconds(2f);

        Assert.Equal(["hit Ground"], rootLog.Entries);
        Assert.Equal(["hit Ground"], footLog.Entries);
        Assert.Empty(mutedLog.Entries);
    }

    [Fact]
    public void A_compound_body_reports_one_contact_per_collider_that_touches()
    {
        var s = new PhysicsScene();
        var ground = s.Ground();
        var root = s.Scene.CreateObject("Bench");
        root.Transform.Position = new Vector3(0f, 1.5f, 0f);
        root.AddComponent<Rigidbody>();
        foreach (float x in new[] { -1f, 1f })
        {
            var leg = s.Scene.CreateObject("Leg", root.Transform);
            leg.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            leg.AddComponent<BoxCollider>();
        }
        var groundLog = PhysicsScene.Log(ground);

        s.Seconds(2f);

        // Two entries because two colliders touch, and both carry the name of the object with the
        // body, not that of the leg.
        Assert.Equal(["hit Bench", "hit Bench"], groundLog.Entries);
    }

    [Fact]
    public void Destroying_objects_inside_callbacks_is_safe_and_their_bodies_leave_the_world()
    {
        var s = new PhysicsScene();
        var ground = s.Ground();
        // Spans heights 2.5 to 3.5, below every falling box's start and above the survivor, so
        // those named "Doomed" meet it before the ground.
        var volume = s.Volume("Volume", new Vector3(0f, 3f, 0f), new Vector3(20f, 1f, 20f));
        PhysicsScene.Log(ground).OnEvent = (_, other) =>
        {
            if (other.Name == "Box") s.Scene.Destroy(other);
        };
        PhysicsScene.Log(volume.GameObject).OnEvent = (_, other) =>
        {
            if (other.Name == "Doomed") s.Scene.Destroy(other);
        };
        for (int i = 0; i < 6; i++)
        {
            // Even numbers are "Box" and odd ones "Doomed", three of each. At 1.5 apart the unit
            // boxes do not touch, and the rising start heights spread their arrivals over several
            // steps.
            var box = s.Box(i % 2 == 0 ? "Box" : "Doomed", new Vector3(i * 1.5f - 4f, 5f + i * 0.2f, 0f));
            // The ground's log destroys a landing "Box" as well, so one contact can ask for the
            // same object to be destroyed from both sides.
            PhysicsScene.Log(box.GameObject).OnEvent = (log, other) =>
            {
                if (other.Name == "Ground") s.Scene.Destroy(log.GameObject);
            };
        }
        var survivor = s.Box("Survivor", new Vector3(8f, 0.5f, 0f));

        s.Seconds(3f);

        // The one body left is the survivor, whose name matches no rule; it must also still rest
        // at its height after the removals around it.
        Assert.Equal(1, s.Physics.BodyCount);
        Assert.Equal(0.5f, survivor.Transform.Position.Y, 0.02f);
        Assert.DoesNotContain(s.Scene.Roots, r => r.Name is "Box" or "Doomed");
    }
}
