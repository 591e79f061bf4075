namespace Siegeworks.Tests;

/// <summary>Tests that touch the game's process-wide static state run one at a time, in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static game state";
}
