/*
 * Keeps the graphics choice in the store as 1 or 0. Start writes the value back, so anything but 1
 * becomes 0, then sets the toggle without raising its change event.
 */
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Feedback;

/// <summary>The graphics toggle: high graphics runs the camera's post-processing during matches.</summary>
public sealed class GraphicsSettings : Component
{
    public Toggle? toggle;

    protected override void Start()
    {
        bool high = Services.Store.GetInt(SaveKeys.Graphics) == 1;
        ChangeGraphics(high);
        toggle?.SetIsOnWithoutNotify(high);
    }

    public void ChangeGraphics(bool high) => Services.Store.SetInt(SaveKeys.Graphics, high ? 1 : 0);
}
