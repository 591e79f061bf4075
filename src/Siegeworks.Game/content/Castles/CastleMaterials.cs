using Siegeworks.Platform;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Content.Castles;

/// <summary>How each block material looks and weighs. Every castle shares these instances, so the renderer draws
/// all blocks of one shade in one batch.</summary>
public static class CastleMaterials
{
    private static readonly Material[] StoneShades =
    [
        new("Stone, warm grey", Color.FromHex("#8E8880"), Surface.Stone),
        new("Stone, light grey", Color.FromHex("#A29B91"), Surface.Stone),
        new("Stone, dark grey", Color.FromHex("#7B756E"), Surface.Stone),
        new("Stone, buff grey", Color.FromHex("#978D7F"), Surface.Stone),
    ];

    private static readonly Material[] SandstoneShades =
    [
        new("Sandstone", Color.FromHex("#C8A46C"), Surface.Stone),
        new("Sandstone, pale", Color.FromHex("#D5B57F"), Surface.Stone),
        new("Sandstone, red", Color.FromHex("#BA9060"), Surface.Stone),
    ];

    private static readonly Material[] TimberShades =
    [
        new("Timber", Color.FromHex("#8A5A2E"), Surface.Wood),
        new("Timber, dark", Color.FromHex("#74492A"), Surface.Wood),
        new("Timber, light", Color.FromHex("#9C6A38"), Surface.Wood),
    ];

    private static readonly Material[] RedRoof = [new("Roof, red tiles", Color.FromHex("#A5432E"), Surface.Plain)];

    private static readonly Material[] SlateRoof = [new("Roof, slate", Color.FromHex("#505B68"), Surface.Stone)];

    private static readonly Material[] RockShades =
    [
        new("Rock", Color.FromHex("#756B5E"), Surface.Ground),
        new("Rock, dark", Color.FromHex("#665E53"), Surface.Ground),
    ];

    /// <summary>Mass per cubic unit. A common brick weighs about 1.3, so even at the last level's mass factor a stone of
    /// mass 1–2 at 20–35 units per second knocks it out of its course; roofs are thin shells of tile over rafters, so a
    /// cone weighs far less than its volume of stone.</summary>
    public static float Density(BlockMaterial material) => material switch
    {
        BlockMaterial.Stone => 2.5f,
        BlockMaterial.Sandstone => 2.3f,
        BlockMaterial.Timber => 1.2f,
        BlockMaterial.RedRoof or BlockMaterial.SlateRoof => 0.3f,
        _ => 5f,
    };

    /// <summary>The look of block number <paramref name="index"/>: neighbouring blocks take different shades of their material.</summary>
    public static Material Look(BlockMaterial material, int index)
    {
        var shades = Shades(material);
        // A multiplicative hash spreads shades without stripes along courses.
        uint spread = (uint)index * 2654435761u;
        return shades[(int)((spread >> 16) % (uint)shades.Length)];
    }

    private static Material[] Shades(BlockMaterial material) => material switch
    {
        BlockMaterial.Stone => StoneShades,
        BlockMaterial.Sandstone => SandstoneShades,
        BlockMaterial.Timber => TimberShades,
        BlockMaterial.RedRoof => RedRoof,
        BlockMaterial.SlateRoof => SlateRoof,
        _ => RockShades,
    };
}
