/*
 * Checks how colliders on child objects combine into one body, and how each collider shape rests.
 * Every test builds objects in a fresh PhysicsScene, lets them fall and settle, and judges the
 * shape the physics used by the final height, since a wrong offset, scale or size leaves the
 * object too high, too low or tilted. Resting heights are measured to the object's centre, with
 * the top of the ground at 0.
 */
using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

public sealed class CompoundBodyTests
{
    // A body with no collider of its own and two child boxes: one at x = -1, one at x = +2 whose
    // half-height collider is stretched to a full unit by its object's scale. It lands flat only if both
    // offsets and the scale are taken, and its object stays put only if the centre of mass (x = 0.5) is
    // the body's origin. A third child with its own body must fall on its own.
    [Fact]
    public void Child_colliders_join_the_nearest_body_with_their_offsets_and_scale()
    {
        var s = new PhysicsScene();
        s.Ground();
        var root = s.Scene.CreateObject("Pair");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 2f;
        var left = s.Scene.CreateObject("Left", root.Transform);
        left.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        left.AddComponent<BoxCollider>();
        var right = s.Scene.CreateObject("Right", root.Transform);
        right.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        right.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        // The object's scale doubles the height: 0.5 × 2 = 1, the same as the left box, so both
        // undersides are level.
        right.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 1f);
        var loose = s.Box("Loose", new Vector3(10f, 2f, 0f), parent: root.Transform);

        s.Seconds(3f);

        Assert.Same(body, left.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The loose box lies under the same root but has a body of its own, and the nearest one up
        // the tree wins.
        Assert.Same(loose, loose.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(0.5f, root.Transform.Position.Y, 0.02f);
        Assert.Equal(0f, root.Transform.Position.X, 0.01f);
        // The object's up axis may lean by less than one degree, which fails if either box is
        // missing or has the wrong height.
        Assert.True(Vector3.Transform(Vector3.UnitY, root.Transform.Rotation).Y > 0.9999f);
        // Two equal boxes at -1 and 2 balance at (-1 + 2) / 2 = 0.5, while the object itself stays
        // at x = 0.
        Assert.Equal(0.5f, body.WorldCenterOfMass.X, 0.01f);
        Assert.Equal(0.5f, loose.Transform.Position.Y, 0.02f);
        Assert.Equal(10f, loose.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_collider_added_to_a_body_at_run_time_joins_it_and_one_removed_leaves_it()
    {
        var s = new PhysicsScene();
        s.Ground();
        var body = s.Box("Box", new Vector3(0f, 0.5f, 0f));
        s.Seconds(1f);

        var extra = s.Scene.CreateObject("Extra", body.Transform);
        // Placed one unit above a box resting at 0.5, the extra collider spans 1 to 2, so a unit
        // box landing on it settles at 2.5.
        extra.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        extra.AddComponent<BoxCollider>();
        var landing = s.Box("Landing", new Vector3(0f, 3f, 0f));
        s.Seconds(2f);
        Assert.Equal(2.5f, landing.Transform.Position.Y, 0.03f);

        extra.SetActive(false);
        // The landing box may have fallen asleep on the extra collider, so it is woken by hand
        // before it can drop to the lower box, whose top at 1 gives 1.5.
        landing.WakeUp();
        s.Seconds(2f);
        Assert.Equal(1.5f, landing.Transform.Position.Y, 0.03f);
    }

    /// <summary>
    /// The heights follow from the sizes set below: the sphere rests at its radius, the capsule
    /// turned on its side at its radius of 0.25 rather than half its length, and the upright
    /// cylinder at half its height, 1.5 / 2 = 0.75.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0f, 0.5f)]
    [InlineData("capsule lying", 90f, 0.25f)]
    [InlineData("cylinder", 0f, 0.75f)]
    public void Each_shape_rests_on_the_ground_at_its_own_height(string shape, float turnAboutZ, float restingHeight)
    {
        var s = new PhysicsScene();
        s.Ground();
        var obj = s.Scene.CreateObject(shape);
        obj.Transform.Position = new Vector3(0f, 3f, 0f);
        obj.Transform.Rotation = Rotations.Euler(0f, 0f, turnAboutZ);
        switch (shape)
        {
            case "sphere":
                obj.AddComponent<SphereCollider>().Radius = 0.5f;
                break;
            case "capsule lying":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.25f;
                capsule.Height = 2f;
                break;
            default:
                var cylinder = obj.AddComponent<CylinderCollider>();
                cylinder.Radius = 0.4f;
                cylinder.Height = 1.5f;
                break;
        }
        // The body is added after the collider and must still pick it up; otherwise the shape
        // would fall through the ground.
        obj.AddComponent<Rigidbody>().AngularDamping = 0.2f;

        s.Seconds(3f);

        Assert.Equal(restingHeight, obj.Transform.Position.Y, 0.03f);
    }
}
