namespace Siegeworks.Soak;

/// <summary>One random match: the level, what the player brings and how the shots are made.</summary>
internal sealed record SoakPlan(int Level, int Weapon, string Shells, (float Force, float Yaw)[] Shots, bool QuitEarly, bool Reused, bool Jittered)
{
    private const float LeastForce = 0.42f;
    private const float MostYaw = 20f;

    /// <summary>Matches cycle through a new scene and the reused one, each with fixed and with jittered frame times.</summary>
    public static SoakPlan Draw(Random random, int index, int levels, int weapons, int shellKinds)
    {
        var shells = new char[3];
        for (int i = 0; i < shells.Length; i++) shells[i] = (char)('0' + random.Next(shellKinds));
        var shots = new (float, float)[3];
        for (int i = 0; i < shots.Length; i++)
            shots[i] = (LeastForce + (1f - LeastForce) * random.NextSingle(), MostYaw * (2f * random.NextSingle() - 1f));
        // Some matches are left with a shell on the weapon, as a player who quits mid-match leaves them.
        bool quitEarly = random.Next(8) == 0;
        return new SoakPlan(random.Next(levels), random.Next(weapons), new string(shells), shots, quitEarly, Reused: index % 2 == 1, Jittered: index / 2 % 2 == 1);
    }

    public override string ToString()
    {
        var shots = string.Join(", ", Shots.Select(s => $"{s.Force:F2}/{s.Yaw:F1}°"));
        return $"level {Level}, weapon {Weapon}, shells {Shells}, shots [{shots}]{(QuitEarly ? ", quit early" : "")}, {(Reused ? "reused" : "new")} scene, {(Jittered ? "jittered" : "fixed")} frames";
    }
}
