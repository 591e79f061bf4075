/*
 * Checks the arithmetic of Transform: composing world poses from parents, setting them through a
 * parent, reparenting, cached poses and Euler angles. Each test builds a small tree in a scene,
 * sets local or world values and reads the others back. Positions are compared through AssertNear,
 * since composed rotations leave float rounding behind. No frame is ever run, so poses must be
 * right as soon as they are read.
 */
using System.Numerics;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Tests.Engine;

public sealed class TransformTests
{
    private readonly Scene scene = new HeadlessHost().Scene;

    [Fact]
    public void World_pose_composes_parent_scale_rotation_and_position()
    {
        var parent = scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalRotation = Rotations.Yaw(90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = scene.CreateObject("Child", parent.Transform);

        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        // Scale, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the yaw of 90
        // degrees turns it to (2, 0, 0), and the parent's position adds 10.
        AssertNear(new Vector3(12f, 0f, 0f), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
        AssertNear(new Vector3(2f, 2f, 2f), child.Transform.LossyScale);
    }

    [Fact]
    public void Setting_world_pose_round_trips_through_the_parent()
    {
        var parent = scene.CreateObject("Parent");
        parent.Transform.SetPositionAndRotation(new Vector3(3f, -2f, 5f), Rotations.Euler(10f, 40f, -20f));
        var child = scene.CreateObject("Child", parent.Transform);
        var position = new Vector3(-7f, 4f, 1.5f);
        var rotation = Rotations.Euler(-30f, 200f, 15f);

        child.Transform.Position = position;
        // The setters take world values, so each must be converted through the moved and turned
        // parent; a setter that stored them as local values would read back wrong.
        child.Transform.Rotation = rotation;

        AssertNear(position, child.Transform.Position);
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared, not its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, child.Transform.Rotation)) > 0.99999f);
        AssertNear(position, parent.Transform.TransformPoint(parent.Transform.InverseTransformPoint(position)));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var a = scene.CreateObject("A");
        a.Transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), Rotations.Yaw(30f));
        var b = scene.CreateObject("B");
        b.Transform.Position = new Vector3(-5f, 0f, 0f);
        var item = scene.CreateObject("Item", a.Transform);
        item.Transform.LocalPosition = Vector3.UnitZ;
        var before = item.Transform.Position;

        // The world pose is kept by default. The item stands at about (1.5, 2, 3.87), so under B
        // at (-5, 0, 0) its local position becomes about (6.5, 2, 3.87).
        item.Transform.SetParent(b.Transform);
        AssertNear(before, item.Transform.Position);
        Assert.Equal(0, a.Transform.ChildCount);
        Assert.Same(item.Transform, b.Transform.GetChild(0));

        var local = item.Transform.LocalPosition;
        // Now the local position is kept instead, and the world position follows from the new
        // parent.
        item.Transform.SetParent(a.Transform, worldPositionStays: false);
        AssertNear(local, item.Transform.LocalPosition);
        AssertNear(a.Transform.TransformPoint(local), item.Transform.Position);
    }

    [Fact]
    public void Moving_a_parent_moves_its_cached_descendants()
    {
        var root = scene.CreateObject("Root");
        var mid = scene.CreateObject("Mid", root.Transform);
        var leaf = scene.CreateObject("Leaf", mid.Transform);
        leaf.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Reading the position fills the leaf's cached pose. Without this read, a move that failed
        // to invalidate descendants two levels down would go unnoticed.
        _ = leaf.Transform.Position;

        root.Transform.Position = new Vector3(0f, 10f, 0f);

        AssertNear(new Vector3(0f, 11f, 0f), leaf.Transform.Position);
    }

    /// <summary>
    /// Pitch is worked out from the rotation, not remembered. -80 reads as 360 - 80 = 280, but -95
    /// is past the vertical: it equals a pitch of -85 with yaw and roll turned by 180, and so reads
    /// 275 rather than 265.
    /// </summary>
    [Theory]
    [InlineData(-80f, 180f, 0f, 280f)]
    [InlineData(-5f, 180f, 0f, 355f)]
    [InlineData(-95f, 180f, 0f, 275f)]
    [InlineData(30f, 0f, 0f, 30f)]
    public void Euler_pitch_reads_back_in_0_to_360(float x, float y, float z, float expectedPitch)
    {
        var t = scene.CreateObject("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Assert.Equal(expectedPitch, t.LocalEulerAngles.X, 0.01f);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var a = scene.CreateObject("A");
        var b = scene.CreateObject("B", a.Transform);
        // Allowing this would close a loop in the tree and leave both objects without a root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    /// <summary>
    /// The limit applies to the distance between the points, not to each coordinate.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
