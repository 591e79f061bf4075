using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Headless;

namespace Siegeworks.ShotFinder;

/// <summary>Plays one attempt at a level headless with the starting weapon and three stones, shot by shot, through the
/// match driver: every frame is one physics step, so the same shots on the same seed replay exactly.</summary>
public sealed class ShotPlayer(GameContent content, int level, int seed)
{
    private const float FlightSeconds = 20f;

    public HeadlessMatch Match { get; } = new(content, level, new MatchSetup { Seed = seed });

    public int KingsAlive => HeadlessMatch.KingsAlive;

    public int MenAlive => HeadlessMatch.MenAlive;

    /// <summary>Aims, lets go, and waits until the shell's flight has ended; false if the shot could not be made.</summary>
    public bool Fire(Shot shot) => Match.Fire(shot.Force, shot.Yaw) && Match.RunUntilLanded(FlightSeconds);

    /// <summary>Lets the castle fall for up to <paramref name="seconds"/>, stopping early once every king is dead.</summary>
    public void Settle(float seconds) => Match.RunUntil(() => KingsAlive == 0, seconds);

    /// <summary>Plays the shots in order; true when every king is dead at the end.</summary>
    public bool Play(IReadOnlyList<Shot> shots, float settleSeconds = 6f)
    {
        for (int i = 0; i < shots.Count; i++)
        {
            if (i > 0) Match.NextShell();
            if (!Fire(shots[i])) return false;
            if (KingsAlive == 0) break;
        }
        Settle(settleSeconds);
        return KingsAlive == 0;
    }

    /// <summary>Plays the shots as <see cref="Play"/> does and loads the next shell ready to aim; false if that shell never comes.</summary>
    public bool PrepareNext(IReadOnlyList<Shot> shots)
    {
        for (int i = 0; i < shots.Count; i++)
        {
            if (i > 0) Match.NextShell();
            if (!Fire(shots[i])) return false;
        }
        if (shots.Count > 0) Match.NextShell();
        return Match.WaitToAim();
    }

    /// <summary>Holds the finger down at the grip, ready for <see cref="PreviewOf"/>.</summary>
    public void Grip() => Match.Hold();

    /// <summary>Where the preview line runs for a shot, with the finger held down since <see cref="Grip()"/>.</summary>
    public ReadOnlySpan<Vector3> PreviewOf(Shot shot) => Match.PreviewOf(shot.Force, shot.Yaw);
}
