/*
 * Checks the shell rows of the prepare menu through a whole menu built by MenuFixture. A test
 * writes the copies owned to the store, calls OpenLevel so the menu opens with them, then presses
 * or points at a tile and reads the store, the vibrator, the audio and the widgets. Two digit
 * strings carry the state: in the owned string digit k counts the copies of kind k, and in the
 * chosen string digit s is the kind in slot s. Tile, Caption and Locked turn a slot and a kind
 * into the widgets compared.
 */
using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>The prepare menu's shell tiles say what they are: the copies owned, a name while pointed at, and a lock that
/// answers a press with where more copies are had.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ShellTileTests
{
    private static int Kinds => MenuFixture.Content.Shells.Count;

    private static ShellTile Tile(MenuFixture f, int slot, int kind) => f.Shell(slot, kind).GameObject.GetRequiredComponent<ShellTile>();

    private static ShellCaption Caption(MenuFixture f) => f.Menus.PrepareMenu.GetRequiredComponent<ShellCaption>();

    /// <summary>The kinds whose tiles are locked in <paramref name="slot"/>'s row, as digits in kind order.</summary>
    private static string Locked(MenuFixture f, int slot) =>
        string.Concat(Enumerable.Range(0, Kinds).Where(k => Tile(f, slot, k).lockImg.ActiveSelf));

    /// <summary>
    /// The canvas centre is converted to screen coordinates because the tests feed the result to
    /// the finger, whose Hover and Press work on the screen.
    /// </summary>
    private static Vector2 ScreenCentre(GameObject widget) =>
        widget.GetComponentInParent<Canvas>()!.CanvasToScreen(widget.GetRequiredComponent<RectTransform>().CanvasRect.Center);

    /// <summary>
    /// In the second row "100" puts kind 1 in slot 0 and kind 0 in slots 1 and 2. Kind 0 has 3
    /// copies and 2 in use, so it stays free; kind 1 is this row's own choice; kinds 2, 3 and 4
    /// have no copy, which gives "234". In the third row kinds 1 and 2 are used up by the other
    /// slots, and 3 and 4 were never owned.
    /// </summary>
    [Theory]
    // A fresh game: the stone fills every slot; it is chosen, not refused, and every other kind is locked.
    [InlineData("30000", "000", "×3 ×0 ×0 ×0 ×0", "1234")]
    // Two heavy stones, one in use: the heavy stone is free elsewhere; the stone has a free copy too.
    [InlineData("32000", "100", "×3 ×2 ×0 ×0 ×0", "234")]
    // Every copy of every kind in use: in a row only the kinds chosen in the other rows are locked.
    [InlineData("11100", "012", "×1 ×1 ×1 ×0 ×0", "1234")]
    public void Every_tile_shows_the_copies_owned_and_a_lock_where_its_kind_cannot_be_chosen(string owned, string current, string copies, string lockedInFirstRow)
    {
        var f = new MenuFixture(new MatchSetup { Shells = current });
        // Ownership has to be stored before OpenLevel, since the tiles are read straight after it
        // with no further refresh.
        f.Host.Store.SetString(SaveKeys.ShellsPurch, owned);
        f.OpenLevel(0);

        Assert.All(Enumerable.Range(0, SaveKeys.RackSlots), slot =>
            Assert.Equal(copies, string.Join(' ', Enumerable.Range(0, Kinds).Select(k => Tile(f, slot, k).copies.Value))));
        Assert.Equal(lockedInFirstRow, Locked(f, 0));
        // A tile that cannot be pressed may simply be the one already chosen, so the lock must
        // show exactly where the button is off and the selection mark is off too.
        Assert.All(Enumerable.Range(0, SaveKeys.RackSlots), slot => Assert.All(Enumerable.Range(0, Kinds), k =>
            Assert.Equal(!f.Shell(slot, k).button!.Interactable && !f.Shell(slot, k).selScreen!.ActiveSelf, Tile(f, slot, k).lockImg.ActiveSelf)));
    }

    [Fact]
    public void Pressing_a_locked_tile_buzzes_and_says_to_buy_more_in_the_store_for_a_while_and_chooses_nothing()
    {
        var f = new MenuFixture(new MatchSetup { FirstLaunch = true });
        f.UseShippedTexts();
        f.Match.PressWidget("Close tutorial");
        f.OpenLevel(0);
        var caption = Caption(f);
        // Closing the tutorial and opening the level may buzz and click as well; clearing here
        // leaves the press on the locked tile alone in the recordings.
        f.Host.ClearRecordings();

        // Kind 3 has no copies at a first launch, so its tile in slot 1 is locked and the stored
        // choice must stay "000".
        f.Host.PressWidget(f.Shell(1, 3).GameObject);

        Assert.Equal("000", f.Host.Store.GetString(SaveKeys.CurrentShells));
        Assert.Equal([ShellCaption.RefusalBuzz], f.Host.Vibrator.Calls);
        Assert.Single(f.Host.Audio.Played);
        Assert.True(caption.hint.ActiveInHierarchy);
        Assert.Equal("Buy more in the store", caption.hint.GetRequiredComponent<Text>().Value);
        Assert.False(caption.caption.GameObject.ActiveSelf);

        // The hint and the caption take turns: the hint must be gone once HintSeconds have run,
        // and the caption back.
        f.Match.Run(ShellCaption.HintSeconds);
        Assert.False(caption.hint.ActiveSelf);
        Assert.True(caption.caption.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Pressing_a_free_tile_is_a_choice_as_before_and_shows_no_hint()
    {
        var f = new MenuFixture();
        f.Host.Store.SetString(SaveKeys.ShellsPurch, "31000");
        f.OpenLevel(0);
        f.Host.ClearRecordings();

        // Slot 2 takes kind 1, so the third digit of "000" changes and the store holds "001".
        f.Host.PressWidget(f.Shell(2, 1).GameObject);

        Assert.Equal("001", f.Host.Store.GetString(SaveKeys.CurrentShells));
        Assert.False(Caption(f).hint.ActiveSelf);
        Assert.Equal([25L], f.Host.Vibrator.Calls);
    }

    [Fact]
    public void A_resting_mouse_or_a_held_finger_names_the_tile_under_it_and_nothing_names_none()
    {
        var f = new MenuFixture();
        f.UseShippedTexts();
        f.Host.Store.SetString(SaveKeys.ShellsPurch, "31000");
        f.OpenLevel(0);
        var caption = Caption(f).caption;
        Assert.Equal("", caption.Value);

        // Kind 4 has no copies in "31000", so this also shows that a locked tile gives its name.
        f.Host.Finger.Hover = ScreenCentre(f.Shell(0, 4).GameObject);
        f.Match.Run(0.05f);
        Assert.Equal("Fire bomb", caption.Value);

        f.Host.Finger.Hover = ScreenCentre(f.Menus.LevelText.GameObject);
        f.Match.Run(0.05f);
        Assert.Equal("", caption.Value);

        // The mouse is taken away first, so the name can come only from the finger, which is
        // pressed and not lifted.
        f.Host.Finger.Hover = null;
        f.Host.Finger.Press(ScreenCentre(f.Shell(2, 1).GameObject));
        f.Match.Run(0.05f);
        Assert.Equal("Heavy stone", caption.Value);
    }

    [Fact]
    public void Each_kinds_picture_is_as_large_on_its_tile_as_its_shell_against_the_largest()
    {
        var f = new MenuFixture();
        f.OpenLevel(0);
        var kinds = MenuFixture.Content.Shells;
        float largest = kinds.Max(k => k.Radius);

        var sides = Enumerable.Range(0, Kinds).Select(k => Picture(f, k).RectTransform.Size.X).ToList();

        float full = sides.Max();
        // Both sides are ratios to the largest, so the canvas scale drops out: a kind with half
        // the largest radius needs a picture half as wide as the widest, to three decimals.
        Assert.All(Enumerable.Range(0, Kinds), k => Assert.Equal(kinds[k].Radius / largest, sides[k] / full, 3));
        Assert.All(Enumerable.Range(0, Kinds), k => Assert.Same(f.Menus.prefabBase.shells[k], Picture(f, k).Picture));

        static Image Picture(MenuFixture f, int kind) => f.Shell(0, kind).GameObject.Transform.GetChild(0).GetChild(0).GameObject.GetRequiredComponent<Image>();
    }
}
