using System.Globalization;
using System.Text;
using Siegeworks.Game.Match;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Services;

namespace Siegeworks.Game.Progress;

/// <summary>The saved progress read through the rule of each key: every reader of a key the player could profit from
/// by editing the file goes through here.</summary>
/// <remarks>A value that breaks its rule counts as absent: one log line names the key, and the value is replaced at
/// once by what the launch's repair makes of an absent one, so the next read finds it sound and says nothing more. A
/// digit string keeps every position that keeps the rule, so the player's real progress is never lowered by a damaged
/// neighbour; a string of another length is the catalog's change, repaired without a word. Sums saturate at
/// <see cref="int.MaxValue"/> instead of wrapping.</remarks>
public readonly struct SavedProgress(GameServices services, PrefabBase catalog)
{
    private IKeyValueStore Store => services.Store;

    /// <summary>The balance; never negative.</summary>
    public int Coins => NotNegative(SaveKeys.Coins);

    /// <summary>The furthest castle open; never negative, and it may lie past the last castle.</summary>
    public int CurrentLevel => NotNegative(SaveKeys.CurrentLevel);

    /// <summary>One digit per weapon: 1 owned, 0 not.</summary>
    public string CatapultsPurch =>
        Digits(SaveKeys.CatapultsPurch, catalog.catapults.Length, 1, FirstStartWeapons, keepsAcrossLengths: false);

    /// <summary>One digit per shell kind: the copies owned.</summary>
    public string ShellsPurch =>
        Digits(SaveKeys.ShellsPurch, catalog.shells.Length, StoreManager.MaxShellCopies, FirstStartCopies, keepsAcrossLengths: false);

    /// <summary>One digit per castle: its best stars.</summary>
    public string MapsStars =>
        Digits(SaveKeys.MapsStars, catalog.castles.Length, MatchRewards.MaxStars, static _ => '0', keepsAcrossLengths: true);

    /// <summary>The weapon the next level is played with: an owned one, or weapon 0, which every game starts with.</summary>
    public int CurrentCatapult
    {
        get
        {
            int selected = Store.GetInt(SaveKeys.CurrentCatapult);
            if (selected == 0 || (selected > 0 && selected < catalog.catapults.Length && DigitString.At(CatapultsPurch, selected) == 1))
                return selected;
            Replace(SaveKeys.CurrentCatapult, Text(selected), "0");
            Store.SetInt(SaveKeys.CurrentCatapult, 0);
            return 0;
        }
    }

    /// <summary>The shell kind of each rack slot. A kind fills no more slots than copies are owned, slot 0 first; the
    /// stone is what a slot falls back to, so it is never counted.</summary>
    public string CurrentShells
    {
        get
        {
            string stored = Store.GetString(SaveKeys.CurrentShells);
            if (stored.Length != SaveKeys.RackSlots)
            {
                string stones = new('0', SaveKeys.RackSlots);
                Store.SetString(SaveKeys.CurrentShells, stones);
                return stones;
            }
            Span<char> kept = stackalloc char[SaveKeys.RackSlots];
            bool broken = false;
            string? owned = null;
            for (int slot = 0; slot < kept.Length; slot++)
            {
                int kind = stored[slot] - '0';
                bool fits = kind == 0 || (kind > 0 && kind < catalog.shells.Length
                    && Used(kept[..slot], stored[slot]) < DigitString.At(owned ??= ShellsPurch, kind));
                kept[slot] = fits ? stored[slot] : '0';
                broken |= !fits;
            }
            if (!broken) return stored;
            string repaired = new(kept);
            Replace(SaveKeys.CurrentShells, stored, repaired);
            Store.SetString(SaveKeys.CurrentShells, repaired);
            return repaired;
        }
    }

    /// <summary>The moment of the last coins bonus; null before the first, and for a time that cannot be read or lies
    /// after now, which would keep the bonus away until then.</summary>
    public DateTimeOffset? LastSession
    {
        get
        {
            string saved = Store.GetString(SaveKeys.LastSession);
            if (saved.Length == 0) return null;
            if (BonusMoment.TryRead(saved, out var moment) && moment <= BonusMoment.Now(services.LocalTime)) return moment;
            Replace(SaveKeys.LastSession, saved, "");
            Store.SetString(SaveKeys.LastSession, string.Empty);
            return null;
        }
    }

    public void AddCoins(int sum) => Store.SetInt(SaveKeys.Coins, Saturated(Coins, sum));

    /// <summary>Opens the next castle.</summary>
    public void AdvanceLevel() => Store.SetInt(SaveKeys.CurrentLevel, Saturated(CurrentLevel, 1));

    /// <summary>Reads every key once, so that whatever breaks its rule is logged and repaired at launch.</summary>
    public void Repair()
    {
        _ = Coins;
        _ = CurrentLevel;
        _ = CurrentShells;
        _ = CatapultsPurch;
        _ = CurrentCatapult;
        _ = ShellsPurch;
        _ = MapsStars;
        _ = LastSession;
    }

    /// <summary>Whether a first start owns weapon <paramref name="position"/>, as its digit.</summary>
    internal static char FirstStartWeapons(int position) => position is 0 or 6 or 7 ? '1' : '0';

    /// <summary>The copies a first start owns of shell kind <paramref name="position"/>, as its digit: all of the stone's.</summary>
    internal static char FirstStartCopies(int position) => position == 0 ? (char)('0' + StoreManager.MaxShellCopies) : '0';

    private int NotNegative(string key)
    {
        int value = Store.GetInt(key);
        if (value >= 0) return value;
        Replace(key, Text(value), "0");
        Store.SetInt(key, 0);
        return 0;
    }

    /// <summary>The string of <paramref name="key"/>, <paramref name="length"/> digits of 0 to <paramref name="max"/>.
    /// A position that breaks the rule takes the first start's digit; so does every position when the length is
    /// another, unless the digits keep their place across lengths.</summary>
    private string Digits(string key, int length, int max, Func<int, char> fresh, bool keepsAcrossLengths)
    {
        string stored = Store.GetString(key);
        bool fits = stored.Length == length;
        if (fits && AllWithin(stored, max)) return stored;
        bool keep = fits || keepsAcrossLengths;
        var text = new StringBuilder(length);
        bool broken = false;
        for (int i = 0; i < length; i++)
        {
            bool kept = keep && i < stored.Length && Within(stored[i], max);
            broken |= keep && i < stored.Length && !kept;
            text.Append(kept ? stored[i] : fresh(i));
        }
        string repaired = text.ToString();
        if (broken) Replace(key, stored, repaired);
        Store.SetString(key, repaired);
        return repaired;
    }

    private static bool AllWithin(string digits, int max)
    {
        foreach (char c in digits)
        {
            if (!Within(c, max)) return false;
        }
        return true;
    }

    private static bool Within(char c, int max) => c >= '0' && c <= '0' + max;

    private static int Used(ReadOnlySpan<char> slots, char kind)
    {
        int n = 0;
        foreach (char c in slots)
        {
            if (c == kind) n++;
        }
        return n;
    }

    private void Replace(string key, string stored, string repaired) =>
        services.Log.Warn($"saved progress: \"{key}\" holds \"{stored}\", which breaks its rule; it counts as absent and now holds \"{repaired}\".");

    private static int Saturated(int value, int sum) => (int)Math.Clamp((long)value + sum, 0L, int.MaxValue);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
