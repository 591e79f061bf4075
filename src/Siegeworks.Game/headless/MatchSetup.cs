using Siegeworks.Game.Progress;

namespace Siegeworks.Game.Headless;

/// <summary>The saved game a headless match starts from: a returning player with the tutorial seen.</summary>
public sealed record MatchSetup
{
    /// <summary>The weapon index to play with.</summary>
    public int Weapon { get; init; }

    /// <summary>The shell kinds in the rack's three slots, one digit each.</summary>
    public string Shells { get; init; } = "000";

    /// <summary>Seeds the shared random generator, which draws where the defenders stand.</summary>
    public int Seed { get; init; } = 1;

    public bool Sound { get; init; } = true;

    public bool Vibration { get; init; } = true;

    public bool HighGraphics { get; init; }

    internal void WriteTo(Platform.Services.IKeyValueStore store)
    {
        store.SetInt(SaveKeys.FirstStart, 1);
        store.SetInt(SaveKeys.Sound, Sound ? 1 : 0);
        store.SetInt(SaveKeys.Vibration, Vibration ? 1 : 0);
        store.SetInt(SaveKeys.Graphics, HighGraphics ? 1 : 0);
        store.SetInt(SaveKeys.CurrentCatapult, Weapon);
        store.SetString(SaveKeys.CurrentShells, Shells);
    }
}
