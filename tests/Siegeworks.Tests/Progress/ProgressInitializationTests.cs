/*
 * Launches progress on an in-memory store and checks which save keys the launch writes, repairs or
 * leaves alone. The store is the one thing carried from launch to launch: a test launches once to
 * create a save, plants a value in it, launches again on the same store and reads what became of
 * that value. Changed weapon and castle counts stand for a game whose catalog has changed since
 * the save was made. The last two tests call the running manager directly to erase progress and
 * close the tutorial.
 */
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Progress;

public sealed class ProgressInitializationTests
{
    [Fact]
    public void First_launch_writes_the_defaults_and_fresh_strings_in_order_and_shows_the_tutorial()
    {
        var store = new MemoryStore();

        // With 8 weapons, 5 shells and 20 castles the strings get 8, 5 and 20 characters. Position
        // is the index, so 10000011 owns weapons 0, 6 and 7.
        var launch = ProgressFixture.Launch(store, weapons: 8, shells: 5, castles: 20);

        // The lists are compared item by item, so the order of the writes is checked along with
        // their content.
        Assert.Equal(
            ["CurrentCatapult=0", "Sound=1", "Vibration=1", "FirstStart=1", "CurrentShells=000",
             "CatapultsPurch=10000011", "ShellsPurch=30000", "MapsStars=" + new string('0', 20)],
            store.Writes);
        // These keys stay absent after a first launch, yet the coin label must still read 0.
        Assert.False(store.HasKey(SaveKeys.Coins));
        Assert.False(store.HasKey(SaveKeys.CurrentLevel));
        Assert.False(store.HasKey(SaveKeys.Graphics));
        Assert.True(launch.Tutorial.ActiveSelf);
        Assert.Equal("0", launch.Coins.Value);
    }

    [Theory]
    [InlineData(6, "100000")]
    [InlineData(7, "1000001")]
    [InlineData(9, "100000110")]
    [InlineData(1, "1")]
    public void Fresh_weapon_string_owns_weapons_0_6_and_7_where_they_exist(int weapons, string expected)
    {
        var store = new MemoryStore();
        ProgressFixture.Launch(store, weapons: weapons);
        Assert.Equal(expected, store.GetString(SaveKeys.CatapultsPurch));
    }

    [Fact]
    public void Second_launch_with_the_same_catalog_writes_nothing_refreshes_coins_and_keeps_the_tutorial_hidden()
    {
        var store = new MemoryStore();
        ProgressFixture.Launch(store);
        store.SetInt(SaveKeys.Coins, 250);
        // Drops the first launch's writes and the planted coins, so the empty list below speaks
        // for the second launch alone.
        store.Writes.Clear();

        var second = ProgressFixture.Launch(store);

        Assert.Empty(store.Writes);
        Assert.False(second.Tutorial.ActiveSelf);
        Assert.Equal("250", second.Coins.Value);
    }

    [Theory]
    [InlineData("3210", 5, "32100")]
    [InlineData("32100", 4, "3210")]
    [InlineData("", 3, "000")]
    public void Stars_keep_each_castle_s_digit_when_the_castle_count_changes(string stored, int castles, string expected)
    {
        var store = new MemoryStore();
        // An empty stars string has no length to launch with, so that case starts with one castle;
        // the next line replaces the stars in either case. Growing 3210 to five castles appends a
        // 0, and shrinking 32100 to four drops the last digit.
        ProgressFixture.Launch(store, castles: stored.Length == 0 ? 1 : stored.Length);
        store.SetString(SaveKeys.MapsStars, stored);

        ProgressFixture.Launch(store, castles: castles);

        Assert.Equal(expected, store.GetString(SaveKeys.MapsStars));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(6, 6)]
    public void A_grown_weapon_catalog_rebuilds_ownership_and_keeps_the_selected_weapon_only_while_it_is_owned(int selected, int kept)
    {
        var store = new MemoryStore();
        ProgressFixture.Launch(store, weapons: 8);
        // Owns weapons 0, 1, 3, 6 and 7, so both selections are owned before the catalog grows.
        // The rebuilt nine-character string owns 0, 6 and 7: weapon 3 is lost and the selection
        // falls to 0, while 6 stays.
        store.SetString(SaveKeys.CatapultsPurch, "11010011");
        store.SetInt(SaveKeys.CurrentCatapult, selected);

        ProgressFixture.Launch(store, weapons: 9);

        Assert.Equal("100000110", store.GetString(SaveKeys.CatapultsPurch));
        Assert.Equal(kept, store.GetInt(SaveKeys.CurrentCatapult));
    }

    [Theory]
    [InlineData("01")]
    [InlineData("0120")]
    public void A_rack_choice_of_the_wrong_length_goes_back_to_three_stones(string stored)
    {
        var store = new MemoryStore();
        ProgressFixture.Launch(store);
        // Two and four digits lie on either side of the three the rack needs.
        store.SetString(SaveKeys.CurrentShells, stored);

        ProgressFixture.Launch(store);

        Assert.Equal("000", store.GetString(SaveKeys.CurrentShells));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_selected_weapon_outside_the_catalog_falls_back_to_weapon_0(int selected)
    {
        var store = new MemoryStore();
        ProgressFixture.Launch(store, weapons: 8);
        // Valid indexes for 8 weapons run from 0 to 7, so 8 and -1 are the nearest values outside.
        store.SetInt(SaveKeys.CurrentCatapult, selected);

        ProgressFixture.Launch(store, weapons: 8);

        Assert.Equal(0, store.GetInt(SaveKeys.CurrentCatapult));
    }

    [Fact]
    public void Reset_erases_everything_and_starts_over_at_once_as_on_a_first_launch()
    {
        var store = new MemoryStore();
        var launch = ProgressFixture.Launch(store);
        launch.Manager.CloseTutorial();
        store.SetInt(SaveKeys.Coins, 900);
        store.SetInt(SaveKeys.CurrentLevel, 7);
        store.SetString(SaveKeys.CatapultsPurch, "11111111");
        store.SetString(SaveKeys.ShellsPurch, "33333");
        store.SetString(SaveKeys.CurrentShells, "432");
        // A later launch starts with the overlay hidden, so seeing it after the erase proves that
        // the erase showed it.
        var tutorial = ProgressFixture.Launch(store);

        tutorial.Manager.ResetProgress();

        Assert.True(tutorial.Tutorial.ActiveSelf);
        Assert.Equal(0, store.GetInt(SaveKeys.Coins));
        Assert.Equal(0, store.GetInt(SaveKeys.CurrentLevel));
        Assert.Equal("10000011", store.GetString(SaveKeys.CatapultsPurch));
        Assert.Equal("30000", store.GetString(SaveKeys.ShellsPurch));
        Assert.Equal("000", store.GetString(SaveKeys.CurrentShells));
        Assert.Equal(new string('0', 24), store.GetString(SaveKeys.MapsStars));
        Assert.Equal("0", tutorial.Coins.Value);
    }

    [Fact]
    public void Closing_the_tutorial_hides_the_overlay_and_an_erase_shows_it_again()
    {
        var launch = ProgressFixture.Launch(new MemoryStore());

        launch.Manager.CloseTutorial();
        launch.Host.Frame();
        Assert.False(launch.Tutorial.ActiveInHierarchy);

        // No frame runs between the erase and the check, so the overlay must be active as soon as
        // the call returns.
        launch.Manager.ResetProgress();
        Assert.True(launch.Tutorial.ActiveInHierarchy);
    }
}
