namespace Siegeworks.Desktop.Rendering;

/// <summary>How a draw of the world shader gets its objects.</summary>
internal enum Placement
{
    /// <summary>One mesh placed many times, each instance with its own pose, seed and colour.</summary>
    Instanced,

    /// <summary>Scenery merged in place, its vertices in the world and carrying their object's seed and colour.</summary>
    Fixed,

    /// <summary>Merged scenery too far off for any grain: lit whole per vertex.</summary>
    Far,
}
