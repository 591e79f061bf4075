/*
 * Checks where the menu's widgets land on the canvas for several screen sizes. Each test builds
 * its own MenuFixture, writes the size to the host's Finger and runs a match frame before it reads
 * any rectangle, so the size must be in place before that frame. Widgets are found by name and
 * compared through CanvasRect, in canvas units rather than pixels. Where a test needs the canvas
 * bounds, it takes them from the Canvas above "Map1".
 */
using Siegeworks.Platform.UI;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.Interface;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with one another, which matters for
/// tests that touch static state.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MainMenuLayoutTests
{
    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_bonus_coins_button_stands_clear_of_the_maps_page_on_every_screen_shape(int width, int height)
    {
        var f = new MenuFixture();
        f.Host.Finger.ScreenWidth = width;
        f.Host.Finger.ScreenHeight = height;
        f.Match.Frame();

        // Only the horizontal axis is compared, so the button must end left of the page whatever
        // its height on the screen. The comparison is strict: a button that just touches the page
        // fails.
        var button = f.Host.Find("adBut").GetRequiredComponent<RectTransform>().CanvasRect;
        var page = f.Host.Find("Map1").GetRequiredComponent<RectTransform>().CanvasRect;
        Assert.True(button.X + button.Width < page.X, $"the button reaches {button.X + button.Width:0}, the page starts at {page.X:0}");
    }

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_prepare_menu_and_its_close_control_lie_wholly_on_the_screen_on_every_screen_shape(int width, int height)
    {
        var f = new MenuFixture();
        f.Host.Finger.ScreenWidth = width;
        f.Host.Finger.ScreenHeight = height;
        f.Match.Frame();
        // The menu is opened after the frame, so it opens on a canvas that has already seen the
        // new screen size.
        f.OpenLevel(0);

        var canvas = f.Host.Find("Map1").GetComponentInParent<Canvas>()!.Size;
        foreach (var name in new[] { "PrepareMenu", "ClosePrepareMenu" })
        {
            var rect = f.Host.Find(name).GetRequiredComponent<RectTransform>().CanvasRect;
            // The bounds are inclusive, so a widget flush with the canvas edge still passes.
            Assert.True(rect.X >= 0f && rect.XMax <= canvas.X && rect.Y >= 0f && rect.YMax <= canvas.Y,
                $"{name} spans {rect.X:0}..{rect.XMax:0} across a canvas {canvas.X:0} wide");
        }
    }
    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_settings_panel_and_its_close_control_lie_on_the_screen_under_the_banner_and_clear_of_the_coin_balance(int width, int height)
    {
        var f = new MenuFixture();
        f.Host.Finger.ScreenWidth = width;
        f.Host.Finger.ScreenHeight = height;
        f.Match.Frame();
        f.OpenSettings();

        var canvas = f.Host.Find("Map1").GetComponentInParent<Canvas>()!.Size;
        var banner = f.Host.Find("Banner").GetRequiredComponent<RectTransform>().CanvasRect;
        var coins = f.Host.Find("Coin balance").GetRequiredComponent<RectTransform>().CanvasRect;
        foreach (var name in new[] { "Settings panel", "Close settings" })
        {
            var rect = f.Host.Find(name).GetRequiredComponent<RectTransform>().CanvasRect;
            Assert.True(rect.X >= 0f && rect.XMax <= canvas.X && rect.Y >= 0f && rect.YMax <= canvas.Y,
                $"{name} spans {rect.X:0}..{rect.XMax:0} × {rect.Y:0}..{rect.YMax:0} on a canvas {canvas.X:0} × {canvas.Y:0}");
            // Being on the canvas is not enough: the panel or its close control could fit there
            // and still be covered by the banner or the balance.
            Assert.False(Overlap(rect, banner), $"{name} overlaps the banner");
            Assert.False(Overlap(rect, coins), $"{name} overlaps the coin balance");
        }
    }

    /// <summary>
    /// Two rectangles overlap when their spans cross on both axes. The comparisons are strict, so a
    /// shared edge does not count: spans 0..10 and 10..20 fail at 10 &lt; 10 and give false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_world_arrows_flank_the_page_on_the_screen_clear_of_the_bonus_button_on_every_screen_shape(int width, int height)
    {
        var f = new MenuFixture();
        f.Host.Finger.ScreenWidth = width;
        f.Host.Finger.ScreenHeight = height;
        f.Match.Frame();

        var canvas = f.Host.Find("Map1").GetComponentInParent<Canvas>()!.Size;
        var page = f.Host.Find("Map1").GetRequiredComponent<RectTransform>().CanvasRect;
        var bonus = f.Host.Find("adBut").GetRequiredComponent<RectTransform>().CanvasRect;
        var previous = f.Host.Find("MapDownBut").GetRequiredComponent<RectTransform>().CanvasRect;
        var next = f.Host.Find("MapUpBut").GetRequiredComponent<RectTransform>().CanvasRect;
        Assert.True(previous.X >= 0f && previous.XMax < page.X, $"the previous world's arrow spans {previous.X:0}..{previous.XMax:0}, the page starts at {page.X:0}");
        Assert.True(next.X > page.XMax && next.XMax <= canvas.X, $"the next world's arrow spans {next.X:0}..{next.XMax:0} on a canvas {canvas.X:0} wide");
        // One gap on any of the four sides is enough to separate the two. Unlike in Overlap,
        // touching edges fail here, because each side needs a strict gap.
        Assert.True(previous.Y > bonus.YMax || previous.YMax < bonus.Y || previous.XMax < bonus.X || previous.X > bonus.XMax, "the previous world's arrow overlaps the bonus button");
    }
}
