/*
 * Covers the start of a match from the menus and the erasing of progress. A level counts as a
 * replay unless it is the newest one, which also decides whether a win advances the saved level.
 * Other tests time the fade that hides the building of the castle and check that a second press
 * cannot start it twice. The replay flag, chosen level and shoot mode are static, so each test
 * sets up its own scene and reads them only after its own start.
 */
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;

namespace Siegeworks.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class PlayTests
{
    /// <summary>
    /// Read from the loaded content, so the wrap-round and erase tests hold for whatever number of
    /// castles it has.
    /// </summary>
    private static int Castles => MenuFixture.Content.Castles.Count;

    [Theory]
    [InlineData(4, 4, false)]
    [InlineData(4, 2, true)]
    [InlineData(0, 0, false)]
    public void A_level_is_a_replay_unless_it_is_the_newest_one(int current, int chosen, bool replay)
    {
        var f = new MenuFixture(new MatchSetup { CurrentLevel = current });

        f.PlayLevel(chosen);

        Assert.Equal(replay, GameManager.isReplay);
        Assert.Equal(chosen, f.Menus.levelId);
    }

    /// <summary>A null <paramref name="current"/> is a first launch, with nothing saved yet.</summary>
    [Theory]
    [InlineData(null, 5, true)]
    [InlineData(3, 5, true)]
    [InlineData(5, 5, false)]
    [InlineData(null, 0, false)]
    public void The_testers_shortcut_starts_a_replay_unless_the_level_is_the_newest_one_and_only_a_new_level_won_advances(int? current, int level, bool replay)
    {
        // The pattern matches only a non-null value, so a saved 0 would still count as a save and
        // not as a first launch.
        var setup = current is { } saved ? new MatchSetup { CurrentLevel = saved } : new MatchSetup { FirstLaunch = true };
        var m = new HeadlessMatch(MenuFixture.Content, level, setup);
        Assert.Equal(level, GameManager.curPlayCastle);
        Assert.Equal(replay, GameManager.isReplay);

        // Closes the match by a direct call, without a shot, since only the effect on the saved
        // level matters here.
        m.Shoot.StopGame(1);

        // Nothing saved counts as level 0. So null with level 5 stays at 0, null with level 0 goes
        // to 1, and 5 with level 5 goes to 6.
        int before = current ?? 0;
        Assert.Equal(replay ? before : before + 1, m.Host.Store.GetInt(SaveKeys.CurrentLevel));
    }

    [Fact]
    public void Past_the_last_castle_the_newest_level_counts_round_from_the_first()
    {
        // One more than the castle count leaves a remainder of 1: with 24 castles, 25 counts as
        // castle 1. That one is new, and castle 3 is a replay.
        int current = Castles + 1;
        var f = new MenuFixture(new MatchSetup { CurrentLevel = current });

        Play(f, 1);
        Assert.False(GameManager.isReplay, "the castle at the remainder is the new one");
        Play(f, 3);
        Assert.True(GameManager.isReplay);

        static void Play(MenuFixture f, int level)
        {
            // Sets the choice by hand and calls Play directly, so no medallion or prepare menu is
            // involved.
            GameManager.choosenLevel = level;
            f.Menus.Play();
        }
    }

    [Fact]
    public void The_level_is_built_behind_a_black_screen_half_a_second_after_play_is_pressed_and_the_screen_clears_a_second_later()
    {
        var f = new MenuFixture();
        var overlay = f.Menus.ScreenTransition;
        f.OpenLevel(0);
        double pressed = f.Host.Scene.Time.TimeAsDouble;

        f.Match.PressWidget("Play button");
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.True(f.Match.RunUntil(() => f.Built, 1f), "the level is built");
        double built = f.Host.Scene.Time.TimeAsDouble - pressed;

        // The castle appears when the screen is fully black, one fade after the press. The 0.05
        // allows for the frames in which the change is noticed.
        Assert.InRange(built, MenuManager.FadeSeconds, MenuManager.FadeSeconds + 0.05);
        Assert.Equal(1f, overlay.Color.A);
        Assert.False(f.Menus.menu.ActiveSelf);
        Assert.True(f.Menus.playInterface.ActiveSelf);
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
        Assert.Equal(MenuManager.LevelFarClip, f.Host.Scene.MainCamera!.FarClip);

        Assert.True(f.Match.RunUntil(() => !overlay.GameObject.ActiveSelf, 2f), "the overlay goes");
        // Measured from the press as well: one fade to black and two more until the overlay is
        // gone.
        Assert.InRange(f.Host.Scene.Time.TimeAsDouble - pressed, 3 * MenuManager.FadeSeconds, 3 * MenuManager.FadeSeconds + 0.05);
        Assert.Equal(0f, overlay.Color.A);
    }

    [Fact]
    public void A_second_press_during_the_fade_lands_on_the_overlay_and_the_level_is_built_once()
    {
        var f = new MenuFixture();

        f.PlayLevel(0);
        // Stops inside the fade to black, when the overlay already covers the play button and
        // takes the second press.
        f.Match.Run(0.2f);
        f.Match.PressWidget("Play button");
        f.Match.Run(2f);

        // One horn and one castle under the parent show that the start ran a single time.
        Assert.Single(f.Host.Audio.Played, p => p.Clip == "Horn");
        Assert.Equal(1, f.Match.Manager.castleParent.ChildCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_match_starts_with_post_processing_as_the_graphics_setting_says_and_the_menus_see_no_further_than_five(bool high)
    {
        var f = new MenuFixture(new MatchSetup { HighGraphics = high });
        var camera = f.Host.Scene.MainCamera!;
        Assert.Equal(Shoot.MenuFarClip, camera.FarClip);

        f.PlayLevel(0);
        // A second is enough to pass the black screen, where the level is built and the camera set
        // for the match.
        f.Match.Run(1f);

        Assert.Equal(high, camera.PostProcessing);
    }

    [Theory]
    [InlineData(nameof(MenuManager.ResetKeys))]
    [InlineData(nameof(MenuManager.DeleteAllKeys))]
    public void An_erase_starts_over_as_on_a_first_launch_and_the_map_shows_it(string erase)
    {
        var f = new MenuFixture(new MatchSetup { CurrentLevel = 5, MapsStars = new string('3', Castles) });
        // Written after the scene has started, so that the erase has coins to remove and the zero
        // below is not just the starting value.
        f.Host.Store.SetInt(SaveKeys.Coins, 900);

        // Both ways of erasing must end in the same state; the theory passes the method's name,
        // since attributes cannot hold a delegate.
        if (erase == nameof(MenuManager.ResetKeys)) f.Menus.ResetKeys();
        else f.Menus.DeleteAllKeys();
        f.Match.Frame();

        var store = f.Host.Store;
        Assert.Equal(new string('0', Castles), store.GetString(SaveKeys.MapsStars));
        Assert.Equal(0, store.GetInt(SaveKeys.CurrentLevel));
        Assert.Equal(0, store.GetInt(SaveKeys.Coins));
        // The erase does not leave the store empty: the first-launch setup has run again and set
        // this mark.
        Assert.Equal(1, store.GetInt(SaveKeys.FirstStart));
        Assert.True(f.Level(0).but!.Interactable);
        Assert.False(f.Level(1).but!.Interactable);
        Assert.False(f.Level(0).stars!.GameObject.ActiveSelf);
        Assert.True(f.Host.Find("Tutorial").ActiveSelf);
    }
}
