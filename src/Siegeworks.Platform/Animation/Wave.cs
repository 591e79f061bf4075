namespace Siegeworks.Platform.Animation;

/// <summary>A sine wave: <c>Amplitude × sin(2π × (Frequency × t + Phase))</c>.</summary>
/// <param name="Amplitude">The largest value either way, in the unit of what it drives.</param>
/// <param name="Frequency">Cycles per second.</param>
/// <param name="Phase">Where the wave starts, as a share of one cycle.</param>
public readonly record struct Wave(float Amplitude, float Frequency, float Phase = 0f)
{
    public float At(float time) => Amplitude * MathF.Sin(MathF.Tau * (Frequency * time + Phase));
}
