/*
 * Checks scrolling of a vertical list by drag, by inertia and by NormalizedPosition, and how
 * scrolling and clipping affect hits. List builds the view, and Top follows the content by its
 * upper edge, which rises as the list scrolls on. Content 1000 high in a viewport of 300 can
 * travel 700, so that edge ranges from 690 to 1390. Tests that check exact places after a drag
 * turn inertia off first, so that nothing moves after the release.
 */
using System.Numerics;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.UI;

public sealed class ScrollViewTests
{
    // A vertical list: a viewport 400 × 300 at the canvas centre (y from 390 to 690) over content 1000 tall.
    private static (UiFixture Ui, ScrollView Scroll) List()
    {
        var ui = new UiFixture();
        var scroll = UiFactory.CreateScrollView(ui.Root, "List", new Vector2(400f, 300f), horizontal: false, vertical: true);
        // The content is stretched across the viewport, so a width delta of 0 gives it the full
        // 400.
        scroll.Content!.SizeDelta = new Vector2(0f, 1000f);
        ui.Host.Frame();
        return (ui, scroll);
    }

    private static float Top(ScrollView scroll) => scroll.Content!.CanvasRect.YMax;

    [Fact]
    public void A_list_starts_at_its_top_and_follows_a_drag()
    {
        var (ui, scroll) = List();
        Assert.Equal(690f, Top(scroll), 3);
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);

        scroll.Inertia = false;
        // The drag goes 20 to the right and 200 up, but the list follows the vertical part alone:
        // 690 + 200 = 890, while x stays at 760.
        ui.Drag(new Vector2(960f, 450f), new Vector2(980f, 650f));

        Assert.Equal(890f, Top(scroll), 3);
        Assert.Equal(760f, scroll.Content!.CanvasRect.X, 3);
    }

    [Fact]
    public void Dragging_past_either_end_stops_at_that_end()
    {
        var (ui, scroll) = List();
        scroll.Inertia = false;

        ui.Drag(new Vector2(960f, 650f), new Vector2(960f, 400f));
        Assert.Equal(690f, Top(scroll), 3);

        // Three drags of 280 ask for 840, more than the 700 available, so the lower edge has to
        // stop at the viewport's 390.
        ui.Drag(new Vector2(960f, 400f), new Vector2(960f, 680f));
        ui.Drag(new Vector2(960f, 400f), new Vector2(960f, 680f));
        ui.Drag(new Vector2(960f, 400f), new Vector2(960f, 680f));
        Assert.Equal(390f, scroll.Content!.CanvasRect.Y, 3);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_slows_down_and_stops_at_the_end()
    {
        var (ui, scroll) = List();

        ui.Drag(new Vector2(960f, 420f), new Vector2(960f, 560f), steps: 4);
        float released = Top(scroll);
        Assert.True(scroll.Velocity.Y > 0f);

        ui.Host.Frames(5);
        Assert.True(Top(scroll) > released);

        ui.Host.Run(5f);
        // Five seconds must let the glide die out completely. Wherever it stops, the content still
        // has to cover the viewport, with its top at 690 or above and its bottom at 390 or below.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(Top(scroll), 690f, 1390f);
        Assert.InRange(scroll.Content!.CanvasRect.Y, float.NegativeInfinity, 390.001f);
    }

    [Fact]
    public void Content_smaller_than_the_viewport_rests_at_the_top()
    {
        var (ui, scroll) = List();
        scroll.Content!.SizeDelta = new Vector2(0f, 100f);
        scroll.Content.AnchoredPosition = new Vector2(0f, -50f);

        // The content was pushed off its place by hand; a frame has to bring it back without any
        // drag.
        ui.Host.Frame();

        Assert.Equal(690f, Top(scroll), 3);
    }

    [Fact]
    public void A_tap_on_a_button_in_the_list_clicks_it_and_a_drag_from_it_scrolls_instead()
    {
        var (ui, scroll) = List();
        scroll.Inertia = false;
        var button = UiFactory.CreateButton(scroll.Content!, "Item", "Item", new Vector2(300f, 100f));
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        button.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(new Vector2(960f, 590f));
        Assert.Equal(1, clicks);

        // The button moves with the list and stays under the finger, so the release is on the same
        // button; the gesture still counts as scrolling and not as a click.
        ui.Drag(new Vector2(960f, 590f), new Vector2(960f, 640f));
        Assert.Equal(1, clicks);
        Assert.Equal(740f, Top(scroll), 3);
    }

    [Fact]
    public void What_is_scrolled_out_of_the_viewport_cannot_be_hit()
    {
        var (ui, scroll) = List();
        var item = UiFactory.CreateImage(scroll.Content!, "Far", new Vector2(300f, 100f), Platform.Color.White);
        item.RectTransform.AnchorMin = item.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        item.RectTransform.AnchoredPosition = new Vector2(0f, -450f);

        // The item's centre is at 690 - 450 = 240, below the viewport's lower edge at 390.
        Assert.NotSame(item, ui.Host.Scene.UI.Raycast(new Vector2(960f, 240f)));
        Assert.Null(ui.Host.Scene.UI.Raycast(new Vector2(960f, 240f)));

        // Half of the 700 lifts the item by 350, to 590.
        scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        Assert.Same(item, ui.Host.Scene.UI.Raycast(new Vector2(960f, 590f)));
    }
}
