/*
 * Presses the settings switches and compares three things: the stored value, the on and off marks,
 * and the symbol drawn. Sound and vibration are read through their pair of marks, while graphics
 * is read through its toggle. The erase test then checks that the open panel follows the reset
 * store without writing a graphics choice of its own.
 */
using Siegeworks.Game.Headless;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>The settings panel's saved switches: sound and vibration turned over by their buttons, high graphics by its
/// toggle, and all of them shown afresh after an erase.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SavedSwitchTests
{
    /// <summary>Whether the switch's on mark shows and its off mark hides, or the other way round.</summary>
    private static bool? ShowsOn(MenuFixture f, string control)
    {
        var marks = f.Host.Find(control).Transform;
        bool on = Mark(marks, "On").ActiveSelf, off = Mark(marks, "Off").ActiveSelf;
        // Exactly one mark may show. Both or neither gives null, which equals neither true nor
        // false, so the comparing assertion fails.
        return on == off ? null : on;
    }

    /// <summary>
    /// Looks at direct children only, and throws on a missing mark so that it is not mistaken for a
    /// hidden one.
    /// </summary>
    private static GameObject Mark(Transform control, string name)
    {
        for (int i = 0; i < control.ChildCount; i++)
        {
            var child = control.GetChild(i).GameObject;
            if (child.Name == name) return child;
        }
        throw new InvalidOperationException($"'{control.GameObject.Name}' has no mark '{name}'.");
    }

    /// <summary>
    /// The rows with 2 stand for a stored value that is neither on nor off: it counts as off, so
    /// the first press gives 1 and the second gives 0.
    /// </summary>
    [Theory]
    [InlineData("Sound switch", SaveKeys.Sound, 1, 0)]
    [InlineData("Sound switch", SaveKeys.Sound, 0, 1)]
    [InlineData("Sound switch", SaveKeys.Sound, 2, 1)]
    [InlineData("Vibration switch", SaveKeys.Vibration, 1, 0)]
    [InlineData("Vibration switch", SaveKeys.Vibration, 0, 1)]
    [InlineData("Vibration switch", SaveKeys.Vibration, 2, 1)]
    public void A_switch_turns_its_saved_choice_over_at_each_press_and_shows_it_any_value_but_1_counting_as_off(
        string control, string key, int saved, int turned)
    {
        var f = new MenuFixture();
        f.OpenSettings();
        // Written after the panel is open, so the press has to turn over the stored value and not
        // the one shown when the panel opened.
        f.Host.Store.SetInt(key, saved);

        f.Match.PressWidget(control);
        Assert.Equal(turned, f.Host.Store.GetInt(key));
        Assert.Equal(turned == 1, ShowsOn(f, control));

        f.Match.PressWidget(control);
        Assert.Equal(1 - turned, f.Host.Store.GetInt(key));
        Assert.Equal(turned != 1, ShowsOn(f, control));
    }

    /// <summary>The symbols the switch shows now, besides its frame.</summary>
    private static Icon[] ShownIcons(MenuFixture f, string control)
    {
        // The frame is an image too, so only enabled images with an icon shape are kept; a
        // single-item result then proves the other symbol is hidden.
        var images = new List<Image>();
        f.Host.Find(control).GetComponentsInChildren(images);
        return [.. images.Where(i => i.Shape == ImageShape.Icon && i.IsActiveAndEnabled).Select(i => i.Icon)];
    }

    [Theory]
    [InlineData("Sound switch", Icon.Speaker, Icon.SpeakerOff)]
    [InlineData("Vibration switch", Icon.Vibration, Icon.VibrationOff)]
    [InlineData("Graphics", Icon.Sun, Icon.SunOff)]
    public void Each_switch_shows_its_state_in_its_own_symbol_alone_on_a_frame_alike_for_all_three(string control, Icon on, Icon off)
    {
        // All three start on, so one press must show the off symbol and a second must bring the on
        // symbol back.
        var f = new MenuFixture(new MatchSetup { Sound = true, Vibration = true, HighGraphics = true });
        f.OpenSettings();
        var frame = f.Host.Find(control).GetRequiredComponent<Image>();
        var sound = f.Host.Find("Sound switch").GetRequiredComponent<Image>();
        Assert.Equal((sound.Style, sound.RectTransform.Size), (frame.Style, frame.RectTransform.Size));

        Assert.Equal([on], ShownIcons(f, control));
        f.Match.PressWidget(control);
        Assert.Equal([off], ShownIcons(f, control));
        f.Match.PressWidget(control);
        Assert.Equal([on], ShownIcons(f, control));
    }

    [Fact]
    public void After_an_erase_every_switch_shows_a_first_start_s_choice_and_the_graphics_choice_stays_unwritten()
    {
        // Each choice starts as the opposite of a first start's, so all three have to change for
        // the erase to pass.
        var f = new MenuFixture(new MatchSetup { Sound = false, Vibration = false, HighGraphics = true });
        var toggle = f.Host.Find("Graphics").GetRequiredComponent<Toggle>();
        f.OpenSettings();
        Assert.Equal((false, false, true), (ShowsOn(f, "Sound switch"), ShowsOn(f, "Vibration switch"), toggle.IsOn));

        f.Match.PressWidget("Erase progress");
        f.Match.PressWidget("Erase question yes");

        Assert.Equal((true, true, false), (ShowsOn(f, "Sound switch"), ShowsOn(f, "Vibration switch"), toggle.IsOn));
        // Setting the toggle from code could trigger its change handler and save a value; the
        // missing key shows that it did not.
        Assert.False(f.Host.Store.HasKey(SaveKeys.Graphics), "showing the choice saves nothing");
        f.WaitForSettingsFlip();
        // Opened again after the flip has ended, to show that reopening reads the same choices.
        f.OpenSettings();
        Assert.Equal((true, true, false), (ShowsOn(f, "Sound switch"), ShowsOn(f, "Vibration switch"), toggle.IsOn));
    }
}
