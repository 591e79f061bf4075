using Siegeworks.Game.Progress;

namespace Siegeworks.Game.Headless;

/// <summary>The saved game a headless match starts from: a returning player with the tutorial seen, unless it is a first launch.</summary>
public sealed record MatchSetup
{
    /// <summary>The weapon index to play with; the player owns it.</summary>
    public int Weapon { get; init; }

    /// <summary>The shell kinds in the rack's three slots, one digit each; the player owns a copy for each slot.</summary>
    public string Shells { get; init; } = "000";

    /// <summary>Seeds the shared random generator, which draws where the defenders stand.</summary>
    public int Seed { get; init; } = 1;

    public bool Sound { get; init; } = true;

    public bool Vibration { get; init; } = true;

    public bool HighGraphics { get; init; }

    /// <summary>The furthest level open, counted from 0.</summary>
    public int CurrentLevel { get; init; }

    /// <summary>The best stars of each level, a digit each; null leaves the game's own first value.</summary>
    public string? MapsStars { get; init; }

    /// <summary>Nothing saved yet: the game starts as on its very first launch, and the rest of the setup is unused
    /// but for the seed.</summary>
    public bool FirstLaunch { get; init; }

    internal void WriteTo(Platform.Services.IKeyValueStore store, int weapons, int shellKinds)
    {
        if (FirstLaunch) return;
        store.SetString(SaveKeys.CatapultsPurch, Owned(weapons, i => i == Weapon ? '1' : SavedProgress.FirstStartWeapons(i)));
        store.SetString(SaveKeys.ShellsPurch, Owned(shellKinds, i => (char)Math.Max(SavedProgress.FirstStartCopies(i), '0' + Shells.Count(c => c - '0' == i))));
        store.SetInt(SaveKeys.FirstStart, 1);
        store.SetInt(SaveKeys.Sound, Sound ? 1 : 0);
        store.SetInt(SaveKeys.Vibration, Vibration ? 1 : 0);
        store.SetInt(SaveKeys.Graphics, HighGraphics ? 1 : 0);
        store.SetInt(SaveKeys.CurrentCatapult, Weapon);
        store.SetString(SaveKeys.CurrentShells, Shells);
        store.SetInt(SaveKeys.CurrentLevel, CurrentLevel);
        if (MapsStars is not null) store.SetString(SaveKeys.MapsStars, MapsStars);
    }

    private static string Owned(int items, Func<int, char> digit) => string.Concat(Enumerable.Range(0, items).Select(digit));
}
