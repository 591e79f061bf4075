/*
 * Measures the menus' texts in the shipped fonts for each language index and reports those that
 * overflow or shrink too far. Each test loads the shipped texts, switches language through the
 * scene's LanguageChoice and hands the texts to Check. Check adds a line to a list instead of
 * failing, so one run names all offenders before the final assertion. English is chosen again in a
 * finally block, because the selected language is static and would otherwise carry over into later
 * tests.
 */
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Menus;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.Interface;

[Collection(StaticStateCollection.Name)]
public sealed class ScreenTextTests
{
    /// <summary>The smallest a text on the road's screens may shrink to, in canvas units: about 17 pixels on a screen
    /// 720 pixels tall, the least that reads at arm's length.</summary>
    private const float ReadableSize = 26f;

    /// <summary>The store's screens are laid out by their own rules.</summary>
    private const string StoreScreen = "StoreMenu";

    [Fact]
    public void Every_text_on_the_menus_and_panels_fits_at_a_readable_size_in_every_language_in_the_shipped_fonts()
    {
        var f = new MenuFixture();
        f.UseShippedTexts();
        // Single throws unless the scene holds exactly one LanguageChoice.
        var choice = All<LanguageChoice>(f).Single();
        var tooSmall = new List<string>();
        try
        {
            for (int language = 0; language < LocalizationManager.LanguageCount; language++)
            {
                choice.Choose(language);
                // The texts are gathered and read after the switch, so what is measured is the
                // wording of the language just chosen.
                foreach (var text in All<Text>(f))
                {
                    if (string.IsNullOrWhiteSpace(text.Value) || IsUnder(text.GameObject, StoreScreen)) continue;
                    Check(text, language, tooSmall);
                }
            }
        }
        finally
        {
            choice.Choose(LocalizationManager.English);
        }
        Assert.True(tooSmall.Count == 0, string.Join('\n', tooSmall));
    }

    [Fact]
    public void Every_shells_name_and_the_hint_to_buy_more_fit_the_prepare_menus_caption_at_a_readable_size_in_every_language()
    {
        var f = new MenuFixture();
        f.UseShippedTexts();
        var choice = All<LanguageChoice>(f).Single();
        f.OpenLevel(0);
        var caption = f.Menus.PrepareMenu.GetRequiredComponent<ShellCaption>();
        var tooSmall = new List<string>();
        try
        {
            for (int language = 0; language < LocalizationManager.LanguageCount; language++)
            {
                choice.Choose(language);
                // Tiles that share a name key would show the same caption, so each key is measured
                // once per language.
                foreach (var tile in caption.tiles.DistinctBy(t => t.nameKey))
                {
                    // The name is written straight into the caption, which tests its box with each
                    // shell without selecting the tiles in turn. The -1 asks for the language
                    // currently selected.
                    caption.caption.Value = LocalizationManager.GetTranslate(tile.nameKey, -1);
                    Check(caption.caption, language, tooSmall);
                }
                var hint = caption.hint.GetRequiredComponent<Text>();
                // A widget whose key has no translation shows its own name, so equality here would
                // mean that a placeholder was measured instead of the real hint.
                Assert.NotEqual(hint.GameObject.Name, hint.Value);
                Check(hint, language, tooSmall);
            }
        }
        finally
        {
            choice.Choose(LocalizationManager.English);
        }
        // Guards the loop above: with too few tiles, some shells' names would go unmeasured and
        // the test would still pass.
        Assert.Equal(MenuFixture.Content.Shells.Count, caption.tiles.DistinctBy(t => t.nameKey).Count());
        Assert.True(tooSmall.Count == 0, string.Join('\n', tooSmall));
    }

    [Fact]
    public void Every_choice_of_the_settings_buttons_fits_its_button_at_a_readable_size_in_every_language()
    {
        var f = new MenuFixture();
        f.UseShippedTexts();
        var choice = All<LanguageChoice>(f).Single();
        var steppers = All<SettingStepper>(f);
        var tooSmall = new List<string>();
        try
        {
            for (int language = 0; language < LocalizationManager.LanguageCount; language++)
            {
                choice.Choose(language);
                foreach (var stepper in steppers)
                {
                    // Takes one step per key and measures after each. Covering all the choices
                    // relies on Step moving on by one key and wrapping at the end.
                    for (int i = 0; i < stepper.keys.Length; i++)
                    {
                        stepper.Step();
                        Check(stepper.label, language, tooSmall);
                    }
                }
            }
        }
        finally
        {
            choice.Choose(LocalizationManager.English);
        }
        // With no steppers found the loops would measure nothing and leave the list empty, so the
        // count is pinned.
        Assert.Equal(2, steppers.Count);
        Assert.True(tooSmall.Count == 0, string.Join('\n', tooSmall));
    }

    /// <summary>Notes <paramref name="text"/> in <paramref name="tooSmall"/> if it overflows or shrinks below a readable size.</summary>
    private static void Check(Text text, int language, List<string> tooSmall)
    {
        var layout = text.GetLayout(ShippedFontMetrics.Instance);
        // The 0.01 allowance keeps float rounding in the measured lines from counting as overflow.
        bool fits = layout.Lines.All(l => l.Width <= text.RectTransform.Size.X + 0.01f) && layout.Height <= text.RectTransform.Size.Y + 0.01f;
        // The limit is the smaller of ReadableSize and the text's own size. A text set at 40 may
        // shrink to 26, while one set at 20 is held to 20 and is not reported for being small by
        // design.
        if (!fits || layout.FontSize < Math.Min(ReadableSize, text.FontSize))
            tooSmall.Add($"{text.GameObject.Name} in language {language}: '{text.Value}' at {layout.FontSize:0.0}{(fits ? "" : ", overflowing")}");
    }

    private static List<T> All<T>(MenuFixture f) where T : class
    {
        // One list is passed for all the roots, so this relies on GetComponentsInChildren adding
        // to it rather than clearing it.
        var all = new List<T>();
        foreach (var root in f.Host.Scene.Roots) root.GetComponentsInChildren(all);
        return all;
    }

    private static bool IsUnder(GameObject widget, string name)
    {
        // The walk starts at the widget itself, so an object bearing the name counts as under it,
        // and ends after the root, whose parent is null.
        for (var t = widget.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == name) return true;
        }
        return false;
    }
}
