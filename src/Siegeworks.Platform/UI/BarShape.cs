namespace Siegeworks.Platform.UI;

/// <summary>Where one bar of a <see cref="BarGraph"/> falls, as shares of the graph's width and height.</summary>
/// <param name="Left">The bar's left edge, from the graph's left edge.</param>
/// <param name="Width">How wide it is; 0 for a bar wholly off the left edge.</param>
/// <param name="Height">How tall it is, at most 1.</param>
/// <param name="PartHeight">How tall its lower part is, at most <paramref name="Height"/>.</param>
/// <param name="Clipped">Whether its value reaches past the top, so that the top cuts it.</param>
public readonly record struct BarShape(float Left, float Width, float Height, float PartHeight, bool Clipped);
