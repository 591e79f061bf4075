using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The one place where the game's left-handed world meets the drawing library's right-handed one.</summary>
/// <remarks>
/// The game's world is y-up with +x on the right when looking along +z. A right-handed look-at puts +x on the
/// left, so the view matrix mirrors x once more. A mirror turns every triangle's winding around on screen,
/// so outward faces are kept by culling the faces the library calls front. Every other file works in the
/// game's coordinates and never mirrors anything.
/// </remarks>
internal static class Handedness
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>The view matrix, in the drawing library's layout, of an eye looking along <paramref name="forward"/>.</summary>
    public static Matrix4x4 View(Vector3 eye, Vector3 forward, Vector3 up) =>
        Raymath.MatrixMultiply(Raymath.MatrixLookAt(eye, eye + forward, up), Raymath.MatrixScale(-1f, 1f, 1f));

    /// <summary>Draw the faces that look at the camera: the normal pass.</summary>
    public static void CullHiddenFaces() => Rlgl.SetCullFace(CullFront);

    /// <summary>Draw only the faces that look away: the inside of an outline shell.</summary>
    public static void CullVisibleFaces() => Rlgl.SetCullFace(CullBack);

    /// <summary>Back to the library's own convention, for flat drawing on the screen.</summary>
    public static void RestoreScreenCulling() => Rlgl.SetCullFace(CullBack);
}
