/*
 * Checks how a canvas is sized from the screen and how the scene orders its canvases. The canvas
 * keeps a height of 1080 units, and its scale and width follow from the screen's size. The resize
 * test changes that size through the headless finger and runs a frame before it reads the new
 * layout.
 */
using System.Numerics;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.UI;

public sealed class CanvasTests
{
    /// <summary>
    /// For 1280 × 720 the scale is 720 / 1080 = 2/3 and the width 1280 / (2/3) = 1920.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f, 1920f)]
    [InlineData(1000, 1000, 1000f / 1080f, 1080f)]
    [InlineData(3840, 1600, 1600f / 1080f, 2592f)]
    public void The_canvas_matches_the_screen_height_and_takes_its_width_from_the_aspect(int width, int height, float scale, float canvasWidth)
    {
        var ui = new UiFixture(width, height);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 2);
        Assert.Equal(1080f, ui.Canvas.Size.Y);
        // The canvas's far corner has to land on the screen's far corner.
        var screen = ui.Canvas.CanvasToScreen(ui.Canvas.Size);
        Assert.Equal(width, screen.X, 2);
        Assert.Equal(height, screen.Y, 2);
    }

    [Fact]
    public void A_resized_screen_relays_out_what_is_anchored_to_the_edges()
    {
        var ui = new UiFixture(1920, 1080);
        var corner = UiFactory.CreateRect(ui.Root, "Corner", new Vector2(100f, 100f));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        // With anchor and pivot both at the upper right, the lower left corner is at 1920 - 100 =
        // 1820 and 1080 - 100 = 980.
        Assert.Equal(new UiRect(1820f, 980f, 100f, 100f), corner.CanvasRect);

        ui.Host.Finger.ScreenWidth = 1080;
        ui.Host.Finger.ScreenHeight = 1080;
        ui.Host.Frame();

        Assert.Equal(new UiRect(980f, 980f, 100f, 100f), corner.CanvasRect);
    }

    [Fact]
    public void Canvases_are_listed_in_sort_order_and_follow_a_change_of_order()
    {
        var ui = new UiFixture();
        var top = UiFactory.CreateCanvas(ui.Host.Scene, "Top", sortOrder: 10);
        var below = UiFactory.CreateCanvas(ui.Host.Scene, "Below", sortOrder: -1);

        Assert.Equal(new[] { below, ui.Canvas, top }, ui.Host.Scene.UI.Canvases);

        // Raising the lowest canvas to 20 moves it past the one at 10, to the end of the list.
        below.SortOrder = 20;
        Assert.Equal(new[] { ui.Canvas, top, below }, ui.Host.Scene.UI.Canvases);

        top.Enabled = false;
        Assert.Equal(new[] { ui.Canvas, below }, ui.Host.Scene.UI.Canvases);
    }
}
