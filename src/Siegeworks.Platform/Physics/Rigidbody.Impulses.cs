using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Siegeworks.Platform.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Changes the velocity at once by <paramref name="impulse"/> / mass, through the centre of mass.</summary>
    public void ApplyImpulse(Vector3 impulse)
    {
        if (Dynamic() is { } b) b.ApplyImpulse(impulse.ToJitter(), true);
    }

    /// <summary>Pushes the body through its centre of mass with <paramref name="force"/>, in newtons, for one step.</summary>
    /// <remarks>The physics library turns the forces gathered before a step into a change of velocity at the end of
    /// that step, so the push moves the body one step late. A force acts once: add it again before every step it
    /// should act in. With <paramref name="wakeUp"/> false a sleeping body ignores it and sleeps on, which suits a
    /// steady load such as a weight.</remarks>
    public void AddForce(Vector3 force, bool wakeUp = true)
    {
        if (Dynamic() is { } b) b.AddForce(force.ToJitter(), wakeUp);
    }

    /// <summary>Throws the body: makes it dynamic and applies <paramref name="impulse"/> so that, under gravity, it flies
    /// the exact parabola of its launch velocity from where it stands.</summary>
    /// <remarks>Jitter prepares a step's gravity at the end of the step before, so a body made dynamic between steps flies
    /// its first step without it; and every substep adds gravity to the velocity before it moves the body. Left alone, a
    /// thrown body would rise (S − ½)·g·h·t above the parabola (S substeps of h per step): 30 cm after 2 s with two
    /// substeps. Starting it that much slower puts it on the parabola at every substep, so an aiming line drawn from the
    /// plain formula is the path it really flies.</remarks>
    public void Launch(Vector3 impulse)
    {
        IsKinematic = false;
        if (Dynamic() is null) return;
        ApplyImpulse(impulse);
        if (!UseGravity) return;
        var world = Scene.Physics;
        float substep = Timing.FrameTime.FixedStep / world.Substeps;
        Velocity += world.Gravity * (Timing.FrameTime.FixedStep - substep / 2f);
    }

    /// <summary>An impulse at a world point: it also sets the body spinning.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 worldPoint)
    {
        if (Dynamic() is { } b) b.ApplyImpulse(impulse.ToJitter(), worldPoint.ToJitter(), true);
    }

    /// <summary>Changes the angular velocity at once by the inverse world inertia times <paramref name="impulse"/>.</summary>
    public void ApplyAngularImpulse(Vector3 impulse)
    {
        if (Dynamic() is not { } b) return;
        var rotation = b.Orientation;
        var local = JVector.ConjugatedTransform(impulse.ToJitter(), rotation);
        var spin = JVector.Transform(JVector.Transform(local, b.InverseInertia), rotation);
        b.AngularVelocity += spin;
        b.SetActivationState(true);
    }

    /// <summary>A push away from <paramref name="centre"/> that falls linearly from <paramref name="strength"/> at the centre to
    /// nothing at <paramref name="radius"/>.</summary>
    /// <param name="strength">The impulse at the centre.</param>
    /// <param name="centre">The centre of the blast.</param>
    /// <param name="radius">Where the push has faded to nothing; zero or less gives the full push at any distance.</param>
    /// <param name="upwardsModifier">The push points away from a centre this much lower, which throws bodies up as well as out.</param>
    public void AddExplosionImpulse(float strength, Vector3 centre, float radius, float upwardsModifier = 0f)
    {
        if (Dynamic() is null) return;
        var impulse = Explosion.Impulse(strength, centre, radius, upwardsModifier, WorldCenterOfMass);
        if (impulse != Vector3.Zero) ApplyImpulse(impulse);
    }

    private RigidBody? Dynamic() => Built() is { MotionType: MotionType.Dynamic } b ? b : null;
}
