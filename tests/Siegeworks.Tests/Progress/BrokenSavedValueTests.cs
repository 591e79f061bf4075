/*
 * Launches the game on stores holding broken values and checks what the launch leaves there.
 * Returning makes a sound store by launching once on an empty one; a test then spoils one key and
 * launches again through ProgressFixture. AssertLoggedOnceAndSoundAfter closes each repair test by
 * launching a third time, which must find nothing left to mend. The last test is the counterpart:
 * values at their upper limits must pass without a write or a log line.
 */
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Progress;

/// <summary>Hand-edited or damaged values at a launch: each counts as absent for its own key, is logged once by name and
/// repaired, keeping every part of the progress that keeps its rule.</summary>
public sealed class BrokenSavedValueTests
{
    private const int Castles = 24;

    /// <summary>
    /// Fills the star string up with zeros to one digit per castle. The start may have at most 24
    /// characters, since a negative count would throw.
    /// </summary>
    private static string Stars(string start) => start + new string('0', Castles - start.Length);

    /// <summary>
    /// Repair goes digit by digit. "1x210011" keeps its valid digits and takes those of "10000011"
    /// for the x and the 2, giving "10010011". Choices also depend on the copies owned: with one
    /// copy of kind 4, "404" keeps the first 4 and resets the second, while two copies let "4-4"
    /// become "404". Each emoji takes two chars, so four zeros precede the "21" and the tail is cut
    /// to 24.
    /// </summary>
    public static TheoryData<string, string, string, string> Strings => new()
    {
        // the ownership saved beside it, the key, what the file holds, what the launch leaves
        { "30000", SaveKeys.ShellsPurch, "3----", "30000" },
        { "30000", SaveKeys.ShellsPurch, "3////", "30000" },
        { "30000", SaveKeys.ShellsPurch, "3-2-1", "30201" },
        { "30000", SaveKeys.ShellsPurch, "34000", "30000" },
        { "30000", SaveKeys.CatapultsPurch, "abcdefgh", "10000011" },
        { "30000", SaveKeys.CatapultsPurch, "1x210011", "10010011" },
        { "30000", SaveKeys.CurrentShells, "444", "000" },
        { "30001", SaveKeys.CurrentShells, "404", "400" },
        { "30002", SaveKeys.CurrentShells, "4-4", "404" },
        { "30000", SaveKeys.CurrentShells, "09/", "000" },
        { "30000", SaveKeys.MapsStars, new string('/', Castles), Stars("") },
        { "30000", SaveKeys.MapsStars, new string('9', Castles), Stars("") },
        { "30000", SaveKeys.MapsStars, Stars("3a2"), Stars("302") },
        { "30000", SaveKeys.MapsStars, "🔥🔥" + Stars("21"), Stars("000021") },
        { "30000", SaveKeys.MapsStars, "3x2", Stars("302") },
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void A_digit_string_keeps_what_keeps_its_rule_and_takes_the_first_start_s_digit_elsewhere(
        string shellsOwned, string key, string saved, string repaired)
    {
        var store = Returning();
        store.SetString(SaveKeys.ShellsPurch, shellsOwned);
        // Written after the ownership, so in the rows that test ShellsPurch itself the damaged
        // text replaces the sound one.
        store.SetString(key, saved);

        var launch = ProgressFixture.Launch(store, castles: Castles);

        Assert.Equal(repaired, store.GetString(key));
        AssertLoggedOnceAndSoundAfter(launch, key, store);
    }

    /// <summary>
    /// A weapon is an index into the ownership string: 4 points at a 0 in "10000011", and 8 lies
    /// past its end. In the last row "abcd1fgh" still has a valid 1 at index 4, so the weapon stays
    /// chosen and the ownership is what gets repaired.
    /// </summary>
    public static TheoryData<string, int, string, int> Integers => new()
    {
        // the key, what the file holds, the weapons owned, what the launch leaves
        { SaveKeys.Coins, -5, "10000011", 0 },
        { SaveKeys.Coins, int.MinValue, "10000011", 0 },
        { SaveKeys.CurrentLevel, -1, "10000011", 0 },
        { SaveKeys.CurrentCatapult, 4, "10000011", 0 },
        { SaveKeys.CurrentCatapult, 8, "10000011", 0 },
        { SaveKeys.CurrentCatapult, -1, "10000011", 0 },
        { SaveKeys.CurrentCatapult, 4, "abcd1fgh", 4 },
    };

    [Theory]
    [MemberData(nameof(Integers))]
    public void A_negative_balance_or_level_or_a_weapon_not_owned_counts_as_absent(string key, int saved, string weaponsOwned, int left)
    {
        var store = Returning();
        store.SetString(SaveKeys.CatapultsPurch, weaponsOwned);
        store.SetInt(key, saved);

        var launch = ProgressFixture.Launch(store, castles: Castles);

        Assert.Equal(left, store.GetInt(key));
        // An integer left unchanged was sound, so the single log line must name the ownership
        // string instead.
        if (left == saved) AssertLoggedOnceAndSoundAfter(launch, SaveKeys.CatapultsPurch, store);
        else AssertLoggedOnceAndSoundAfter(launch, key, store);
    }

    [Fact]
    public void Sound_values_at_their_limits_are_left_as_they_are()
    {
        var store = Returning();
        store.SetInt(SaveKeys.Coins, int.MaxValue);
        store.SetInt(SaveKeys.CurrentLevel, int.MaxValue);
        store.SetString(SaveKeys.CatapultsPurch, "11111111");
        store.SetInt(SaveKeys.CurrentCatapult, 4);
        store.SetString(SaveKeys.ShellsPurch, "33333");
        // Three slots of kind 4 need three copies of it, which "33333" provides; one copy fewer
        // would make the last 4 a broken value.
        store.SetString(SaveKeys.CurrentShells, "444");
        store.SetString(SaveKeys.MapsStars, new string('3', Castles));
        // Forgets the writes made by the setup, so the list shows what the launch itself wrote.
        store.Writes.Clear();

        var launch = ProgressFixture.Launch(store, castles: Castles);

        Assert.Empty(store.Writes);
        Assert.Empty(launch.Host.Log.Lines);
        // The largest balance must also reach the screen in full, without overflowing.
        Assert.Equal(int.MaxValue.ToString(), launch.Coins.Value);
    }

    /// <summary>
    /// The first launch on an empty store writes the starting values, so the key a test spoils
    /// afterwards is the only thing wrong in the store.
    /// </summary>
    private static MemoryStore Returning()
    {
        var store = new MemoryStore();
        ProgressFixture.Launch(store, castles: Castles);
        return store;
    }

    /// <summary>One line names the key, and the next launch finds every value sound: it writes and logs nothing.</summary>
    private static void AssertLoggedOnceAndSoundAfter(ProgressFixture launch, string key, MemoryStore store)
    {
        var line = Assert.Single(launch.Host.Log.Lines);
        // The quotes around the key keep a longer key that merely contains this name from passing.
        Assert.Contains($"\"{key}\"", line, StringComparison.Ordinal);
        store.Writes.Clear();

        // Launching again on the same store proves that the repair was stored and that its result
        // obeys the rules itself; otherwise this launch would write or log again.
        var next = ProgressFixture.Launch(store, castles: Castles);

        Assert.Empty(store.Writes);
        Assert.Empty(next.Host.Log.Lines);
    }
}
