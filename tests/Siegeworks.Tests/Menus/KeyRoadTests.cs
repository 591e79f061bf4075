/*
 * Plays a first launch through KeyRoad on a menu-started match, then checks the two traces of the
 * win: the saved level at 1 and the level's end event.
 */
using Siegeworks.Game.Headless;

namespace Siegeworks.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class KeyRoadTests
{
    [Fact]
    public void A_first_launch_wins_level_one_and_comes_back_to_the_map_with_keys_alone()
    {
        using var twin = new HeadlessMatch(MenuFixture.Content, level: null, new MatchSetup { FirstLaunch = true, Seed = 1 });

        new KeyRoad(twin).Play();

        Assert.Equal(1, twin.Manager.Progress.CurrentLevel);
        Assert.Contains("event_end_level_0", twin.Host.Analytics.Events);
    }
}
