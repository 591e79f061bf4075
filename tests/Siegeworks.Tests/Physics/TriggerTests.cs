/*
 * Checks when a trigger volume reports objects entering and leaving, and which objects hear of it.
 * Each test builds a small PhysicsScene, attaches a log to the objects of interest, runs the
 * simulation for some seconds and compares the entries, which read "enter" or "exit" followed by
 * the other object's name. Logs are attached before the time runs, so they catch the first
 * contact. Comparing whole lists also proves that nothing was reported twice.
 */
using System.Numerics;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_body_falling_through_a_trigger_enters_and_exits_once_and_both_sides_hear_it()
    {
        var s = new PhysicsScene();
        var volume = s.Volume("Volume", new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f));
        var ball = s.Ball("Ball", new Vector3(0f, 5f, 0f));
        var volumeLog = PhysicsScene.Log(volume.GameObject);
        var ballLog = PhysicsScene.Log(ball.GameObject);

        s.Seconds(1.5f);

        // The scene has no ground, so a ball that the volume does not hold up falls on below 0.
        Assert.True(ball.Transform.Position.Y < 0f, "a trigger must not hold a body up");
        Assert.Equal(["enter Ball", "exit Ball"], volumeLog.Entries);
        Assert.Equal(["enter Volume", "exit Volume"], ballLog.Entries);
    }

    [Fact]
    public void A_block_asleep_inside_a_static_trigger_stays_inside()
    {
        var s = new PhysicsScene();
        s.Ground();
        var volume = s.Volume("Volume", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var block = s.Box("Block", new Vector3(0f, 0.5f, 0f));
        var log = PhysicsScene.Log(volume.GameObject);

        // Long enough for the block to settle and fall asleep, which is asserted below. A sleeping
        // body no longer moves, and that must not be taken for having left.
        s.Seconds(6f);

        Assert.True(block.IsSleeping);
        Assert.Equal(["enter Block"], log.Entries);
    }

    [Theory]
    [InlineData("destroy the block")]
    [InlineData("deactivate the block")]
    [InlineData("disable the block's collider")]
    [InlineData("disable the block's body")]
    public void A_block_that_leaves_the_world_leaves_the_trigger_once(string how)
    {
        var s = new PhysicsScene();
        s.Ground();
        var volume = s.Volume("Volume", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var block = s.Box("Block", new Vector3(0f, 0.5f, 0f));
        var log = PhysicsScene.Log(volume.GameObject);
        // The block has to be inside and reported before it is removed, or there would be no exit
        // to expect.
        s.Seconds(0.5f);

        // Each arm takes the block out of the world by a different route, from destroying the
        // object to switching off one component, and they must all give the same single exit.
        switch (how)
        {
            case "destroy the block": s.Scene.Destroy(block.GameObject); break;
            case "deactivate the block": block.GameObject.SetActive(false); break;
            case "disable the block's collider": block.GetComponent<BoxCollider>()!.Enabled = false; break;
            default: block.Enabled = false; break;
        }
        s.Seconds(0.5f);

        Assert.Equal(["enter Block", "exit Block"], log.Entries);
    }

    [Fact]
    public void A_block_whose_collider_is_switched_off_and_on_between_steps_stays_inside_with_no_new_enter()
    {
        var s = new PhysicsScene();
        s.Ground();
        var volume = s.Volume("Volume", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var block = s.Box("Block", new Vector3(0f, 0.5f, 0f));
        var log = PhysicsScene.Log(volume.GameObject);
        s.Seconds(0.5f);

        var collider = block.GetComponent<BoxCollider>()!;
        // No step runs between the two assignments, so at the next step the block is inside just
        // as before: neither an exit nor a second enter may appear.
        collider.Enabled = false;
        collider.Enabled = true;
        s.Seconds(0.5f);

        Assert.Equal(["enter Block"], log.Entries);
    }

    [Fact]
    public void A_trigger_that_is_switched_off_tells_the_blocks_inside_that_they_left()
    {
        var s = new PhysicsScene();
        var volume = s.Volume("Volume", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var block = s.Box("Block", new Vector3(0f, 0.5f, 0f));
        // There is no ground here, so without gravity the block stays where the volume is for the
        // whole test.
        block.UseGravity = false;
        var blockLog = PhysicsScene.Log(block.GameObject);
        s.Seconds(0.5f);

        // The volume's side is switched off this time and the log sits on the block, so the block
        // must learn of the exit though it never moved. Switching the volume on again counts as a
        // new entry.
        volume.GameObject.SetActive(false);
        s.Seconds(0.5f);
        volume.GameObject.SetActive(true);
        s.Seconds(0.5f);

        Assert.Equal(["enter Volume", "exit Volume", "enter Volume"], blockLog.Entries);
    }

    [Theory]
    [InlineData("its own body")]
    [InlineData("a static solid")]
    [InlineData("a body of its group")]
    public void A_trigger_reports_nothing_for(string what)
    {
        var s = new PhysicsScene();
        var carrier = s.Box("Carrier", new Vector3(0f, 5f, 0f));
        carrier.UseGravity = false;
        // The sensor is a child of the carrier, so its trigger belongs to the carrier's body and
        // overlaps the carrier's own box from the start. That is already the first case, which is
        // why the switch has no arm for it.
        var sensor = s.Scene.CreateObject("Sensor", carrier.Transform);
        var trigger = sensor.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.8f;
        var log = PhysicsScene.Log(sensor);

        switch (what)
        {
            case "a static solid":
                // With the carrier's body off, the trigger no longer rides on a moving body, and
                // the wall gets a collider but no body: two static shapes that overlap must report
                // nothing. A trigger on a live body does report static ground, as the next test
                // shows.
                carrier.Enabled = false;
                var wall = s.Scene.CreateObject("Wall");
                wall.Transform.Position = new Vector3(0f, 5f, 0f);
                wall.AddComponent<BoxCollider>();
                break;
            case "a body of its group":
                carrier.CollisionGroup = 3;
                // The limb's centre lies 0.5 above the sphere's, inside its radius of 0.8, so the
                // two do overlap and the shared collision group is what must keep the log empty.
                var limb = s.Box("Limb", new Vector3(0f, 5.5f, 0f));
                limb.UseGravity = false;
                limb.CollisionGroup = 3;
                break;
        }
        s.Seconds(0.5f);

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_trigger_on_a_moving_body_finds_what_it_flies_into_and_tells_only_its_own_object()
    {
        var s = new PhysicsScene();
        s.Ground();
        var block = s.Box("Block", new Vector3(0f, 0.5f, 6f));
        // The shell starts at height 3 with a zone of radius 2, so the zone clears the ground at
        // first and touches it once the shell sinks below 2. At 8 units a second along z it
        // reaches the block at 6 within the second simulated.
        var shell = s.Ball("Shell", new Vector3(0f, 3f, 0f), radius: 0.3f);
        var blast = s.Scene.CreateObject("Blast", shell.Transform);
        var zone = blast.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 2f;
        var log = PhysicsScene.Log(blast);
        var blockLog = PhysicsScene.Log(block.GameObject);
        var shellLog = PhysicsScene.Log(shell.GameObject);
        shell.Velocity = new Vector3(0f, 2f, 8f);

        s.Seconds(1f);

        Assert.Contains("enter Block", log.Entries);
        Assert.Contains("enter Ground", log.Entries);
        Assert.Contains("enter Blast", blockLog.Entries);
        // The zone hangs on the shell's own body, so it must not report its carrier. Its events go
        // to the Blast object alone: the shell, though it is the body, may log no enter.
        Assert.DoesNotContain("enter Shell", log.Entries);
        Assert.DoesNotContain(shellLog.Entries, e => e.StartsWith("enter", StringComparison.Ordinal));
    }
}
