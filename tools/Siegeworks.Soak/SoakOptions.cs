namespace Siegeworks.Soak;

/// <summary>How long the soak plays and the seed of its random plans.</summary>
public sealed record SoakOptions
{
    public int Matches { get; init; } = 1000;

    public int Seed { get; init; } = 1;
}
