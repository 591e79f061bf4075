/*
 * Checks that the audio manager plays the right effect, obeys the saved sound setting and keeps
 * its two switch icons in step with it, and that the generated clips themselves are usable.
 * Playing goes to a headless host that records each sound in a list, and the tests read that list.
 * The constructor builds the manager with one source per clip and turns sound on, but runs no
 * frame, so a test can still change the setting before the manager starts.
 */
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Feedback.Sounds;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Feedback;

public sealed class AudioManagerTests
{
    private readonly HeadlessHost host = new();
    private readonly AudioManager audio;

    /// <summary>
    /// The sources keep the order of the library's clips because they are looked up by the number
    /// of a SoundId; another order would play the wrong effect.
    /// </summary>
    public AudioManagerTests()
    {
        var clips = SoundLibrary.Create();
        var obj = host.Scene.CreateObject("Audio");
        var on = host.Scene.CreateObject("Sound on");
        var off = host.Scene.CreateObject("Sound off");
        audio = new AudioManager
        {
            audioSource = clips.Select(c => obj.AddComponent(new AudioSource { Clip = c })).ToArray(),
            soundOn = on,
            soundOff = off,
        };
        obj.AddComponent(audio);
        host.Store.SetInt(SaveKeys.Sound, 1);
    }

    /// <summary>
    /// Read afresh on each use, so an assertion sees the sounds played up to that point.
    /// </summary>
    private List<PlayedSound> Played => host.Audio.Played;

    /// <summary>
    /// Pairs the name of the expected clip with the call that should play it. Stars are numbered
    /// from zero in the call, so 2 plays "Star 3".
    /// </summary>
    public static TheoryData<string, Action<AudioManager>> Operations => new()
    {
        { "Ratchet click", a => a.PlayDrag((int)SoundId.DragClick, 1f) },
        { "Whoosh", a => a.PlayShootSound() },
        { "Button on", a => a.ClickOnSound() },
        { "Button", a => a.ClickOffSound() },
        { "Hit", a => a.HitSoundPlay() },
        { "Victory fanfare", a => a.WinSoundPlay() },
        { "Defeat", a => a.DefeatSoundPlay() },
        { "Star 3", a => a.StarSoundPlay(2) },
        { "Explosion", a => a.ExplSoundPlay() },
        { "Coins", a => a.BuySound() },
        { "Stone", a => a.StonePlay() },
        { "Horn", a => a.StartSoundPlay() },
        { "King's cry", a => a.DieKingSound() },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_own_effect_only_while_sound_is_exactly_1(string clip, Action<AudioManager> play)
    {
        // One play with the setting at 1 comes first, so the list holds one entry; it must still
        // hold just that one after the values 0, 2 and -1, which shows that the test is for 1 and
        // not for nonzero.
        play(audio);
        Assert.Equal(clip, Assert.Single(Played).Clip);

        foreach (var value in new[] { 0, 2, -1 })
        {
            host.Store.SetInt(SaveKeys.Sound, value);
            play(audio);
        }
        Assert.Single(Played);
    }

    [Fact]
    public void The_drag_tension_takes_its_pitch_and_keeps_it_for_later_plays()
    {
        audio.PlayDrag((int)SoundId.DragTension, 1.15f);

        Assert.Equal(new PlayedSound("Creak", 1.15f, 1f), Assert.Single(Played));
        // The pitch is left on the source itself and not reset after the sound.
        Assert.Equal(1.15f, audio.audioSource[(int)SoundId.DragTension].Pitch);
    }

    [Fact]
    public void Stones_play_at_a_random_pitch_between_three_quarters_and_one_and_a_quarter()
    {
        // Two hundred plays check the range, and more than fifty different pitches among them rule
        // out a constant or a short list of fixed steps.
        for (int i = 0; i < 200; i++) audio.StonePlay();

        Assert.All(Played, p => Assert.InRange(p.Pitch, 0.75f, 1.25f));
        Assert.True(Played.Select(p => p.Pitch).Distinct().Count() > 50);
    }

    [Fact]
    public void Turning_sound_on_saves_shows_and_clicks_turning_it_off_is_silent()
    {
        audio.SwtichAudio(0);
        Assert.Equal(0, host.Store.GetInt(SaveKeys.Sound));
        Assert.False(audio.soundOn!.ActiveSelf);
        Assert.True(audio.soundOff!.ActiveSelf);
        Assert.Empty(Played);

        // Nothing has been played up to here, so the single entry checked below can only be the
        // click of switching on.
        audio.SwtichAudio(1);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.Sound));
        Assert.True(audio.soundOn.ActiveSelf);
        Assert.False(audio.soundOff.ActiveSelf);
        Assert.Equal("Button", Assert.Single(Played).Clip);
    }

    [Fact]
    public void A_saved_value_other_than_1_shows_the_switch_off_when_the_manager_starts()
    {
        host.Store.SetInt(SaveKeys.Sound, 2);

        // The first frame starts the manager, so the value 2 stored above is what it reads for its
        // icons.
        host.Frame();

        Assert.True(audio.soundOff!.ActiveSelf);
        Assert.False(audio.soundOn!.ActiveSelf);
    }

    [Fact]
    public void Every_effect_is_audible_within_range_and_has_a_sound_of_its_own()
    {
        var clips = SoundLibrary.Create();

        Assert.Equal(SoundLibrary.Count, clips.Length);
        Assert.Equal(clips.Length, clips.Select(c => c.Name).Distinct().Count());
        foreach (var clip in clips)
        {
            Assert.InRange(clip.Duration, 0.03f, 2.5f);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // Root mean square measures loudness over the whole clip, so one short peak in a
            // silent clip would not pass. The last sample must be almost zero, since a sound cut
            // off at a higher level ends in an audible click.
            float rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
            Assert.True(rms > 0.02f, $"{clip.Name} is nearly silent");
            Assert.Equal(0f, clip.Samples[^1], 1e-3f);
        }
        Assert.True(clips[(int)SoundId.Win].Duration > 1f && clips[(int)SoundId.Explosion].Duration > 1f, "the fanfare and the blast are long");
        // Two separate creations must agree sample by sample, so any noise in the clip has to be
        // repeatable.
        Assert.Equal(clips[(int)SoundId.DragTension].Samples, SoundLibrary.Create()[(int)SoundId.DragTension].Samples);
    }
}
