using Siegeworks.Game.Progress;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Feedback;

/// <summary>Plays every sound effect of the game, each only while the saved "Sound" is 1, and owns the sound switch.</summary>
public sealed class AudioManager : Component, ISavedSwitch
{
    private const int Shoot = 2;
    private const int ClickOn = 3;
    private const int ClickOff = 4;
    private const int HitSound = 5;
    private const int Win = 6;
    private const int Defeat = 7;
    private const int FirstStar = 8;
    private const int Explosion = 11;
    private const int Buy = 12;
    private const int Stone = 13;
    private const int StartSound = 14;
    private const int KingDeath = 15;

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

    public void PlayShootSound() => PlayIfOn(Shoot);

    public void ClickOnSound() => PlayIfOn(ClickOn);

    public void ClickOffSound() => PlayIfOn(ClickOff);

    public void HitSoundPlay() => PlayIfOn(HitSound);

    public void WinSoundPlay() => PlayIfOn(Win);

    public void DefeatSoundPlay() => PlayIfOn(Defeat);

    public void StarSoundPlay(int id) => PlayIfOn(FirstStar + id);

    public void ExplSoundPlay() => PlayIfOn(Explosion);

    public void BuySound() => PlayIfOn(Buy);

    public void StonePlay()
    {
        if (!SoundOn) return;
        audioSource[Stone].Pitch = Services.Random.Range(0.75f, 1.25f);
        audioSource[Stone].Play();
    }

    public void StartSoundPlay() => PlayIfOn(StartSound);

    public void DieKingSound() => PlayIfOn(KingDeath);

    public void UpdateSoundBut() => ShowSwitch(SoundOn);

    void ISavedSwitch.ShowSaved() => UpdateSoundBut();

    /// <summary>The sound switch's press: turns the saved choice over; a value other than 1 counts as off.</summary>
    public void Flip() => SwtichAudio(SoundOn ? 0 : 1);

    /// <summary>The sound switch: saves the choice, shows it, and confirms with a click that only sounds when turned on.</summary>
    public void SwtichAudio(int on)
    {
        Services.Store.SetInt(SaveKeys.Sound, on);
        ShowSwitch(on == 1);
        ClickOffSound();
    }

    private void ShowSwitch(bool on)
    {
        soundOn?.SetActive(on);
        soundOff?.SetActive(!on);
    }

    private void PlayIfOn(int index)
    {
        if (SoundOn) audioSource[index].Play();
    }
}
