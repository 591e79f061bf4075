using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Match;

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
        for (int i = 0; i < plan.Shots!.Length && HeadlessMatch.KingsAlive > 0; i++)
        {
            if (i > 0) Assert.True(match.NextShell());
            Assert.True(match.WaitToAim());
            match.Draw(plan.Shots[i][0], plan.Shots[i][1]);
            var mark = match.Shoot.landingMark;
            Assert.True(mark.Shown, $"shot {i + 1} shows no ring");
            var ring = mark.marker.Point;
            var touch = match.Shoot.currentBall!.GameObject.AddComponent<FirstTouch>();

            match.Release();

            Assert.True(match.RunUntil(() => touch.Point is not null, 10f), $"shot {i + 1} touches nothing");
            Assert.True(Vector3.Distance(ring, touch.Point!.Value) < PreviewTolerance,
                $"shot {i + 1}: ring at {ring} on {mark.Target}, first touch at {touch.Point} on {touch.Touched}");
            Assert.Equal(LandingTargets.Of(touch.Collider!), mark.Target);
            Assert.True(match.RunUntilLanded());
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
