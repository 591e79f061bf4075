using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Level;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>The prepare menu: the level's caption, the weapon's picture, and the shell choice, a row of buttons per rack
/// slot limited by the copies owned.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PrepareMenuTests
{
    private static int Kinds => MenuFixture.Content.Shells.Count;

    /// <summary>The kinds whose buttons can be pressed in <paramref name="slot"/>'s row, as digits in kind order.</summary>
    private static string Pressable(MenuFixture f, int slot) =>
        string.Concat(Enumerable.Range(0, Kinds).Where(k => f.Shell(slot, k).button!.Interactable));

    /// <summary>The kind each row marks, a digit a row; '-' for a row that marks none, '+' for one that marks several.</summary>
    private static string Marked(MenuFixture f) => string.Concat(Enumerable.Range(0, SaveKeys.RackSlots).Select(slot =>
    {
        var marked = Enumerable.Range(0, Kinds).Where(k => f.Shell(slot, k).selScreen!.ActiveSelf).ToList();
        return marked.Count switch { 0 => "-", 1 => marked[0].ToString(), _ => "+" };
    }));

    [Fact]
    public void A_fresh_game_marks_the_stone_in_every_row_and_no_shell_can_be_pressed()
    {
        var f = new MenuFixture(new MatchSetup { FirstLaunch = true });
        f.Match.PressWidget("Close tutorial");
        f.OpenLevel(0);

        Assert.Equal("000", Marked(f));
        Assert.All(Enumerable.Range(0, SaveKeys.RackSlots), slot => Assert.Equal("", Pressable(f, slot)));

        f.Host.PressWidget(f.Shell(1, 1).button!.GameObject);
        Assert.Equal("000", f.Host.Store.GetString(SaveKeys.CurrentShells));
    }

    [Theory]
    // One copy of the heavy stone bought: it can go into any slot; once in the last, the stone is free again and it is not.
    [InlineData("31000", "000", "1", 2, 1, "001", "0")]
    // Three copies of kind 2, two in use: the last slot may take the third, then no slot may take one.
    [InlineData("30300", "220", "02", 2, 2, "222", "0")]
    // Taking a copy of kind 2 out of the first slot frees it for every row.
    [InlineData("30300", "222", "0", 0, 0, "022", "02")]
    public void A_choice_fills_its_slot_and_every_row_follows_the_copies_left(string owned, string current, string pressableBefore,
        int slot, int kind, string chosen, string pressableAfter)
    {
        var f = new MenuFixture(new MatchSetup { Shells = current });
        f.Host.Store.SetString(SaveKeys.ShellsPurch, owned);
        f.OpenLevel(0);
        Assert.All(Enumerable.Range(0, SaveKeys.RackSlots), r => Assert.Equal(pressableBefore, Pressable(f, r)));
        Assert.Equal(current, Marked(f));
        f.Host.ClearRecordings();

        f.Host.PressWidget(f.Shell(slot, kind).button!.GameObject);

        Assert.Equal(chosen, f.Host.Store.GetString(SaveKeys.CurrentShells));
        Assert.Equal(chosen, Marked(f));
        Assert.All(Enumerable.Range(0, SaveKeys.RackSlots), r => Assert.Equal(pressableAfter, Pressable(f, r)));
        Assert.Equal([25L], f.Host.Vibrator.Calls);
        Assert.Single(f.Host.Audio.Played);
    }

    [Fact]
    public void The_chosen_shells_are_the_ones_the_rack_is_filled_with()
    {
        var f = new MenuFixture();
        f.Host.Store.SetString(SaveKeys.ShellsPurch, "21100");
        f.OpenLevel(0);

        f.Host.PressWidget(f.Shell(0, 2).button!.GameObject);
        f.Host.PressWidget(f.Shell(2, 1).button!.GameObject);
        f.Match.PressWidget("Play button");
        Assert.True(f.Match.RunUntil(() => f.Built, 1f));

        // The first slot's shell is on the weapon already; the other two wait in the rack.
        Assert.Equal("201", f.Host.Store.GetString(SaveKeys.CurrentShells));
        var rack = f.Match.Manager.preparedBallsParent;
        var shells = MenuFixture.Content.Shells;
        Assert.Equal([shells[0].Name, shells[1].Name], Enumerable.Range(0, rack.ChildCount).Select(i => rack.GetChild(i).GameObject.Name));
    }

    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(11, "Level 12")]
    public void The_caption_counts_levels_from_one(int castle, string caption)
    {
        var f = new MenuFixture(new MatchSetup { CurrentLevel = castle });
        GameManager.choosenLevel = castle;

        f.Menus.UpdatePrepareMenu();

        Assert.Equal(caption, f.Menus.LevelText.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_weapon_picture_is_the_one_on_the_selected_weapons_store_card(int weapon)
    {
        var f = new MenuFixture(new MatchSetup { Weapon = weapon });

        f.OpenLevel(0);

        var card = f.Menus.storeManager.catapultsContent.Transform.GetChild(weapon).GameObject.GetRequiredComponent<ProductSettings>();
        Assert.Same(card.picture!.Picture, f.Menus.imgWeapon.Picture);
        Assert.Same(f.Menus.prefabBase.catapults[weapon], f.Menus.imgWeapon.Picture);
    }

    [Fact]
    public void Four_buttons_a_hundred_tall_stand_a_fifth_apart_in_every_row_on_content_five_hundred_wide()
    {
        var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas(host.Scene);
        var content = UiFactory.CreateRect(canvas.RectTransform, "Content", new Vector2(0f, 300f));
        content.AnchoredPosition = new Vector2(-70f, 0f);
        var rows = new[] { Row(content, "Row 1"), Row(content, "Row 2") };
        var menus = host.Scene.CreateObject("Menus").AddComponent<MenuManager>();
        menus.shellRows = content.GameObject;
        menus.shellsScrollContent = content;
        for (int k = 0; k < 4; k++) menus.shellsSelProducts.Add(rows[0].GetChild(k).GameObject.GetRequiredComponent<RectTransform>());

        menus.InstantateShellsSelect();

        Assert.Equal(100f, menus.shellsSelProductWidth);
        Assert.All(rows, row => Assert.Equal([20f, 140f, 260f, 380f], Enumerable.Range(0, 4).Select(k => MathF.Round(row.GetChild(k).GameObject.GetRequiredComponent<RectTransform>().LocalPosition.X, 3))));
        Assert.Equal(new Vector2(500f, 0f), content.SizeDelta);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);

        static Platform.Objects.Transform Row(RectTransform content, string name)
        {
            var row = UiFactory.CreateRect(content, name, new Vector2(0f, 100f));
            row.Pivot = new Vector2(0f, 0.5f);
            for (int k = 0; k < 4; k++) UiFactory.CreateRect(row, $"Shell {k + 1}", new Vector2(100f));
            return row.Transform;
        }
    }

    [Fact]
    public void Every_shell_button_of_the_open_menu_lies_whole_inside_its_scrolling_view()
    {
        var f = new MenuFixture();
        f.OpenLevel(0);
        var view = f.Menus.shellsScrollContent.GameObject.Transform.Parent!.GameObject.GetRequiredComponent<RectTransform>().CanvasRect;

        Assert.All(Enumerable.Range(0, SaveKeys.RackSlots), slot => Assert.All(Enumerable.Range(0, Kinds), kind =>
        {
            var button = f.Shell(slot, kind).GameObject.GetRequiredComponent<RectTransform>().CanvasRect;
            Assert.True(view.Contains(button.Min) && view.Contains(button.Max), $"the button of kind {kind} in row {slot + 1} is cut: {button} outside {view}");
        }));
    }
}
