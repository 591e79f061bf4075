/*
 * Exercises pointer input from the finger down to the widgets. Each test builds its own UiFixture,
 * places boxes or buttons on the canvas, and then either asks the scene's UI system for a hit with
 * Raycast or drives the finger with Press, MoveTo, Release and Tap. Those fixture steps each run a
 * host frame, so an assertion after a step sees what that frame made of it. Expected hits follow
 * from the centres and sizes given to the fixture, so moving a widget means working out the touch
 * points again.
 */
using System.Numerics;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.UI;

public sealed class PointerTests
{
    /// <summary>
    /// Half of this reaches 100 across and 50 up and down, so a button centred at (300, 300) covers
    /// x 200 to 400 and y 250 to 350.
    /// </summary>
    private static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void The_topmost_target_takes_the_hit_later_siblings_and_children_over_earlier_ones()
    {
        var ui = new UiFixture();
        // Back covers 300 to 700 both ways; Front, a later sibling, covers x 500 to 600 and y 450
        // to 550 within it.
        var back = ui.Box("Back", new Vector2(500f, 500f), new Vector2(400f, 400f));
        var front = ui.Box("Front", new Vector2(550f, 500f), new Vector2(100f, 100f));
        var inner = ui.Box("Inner", new Vector2(0f, 0f), new Vector2(50f, 50f), back.RectTransform);
        // Box anchors to the parent's zero corner; anchoring to Back's middle instead puts Inner's
        // centre at 500 - 100 = 400, clear of Front.
        inner.RectTransform.AnchorMin = inner.RectTransform.AnchorMax = new Vector2(0.5f);
        inner.RectTransform.AnchoredPosition = new Vector2(-100f, 0f);
        var system = ui.Host.Scene.UI;

        Assert.Same(front, system.Raycast(new Vector2(550f, 500f)));
        Assert.Same(inner, system.Raycast(new Vector2(400f, 500f)));
        Assert.Same(back, system.Raycast(new Vector2(500f, 350f)));
        Assert.Null(system.Raycast(new Vector2(900f, 500f)));

        // Front stays active but no longer takes hits, so the same point falls through to Back.
        front.RaycastTarget = false;
        Assert.Same(back, system.Raycast(new Vector2(550f, 500f)));
        // Inner lies at this point and was never switched off itself: deactivating its parent
        // takes it out too.
        back.GameObject.SetActive(false);
        Assert.Null(system.Raycast(new Vector2(400f, 500f)));
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_hit_first_whatever_the_order_of_creation()
    {
        var ui = new UiFixture();
        // Overlay is created between the fixture's canvas and Below, so neither a first-created
        // nor a last-created rule could pick it. The images get no position and sit at the middle
        // of their canvases, (960, 540).
        var overlay = UiFactory.CreateCanvas(ui.Host.Scene, "Overlay", sortOrder: 5);
        var below = UiFactory.CreateCanvas(ui.Host.Scene, "Below", sortOrder: -5);
        var onOverlay = UiFactory.CreateImage(overlay.RectTransform, "A", Size, Platform.Color.White);
        UiFactory.CreateImage(ui.Root, "B", Size, Platform.Color.White);
        UiFactory.CreateImage(below.RectTransform, "C", Size, Platform.Color.White);

        Assert.Same(onOverlay, ui.Host.Scene.UI.Raycast(new Vector2(960f, 540f)));
    }

    [Fact]
    public void A_click_needs_a_press_and_a_release_on_the_same_button()
    {
        var ui = new UiFixture();
        var a = ui.Button("A", new Vector2(300f, 300f), Size);
        var b = ui.Button("B", new Vector2(600f, 300f), Size);
        var clicks = new List<string>();
        a.OnClick.AddListener(() => clicks.Add("A"));
        b.OnClick.AddListener(() => clicks.Add("B"));

        ui.Tap(new Vector2(310f, 290f));
        Assert.Equal(["A"], clicks);

        // Pressed on A and released on B: A misses the release and B the press, so neither clicks.
        ui.Press(new Vector2(300f, 300f));
        ui.MoveTo(new Vector2(600f, 300f));
        ui.Release();
        Assert.Equal(["A"], clicks);

        // Leaving A drops its pressed state but not its claim on the touch, so coming back before
        // the release still earns the click.
        ui.Press(new Vector2(300f, 300f));
        ui.MoveTo(new Vector2(800f, 800f));
        Assert.False(a.IsPressed);
        ui.MoveTo(new Vector2(320f, 300f));
        Assert.True(a.IsPressed);
        ui.Release();
        Assert.Equal(["A", "A"], clicks);

        // A press that began on empty canvas gives B nothing, even though the release lands on it.
        ui.Press(new Vector2(900f, 900f));
        ui.MoveTo(new Vector2(600f, 300f));
        ui.Release();
        Assert.Equal(["A", "A"], clicks);
    }

    [Fact]
    public void A_press_and_release_on_a_button_that_cannot_be_pressed_is_refused_and_one_that_leaves_it_is_not()
    {
        var ui = new UiFixture();
        var locked = ui.Button("Locked", new Vector2(300f, 300f), Size);
        locked.Interactable = false;
        var heard = new List<string>();
        locked.OnClick.AddListener(() => heard.Add("click"));
        locked.OnRefused.AddListener(() => heard.Add("refused"));

        ui.Tap(new Vector2(310f, 290f));
        Assert.Equal(["refused"], heard);

        // Sliding off before the release is a change of mind, not an attempt, so no second refusal
        // is heard.
        ui.Press(new Vector2(300f, 300f));
        ui.MoveTo(new Vector2(800f, 800f));
        ui.Release();
        Assert.Equal(["refused"], heard);

        locked.Interactable = true;
        ui.Tap(new Vector2(300f, 300f));
        Assert.Equal(["refused", "click"], heard);
    }

    [Fact]
    public void A_cancelled_touch_clicks_nothing()
    {
        var ui = new UiFixture();
        var a = ui.Button("A", new Vector2(300f, 300f), Size);
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);

        ui.Press(new Vector2(300f, 300f));
        // Cancel goes straight to the finger, without a fixture step, so the frame that lets the
        // UI see it must be run by hand.
        ui.Host.Finger.Cancel();
        ui.Host.Frame();

        Assert.Equal(0, clicks);
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void A_disabled_button_ignores_the_pointer_and_still_covers_what_lies_below()
    {
        var ui = new UiFixture();
        var below = ui.Button("Below", new Vector2(300f, 300f), Size);
        // Same place and size as Below but created later, so Above is the one hit.
        var above = ui.Button("Above", new Vector2(300f, 300f), Size);
        var clicks = new List<string>();
        below.OnClick.AddListener(() => clicks.Add("Below"));
        above.OnClick.AddListener(() => clicks.Add("Above"));

        // Disabled, Above still absorbs the touch: the list stays empty rather than gaining
        // "Below".
        above.Interactable = false;
        ui.Press(new Vector2(300f, 300f));
        Assert.False(above.IsPressed);
        ui.Release();
        Assert.Empty(clicks);

        above.Interactable = true;
        ui.Tap(new Vector2(300f, 300f));
        Assert.Equal(["Above"], clicks);
    }

    [Fact]
    public void Disabling_a_button_while_it_is_held_loses_the_click()
    {
        var ui = new UiFixture();
        var a = ui.Button("A", new Vector2(300f, 300f), Size);
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);

        ui.Press(new Vector2(300f, 300f));
        // No frame runs between this and the release, so the button must be checked again at
        // release and not only at the press.
        a.Interactable = false;
        ui.Release();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_held_button_eases_into_its_pressed_look_and_back()
    {
        var ui = new UiFixture();
        var a = ui.Button("A", new Vector2(300f, 300f), Size);

        ui.Press(new Vector2(300f, 300f));
        // Press has run one frame, enough to start the easing but not to end it. The exact
        // comparisons below need it to arrive at 1 and 0, not merely come near.
        Assert.InRange(a.PressAmount, 0.01f, 0.99f);
        ui.Host.Frames(10);
        Assert.Equal(1f, a.PressAmount);

        ui.Release();
        ui.Host.Frames(10);
        Assert.Equal(0f, a.PressAmount);
    }

    [Fact]
    public void The_game_can_tell_a_touch_on_the_ui_from_one_on_the_world()
    {
        var ui = new UiFixture();
        ui.Button("A", new Vector2(300f, 300f), Size);
        var system = ui.Host.Scene.UI;

        ui.Press(new Vector2(300f, 300f));
        Assert.True(system.IsPointerOverUi);
        Assert.True(system.IsPointerCaptured);
        // The two flags part here: being over the UI follows the finger's present position, while
        // capture follows where the press began and lasts until the release.
        ui.MoveTo(new Vector2(900f, 700f));
        Assert.False(system.IsPointerOverUi);
        Assert.True(system.IsPointerCaptured);
        ui.Release();
        Assert.False(system.IsPointerCaptured);

        ui.Press(new Vector2(900f, 700f));
        Assert.False(system.IsPointerOverUi);
        Assert.False(system.IsPointerCaptured);
        ui.Release();
    }

    [Fact]
    public void Hits_follow_the_canvas_scale_on_a_smaller_screen()
    {
        // The scale is 1280 / 1920 = 2/3, so canvas point (300, 300) is drawn at pixel (200, 200).
        // Pixel (300, 300) is canvas point (450, 450), outside the button.
        var ui = new UiFixture(1280, 720);
        var a = ui.Button("A", new Vector2(300f, 300f), Size);
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);

        ui.Tap(new Vector2(300f, 300f));
        Assert.Equal(0, clicks);
        ui.Tap(new Vector2(200f, 200f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_turned_card_is_hit_where_it_is_drawn()
    {
        var ui = new UiFixture();
        var card = ui.Box("Card", new Vector2(500f, 500f), new Vector2(200f, 100f));
        var system = ui.Host.Scene.UI;

        // A quarter turn swaps the sides: the card now covers x 450 to 550 and y 400 to 600, so
        // each point gives the opposite answer to the unturned card.
        card.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.Null(system.Raycast(new Vector2(590f, 500f)));
        Assert.Same(card, system.Raycast(new Vector2(500f, 590f)));

        // Turned about the vertical axis the card is edge-on and has no width on screen, so even
        // its centre is missed.
        card.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Assert.Null(system.Raycast(new Vector2(500f, 500f)));
    }
}
