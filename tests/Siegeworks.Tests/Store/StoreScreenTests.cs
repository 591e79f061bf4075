/*
 * Plays the store in a headless match by pressing widgets, turning the wheel, dragging and tapping
 * keys. Opening and closing are animated, so a test acts first, then runs the match for the length
 * of the animation before it checks the end state. Some tests also check the moments in between,
 * when the menus must still be visible. Purchases are checked both in the saved data and on the
 * coin display.
 */
using System.Numerics;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Store;

/// <summary>The store played through its widgets: opened from the main menu, its shelves, its cards, its closing.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StoreScreenTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with its own
    /// match.
    /// </summary>
    private readonly StoreFixture f = new();

    private AnimUI Anim => f.Menus.animUI;

    /// <summary>
    /// Runs the full turn after the press, so callers find the store grown and ready for input.
    /// </summary>
    private void OpenStore()
    {
        f.Match.PressWidget("Store button");
        f.Match.Run(AnimUI.StoreTurnSeconds);
    }

    [Fact]
    public void Coins_earned_buy_a_weapon_and_a_shell_copy_through_the_stores_widgets()
    {
        f.Store.AddCoins(1000);
        OpenStore();
        Assert.True(Anim.StoreMenu.ActiveInHierarchy);
        Assert.True(f.Menus.scrollCat.ActiveSelf && !f.Menus.scrollShell.ActiveSelf, "the store opens on its weapons");

        var oak = f.Weapon(1);
        f.Host.PressWidget(oak.buyBut!);

        Assert.Equal("11000011", f.Host.Store.GetString(SaveKeys.CatapultsPurch));
        Assert.Equal(1, f.Host.Store.GetInt(SaveKeys.CurrentCatapult));
        Assert.Equal(1000 - oak.price, f.Coins);

        f.Match.PressWidget("Shells tab");
        Assert.True(f.Menus.scrollShell.ActiveSelf && !f.Menus.scrollCat.ActiveSelf);
        var heavy = f.Shell(1);
        // Read before the press, so the sum below uses the price asked at the time of buying,
        // whatever the card says afterwards.
        int price = heavy.price;
        f.Host.PressWidget(heavy.buyBut!);

        Assert.Equal("31000", f.Host.Store.GetString(SaveKeys.ShellsPurch));
        Assert.Equal(1000 - oak.price - price, f.Coins);
        // The balance is saved at once but the display counts towards it, so the count must finish
        // before the two are compared.
        f.Match.Run(CoinCounter.CountSeconds);
        Assert.Equal(f.Coins.ToString(), f.Host.Find("Coins").GetRequiredComponent<Text>().Value);

        f.Match.PressWidget("Close store");
        f.Match.Run(AnimUI.StoreTurnSeconds);
        Assert.False(Anim.StoreMenu.ActiveSelf);
        Assert.True(f.Menus.mainMenu.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Store button")]
    [InlineData("Shells tab")]
    [InlineData("Weapons tab")]
    [InlineData("Close store")]
    public void A_press_of_a_store_control_buzzes_once_and_clicks_once(string control)
    {
        // Opening the store is itself a press that buzzes and clicks, so it comes before the
        // recordings are cleared. For the store button, the press under test does the opening.
        if (control != "Store button") OpenStore();
        f.Host.ClearRecordings();

        f.Match.PressWidget(control);
        // Running on through the animation also catches a second buzz or click that comes late.
        f.Match.Run(AnimUI.StoreTurnSeconds);

        Assert.Equal([25L], f.Host.Vibrator.Calls);
        Assert.Equal(["Button"], f.Host.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void The_store_grows_in_over_the_menus_which_hide_once_it_has_grown()
    {
        f.Match.PressWidget("Settings button");
        Assert.True(f.Menus.settings.ActiveSelf);
        // With the settings open, this press only closes them. The store needs the second press
        // further down.
        f.Match.PressWidget("Store button");
        f.Match.Run(AnimUI.SettingsFlipSeconds + FrameTime.FixedStep);
        Assert.False(f.Menus.settings.ActiveSelf || Anim.StoreMenu.ActiveSelf, "a press beside the settings only closes them");

        f.Match.PressWidget("Store button");
        Assert.True(f.Menus.mainMenu.ActiveSelf && Anim.Map.GameObject.ActiveSelf, "the menus stay behind the growing store");

        f.Match.Run(AnimUI.StoreTurnSeconds);

        Assert.False(f.Menus.mainMenu.ActiveSelf);
        Assert.False(Anim.Map.GameObject.ActiveSelf);
        var store = Anim.StoreMenu.Transform;
        Assert.Equal(Vector3.One, store.LocalScale);
        Assert.Equal(0f, Signed(store.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void Closing_hides_the_store_after_a_fifth_of_a_second_while_its_tilt_runs_on_and_the_menus_stay_in_view()
    {
        OpenStore();
        Anim.CloseStore();

        var store = Anim.StoreMenu;
        double start = f.Host.Scene.Time.TimeAsDouble;
        // Steps one frame at a time to catch the frame in which the store hides, checking before
        // each step that the menus are in view.
        while (store.ActiveSelf)
        {
            Assert.True(f.Menus.mainMenu.ActiveSelf && Anim.Map.GameObject.ActiveSelf);
            f.Match.Frame();
        }
        // The loop can stop only on a frame boundary, so the measured time may run past the exact
        // length; the tolerance allows for that.
        Assert.Equal(AnimUI.StoreShrinkSeconds, f.Host.Scene.Time.TimeAsDouble - start, 0.021);
        float tilt = Signed(store.Transform.LocalEulerAngles.Z);
        // The store is already inactive here, yet its tilt must go on to the end value. The angle
        // kept from the moment of hiding shows that it had not arrived by then.
        f.Match.Run(AnimUI.StoreTurnSeconds - AnimUI.StoreShrinkSeconds);

        Assert.True(f.Menus.mainMenu.ActiveSelf && Anim.Map.GameObject.ActiveSelf);
        Assert.NotEqual(AnimUI.StoreTilt, tilt, 2);
        Assert.Equal(AnimUI.StoreTilt, Signed(store.Transform.LocalEulerAngles.Z), 3);
        Assert.Equal(Vector3.Zero, store.Transform.LocalScale);
    }

    [Fact]
    public void The_back_key_closes_the_store()
    {
        OpenStore();

        f.Host.Controls.Tap(InputKey.Escape);
        f.Match.Run(AnimUI.StoreTurnSeconds);

        Assert.False(Anim.StoreMenu.ActiveSelf);
        Assert.True(f.Menus.mainMenu.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_card_of_either_shelf_can_be_scrolled_to_the_middle_by_wheel_and_by_drag(bool shells)
    {
        OpenStore();
        if (shells) f.Match.PressWidget("Shells tab");
        var content = shells ? f.Store.shellsContent : f.Store.catapultsContent;
        var view = content.Parent!;
        var canvas = view.GameObject.GetComponentInParent<Canvas>()!;
        var middle = view.CanvasRect.Center;
        // The distance between neighbouring card centres in canvas units, which makes one step of
        // the shelf.
        float pitch = CardCentre(content, 1) - CardCentre(content, 0);
        Assert.Equal(middle.X, CardCentre(content, 0), 1);

        var scroll = view.ScrollView!;
        // Without inertia the shelf stops where the wheel or finger leaves it, so positions can be
        // checked right after the input.
        scroll.Inertia = false;
        var overShelf = canvas.CanvasToScreen(middle);
        for (int k = 1; k < content.Transform.ChildCount; k++)
        {
            // Dividing by the wheel step turns a distance into wheel turns: a pitch of 300 at 60
            // units a turn would need 5. The negative sign moves the content left, bringing the
            // next card to the middle.
            f.Host.Controls.TurnWheel(overShelf, -pitch / scroll.WheelStep);
            f.Match.Frame();
            Assert.Equal(middle.X, CardCentre(content, k), 1);
        }
        // Turning on past the last card must leave that card in the middle.
        f.Host.Controls.TurnWheel(overShelf, -10f);
        f.Match.Frame();
        Assert.Equal(middle.X, CardCentre(content, content.Transform.ChildCount - 1), 1);

        // Dragging right by one pitch brings back the card before the last. Using a converted
        // point as a length works when canvas x 0 falls on screen x 0.
        Drag(overShelf, overShelf + new Vector2(canvas.CanvasToScreen(new Vector2(pitch, 0f)).X, 0f));
        Assert.Equal(middle.X, CardCentre(content, content.Transform.ChildCount - 2), 1);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        const int steps = 8;
        f.Host.Finger.Press(from);
        for (int i = 1; i <= steps; i++) f.Host.Finger.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        f.Host.Finger.Release();
        // The press, eight moves and release are all given before a frame runs. Eleven frames
        // leave room for these ten at one a frame, with one to spare.
        f.Match.Frames(steps + 3);
    }

    private static float CardCentre(RectTransform content, int k) =>
        content.Transform.GetChild(k).GameObject.GetRequiredComponent<RectTransform>().CanvasRect.Center.X;

    /// <summary>
    /// Maps angles above 180 to their negative equal, so 350 becomes -10 and a small tilt either
    /// way compares near zero.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
