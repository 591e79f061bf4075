/*
 * Starts the graphics settings with a saved value and checks that the first frame normalises it in
 * the store and sets the toggle to match; only 1 counts as high, so a saved 2 becomes 0.
 */
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Feedback;

public sealed class GraphicsSettingsTests
{
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(2, 0, false)]
    public void At_start_the_saved_choice_is_rewritten_as_exactly_1_or_0_and_shown(int saved, int rewritten, bool shownHigh)
    {
        var host = new HeadlessHost();
        host.Store.SetInt(SaveKeys.Graphics, saved);
        var canvas = UiFactory.CreateCanvas(host.Scene);
        // The toggle starts opposite to the expected state, so it passes only if start-up really
        // sets it.
        var toggle = UiFactory.CreateToggle(canvas.RectTransform, "Graphics", 80f, isOn: !shownHigh);
        host.Scene.CreateObject("Settings").AddComponent(new GraphicsSettings { toggle = toggle });

        host.Frame();

        Assert.Equal(rewritten, host.Store.GetInt(SaveKeys.Graphics));
        Assert.Equal(shownHigh, toggle.IsOn);
    }
}
