/*
 * Checks the velocity and spin a body gains from linear, angular, off-centre and explosion
 * impulses, and how kinematic and sleeping bodies respond. The tests read velocity straight after
 * the call, with no step between, because an impulse acts at once; steps run only where a position
 * or the sleeping state matters.
 */
using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Physics;

public sealed class ImpulseTests
{
    private static Rigidbody Weightless(PhysicsScene s, Vector3 position, Vector3 size, float mass)
    {
        var body = s.Box("Body", position, size, mass);
        body.UseGravity = false;
        return body;
    }

    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(2f, 2f)]
    [InlineData(8f, 0.5f)]
    public void A_heavier_body_answers_an_impulse_with_less_speed(float mass, float expectedSpeed)
    {
        var s = new PhysicsScene();
        var body = Weightless(s, Vector3.Zero, Vector3.One, mass);

        body.ApplyImpulse(new Vector3(4f, 0f, 0f));

        // Speed gained is impulse over mass: 4 / 8 gives 0.5 for the heaviest case.
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-4f);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        s.Steps(10);
        // The factor 0.2 is the time of ten steps at 0.02 s each.
        Assert.Equal(expectedSpeed * 0.2f, body.Transform.Position.X, 0.01f);
    }

    // A 2 x 1 x 1 box of 12 kg has inertia 2 about its long axis and 5 about the other two.
    [Theory]
    [InlineData(0f, 2f, 5f)]
    [InlineData(90f, 5f, 2f)]
    public void An_angular_impulse_spins_a_body_by_its_inverse_world_inertia(float turnAboutZ, float impulseX, float impulseY)
    {
        var s = new PhysicsScene();
        var body = Weightless(s, Vector3.Zero, new Vector3(2f, 1f, 1f), 12f);
        // At 90 degrees the long axis lies along world y, so the inertia is 5 about x and 2 about
        // y, and the impulse (5, 2) again gives a spin of 1 about both. No step runs in between,
        // so the impulse must use the new rotation at once.
        body.Transform.Rotation = Rotations.Euler(0f, 0f, turnAboutZ);

        body.ApplyAngularImpulse(new Vector3(impulseX, impulseY, 0f));

        var spin = body.AngularVelocity;
        Assert.Equal(1f, spin.X, 1e-3f);
        Assert.Equal(1f, spin.Y, 1e-3f);
        Assert.Equal(0f, spin.Z, 1e-3f);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void An_impulse_off_the_centre_of_mass_also_spins_the_body()
    {
        var s = new PhysicsScene();
        var body = Weightless(s, Vector3.Zero, Vector3.One, 6f);

        // The arm (0.5, 0, 0) crossed with (0, 0, 6) gives an angular impulse of -3 about y. A
        // unit cube of 6 kg has inertia 1, so the spin is about -3, well past the -1 asked for.
        body.ApplyImpulse(new Vector3(0f, 0f, 6f), new Vector3(0.5f, 0f, 0f));

        Assert.Equal(1f, body.Velocity.Z, 1e-4f);
        Assert.True(body.AngularVelocity.Y < -1f);
    }

    // Strength 10, radius 10, centre at the origin: the push fades linearly and points away from a centre
    // lowered by the upward modifier.
    [Theory]
    [InlineData(2f, 0f, 8f, 0f)]
    [InlineData(5f, 0f, 5f, 0f)]
    [InlineData(8f, 0f, 2f, 0f)]
    [InlineData(10f, 0f, 0f, 0f)]
    [InlineData(12f, 0f, 0f, 0f)]
    [InlineData(4f, 2f, 5.3665631f, 2.6832816f)]
    public void The_explosion_impulse_falls_off_linearly_to_nothing_at_the_radius(float distance, float upwards, float expectedX, float expectedY)
    {
        var s = new PhysicsScene();
        var body = Weightless(s, new Vector3(distance, 0f, 0f), Vector3.One, 1f);

        // Distance for the fade is taken from the real centre, direction from the lowered one. For
        // distance 4 and modifier 2 the strength is 10 * (1 - 4/10) = 6, along (4, 2) / 4.472,
        // which gives (5.367, 2.683).
        body.AddExplosionImpulse(10f, Vector3.Zero, 10f, upwards);

        Assert.Equal(expectedX, body.Velocity.X, 1e-3f);
        Assert.Equal(expectedY, body.Velocity.Y, 1e-3f);
        Assert.Equal(0f, body.Velocity.Z, 1e-3f);
    }

    [Fact]
    public void Impulses_leave_kinematic_bodies_alone_and_wake_sleeping_ones()
    {
        var s = new PhysicsScene();
        s.Ground();
        var held = s.Box("Held", new Vector3(-3f, 0.5f, 0f));
        held.IsKinematic = true;
        var resting = s.Box("Resting", new Vector3(3f, 0.5f, 0f));
        s.Seconds(2f);
        Assert.True(resting.IsSleeping);

        held.ApplyImpulse(new Vector3(0f, 10f, 0f));
        held.AddExplosionImpulse(100f, held.Position, 5f, 1f);
        resting.ApplyImpulse(new Vector3(0f, 5f, 0f));
        s.Steps(5);

        Assert.Equal(0.5f, held.Transform.Position.Y, 1e-4f);
        Assert.False(resting.IsSleeping);
        // Five steps at a speed of 5 lift the box by at most 0.5 from its rest height of 0.5, so
        // 0.9 leaves room for gravity.
        Assert.True(resting.Transform.Position.Y > 0.9f);
    }
}
