using Siegeworks.Game.Feedback.Sounds;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Feedback;

/// <summary>Plays every sound effect of the game, each only while the saved "Sound" is 1, and owns the sound switch.</summary>
public sealed class AudioManager : Component, ISavedSwitch
{
    public AudioSource[] audioSource = [];
    public GameObject? soundOff;
    public GameObject? soundOn;

    private bool SoundOn => Services.Store.GetInt(SaveKeys.Sound) == 1;

    protected override void Start() => UpdateSoundBut();

    public void PlayDrag(int id, float pitch)
    {
        if (!SoundOn) return;
        audioSource[id].Pitch = pitch;
        audioSource[id].Play();
    }

    public void PlayShootSound() => PlayIfOn(SoundId.Shoot);

    public void ClickOnSound() => PlayIfOn(SoundId.ClickOn);

    public void ClickOffSound() => PlayIfOn(SoundId.ClickOff);

    public void HitSoundPlay() => PlayIfOn(SoundId.Hit);

    public void WinSoundPlay() => PlayIfOn(SoundId.Win);

    public void DefeatSoundPlay() => PlayIfOn(SoundId.Defeat);

    public void StarSoundPlay(int id) => PlayIfOn(SoundId.FirstStar + id);

    public void ExplSoundPlay() => PlayIfOn(SoundId.Explosion);

    public void BuySound() => PlayIfOn(SoundId.Buy);

    public void StonePlay()
    {
        if (!SoundOn) return;
        var stone = audioSource[(int)SoundId.Stone];
        stone.Pitch = Services.Random.Range(0.75f, 1.25f);
        stone.Play();
    }

    public void StartSoundPlay() => PlayIfOn(SoundId.Start);

    public void DieKingSound() => PlayIfOn(SoundId.KingDeath);

    public void UpdateSoundBut() => ShowSwitch(SoundOn);

    void ISavedSwitch.ShowSaved() => UpdateSoundBut();

    /// <summary>The sound switch's press: turns the saved choice over; a value other than 1 counts as off.</summary>
    public void Flip() => SwtichAudio(SoundOn ? 0 : 1);

    /// <summary>The sound switch: saves the choice, shows it, and confirms with a click that only sounds when turned on.</summary>
    public void SwtichAudio(int on)
    {
        // Saved before the click, because PlayIfOn reads the store: with 0 already written, the
        // click stays silent.
        Services.Store.SetInt(SaveKeys.Sound, on);
        ShowSwitch(on == 1);
        ClickOffSound();
    }

    private void ShowSwitch(bool on)
    {
        soundOn?.SetActive(on);
        soundOff?.SetActive(!on);
    }

    private void PlayIfOn(SoundId id)
    {
        if (SoundOn) audioSource[(int)id].Play();
    }
}
