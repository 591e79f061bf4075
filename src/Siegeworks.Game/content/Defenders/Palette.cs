/*
 * Holds the materials that defenders' parts share, each fetched once through ContentMaterials when
 * the class is initialised and then reused by the outfits that name it.
 */
using Siegeworks.Platform;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Content.Defenders;

/// <summary>The colours every defender shares.</summary>
internal static class Palette
{
    public static readonly Material Skin = ContentMaterials.Get(Color.FromHex("#E8B894"), Surface.Plain);
    public static readonly Material Eyes = ContentMaterials.Get(Color.FromHex("#2A1E18"), Surface.Plain);
    public static readonly Material Leather = ContentMaterials.Get(Color.FromHex("#4A3020"), Surface.Cloth);
    public static readonly Material Boots = ContentMaterials.Get(Color.FromHex("#3A271B"), Surface.Cloth);
    public static readonly Material Steel = ContentMaterials.Get(Color.FromHex("#A3A9B3"), Surface.Metal);
    /// <summary>
    /// Darker than Steel, so the helmet's rim and spike show against its dome.
    /// </summary>
    public static readonly Material DarkSteel = ContentMaterials.Get(Color.FromHex("#6E747E"), Surface.Metal);
    public static readonly Material Brass = ContentMaterials.Get(Color.FromHex("#C89A3C"), Surface.Metal);
    public static readonly Material Gold = ContentMaterials.Get(Color.FromHex("#F2C23A"), Surface.Metal);
    /// <summary>
    /// Also used for the shield's rim, so a change here shows on both spear and shield.
    /// </summary>
    public static readonly Material Shaft = ContentMaterials.Get(Color.FromHex("#8A6238"), Surface.Wood);
}
