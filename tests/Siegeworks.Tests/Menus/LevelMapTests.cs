/*
 * Checks the level map: which medallions are open, the stars they show, how the pages are laid
 * out, and how they slide and scroll. Each test starts a scene through MenuFixture, acts by
 * pressing widgets, dragging or turning the wheel, and runs game time before it reads the
 * resulting objects. Input only takes effect once frames run, so a check placed straight after a
 * drag or wheel turn would read the old position. EarnedStars and ScrollDown hold the reading and
 * the setup that several tests share.
 */
using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>
/// Tests of one xUnit collection run one after another. These need that, because
/// GameManager.choosenLevel and the selected language are static and outlive a scene.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LevelMapTests
{
    /// <summary>
    /// A hidden star row counts as 0 whatever its colours; otherwise the count is how many of its
    /// first three children are painted gold.
    /// </summary>
    private static int EarnedStars(MapSettings level) =>
        !level.stars!.GameObject.ActiveSelf ? 0 : Enumerable.Range(0, 3).Count(k => level.stars.Transform.GetChild(k).GameObject.GetComponent<Image>()!.Color == UiPalette.Gold);

    [Fact]
    public void A_fresh_game_opens_only_the_first_level_and_shows_no_stars()
    {
        var f = new MenuFixture(new MatchSetup { FirstLaunch = true });

        Assert.Equal(MenuFixture.Content.Castles.Count, f.Maps.maps.Length);
        Assert.True(f.Level(0).but!.Interactable);
        Assert.False(f.Level(0).lockImg!.ActiveSelf);
        // The range starts at 1 because level 0, the open one, is checked above.
        Assert.All(Enumerable.Range(1, f.Maps.maps.Length - 1), i =>
        {
            Assert.False(f.Level(i).but!.Interactable, $"level {i + 1} is open");
            Assert.True(f.Level(i).lockImg!.ActiveSelf);
        });
        Assert.All(Enumerable.Range(0, f.Maps.maps.Length), i => Assert.Equal(0, EarnedStars(f.Level(i))));
    }

    [Fact]
    public void Levels_up_to_the_saved_one_are_open_and_each_shows_its_best_stars()
    {
        // One digit per castle, filled up with zeros to the castle count. CurrentLevel counts from
        // 0, so 5 opens indices 0 to 5 and index 6 is the first locked one.
        var f = new MenuFixture(new MatchSetup { CurrentLevel = 5, MapsStars = "312001".PadRight(MenuFixture.Content.Castles.Count, '0') });

        Assert.Equal([3, 1, 2, 0, 0, 1, 0], Enumerable.Range(0, 7).Select(i => EarnedStars(f.Level(i))));
        Assert.All(Enumerable.Range(0, 6), i => Assert.True(f.Level(i).but!.Interactable, $"level {i + 1} is locked"));
        Assert.False(f.Level(6).but!.Interactable);
        Assert.True(f.Level(6).lockImg!.ActiveSelf);
    }

    [Fact]
    public void Progress_past_the_last_castle_leaves_every_level_open()
    {
        // The saved level here is no valid castle index, so the locks must compare against it
        // without looking a castle up by it.
        var f = new MenuFixture(new MatchSetup { CurrentLevel = MenuFixture.Content.Castles.Count + 3 });

        Assert.All(f.Maps.maps, m => Assert.False(m.GetRequiredComponent<MapSettings>().lockImg!.ActiveSelf));
    }

    [Fact]
    public void A_locked_medallion_ignores_a_press()
    {
        var f = new MenuFixture();
        // The field is static and may hold an earlier test's choice. Set to 0, it shows whether
        // the press on level 1 changed it.
        GameManager.choosenLevel = 0;

        f.PressLevel(1);
        f.Match.Run(1f);

        Assert.Equal(0, GameManager.choosenLevel);
        Assert.False(f.Built);
        Assert.True(f.Menus.menu.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_locked_medallion_shakes_it_from_side_to_side_and_buzzes_and_it_comes_to_rest_where_it_was()
    {
        var f = new MenuFixture();
        var ring = f.Level(1).GameObject.GetRequiredComponent<LockShake>().shaken;
        var rest = ring.AnchoredPosition;
        f.Host.ClearRecordings();

        f.PressLevel(1);
        var seen = new List<float>();
        // Samples the sideways offset from rest every 0.02 seconds, since the shake has to be
        // caught while it runs.
        for (float t = 0f; t < LockShake.ShakeSeconds; t += 0.02f)
        {
            f.Match.Run(0.02f);
            seen.Add(ring.AnchoredPosition.X - rest.X);
        }
        // Runs a little past the shake's length, so that the position compared with rest is the
        // final one.
        f.Match.Run(0.1f);

        // The samples can miss the peaks, so 0.3 of the swing on each side is enough to prove
        // movement both ways; the full swing is the outer bound.
        Assert.Contains(seen, x => x > LockShake.Swing * 0.3f);
        Assert.Contains(seen, x => x < -LockShake.Swing * 0.3f);
        Assert.All(seen, x => Assert.InRange(x, -LockShake.Swing, LockShake.Swing));
        Assert.Equal(rest, ring.AnchoredPosition);
        Assert.NotEmpty(f.Host.Vibrator.Calls);
        Assert.False(f.Built);
    }

    [Fact]
    public void Each_world_page_holds_twelve_levels_three_to_a_row_with_the_rows_a_medallion_and_a_gap_apart()
    {
        var f = new MenuFixture();
        // The expected layout is built from the canvas reference height h and the medallion size
        // u.
        float h = f.Menus.mapsRect[0].GameObject.GetComponentInParent<Canvas>()!.ReferenceResolution.Y;
        float u = f.Menus.mapWidth;
        float[] columnStarts = [0.05f, 0.366f, 0.682f];

        Assert.Equal(2, f.Menus.mapsRect.Length);
        foreach (var page in f.Menus.mapsRect)
        {
            Assert.Equal(12, page.Transform.ChildCount);
            // Four rows of a medallion and a gap of 0.05h, plus a top margin of 0.02h. With h =
            // 1000 and u = 150 that is 200 + 600 + 20 = 820.
            Assert.Equal(4 * 0.05f * h + 4 * u + 0.02f * h, page.SizeDelta.Y, 3);
            for (int i = 0; i < 12; i++)
            {
                var button = page.Transform.GetChild(i).GameObject.GetComponent<RectTransform>()!;
                Assert.Equal(columnStarts[i % 3], button.AnchorMin.X, 4);
                Assert.Equal(columnStarts[i % 3] + 0.266f, button.AnchorMax.X, 4);
                // The division i / 3 is done in integers and gives the row, while i % 3 gives the
                // column. Button 7 is in row 2, column 1, so it sits two pitches below the margin.
                // Y is negative going down.
                Assert.Equal(-0.02f * h - i / 3 * (u + 0.05f * h), button.AnchoredPosition.Y, 3);
            }
        }
        Assert.Equal(f.Menus.mapsProducts[0].Width * 1.4f, u, 3);
    }

    /// <summary>The content is a row pitch for every row begun, and the top margin, taller than nothing.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(12, 4)]
    public void The_map_content_is_tall_enough_for_every_row_begun(int buttons, int rows)
    {
        var f = new MenuFixture();
        var page = f.Menus.mapsRect[0];
        // Margin and pitch are measured from placed medallions: 0 and 3 stand in the same column,
        // one row apart.
        float top = -f.Menus.mapsProducts[0].AnchoredPosition.Y;
        float pitch = f.Menus.mapsProducts[0].AnchoredPosition.Y - f.Menus.mapsProducts[3].AnchoredPosition.Y;
        // Moves the page off its start first; otherwise the check for a zero position would pass
        // without any reset.
        page.AnchoredPosition = new Vector2(0f, pitch);

        f.Menus.UpdateMapsContentSize(buttons, page);

        // A row begun counts whole: 7 buttons fill two rows and start a third, so the height is
        // three pitches and the margin.
        Assert.Equal(rows * pitch + top, page.SizeDelta.Y, 3);
        Assert.Equal(Vector2.Zero, page.AnchoredPosition);
    }

    [Fact]
    public void The_world_arrows_slide_the_map_to_the_second_page_and_back_and_only_one_can_be_pressed_at_rest()
    {
        var f = new MenuFixture();
        var anim = f.Anim;
        // Counted before the presses instead of cleared, so the last check asks for one buzz per
        // arrow press.
        var buzzes = f.Host.Vibrator.Calls.Count;

        f.Match.PressWidget("MapUpBut");
        // The page slid to is shown as soon as the slide starts, and the page left is hidden only
        // once it ends.
        Assert.True(anim.Map2.ActiveSelf);
        Assert.False(anim.MapUpBut.Interactable || anim.MapDownBut.Interactable, "an arrow can be pressed during the slide");
        f.Match.Run(AnimUI.MapSlideSeconds);
        Assert.Equal(1, anim.currentWorld);
        Assert.Equal(-1080f, anim.Map.AnchoredPosition.Y, 3);
        Assert.False(anim.Map1.ActiveSelf);
        Assert.True(anim.MapDownBut.Interactable && !anim.MapUpBut.Interactable);

        f.Match.PressWidget("MapDownBut");
        f.Match.Run(AnimUI.MapSlideSeconds);
        Assert.Equal(0, anim.currentWorld);
        Assert.Equal(0f, anim.Map.AnchoredPosition.Y, 3);
        Assert.False(anim.Map2.ActiveSelf);
        Assert.True(anim.MapUpBut.Interactable && !anim.MapDownBut.Interactable);
        Assert.Equal(buzzes + 2, f.Host.Vibrator.Calls.Count);
    }

    [Fact]
    public void A_drag_on_the_page_scrolls_the_levels_and_never_past_the_last_row()
    {
        var f = new MenuFixture();
        var content = f.Menus.mapsRect[0];
        var viewport = content.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var canvas = content.GameObject.GetComponentInParent<Canvas>()!;
        var start = canvas.CanvasToScreen(viewport.CanvasRect.Center);

        f.Host.Finger.Press(start);
        // Twenty moves of 150 add up to a drag of 3000, with a frame after each so that the page
        // follows step by step.
        for (int i = 1; i <= 20; i++)
        {
            f.Host.Finger.MoveTo(start + new Vector2(0f, 150f * i));
            f.Match.Frame();
        }
        f.Host.Finger.Release();
        // Gives the page time to settle after the release, so the check reads where it rests.
        f.Match.Run(2f);

        // The hidden part of the content is the furthest it can scroll. Were it zero, the position
        // check would prove nothing.
        float travel = content.Height - viewport.Height;
        Assert.True(travel > 0f, "the page holds more than it shows");
        Assert.Equal(travel, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_mouse_wheel_over_a_medallion_scrolls_the_page_a_step_a_notch_and_not_above_the_first_row()
    {
        var f = new MenuFixture();
        var content = f.Menus.mapsRect[0];
        var scroll = content.Transform.Parent!.GameObject.GetComponent<ScrollView>()!;
        var canvas = content.GameObject.GetComponentInParent<Canvas>()!;
        var overLevel = canvas.CanvasToScreen(f.Level(4).GetComponent<RectTransform>()!.CanvasRect.Center);

        // A negative turn moves the content up by one WheelStep a notch. The later turn of 5
        // exceeds the 2 notches scrolled, so the page must stop at 0.
        f.Host.Controls.TurnWheel(overLevel, -2f);
        f.Match.Frame();
        Assert.Equal(2f * scroll.WheelStep, content.AnchoredPosition.Y, 3);

        f.Host.Controls.TurnWheel(overLevel, 5f);
        f.Match.Frame();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }
    /// <summary>Turns the wheel down over the middle of <paramref name="world"/>'s page, showing its lower rows.</summary>
    private static void ScrollDown(MenuFixture f, int world)
    {
        var content = f.Menus.mapsRect[world];
        var canvas = content.GameObject.GetComponentInParent<Canvas>()!;
        var viewport = content.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        f.Host.Controls.TurnWheel(canvas.CanvasToScreen(viewport.CanvasRect.Center), -3f);
        f.Match.Frame();
        // Guards the callers: their later checks for position 0 mean something only if the page
        // really moved.
        Assert.True(content.AnchoredPosition.Y > 0f, $"world {world + 1} scrolled down");
    }

    [Fact]
    public void A_world_page_shows_its_first_row_each_time_it_is_shown()
    {
        var f = new MenuFixture();
        ScrollDown(f, 0);

        f.Match.PressWidget("MapUpBut");
        f.Match.Run(AnimUI.MapSlideSeconds);
        Assert.Equal(0f, f.Menus.mapsRect[1].AnchoredPosition.Y, 3);
        ScrollDown(f, 1);

        f.Match.PressWidget("MapDownBut");
        f.Match.Run(AnimUI.MapSlideSeconds);
        Assert.Equal(0f, f.Menus.mapsRect[0].AnchoredPosition.Y, 3);

        // World 2 was left scrolled down by the step above, so this second visit shows that the
        // page is reset on return, not just at the start.
        f.Match.PressWidget("MapUpBut");
        f.Match.Run(AnimUI.MapSlideSeconds);
        Assert.Equal(0f, f.Menus.mapsRect[1].AnchoredPosition.Y, 3);
    }

    /// <summary>A new player must land on the one open level, not on a locked row or the second world.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void After_an_erase_the_map_shows_the_first_world_from_its_first_row(int world)
    {
        // With twelve levels to a page, index 20 lies on the second page, so before the erase both
        // worlds hold open levels.
        var f = new MenuFixture(new MatchSetup { CurrentLevel = 20 });
        ScrollDown(f, 0);
        if (world == 1)
        {
            f.Match.PressWidget("MapUpBut");
            f.Match.Run(AnimUI.MapSlideSeconds);
            ScrollDown(f, 1);
        }

        f.OpenSettings();
        f.Match.PressWidget("Erase progress");
        f.Match.PressWidget("Erase question yes");
        // Waits a whole slide, in case the map has to travel back from the second world.
        f.Match.Run(AnimUI.MapSlideSeconds);

        var anim = f.Anim;
        Assert.Equal(0, anim.currentWorld);
        Assert.Equal(0f, anim.Map.AnchoredPosition.Y, 3);
        Assert.True(anim.Map1.ActiveSelf && !anim.Map2.ActiveSelf, "the first world shows alone");
        Assert.True(anim.MapUpBut.Interactable && !anim.MapDownBut.Interactable);
        Assert.All(f.Menus.mapsRect, content => Assert.Equal(0f, content.AnchoredPosition.Y, 3));
    }
}
