using Jitter2.Dynamics;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Benchmarks;

/// <summary>A fire bomb thrown into the largest castle, replayed headless to just after its blast, while the castle comes down.</summary>
/// <remarks>The physics repeats bit for bit, so every replay reaches the same state: the collapse can be
/// measured again and again from the same moment.</remarks>
internal static class CollapseReplay
{
    /// <summary>Three fire bombs in the rack.</summary>
    private const string Bombs = "444";

    /// <summary>Strong enough to land in the middle of the castle; the blast then wakes nearly every block.</summary>
    private const float Force = 0.8f;

    /// <summary>Long enough for the castle to fall asleep before the shot, as it does while the player takes aim.</summary>
    private const float SettleSeconds = 2f;

    private const float MaxFlightSeconds = 10f;
    private const int StepsAfterBlast = 10;
    private const int LeastAwakeBodies = 300;

    public static HeadlessHost Run()
    {
        var match = MatchStart.Level(MatchStart.LargestLevel, Bombs);
        var host = match.Host;
        match.Run(SettleSeconds);
        MatchStart.Fire(match, Force);
        var bomb = match.Shoot.thrownBall!.GameObject;
        if (!match.RunUntil(() => bomb.IsDestroyed, MaxFlightSeconds))
            throw new InvalidOperationException("The bomb never went off.");
        match.Frames(StepsAfterBlast);
        // The whole castle is woken and kept awake, so that every step measured is one of a castle coming down whole.
        host.Scene.Physics.AllowSleeping = false;
        var bodies = host.Scene.Physics.World.RigidBodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].MotionType == MotionType.Dynamic) bodies[i].SetActivationState(true);
        }
        int awake = host.Scene.Physics.AwakeBodyCount;
        if (awake < LeastAwakeBodies)
            throw new InvalidOperationException($"Only {awake} bodies are awake after the blast; the measurement would not be of a collapse.");
        return host;
    }
}
