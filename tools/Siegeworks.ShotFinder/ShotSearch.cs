using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Level;

namespace Siegeworks.ShotFinder;

/// <summary>A greedy search: each next shot is the one that leaves the fewest kings (then men) standing after the
/// shots chosen before it, replayed from the start each time, and a shot that leaves no king ends the search.</summary>
/// <remarks>
/// Shots whose preview line passes through a standing king are tried first, nearest first and taking the kings in
/// turn; only when none of them fells a king is a coarse grid of draws and turns tried, to bring down what holds a king
/// up instead.
/// </remarks>
internal sealed class ShotSearch(GameContent content, int level, int seed)
{
    private const float ScoreSettleSeconds = 3f;

    /// <summary>How far above a king's feet his chest is, where the preview line should pass.</summary>
    private const float ChestHeight = 0.75f;

    /// <summary>How close to a king's chest the preview line must pass for a shot to count as aimed at him.</summary>
    private const float AimTolerance = 0.8f;

    private const int AimedShotsPerKing = 12;
    private const float LeastForce = 0.42f;
    private const float ForceStep = 0.01f;
    private const float MostYaw = 20f;
    private const float YawStep = 0.5f;

    private static readonly float[] GridYaws = [0f, -1.5f, 1.5f, -3f, 3f, -5f, 5f, -8f, 8f, -11f, 11f, -14f, 14f];

    public List<Shot>? Find(int maxShots)
    {
        var chosen = new List<Shot>();
        for (int n = 0; n < maxShots; n++)
        {
            var (aimed, kingsBefore) = AimedShots(chosen);
            var best = Best(chosen, aimed);
            if (best is null || best.Value.Kings >= kingsBefore) best = Better(best, Best(chosen, GridShots()));
            if (best is null) return null;
            chosen.Add(best.Value.Shot);
            Console.Error.WriteLine($"castle {level}, seed {seed}, shot {n + 1}: {best.Value.Shot} leaves {best.Value.Kings} kings, {best.Value.Men} men");
            if (best.Value.Kings == 0) return chosen;
        }
        return null;
    }

    private static (Shot Shot, int Kings, int Men)? Better((Shot Shot, int Kings, int Men)? a, (Shot Shot, int Kings, int Men)? b)
    {
        if (a is null) return b;
        if (b is null) return a;
        return b.Value.Kings < a.Value.Kings || (b.Value.Kings == a.Value.Kings && b.Value.Men < a.Value.Men) ? b : a;
    }

    private (Shot Shot, int Kings, int Men)? Best(List<Shot> before, IEnumerable<Shot> candidates)
    {
        (Shot Shot, int Kings, int Men)? best = null;
        foreach (var candidate in candidates)
        {
            var (kings, men) = Try(before, candidate);
            best = Better(best, (candidate, kings, men));
            if (kings == 0) break;
        }
        return best;
    }

    /// <summary>The shots whose preview passes nearest each standing king after <paramref name="before"/>, the kings
    /// taken in turn, and how many kings stand then.</summary>
    private (List<Shot> Shots, int Kings) AimedShots(List<Shot> before)
    {
        var player = new ShotPlayer(content, level, seed);
        if (!player.PrepareNext(before)) return ([], 0);
        var chests = GameManager.aliveKings.Select(k => k.Transform.Position + new Vector3(0f, ChestHeight, 0f)).ToArray();
        var perKing = chests.Select(_ => new List<(Shot Shot, float Miss)>()).ToArray();
        player.Grip();
        for (float force = LeastForce; force <= 1.0001f; force += ForceStep)
        {
            for (float yaw = -MostYaw; yaw <= MostYaw + 0.0001f; yaw += YawStep)
            {
                var shot = new Shot(MathF.Round(force, 2), MathF.Round(yaw, 1));
                var path = player.PreviewOf(shot);
                for (int k = 0; k < chests.Length; k++)
                {
                    float miss = Miss(path, chests[k]);
                    if (miss < AimTolerance) perKing[k].Add((shot, miss));
                }
            }
        }
        var nearestFirst = perKing.Select(list => list.OrderBy(x => x.Miss).Take(AimedShotsPerKing).Select(x => x.Shot).ToList()).ToArray();
        var shots = new List<Shot>();
        for (int rank = 0; rank < AimedShotsPerKing; rank++)
        {
            foreach (var list in nearestFirst)
            {
                if (rank < list.Count) shots.Add(list[rank]);
            }
        }
        return (shots, chests.Length);
    }

    /// <summary>How close the polyline comes to the point.</summary>
    private static float Miss(ReadOnlySpan<Vector3> path, Vector3 point)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < path.Length; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            float t = Math.Clamp(Vector3.Dot(point - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector3.Distance(a + ab * t, point));
        }
        return nearest;
    }

    private static IEnumerable<Shot> GridShots()
    {
        var forces = new List<float>();
        for (float f = 0.44f; f <= 1.001f; f += 0.02f) forces.Add(MathF.Round(f, 2));
        foreach (var force in forces.OrderBy(f => MathF.Abs(f - 0.68f)))
        {
            foreach (var yaw in GridYaws) yield return new Shot(force, yaw);
        }
    }

    private (int Kings, int Men) Try(List<Shot> before, Shot candidate)
    {
        var player = new ShotPlayer(content, level, seed);
        var shots = new List<Shot>(before) { candidate };
        player.Play(shots, ScoreSettleSeconds);
        return (player.KingsAlive, player.MenAlive);
    }
}
