/*
 * Synthesizes the sound effects as sample arrays instead of loading recordings. Create runs Make
 * once for each SoundId, Make picks the recipe and its parameters, and Clip wraps the samples with
 * the name and sample rate. A recipe sizes a Synth in seconds, layers tones and filtered noise on
 * it by start time and length, in some cases applies a low-pass, and takes the array from Finish.
 * Only the cry goes further, passing a synthesized voice through two Formant filters sample by
 * sample. Recipes share no state, so one can be retuned without touching the others.
 */
using Siegeworks.Platform.Audio;

namespace Siegeworks.Game.Feedback.Sounds;

/// <summary>The game's effects, made in code, one for each <see cref="SoundId"/> at its index; the loaded content makes them once.</summary>
public static class SoundLibrary
{
    public static readonly int Count = Enum.GetValues<SoundId>().Length;

    /// <summary>
    /// GetValues returns the ids in ascending numeric order, and SoundId counts up from 0 without
    /// gaps, so a clip's index equals its id's number. An explicit value that left a gap in the
    /// enum would shift the later clips away from the index that AudioManager plays.
    /// </summary>
    public static AudioClip[] Create() => Array.ConvertAll(Enum.GetValues<SoundId>(), Make);

    /// <summary>
    /// A SoundId added without an arm here throws, and since Create converts every id, that one
    /// omission fails the whole table and not just its own sound.
    /// </summary>
    private static AudioClip Make(SoundId id) => id switch
    {
        SoundId.DragTension => Clip("Creak", Creak()),
        SoundId.DragClick => Clip("Ratchet click", RatchetClick()),
        SoundId.Shoot => Clip("Whoosh", Whoosh()),
        SoundId.ClickOn => Clip("Button on", UiClick(1900f, 0.05f)),
        SoundId.ClickOff => Clip("Button", UiClick(1300f, 0.06f)),
        SoundId.Hit => Clip("Hit", Hit()),
        SoundId.Win => Clip("Victory fanfare", Fanfare(victory: true)),
        SoundId.Defeat => Clip("Defeat", Fanfare(victory: false)),
        SoundId.FirstStar => Clip("Star 1", Chime(1318.5f)),
        SoundId.SecondStar => Clip("Star 2", Chime(1568f)),
        SoundId.ThirdStar => Clip("Star 3", Chime(2093f)),
        SoundId.Explosion => Clip("Explosion", Explosion()),
        SoundId.Buy => Clip("Coins", Coins()),
        SoundId.Stone => Clip("Stone", Stone()),
        SoundId.Start => Clip("Horn", Horn()),
        SoundId.KingDeath => Clip("King's cry", Cry()),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, null),
    };

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Synth.SampleRate);

    /// <summary>Wood under tension: a rough, resonant grind that rises a little.</summary>
    private static float[] Creak()
    {
        var s = new Synth(0.16f, 1);
        s.Tone(0f, 0.16f, t => 95f + 60f * t, Synth.Swell(0.02f, 0.16f, 0.08f), Wave.Saw, 0.6f);
        s.FilteredNoise(0f, 0.16f, t => 700f + 900f * t, 6f, Synth.Swell(0.01f, 0.16f, 0.1f), 0.8f);
        s.LowPass(2500f);
        return s.Finish(0.55f);
    }

    /// <summary>A ratchet pawl falling into a tooth.</summary>
    private static float[] RatchetClick()
    {
        var s = new Synth(0.06f, 2);
        s.FilteredNoise(0f, 0.06f, _ => 3200f, 4f, Synth.Strike(0.008f), 1f);
        s.Tone(0f, 0.05f, _ => 820f, Synth.Strike(0.012f), Wave.Triangle, 0.5f);
        return s.Finish(0.7f);
    }

    /// <summary>The arm's release and the shell cutting the air.</summary>
    private static float[] Whoosh()
    {
        var s = new Synth(0.6f, 3);
        s.Tone(0f, 0.12f, t => 140f - 300f * t, Synth.Strike(0.04f), Wave.Sine, 0.9f);
        // The centre frequency follows half a sine: 400 at 0 s, 3000 at 0.25 s and 400 again at
        // 0.5 s. Min holds it there; without it the sine would go negative in the remaining time
        // and pull the frequency below zero.
        s.FilteredNoise(0.02f, 0.58f, t => 400f + 2600f * MathF.Sin(MathF.PI * Math.Min(t / 0.5f, 1f)), 2.5f, Synth.Swell(0.1f, 0.58f, 0.35f), 0.9f);
        return s.Finish(0.8f);
    }

    private static float[] UiClick(float pitch, float length)
    {
        var s = new Synth(length, 4);
        // The pitch falls by a fifth of itself per 0.1 s, so 1900 ends at 1710 after 0.05 s. The
        // factor reaches zero at 0.5 s, so a click has to stay shorter than that.
        s.Tone(0f, length, t => pitch * (1f - 2f * t), Synth.Strike(length / 5f), Wave.Sine, 1f);
        s.FilteredNoise(0f, 0.01f, _ => 4000f, 3f, Synth.Strike(0.002f), 0.4f);
        return s.Finish(0.6f);
    }

    /// <summary>A shell striking masonry: a dull knock with grit.</summary>
    private static float[] Hit()
    {
        var s = new Synth(0.4f, 5);
        s.Tone(0f, 0.35f, t => 110f - 50f * t, Synth.Strike(0.07f), Wave.Sine, 1f);
        s.Tone(0f, 0.2f, _ => 240f, Synth.Strike(0.03f), Wave.Triangle, 0.4f);
        s.FilteredNoise(0f, 0.3f, _ => 900f, 1.5f, Synth.Strike(0.05f), 0.7f);
        return s.Finish(0.9f);
    }

    /// <summary>Brass notes: up a major arpeggio for a win, down a minor one for a defeat.</summary>
    private static float[] Fanfare(bool victory)
    {
        float[] notes = victory ? [523.25f, 659.25f, 783.99f, 1046.5f] : [392f, 311.13f, 261.63f, 196f];
        // Paired with notes by index, so both arrays need the same number of entries in each
        // variant.
        float[] starts = victory ? [0f, 0.16f, 0.32f, 0.5f] : [0f, 0.3f, 0.6f, 0.95f];
        float last = victory ? 0.9f : 1.0f;
        // The last start plus the last note's length, with 0.1 s to spare: 0.5 + 0.9 + 0.1 = 1.5 s
        // for a win, 2.05 s for a defeat.
        var s = new Synth(starts[^1] + last + 0.1f, 6);
        for (int n = 0; n < notes.Length; n++)
        {
            // Each note but the last runs 0.05 s into the next so that no gap opens between them;
            // the first of a win lasts 0.16 + 0.05 = 0.21 s.
            float length = n == notes.Length - 1 ? last : starts[n + 1] - starts[n] + 0.05f;
            float f = notes[n];
            // Vibrato of 0.4 % either way, 5.5 times a second; the next layer adds body an octave
            // below.
            s.Tone(starts[n], length, t => f * (1f + 0.004f * MathF.Sin(2f * MathF.PI * 5.5f * t)), Synth.Swell(0.03f, length, length * 0.4f), Wave.Saw, 0.5f);
            s.Tone(starts[n], length, _ => f * 0.5f, Synth.Swell(0.03f, length, length * 0.4f), Wave.Square, 0.15f);
        }
        s.LowPass(victory ? 3200f : 1800f);
        return s.Finish(0.8f);
    }

    /// <summary>A bell: a few inharmonic partials ringing out.</summary>
    private static float[] Chime(float f)
    {
        var s = new Synth(1.0f, 7);
        s.Tone(0f, 1f, _ => f, Synth.Strike(0.35f), Wave.Sine, 1f);
        // The ratios 2.76 and 5.4 are not whole multiples, which makes the tone a bell's and not a
        // string's; the higher partials also die away sooner.
        s.Tone(0f, 1f, _ => f * 2.76f, Synth.Strike(0.12f), Wave.Sine, 0.35f);
        s.Tone(0f, 1f, _ => f * 5.4f, Synth.Strike(0.05f), Wave.Sine, 0.2f);
        return s.Finish(0.7f);
    }

    /// <summary>A crack, a roar that rolls off, and a low rumble.</summary>
    private static float[] Explosion()
    {
        var s = new Synth(1.6f, 8);
        s.FilteredNoise(0f, 0.08f, _ => 2500f, 0.8f, Synth.Strike(0.02f), 1f);
        // The added 80 is a floor for the falling frequency, which goes from 980 at the start to
        // about 96 at 1.6 s.
        s.FilteredNoise(0f, 1.6f, t => 900f * MathF.Exp(-t * 2.5f) + 80f, 0.9f, Synth.Strike(0.45f), 1.6f);
        s.Tone(0f, 1.6f, t => 55f - 15f * t, Synth.Strike(0.45f), Wave.Sine, 1f);
        s.LowPass(3000f);
        return s.Finish(0.95f);
    }

    /// <summary>Coins dropping onto a pile.</summary>
    private static float[] Coins()
    {
        var s = new Synth(0.55f, 9);
        // Start times, matched by index with the pitches below. The last coin ends at 0.3 + 0.25 =
        // 0.55 s, exactly the Synth's length, so a later coin needs a longer one.
        float[] at = [0f, 0.07f, 0.13f, 0.22f, 0.3f];
        float[] pitch = [3150f, 3700f, 2900f, 4100f, 3500f];
        for (int i = 0; i < at.Length; i++)
        {
            float f = pitch[i];
            s.Tone(at[i], 0.25f, _ => f, Synth.Strike(0.06f), Wave.Sine, 0.8f);
            s.Tone(at[i], 0.25f, _ => f * 1.51f, Synth.Strike(0.04f), Wave.Sine, 0.4f);
        }
        return s.Finish(0.6f);
    }

    /// <summary>A block landing on the ground.</summary>
    private static float[] Stone()
    {
        var s = new Synth(0.3f, 10);
        s.Tone(0f, 0.25f, t => 75f - 25f * t, Synth.Strike(0.05f), Wave.Sine, 1f);
        s.FilteredNoise(0f, 0.2f, _ => 500f, 1.2f, Synth.Strike(0.03f), 0.8f);
        s.LowPass(1800f);
        return s.Finish(0.8f);
    }

    /// <summary>A hunting horn calling the match to start.</summary>
    private static float[] Horn()
    {
        var s = new Synth(1.0f, 11);
        s.Tone(0f, 0.35f, _ => 293.66f, Synth.Swell(0.05f, 0.35f, 0.1f), Wave.Saw, 0.6f);
        // Starts 0.02 s before the first note ends, so the call rises a fifth without a break.
        s.Tone(0.33f, 0.65f, t => 440f * (1f + 0.006f * MathF.Sin(2f * MathF.PI * 5f * t)), Synth.Swell(0.05f, 0.65f, 0.35f), Wave.Saw, 0.6f);
        s.LowPass(1400f);
        return s.Finish(0.75f);
    }

    /// <summary>A falling "aah": a voiced tone through two vowel formants, dropping in pitch.</summary>
    private static float[] Cry()
    {
        var s = new Synth(0.8f, 12);
        // Holds only the raw voice; the filtered result goes into s. Both need the same length, as
        // the loop below uses one index for the two.
        var voice = new Synth(0.8f, 13);
        voice.Tone(0f, 0.8f, t => 330f - 160f * t + 6f * MathF.Sin(2f * MathF.PI * 7f * t), Synth.Swell(0.04f, 0.8f, 0.4f), Wave.Saw, 1f);
        var formant1 = new Formant(750f, 8f);
        var formant2 = new Formant(1150f, 10f);
        // The filters carry state from sample to sample, so each must get every sample once and in
        // order.
        for (int i = 0; i < s.Length; i++) s.Samples[i] = formant1.Next(voice.Samples[i]) + 0.6f * formant2.Next(voice.Samples[i]);
        return s.Finish(0.75f);
    }

    /// <summary>A fixed resonance, the colour of a vowel.</summary>
    private sealed class Formant(float centre, float q)
    {
        /// <summary>
        /// Tuning coefficient of a state-variable filter, for one update per sample at the clip's
        /// own rate; it suits centres far below that rate, as here.
        /// </summary>
        private readonly float f = 2f * MathF.Sin(MathF.PI * centre / Synth.SampleRate);
        private float low;
        private float band;

        public float Next(float input)
        {
            // A larger q feeds back less of the band, so the resonance is narrower and rings
            // longer. The order matters: high uses the previous low and band, then low takes the
            // band just updated.
            float high = input - low - band / q;
            band += f * high;
            low += f * band;
            return band;
        }
    }
}
