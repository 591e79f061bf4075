/*
 * Lets a placed man or king stand for a moment, kills him as the stage does, by stopping his
 * animator and giving his bones weight, and checks the body after six seconds. He must lie low,
 * above the floor, nearly still and with his joints closed.
 */
using System.Numerics;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Defenders;

public sealed class LimpTests
{
    [Theory]
    [InlineData("Man")]
    [InlineData("King")]
    public void A_dead_defender_falls_limp_to_the_floor_and_comes_to_rest_in_one_piece(string kind)
    {
        var stage = new DefenderStage();
        var defender = stage.Place(Defenders.Of(kind), Vector3.Zero);
        var head = defender.Bodies.Single(b => b.GameObject.Name == "Head");
        var joints = new List<BallSocketJoint>();
        defender.GameObject.GetComponentsInChildren(joints);
        // Taken before any time runs, so each joint's distance to its connected body in the placed
        // pose is the measure for the final check.
        var reach = joints.ToDictionary(j => j, j => Vector3.Distance(j.Transform.Position, j.ConnectedBody!.Transform.Position));
        stage.Seconds(0.5f);
        float standing = head.WorldCenterOfMass.Y;

        DefenderStage.Kill(defender);
        stage.Seconds(6f);

        Assert.True(head.WorldCenterOfMass.Y < 0.5f * standing, $"his head is still {head.WorldCenterOfMass.Y:F2} high");
        Assert.All(defender.Bodies, b =>
        {
            Assert.True(b.WorldCenterOfMass.Y > 0f, $"{b.GameObject.Name} sank into the floor");
            // Either is enough: a body may still be awake if it has all but stopped.
            Assert.True(b.IsSleeping || b.Velocity.Length() < 0.05f, $"{b.GameObject.Name} still moves at {b.Velocity.Length():F2}");
        });
        Assert.All(joints, j =>
            Assert.True(MathF.Abs(Vector3.Distance(j.Transform.Position, j.ConnectedBody!.Transform.Position) - reach[j]) < 0.02f,
                $"the joint of {j.GameObject.Name} came apart"));
    }
}
