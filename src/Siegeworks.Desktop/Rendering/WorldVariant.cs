using System.Globalization;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Which build of the world shader a draw needs: the choices its source is compiled with.</summary>
/// <remarks>Far scenery ignores the surface, the edges and the shadows: one program lights every surface there,
/// which each vertex names. The outline's shell is flat: the instance's colour only. Blobs fall only on the ground
/// near enough for the blob map to reach, and only without the sun's shadows.</remarks>
internal readonly record struct WorldVariant(Surface Surface, bool BoxEdges, bool Shadows, Placement Placement, bool Flat, bool Blobs = false)
{
    /// <summary>Every surface's number for the shaders, named after the surface: the merged scenery's vertices carry
    /// these numbers too.</summary>
    public static string SurfaceDefines { get; } = string.Concat(Enum.GetValues<Surface>().Select(s =>
        string.Create(CultureInfo.InvariantCulture, $"#define SURFACE_{s.ToString().ToUpperInvariant()} {(int)s}\n")));

    public static WorldVariant Shell { get; } = new(Surface.Glow, BoxEdges: false, Shadows: false, Placement.Instanced, Flat: true);

    public static WorldVariant For(Surface surface, bool boxEdges, bool shadows, bool blobs, Placement placement) =>
        placement == Placement.Far
            ? new WorldVariant(Surface.Plain, BoxEdges: false, Shadows: false, Placement.Far, Flat: false)
            : new WorldVariant(surface, boxEdges, shadows, placement, Flat: false, Blobs: blobs && !shadows && surface == Surface.Ground);

    /// <summary>What goes in front of both sources of this build.</summary>
    public string Defines =>
        SurfaceDefines + string.Create(CultureInfo.InvariantCulture, $"#define SURFACE SURFACE_{Surface.ToString().ToUpperInvariant()}\n")
        + (BoxEdges ? "#define BOX_EDGES\n" : "") + (Shadows ? "#define SHADOWS\n" : "") + (Blobs ? "#define BLOBS\n" : "") + (Flat ? "#define FLAT\n" : "")
        + (Placement != Placement.Instanced ? "#define FIXED\n" : "") + (Placement == Placement.Far ? "#define FAR\n" : "");
}
