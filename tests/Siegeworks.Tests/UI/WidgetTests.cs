/*
 * Checks toggles and sliders through both the pointer and their properties, comparing the value,
 * the events raised and the parts that show it. Widgets are created without a position and so sit
 * at the middle of the fixture's canvas, which is where the touches aim. The slider tests share
 * SliderAt, whose range and track width fix the expected numbers.
 */
using System.Numerics;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.UI;

public sealed class WidgetTests
{
    [Fact]
    public void A_toggle_flips_on_each_click_tells_its_listeners_and_shows_its_check_only_while_on_and_its_off_mark_only_while_off()
    {
        var ui = new UiFixture();
        var toggle = UiFactory.CreateToggle(ui.Root, "Sound", 80f, isOn: true);
        var offMark = UiFactory.CreateIcon(toggle.GetComponent<RectTransform>()!, "Off", Icon.SpeakerOff, 40f, UiPalette.Dim);
        // The toggle starts on, so the mark has to be hidden as soon as it is assigned, before any
        // click.
        toggle.OffMark = offMark;
        Assert.False(offMark.Enabled);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        var center = ui.Canvas.Size / 2f;

        ui.Tap(center);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        Assert.True(offMark.Enabled);

        ui.Tap(center);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        Assert.False(offMark.Enabled);
        Assert.Equal([false, true], heard);

        // The first line changes the state silently; the second sets the value it already has,
        // which is no change, so neither reaches the listener.
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        Assert.Equal([false, true], heard);
    }

    private static (UiFixture Ui, Slider Slider) SliderAt(bool interactive = true)
    {
        // Track 440 wide at the centre of the canvas; the handle slides over 400 of it (from x 760 to 1160).
        var ui = new UiFixture();
        // With the range set below, 400 pixels of travel cover 40 units, so 10 pixels are one
        // unit.
        var slider = UiFactory.CreateSlider(ui.Root, "Force", new Vector2(440f, 40f), Platform.Color.White, interactive);
        slider.Min = 10f;
        slider.Max = 50f;
        return (ui, slider);
    }

    [Fact]
    public void A_slider_takes_its_value_from_where_it_is_pressed_and_dragged_and_stays_in_range()
    {
        var (ui, slider) = SliderAt();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // (860 - 760) / 400 = 0.25 of the way, and 10 + 0.25 * 40 = 20. Likewise x 1060 gives 40,
        // and x 1500 lies past the end and is held at 50.
        ui.Press(new Vector2(860f, 540f));
        Assert.Equal(20f, slider.Value, 3);
        ui.MoveTo(new Vector2(1060f, 560f));
        Assert.Equal(40f, slider.Value, 3);
        ui.MoveTo(new Vector2(1500f, 540f));
        Assert.Equal(50f, slider.Value, 3);
        ui.Release();

        // One event for the press and one for each move; the release changes nothing and adds
        // none.
        Assert.Equal(3, heard.Count);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void A_slider_clamps_set_values_and_rounds_to_whole_numbers_when_asked()
    {
        var (_, slider) = SliderAt();

        slider.Value = 99f;
        Assert.Equal(50f, slider.Value);
        slider.Value = -3f;
        Assert.Equal(10f, slider.Value);
        slider.WholeNumbers = true;
        // Rounding comes before the share is taken: 21.6 becomes 22, and (22 - 10) / 40 = 0.3.
        slider.Value = 21.6f;
        Assert.Equal(22f, slider.Value);
        Assert.Equal(0.3f, slider.NormalizedValue, 4);
        Assert.Equal(0.3f, slider.FillRect!.AnchorMax.X, 4);
    }

    [Fact]
    public void A_display_only_slider_shows_its_value_and_lets_the_pointer_pass()
    {
        var (ui, slider) = SliderAt(interactive: false);
        slider.Value = 30f;

        // The left end of the travel would give 10 on an interactive slider; here 30 stays, shown
        // as (30 - 10) / 40 = 0.5.
        ui.Press(new Vector2(760f, 540f));
        Assert.Equal(30f, slider.Value);
        Assert.False(ui.Host.Scene.UI.IsPointerOverUi);
        ui.Release();
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X, 4);
    }
}
