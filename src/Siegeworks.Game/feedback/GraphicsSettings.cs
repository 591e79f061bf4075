using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Feedback;

/// <summary>The graphics toggle: high graphics runs the camera's post-processing during matches.</summary>
public sealed class GraphicsSettings : Component, ISavedSwitch
{
    public Toggle? toggle;

    private bool High => Services.Store.GetInt(SaveKeys.Graphics) == 1;

    protected override void Start()
    {
        ChangeGraphics(High);
        ShowSaved();
    }

    public void ChangeGraphics(bool high) => Services.Store.SetInt(SaveKeys.Graphics, high ? 1 : 0);

    /// <summary>The toggle flips itself when pressed; this only shows the saved choice on it.</summary>
    public void ShowSaved() => toggle?.SetIsOnWithoutNotify(High);
}
