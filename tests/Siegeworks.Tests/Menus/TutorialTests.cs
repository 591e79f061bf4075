/*
 * Compares the first start's tutorial with the match it explains: the order of its gesture icons,
 * its Finish sign and its texts in each language. The test finds the widgets by name in a running
 * MenuFixture, then switches the language through the one LanguageChoice in the scene and reads
 * the labels again after each switch. Lettering and Label read the single text under a button.
 */
using Siegeworks.Game.Localization;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>The first start's tutorial: the gestures of a shot as the pointer makes them, and the clicks between shots.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TutorialTests
{
    [Fact]
    public void The_tutorial_shows_each_gesture_as_a_pointer_moving_and_names_the_next_shell_click_and_Finish_as_the_match_shows_it()
    {
        var f = new MenuFixture();
        f.UseShippedTexts();
        var tutorial = f.Host.Find("Tutorial");
        var icons = new List<Image>();
        tutorial.GetComponentsInChildren(icons);
        // Images of other shapes are filtered out, and the order in the hierarchy must be the
        // order of a shot: pull down, aim sideways, let go, then click.
        Assert.Equal(
            [Icon.DragDown, Icon.DragSideways, Icon.LetGo, Icon.Click],
            icons.Where(i => i.Shape == ImageShape.Icon).Select(i => i.Icon));

        var texts = new List<Text>();
        tutorial.GetComponentsInChildren(texts);
        var finish = f.Host.Find("finishGame").GetRequiredComponent<Button>();
        var sign = f.Host.Find("Finish sign");
        Assert.Equal(finish.GameObject.GetRequiredComponent<Image>().Style, sign.GetRequiredComponent<Image>().Style);
        Assert.Equal(Lettering(finish.GameObject), Lettering(sign));
        var choices = new List<LanguageChoice>();
        // The language choice is searched for under each scene root, and Single also demands that
        // there is exactly one.
        foreach (var root in f.Host.Scene.Roots) root.GetComponentsInChildren(choices);
        var choice = choices.Single();
        try
        {
            for (int language = 0; language < LocalizationManager.LanguageCount; language++)
            {
                choice.Choose(language);
                Assert.Equal(Label(finish), texts.Single(t => t.GameObject.Name == "Finish").Value);
                Assert.Contains(texts, t => t.Value == LocalizationManager.GetTranslate("NextShellText", language));
            }
        }
        finally
        {
            // Runs even when an assertion throws, so the language chosen in the loop does not
            // outlast this test.
            choice.Choose(LocalizationManager.English);
        }
    }

    private static (Color, bool) Lettering(GameObject button)
    {
        var labels = new List<Text>();
        button.GetComponentsInChildren(labels);
        // Single fails on a button with no text or with two, so the colour and shadow compared
        // cannot come from the wrong label.
        return (labels.Single().Color, labels.Single().Shadow);
    }

    private static string Label(Button button)
    {
        var labels = new List<Text>();
        button.GameObject.GetComponentsInChildren(labels);
        return labels.Single().Value;
    }
}
