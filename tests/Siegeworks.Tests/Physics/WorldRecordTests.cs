using System.Numerics;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

/// <summary>The world keeps a record of each body and collider while they live: through being switched off, and
/// not a step past their destruction, so a level built again and again leaves nothing behind.</summary>
public sealed class WorldRecordTests
{
    [Fact]
    public void A_compound_body_switched_off_still_reports_the_centre_of_mass_its_shapes_gave_it()
    {
        var s = new PhysicsScene();
        var root = s.Scene.CreateObject("Pair");
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        root.AddComponent<BoxCollider>();
        var right = s.Scene.CreateObject("Right", root.Transform);
        right.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        right.AddComponent<BoxCollider>();
        s.Steps(1);

        body.Enabled = false;

        Assert.Equal(0.5f, body.WorldCenterOfMass.X, 0.001f);
    }

    [Fact]
    public void A_destroyed_body_and_its_collider_leave_no_record_in_the_world()
    {
        var s = new PhysicsScene();
        s.Ground();
        var block = s.Box("Block", new Vector3(0f, 0.5f, 0f));
        var collider = block.GetComponent<BoxCollider>()!;
        s.Steps(1);
        Assert.NotNull(s.Physics.BindingOf(block));
        Assert.NotNull(s.Physics.BindingOf(collider));

        s.Scene.Destroy(block.GameObject);
        s.Steps(1);

        Assert.Null(s.Physics.BindingOf(block));
        Assert.Null(s.Physics.BindingOf(collider));
    }
}
