using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Feedback;

/// <summary>The vibration switch.</summary>
public sealed class VibrationManager : Component, ISavedSwitch
{

    public AudioManager? audio;
    public GameObject? vibrOn;
    public GameObject? vibrOff;

    protected override void Start() => UpdateVibrButton();

    private bool On => Services.Store.GetInt(SaveKeys.Vibration) == 1;

    public void UpdateVibrButton() => Show(On);

    void ISavedSwitch.ShowSaved() => UpdateVibrButton();

    /// <summary>The vibration switch's press: turns the saved choice over; a value other than 1 counts as off.</summary>
    public void Flip() => SwitchVibrate(On ? 0 : 1);

    /// <summary>Saves the choice first, so turning vibration on buzzes and turning it off does not.</summary>
    public void SwitchVibrate(int on)
    {
        Services.Store.SetInt(SaveKeys.Vibration, on);
        Show(on == 1);
        Vibration.Vibratre(Vibration.ControlBuzz);
        audio?.ClickOffSound();
    }

    private void Show(bool on)
    {
        vibrOn?.SetActive(on);
        vibrOff?.SetActive(!on);
    }
}
