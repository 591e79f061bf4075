/*
 * Checks that the ring shown while aiming lies where the shell then really comes down, within
 * PreviewTolerance. Each test draws the weapon, reads the ring, hangs a probe component on the
 * loaded shell, releases it and runs until the probe has a point. FirstTouch takes the point the
 * physics reports and serves the stored winning shots; GroundTouch works the point out from the
 * shell's free flight and serves the long shots onto open ground.
 */
using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Match;

/// <summary>
/// The tests read static match state such as KingsAlive, and xUnit does not run the tests of one
/// collection in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LandingMarkTests
{
    /// <summary>What the preview keeps to along the flight.</summary>
    private const float PreviewTolerance = 0.01f;

    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public static TheoryData<int> Levels => [.. StoredShots.All.Select(s => s.Level)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_ring_lies_where_each_winning_shot_first_touches_something(int level)
    {
        var plan = StoredShots.Of(level);
        using var match = new HeadlessMatch(Content, level, new MatchSetup { Seed = plan.Seed });
        // Ends early once the kings are down, so a plan's later shots are played only while a king
        // still stands.
        for (int i = 0; i < plan.Shots!.Length && HeadlessMatch.KingsAlive > 0; i++)
        {
            if (i > 0) Assert.True(match.NextShell());
            Assert.True(match.WaitToAim());
            match.Draw(plan.Shots[i][0], plan.Shots[i][1]);
            AssertRingAtFirstTouch(match, $"shot {i + 1}");
            Assert.True(match.RunUntilLanded());
        }
    }

    /// <summary>Draws whose path runs on past the preview's last dot and comes down on the open ground: one short of the
    /// castle, others over it.</summary>
    /// <remarks>The physics reports a ground contact a little before the shell is there, so the touch is found from the
    /// shell's own free flight up to that contact.</remarks>
    [Theory]
    [InlineData(0, 0.55f, 0f)]
    [InlineData(0, 0.75f, 0f)]
    [InlineData(0, 1f, 0.3f)]
    [InlineData(22, 0.9f, -0.2f)]
    public void The_ring_lies_where_a_shot_past_the_last_dot_meets_the_ground(int level, float force, float yaw)
    {
        using var match = new HeadlessMatch(Content, level, new MatchSetup { Seed = 1 });
        Assert.True(match.WaitToAim());
        match.Draw(force, yaw);
        var line = match.Shoot.lineRenderer;
        // Makes sure the case is the intended one: the last dot is still above height 0, so the
        // ring has to come from beyond the drawn preview.
        Assert.True(line.Positions[^1].Y > 0f, "the preview itself reaches the ground");
        var mark = match.Shoot.landingMark;
        Assert.True(mark.Shown, "no ring past the last dot");
        Assert.Equal(LandingTarget.Ground, mark.Target);
        var ring = mark.marker.Point;
        // Added before the release, so that it follows the flight from its start and cannot miss
        // the first contact.
        var touch = match.Shoot.currentBall!.GameObject.AddComponent<GroundTouch>();

        match.Release();

        Assert.True(match.RunUntil(() => touch.Point is not null, 10f), "the shell touches nothing");
        Assert.True(Vector3.Distance(ring, touch.Point!.Value) < PreviewTolerance, $"ring at {ring}, touch at {touch.Point}");
    }

    /// <summary>
    /// Expects a drawn weapon and releases the shell itself, so the caller must not release it
    /// again. The ring is read before the release, while it still belongs to this draw.
    /// </summary>
    private static void AssertRingAtFirstTouch(HeadlessMatch match, string shot)
    {
        var mark = match.Shoot.landingMark;
        Assert.True(mark.Shown, $"{shot} shows no ring");
        var ring = mark.marker.Point;
        var touch = match.Shoot.currentBall!.GameObject.AddComponent<FirstTouch>();

        match.Release();

        Assert.True(match.RunUntil(() => touch.Point is not null, 10f), $"{shot} touches nothing");
        Assert.True(Vector3.Distance(ring, touch.Point!.Value) < PreviewTolerance,
            $"{shot}: ring at {ring} on {mark.Target}, first touch at {touch.Point} on {touch.Touched}");
        Assert.Equal(LandingTargets.Of(touch.Collider!), mark.Target);
    }

    /// <summary>Where a thrown shell's free flight brings its lowest point down to the flat ground at height 0.</summary>
    private sealed class GroundTouch : Component
    {
        private Vector3 position;
        private Vector3 velocity;

        public Vector3? Point { get; private set; }

        /// <summary>
        /// Keeps the latest state before the contact; OnCollisionEnter carries the flight on from
        /// there. Once a point is found the state is frozen.
        /// </summary>
        protected internal override void FixedUpdate()
        {
            if (Point is not null) return;
            var body = GameObject.GetRequiredComponent<Rigidbody>();
            position = body.Position;
            velocity = body.Velocity;
        }

        protected internal override void OnCollisionEnter(Collision collision)
        {
            // Contacts of a kinematic body are not part of the flight, and after the first real
            // one the point stays as it is.
            if (Point is not null || GameObject.GetRequiredComponent<Rigidbody>().IsKinematic) return;
            float radius = GameObject.GetRequiredComponent<SphereCollider>().Radius;
            float g = Shoot.FlightGravity.Y;
            float height = position.Y - radius;
            // Solves height + vy·t + g·t²/2 = 0 for the later root; g is negative, so the minus
            // before the root gives the positive time. With g = -10, vy = 5 and height 10 the root
            // is 15 and t = (-5 - 15) / -10 = 2, where 10 + 10 - 20 = 0.
            float t = (-velocity.Y - MathF.Sqrt(velocity.Y * velocity.Y - 2f * g * height)) / g;
            // The flight moves the shell's centre; taking off the radius gives its lowest point,
            // which is what the ring marks.
            Point = position + velocity * t + Shoot.FlightGravity * (t * t / 2f) - new Vector3(0f, radius, 0f);
        }
    }

    /// <summary>Where a thrown shell first touches a solid collider, as the physics reports it.</summary>
    private sealed class FirstTouch : Component
    {
        public Vector3? Point { get; private set; }

        public Collider? Collider { get; private set; }

        public string? Touched => Collider?.GameObject.Name;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            if (Point is not null || GameObject.GetRequiredComponent<Rigidbody>().IsKinematic) return;
            Point = collision.Point;
            Collider = collision.Collider;
        }
    }
}
