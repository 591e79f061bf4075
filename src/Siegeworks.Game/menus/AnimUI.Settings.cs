using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Menus;

public sealed partial class AnimUI
{
    /// <summary>Seconds the settings panel takes to turn face-on or edge-on.</summary>
    public const float SettingsFlipSeconds = 0.1f;

    /// <summary>Turned about its vertical axis by this much, the settings panel is edge-on: its resting pose.</summary>
    public static readonly Vector3 SettingsEdgeOn = new(0f, 90f, 0f);

    /// <summary>The settings with their dimmer, shown and hidden as one.</summary>
    public GameObject Settings = null!;

    /// <summary>The panel itself, which flips while its dimmer stays still.</summary>
    public Transform SettingsPanel = null!;

    /// <summary>Flips the settings panel shut when it is shown, open when it is not.</summary>
    public void SwitchSettings()
    {
        BuzzAndClick();
        if (Settings.ActiveSelf)
        {
            CloseSettings();
            return;
        }
        Settings.SetActive(true);
        Scene.Tweens.RotateTo(SettingsPanel, Vector3.Zero, SettingsFlipSeconds, Ease.Spring);
    }

    /// <summary>Turns the settings panel edge-on and hides it, shown or not; no feedback of its own.</summary>
    public void CloseSettings() =>
        Scene.Tweens.RotateTo(SettingsPanel, SettingsEdgeOn, SettingsFlipSeconds, Ease.Spring).OnComplete(() => Settings.SetActive(false));
}
