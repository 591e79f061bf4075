using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Content.Data;

namespace Siegeworks.Game.Content;

/// <summary>The rules the game relies on, checked once when the content loads.</summary>
internal static class ContentRules
{
    public static void CheckWeapons(string file, IReadOnlyList<WeaponData> weapons)
    {
        if (weapons.Count == 0) throw new ContentException(file, "weapons", "there is no weapon");
        for (int i = 0; i < weapons.Count; i++)
        {
            var w = weapons[i];
            var entry = Entry(i, w.Name);
            RequireName(file, entry, w.Name);
            if (!(w.Power > 0f)) throw new ContentException(file, entry, $"power must be above 0, not {w.Power}");
        }
    }

    public static void CheckShells(string file, IReadOnlyList<ShellData> shells)
    {
        if (shells.Count == 0) throw new ContentException(file, "shells", "there is no shell kind");
        if (shells.Count > ContentLoader.MaxShellKinds)
            throw new ContentException(file, "shells", $"{shells.Count} shell kinds, but the rack can address at most {ContentLoader.MaxShellKinds}");
        for (int i = 0; i < shells.Count; i++)
        {
            var s = shells[i];
            var entry = Entry(i, s.Name);
            RequireName(file, entry, s.Name);
            if (!(s.Mass > 0f)) throw new ContentException(file, entry, $"mass must be above 0, not {s.Mass}");
            if (!(s.Radius > 0f)) throw new ContentException(file, entry, $"radius must be above 0, not {s.Radius}");
        }
    }

    public static Dictionary<string, WorldData> CheckWorlds(string file, IReadOnlyList<WorldData> worlds)
    {
        var byKey = new Dictionary<string, WorldData>(StringComparer.Ordinal);
        for (int i = 0; i < worlds.Count; i++)
        {
            var w = worlds[i];
            var entry = Entry(i, w.Key);
            RequireName(file, entry, w.Key);
            if (!byKey.TryAdd(w.Key, w)) throw new ContentException(file, entry, $"the key \"{w.Key}\" is used twice");
        }
        return byKey;
    }

    public static void CheckCastle(string file, CastleData castle, IReadOnlyDictionary<string, WorldData> worlds)
    {
        var entry = $"castle \"{castle.Name}\"";
        RequireName(file, "name", castle.Name);
        if (!worlds.ContainsKey(castle.World)) throw new ContentException(file, entry, $"the world \"{castle.World}\" is not in {ContentLoader.WorldsFile}");
        if (castle.Kings < 0 || castle.Men < 0) throw new ContentException(file, entry, "kings and men cannot be negative");
        if (castle.Kings > castle.KingSpawns.Length)
            throw new ContentException(file, entry, $"{castle.Kings} kings but only {castle.KingSpawns.Length} king spawn points");
        if (castle.Men > castle.MenSpawns.Length)
            throw new ContentException(file, entry, $"{castle.Men} men but only {castle.MenSpawns.Length} men's spawn points");
        if (!(castle.MassFactor > 0f)) throw new ContentException(file, entry, $"the mass factor must be above 0, not {castle.MassFactor}");
        CastleRules.Check(file, castle);
    }

    private static string Entry(int index, string name) => $"[{index}] \"{name}\"";

    private static void RequireName(string file, string entry, string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ContentException(file, entry, "the name is empty");
    }
}
