/*
 * Performs one purchase or match end in a headless game that saves to a real JSON file, then
 * compares the save's keys before and after. Prepare brings the game to the button that triggers
 * the action, and the test takes its snapshot before pressing it. RecordedSyncs copies the
 * folder's files at each sync, which gives the states a kill could leave behind. ChangedKeys turns
 * two such states into a sorted list of keys, and that list must be empty or complete.
 */
using System.Text.Json;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;
using Siegeworks.Tests.Match;
using Siegeworks.Tests.Store;

namespace Siegeworks.Tests.Progress;

/// <summary>What one player action changes reaches the disk in one write: a process killed at any moment leaves the
/// save wholly before the action or wholly after it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WholeActionSaveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("siegeworks-action-").FullName;

    private string SavePath => Path.Combine(folder, "progress.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Action
    {
        WeaponPurchase,
        ShellPurchase,
        MatchEnd,
    }

    /// <summary>
    /// The keys stand in ordinal order because the test compares them as a sequence with the sorted
    /// result of ChangedKeys.
    /// </summary>
    public static TheoryData<Action, string[]> Actions => new()
    {
        { Action.WeaponPurchase, [SaveKeys.CatapultsPurch, SaveKeys.Coins, SaveKeys.CurrentCatapult] },
        { Action.ShellPurchase, [SaveKeys.Coins, SaveKeys.ShellsPurch] },
        { Action.MatchEnd, [SaveKeys.Coins, SaveKeys.CurrentLevel, SaveKeys.MapsStars] },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Every_rename_of_a_player_action_leaves_the_save_wholly_before_or_wholly_after_it(Action action, string[] changed)
    {
        // Each folder sync follows a rename: the moment a kill would leave that file on disk for the next launch.
        var files = new RecordedSyncs();
        var store = new JsonFileStore(SavePath, new RecordingLog(), files);
        store.SetInt(SaveKeys.Coins, 1000);
        var m = new HeadlessMatch(StoreFixture.Content, action == Action.MatchEnd ? 0 : null, store: store);
        var press = Prepare(m, action);
        m.Frame();
        var before = File.ReadAllText(SavePath);
        // Forgets the syncs made by the setup, so those left to check belong to the button press.
        files.Syncs.Clear();

        m.Host.PressWidget(press);
        Assert.True(m.RunUntilOnMap(), "a match's end has faded back to the map");

        var after = File.ReadAllText(SavePath);
        Assert.Equal(changed, ChangedKeys(before, after));
        Assert.All(files.Syncs, s =>
        {
            var left = ChangedKeys(before, s.Files[SavePath]);
            Assert.True(left.Length == 0 || left.SequenceEqual(changed), $"a rename leaves only {string.Join(", ", left)} changed");
        });
        // The check above would also pass with no syncs at all, or with several; this one demands
        // exactly one.
        Assert.Single(files.Syncs);
    }

    /// <summary>Brings the game to the moment before the action and gives the widget that does it.</summary>
    private static Platform.Objects.GameObject Prepare(HeadlessMatch m, Action action)
    {
        if (action == Action.MatchEnd)
        {
            // Each step waits for the one before it: the shot must land and the king fall before
            // the next shell is readied, and the win button can be pressed once its panel shows.
            Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded(), "the shot is fired and lands");
            Assert.True(m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
            Assert.True(m.NextShell() && m.WaitToAim(), "the next shell is ready");
            m.PressWidget("finishGame");
            Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 30f), "the win panel's button shows");
            return m.Shoot.menuManager.winBut;
        }
        m.PressWidget("Store button");
        m.Run(AnimUI.StoreTurnSeconds);
        var store = m.Manager.storeManager;
        // A fresh save does not own item 1 of either kind (the strings begin 10 and 30), so card 1
        // has something to buy.
        if (action == Action.WeaponPurchase) return StoreFixture.Card(store.catapultsContent, 1).buyBut!;
        m.PressWidget("Shells tab");
        return StoreFixture.Card(store.shellsContent, 1).buyBut!;
    }

    private static string[] ChangedKeys(string before, string after)
    {
        var was = Values(before);
        var now = Values(after);
        // A key missing on one side reads as null there, so added and removed keys count as
        // changed too.
        return [.. was.Keys.Union(now.Keys).Where(k => was.GetValueOrDefault(k) != now.GetValueOrDefault(k)).Order(StringComparer.Ordinal)];
    }

    private static Dictionary<string, string> Values(string json)
    {
        using var document = JsonDocument.Parse(json);
        // The raw text keeps a string's quotes, so 0 and "0" differ. It is also a string of its
        // own, which stays valid after the document is disposed.
        return document.RootElement.GetProperty("values").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }
}
