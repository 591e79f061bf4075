using Siegeworks.Platform.Services;

namespace Siegeworks.Game.Feedback.Sounds;

/// <summary>A small mono synthesizer for the game's effects: a buffer of samples and the building blocks to fill it.</summary>
/// <remarks>Noise comes from a seeded generator, so every launch makes the same sounds.</remarks>
internal sealed class Synth
{
    public const int SampleRate = 22050;

    private readonly SharedRandom noise;

    public Synth(float seconds, int seed)
    {
        Samples = new float[(int)(seconds * SampleRate)];
        noise = new SharedRandom(seed);
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public static float Time(int i) => i / (float)SampleRate;

    public float Noise() => noise.Range(-1f, 1f);

    /// <summary>Adds a tone whose frequency and loudness follow the given functions of time.</summary>
    public void Tone(float start, float duration, Func<float, float> frequency, Func<float, float> envelope, Wave wave = Wave.Sine, float gain = 1f)
    {
        int from = Math.Max(0, (int)(start * SampleRate));
        int to = Math.Min(Length, (int)((start + duration) * SampleRate));
        double phase = 0;
        for (int i = from; i < to; i++)
        {
            float t = Time(i - from);
            phase += frequency(t) / SampleRate;
            Samples[i] += gain * envelope(t) * Oscillate(wave, phase);
        }
    }

    /// <summary>Adds noise shaped by a band-pass filter whose centre follows <paramref name="centre"/>.</summary>
    public void FilteredNoise(float start, float duration, Func<float, float> centre, float q, Func<float, float> envelope, float gain = 1f)
    {
        int from = Math.Max(0, (int)(start * SampleRate));
        int to = Math.Min(Length, (int)((start + duration) * SampleRate));
        var filter = new BandPass();
        for (int i = from; i < to; i++)
        {
            float t = Time(i - from);
            Samples[i] += gain * envelope(t) * filter.Next(Noise(), centre(t), q);
        }
    }

    /// <summary>Smooths the whole buffer with a one-pole low-pass at <paramref name="cutoff"/> Hz.</summary>
    public void LowPass(float cutoff)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        float y = 0f;
        for (int i = 0; i < Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] = y;
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>, and fades the last few milliseconds to silence.</summary>
    public float[] Finish(float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        float scale = max > 0f ? peak / max : 0f;
        int fade = Math.Min(Length, SampleRate / 200);
        for (int i = 0; i < Length; i++)
        {
            float tail = i >= Length - fade ? (Length - i) / (float)fade : 1f;
            Samples[i] *= scale * tail;
        }
        return Samples;
    }

    /// <summary>A strike: instant rise, exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<float, float> Strike(float decay) => t => MathF.Exp(-t / decay);

    /// <summary>Rises over <paramref name="attack"/>, holds, then falls over <paramref name="release"/> to the end of <paramref name="length"/>.</summary>
    public static Func<float, float> Swell(float attack, float length, float release) => t =>
        t < attack ? t / attack : t > length - release ? MathF.Max(0f, (length - t) / release) : 1f;

    private static float Oscillate(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Saw => (float)(2.0 * p - 1.0),
            Wave.Square => p < 0.5 ? 1f : -1f,
            Wave.Triangle => (float)(4.0 * Math.Abs(p - 0.5) - 1.0),
            _ => (float)Math.Sin(2.0 * Math.PI * p),
        };
    }

    /// <summary>A state-variable band-pass, stable for centres up to a quarter of the sample rate.</summary>
    private sealed class BandPass
    {
        private float low;
        private float band;

        public float Next(float input, float centre, float q)
        {
            float f = 2f * MathF.Sin(MathF.PI * Math.Min(centre, SampleRate / 4f) / SampleRate);
            float high = input - low - band / q;
            band += f * high;
            low += f * band;
            return band;
        }
    }
}

internal enum Wave
{
    Sine,
    Saw,
    Square,
    Triangle,
}
