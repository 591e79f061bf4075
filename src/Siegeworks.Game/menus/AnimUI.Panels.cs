using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Menus;

public sealed partial class AnimUI
{
    /// <summary>Seconds the settings panel takes to turn face-on or edge-on.</summary>
    public const float SettingsFlipSeconds = 0.1f;

    /// <summary>Seconds the prepare menu takes to grow in, and to shrink away.</summary>
    public const float PrepareOpenSeconds = 0.3f;
    public const float PrepareCloseSeconds = 0.25f;

    /// <summary>Turned about its vertical axis by this much, the settings panel is edge-on: its resting pose.</summary>
    public static readonly Vector3 SettingsEdgeOn = new(0f, 90f, 0f);

    public GameObject Settings = null!;
    public GameObject PrepareMenu = null!;
    public GameObject DarkScreen = null!;

    /// <summary>Flips the settings panel shut when it is shown, open when it is not.</summary>
    public void SwitchSettings()
    {
        Vibration.Vibratre(ControlBuzz);
        audio.ClickOffSound();
        if (Settings.ActiveSelf)
        {
            FlipShut();
            return;
        }
        Settings.SetActive(true);
        Scene.Tweens.RotateTo(Settings.Transform, Vector3.Zero, SettingsFlipSeconds, Ease.Spring);
    }

    /// <summary>Turns the settings panel edge-on and hides it, shown or not; no feedback of its own.</summary>
    public void CloseSettings() => FlipShut();

    /// <summary>Closes the settings and grows the prepare menu in over the dimmer; it buzzes but does not click.</summary>
    public void OpenPrepareMenu()
    {
        Vibration.Vibratre(ControlBuzz);
        CloseSettings();
        DarkScreen.SetActive(true);
        PrepareMenu.SetActive(true);
        Scene.Tweens.ScaleTo(PrepareMenu.Transform, Vector3.One, PrepareOpenSeconds, Ease.Spring).OnComplete(() => ShowPrepareMenu(true));
    }

    /// <summary>Shrinks the prepare menu away; the dimmer goes with it.</summary>
    public void ClosePrepareMenu()
    {
        Vibration.Vibratre(ControlBuzz);
        audio.ClickOffSound();
        ShowPrepareMenu(true);
        Scene.Tweens.ScaleTo(PrepareMenu.Transform, Vector3.Zero, PrepareCloseSeconds, Ease.InBack).OnComplete(() => ShowPrepareMenu(false));
    }

    private void FlipShut() =>
        Scene.Tweens.RotateTo(Settings.Transform, SettingsEdgeOn, SettingsFlipSeconds, Ease.Spring).OnComplete(() => Settings.SetActive(false));

    private void ShowPrepareMenu(bool shown)
    {
        PrepareMenu.SetActive(shown);
        DarkScreen.SetActive(shown);
    }
}
