/*
 * Checks when a force added to a body takes effect, how long it acts, and whether it wakes a
 * sleeping body. Each test builds its own PhysicsScene, takes a body free of gravity from
 * Weightless and advances it by whole fixed steps, so the force under test is the only thing that
 * can move it.
 */
using System.Numerics;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Physics;

public sealed class ForceTests
{
    private static Rigidbody Weightless(PhysicsScene s)
    {
        var body = s.Box("Body", Vector3.Zero, Vector3.One, mass: 2f);
        body.UseGravity = false;
        body.LinearDamping = 0f;
        return body;
    }

    [Fact]
    public void A_force_moves_the_body_one_step_late_and_for_one_step_only()
    {
        var s = new PhysicsScene();
        var body = Weightless(s);
        s.Steps(1);

        body.AddForce(new Vector3(10f, 0f, 0f));
        var speeds = new float[3];
        for (int i = 0; i < speeds.Length; i++)
        {
            s.Steps(1);
            speeds[i] = body.Velocity.X;
        }

        // Force over mass times one step; the 2 must match the mass set in Weightless.
        float kick = 10f / 2f * FrameTime.FixedStep;
        Assert.Equal(0f, speeds[0]);
        Assert.Equal(kick, speeds[1], 1e-5f);
        Assert.Equal(kick, speeds[2], 1e-5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sleeping_body_wakes_for_a_force_only_when_asked_to(bool wakeUp)
    {
        var s = new PhysicsScene();
        var body = Weightless(s);
        s.Seconds(2f);
        Assert.True(body.IsSleeping);

        // A force lasts one step, so it is added again before each one.
        for (int i = 0; i < 5; i++)
        {
            body.AddForce(new Vector3(10f, 0f, 0f), wakeUp);
            s.Steps(1);
        }

        Assert.Equal(!wakeUp, body.IsSleeping);
        Assert.Equal(wakeUp, body.Transform.Position.X > 0f);
    }
}
