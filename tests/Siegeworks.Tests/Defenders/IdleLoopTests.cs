/*
 * Tests the Animator, which moves the drawings of a defender's bones without moving the bodies
 * that physics simulates. One test watches a placed man through his idle loop and then switches
 * the animator off; the others build small skeletons from boxes to check how a swing carries over
 * to a hanging bone and which parents AddBone accepts. A bone's drawing is a transform of its own,
 * so body and drawing can be compared separately.
 */
using System.Numerics;
using Siegeworks.Platform.Animation;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Tests.Defenders;

public sealed class IdleLoopTests
{
    /// <summary>
    /// The drawing is the bone's first child. Single throws if the name is missing or occurs twice,
    /// so a renamed bone fails loudly.
    /// </summary>
    private static Transform Look(Animator defender, string bone) =>
        defender.Bodies.Single(b => b.GameObject.Name == bone).Transform.GetChild(0);

    [Fact]
    public void The_idle_loop_moves_the_drawing_while_the_bones_sleep_and_switching_off_puts_it_back()
    {
        var stage = new DefenderStage();
        var defender = stage.Place(Defenders.Of("Man"), Vector3.Zero);
        var head = Look(defender, "Head");
        var chest = Look(defender, "Chest");
        var restTurn = head.LocalRotation;
        var restPlace = head.LocalPosition;
        var restScale = chest.LocalScale;

        stage.Seconds(2f);
        var turn = head.Rotation;
        var width = chest.LossyScale.X;
        stage.Seconds(1.5f);

        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.99999 asks for a turn of about half a degree or more.
        Assert.True(Quaternion.Dot(turn, head.Rotation) < 0.99999f, "the head did not move");
        Assert.NotEqual(width, chest.LossyScale.X);
        Assert.All(defender.Bodies, b => Assert.True(b.IsSleeping, $"{b.GameObject.Name} is awake"));

        defender.Enabled = false;
        // Compared without tolerance: the rest pose has to be restored from stored values, not
        // approached by playing the loop back.
        Assert.Equal(restTurn, head.LocalRotation);
        Assert.Equal(restPlace, head.LocalPosition);
        Assert.Equal(restScale, chest.LocalScale);
    }

    [Fact]
    public void A_bone_s_drawing_rides_on_the_swing_of_the_bone_it_hangs_from()
    {
        var stage = new DefenderStage();
        // Without gravity the two loose boxes stay where they are, so a change in the drawings can
        // come only from the animator.
        stage.Scene.Physics.Gravity = Vector3.Zero;
        var pivot = new Vector3(0f, 3f, 0f);
        var root = stage.Box(pivot, new Vector3(0.2f), mass: 1f);
        var child = stage.Box(pivot + Vector3.UnitY, new Vector3(0.2f), mass: 1f);
        var rootLook = stage.Scene.CreateObject("Root look", root.Transform);
        var childLook = stage.Scene.CreateObject("Child look", child.Transform);
        var animator = root.GameObject.AddComponent<Animator>();
        var sway = new Wave(30f, 0.25f);
        animator.AddBone(root, rootLook.Transform, new BoneMotion { Swings = [new Swing(Vector3.UnitZ, sway)] });
        animator.AddBone(child, childLook.Transform, BoneMotion.Still, parent: 0);

        stage.Host.Frames(30);
        // The expected angle is read from the same wave at the animator's own clock, so the test
        // does not depend on the length of a frame.
        var degrees = sway.At(animator.Clock);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

        // Keeps the checks below from passing emptily at a moment when the wave is near zero.
        Assert.True(MathF.Abs(degrees) > 5f, $"a swing of {degrees:F1}° shows nothing");
        // The child hangs one unit above the pivot, so it travels on a circle round it: at 30° its
        // drawing would be at (-0.5, 3.87, 0).
        AssertNear(pivot + Vector3.Transform(Vector3.UnitY, turn), childLook.Transform.Position);
        AssertNear(Vector3.Transform(Vector3.UnitX, turn), childLook.Transform.Right);
        // The child's body has not followed its drawing.
        AssertNear(pivot + Vector3.UnitY, child.Transform.Position);
    }

    [Fact]
    public void The_root_comes_first_and_every_other_bone_rides_on_an_earlier_one()
    {
        var stage = new DefenderStage();
        var first = stage.Box(Vector3.Zero, Vector3.One, 1f);
        var second = stage.Box(Vector3.UnitY, Vector3.One, 1f);
        var animator = first.GameObject.AddComponent<Animator>();

        // There is no bone 0 yet for the first one to ride on, so the root must be added without a
        // parent.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.AddBone(first, first.Transform, BoneMotion.Still, parent: 0));
        animator.AddBone(first, first.Transform, BoneMotion.Still);
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.AddBone(second, second.Transform, BoneMotion.Still, parent: -1));
        // Index 1 would be the new bone itself; only 0 exists at this point.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.AddBone(second, second.Transform, BoneMotion.Still, parent: 1));
        // Assert.Throws wants the exact type, so a body added twice must give a plain
        // ArgumentException, not the out-of-range one.
        Assert.Throws<ArgumentException>(() => animator.AddBone(first, first.Transform, BoneMotion.Still, parent: 0));
        animator.AddBone(second, second.Transform, BoneMotion.Still, parent: 0);

        // The refused calls have left nothing behind, and the bodies keep the order in which they
        // were added.
        Assert.Equal([first, second], animator.Bodies);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
