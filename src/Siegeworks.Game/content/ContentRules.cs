/*
 * Checks the weapons, shells, worlds and castles that ContentLoader has read, and throws a
 * ContentException for the first broken rule a check meets. A range check answers null or a
 * problem text, and Require turns a text into the exception with its file and entry. CheckWorlds
 * has to run before CheckCastle, because a castle's world is looked up in the dictionary it
 * returns. The loader checks castles in parallel, so CheckCastle keeps no state here and only
 * reads that dictionary.
 */
using System.Numerics;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Content.Data;

namespace Siegeworks.Game.Content;

/// <summary>The rules the game relies on, checked once when the content loads, every number against its range
/// before anything is built from it.</summary>
internal static class ContentRules
{
    private const float MinPower = 0.2f;
    private const float MaxPower = 5f;

    /// <summary>Launch elevations in degrees: level at the lowest, well short of straight up at the highest.</summary>
    private const float MinElevation = 0f;
    private const float MaxElevation = 80f;

    /// <summary>
    /// Both ends of a range are accepted. The lower limits lie above zero, so a shell without mass
    /// or size, or with a negative one, is refused.
    /// </summary>
    private const float MinShellMass = 0.2f;
    private const float MaxShellMass = 10f;
    private const float MinShellRadius = 0.1f;
    private const float MaxShellRadius = 1f;

    /// <summary>Prices in coins; the dearest shell copy costs 4.5 times its basis, well inside an int.</summary>
    private const int MaxPrice = 1_000_000;

    private const int MaxTrees = 400;

    private const int MaxKings = 10;
    private const int MaxMen = 40;

    /// <summary>Every spawn point is checked against every other, so each list stays short.</summary>
    private const int MaxSpawnPoints = 50;

    private const float MinMassFactor = 0.2f;
    private const float MaxMassFactor = 5f;

    public static void CheckWeapons(string file, IReadOnlyList<WeaponData> weapons)
    {
        // An empty list would pass the loop below without a single check, so it is refused on its
        // own.
        if (weapons.Count == 0) throw new ContentException(file, "weapons", "there is no weapon");
        for (int i = 0; i < weapons.Count; i++)
        {
            var w = RequireEntry(file, i, weapons[i]);
            var entry = Entry(i, w.Name);
            RequireName(file, entry, w.Name);
            // Each check gives null when its number is in range, so ?? moves on to the next and
            // stops at the first problem. A power of 6 yields "power must be from 0.2 to 5, not
            // 6", and the elevation is then not looked at.
            Require(file, entry, ContentRange.Check("power", w.Power, MinPower, MaxPower)
                ?? ContentRange.Check("elevation", w.Elevation, MinElevation, MaxElevation)
                ?? ContentRange.Check("price", w.Price, 0, MaxPrice));
        }
    }

    public static void CheckShells(string file, IReadOnlyList<ShellData> shells)
    {
        if (shells.Count == 0) throw new ContentException(file, "shells", "there is no shell kind");
        // Ten kinds have the indices 0 to 9, each a single digit; an eleventh would need two.
        if (shells.Count > ContentLoader.MaxShellKinds)
            throw new ContentException(file, "shells", $"{shells.Count} shell kinds, but the rack can address at most {ContentLoader.MaxShellKinds}");
        for (int i = 0; i < shells.Count; i++)
        {
            var s = RequireEntry(file, i, shells[i]);
            var entry = Entry(i, s.Name);
            RequireName(file, entry, s.Name);
            Require(file, entry, ContentRange.Check("mass", s.Mass, MinShellMass, MaxShellMass)
                ?? ContentRange.Check("radius", s.Radius, MinShellRadius, MaxShellRadius)
                ?? ContentRange.Check("price", s.Price, 0, MaxPrice)
                ?? ContentRange.Check("priceBasis", s.PriceBasis, 0, MaxPrice));
        }
    }

    public static Dictionary<string, WorldData> CheckWorlds(string file, IReadOnlyList<WorldData> worlds)
    {
        // Ordinal comparison makes keys case-sensitive, both for duplicates here and for the
        // castles that look their world up later.
        var byKey = new Dictionary<string, WorldData>(StringComparer.Ordinal);
        for (int i = 0; i < worlds.Count; i++)
        {
            var w = RequireEntry(file, i, worlds[i]);
            var entry = Entry(i, w.Key);
            RequireName(file, entry, w.Key);
            // TryAdd leaves the first world in place and returns false for a repeated key, so the
            // error names the later entry.
            if (!byKey.TryAdd(w.Key, w)) throw new ContentException(file, entry, $"the key \"{w.Key}\" is used twice");
            // The parentheses are needed because ?? binds tighter than the conditional operator;
            // without them the range check's text would become part of the condition.
            Require(file, entry, ContentRange.Check("treeCount", w.Scenery.TreeCount, 0, MaxTrees)
                ?? (w.Scenery.Foliage.Length == 0 ? "foliage needs at least one colour" : null));
        }
        return byKey;
    }

    public static void CheckCastle(string file, CastleData castle, IReadOnlyDictionary<string, WorldData> worlds)
    {
        var entry = $"castle \"{castle.Name}\"";
        RequireName(file, "name", castle.Name);
        if (!worlds.ContainsKey(castle.World)) throw new ContentException(file, entry, $"the world \"{castle.World}\" is not in {ContentLoader.WorldsFile}");
        // A castle needs at least one king but may have no men. The cap on spawn points comes
        // before the point checks below, so an overlong list is refused by its length.
        Require(file, entry, ContentRange.Check("kings", castle.Kings, 1, MaxKings)
            ?? ContentRange.Check("men", castle.Men, 0, MaxMen)
            ?? ContentRange.Check("massFactor", castle.MassFactor, MinMassFactor, MaxMassFactor)
            ?? (castle.KingSpawns.Length > MaxSpawnPoints || castle.MenSpawns.Length > MaxSpawnPoints ? $"a castle has at most {MaxSpawnPoints} spawn points of each kind" : null));
        // Equal numbers pass: three kings need at least three king spawns, and further points are
        // allowed.
        if (castle.Kings > castle.KingSpawns.Length)
            throw new ContentException(file, entry, $"{castle.Kings} kings but only {castle.KingSpawns.Length} king spawn points");
        if (castle.Men > castle.MenSpawns.Length)
            throw new ContentException(file, entry, $"{castle.Men} men but only {castle.MenSpawns.Length} men's spawn points");
        CheckSpawnPoints(file, "kingSpawns", castle.KingSpawns);
        CheckSpawnPoints(file, "menSpawns", castle.MenSpawns);
        // Runs last, so the castle it receives has a known world, counts within their limits and
        // spawn points within reach.
        CastleRules.Check(file, castle);
    }

    private static void CheckSpawnPoints(string file, string list, Vector3[] points)
    {
        // The entry names the list and the zero-based index, so a bad third king spawn is reported
        // as kingSpawns[2].
        for (int i = 0; i < points.Length; i++)
            Require(file, $"{list}[{i}]", ContentRange.Check("the point", points[i], -CastlePiece.Reach, CastlePiece.Reach));
    }

    /// <summary>
    /// Keeps the position beside the name, so an entry with an empty or repeated name can still be
    /// found: the first weapon without a name shows as [0] "".
    /// </summary>
    private static string Entry(int index, string name) => $"[{index}] \"{name}\"";

    /// <summary>A list of a file may hold a null where the reader fills in no object; it is refused, not followed.</summary>
    private static T RequireEntry<T>(string file, int index, T? entry) where T : class =>
        entry ?? throw new ContentException(file, $"[{index}]", "the entry is null");

    private static void RequireName(string file, string entry, string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ContentException(file, entry, "the name is empty");
    }

    private static void Require(string file, string entry, string? problem)
    {
        if (problem is not null) throw new ContentException(file, entry, problem);
    }
}
