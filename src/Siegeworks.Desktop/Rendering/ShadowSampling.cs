namespace Siegeworks.Desktop.Rendering;

/// <summary>The sun's depth map as a shadow sampler reads it: each texel compared with the point's depth, and the four
/// nearest results weighted, in one read.</summary>
/// <remarks>Sixteen bits of depth step by under two millimetres over the map's depth, far finer than the bias that keeps
/// a surface from shadowing itself; half the bytes of the drawing library's own depth texture make every pixel's
/// read of the map cheaper where a processor does the reading.</remarks>
internal static class ShadowSampling
{
    private const int Texture2D = 0x0DE1;
    private const int DepthComponent16 = 0x81A5;
    private const int DepthComponent = 0x1902;
    private const int UnsignedShort = 0x1403;
    private const int CompareMode = 0x884C;
    private const int CompareRefToTexture = 0x884E;
    private const int CompareFunc = 0x884D;
    private const int LessOrEqual = 0x0203;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int ClampToEdge = 0x812F;

    /// <summary>A square depth texture of <paramref name="size"/> texels a side, ready to be drawn into and sampled.</summary>
    public static unsafe uint LoadMap(int size)
    {
        uint texture = OpenGl.GenTexture();
        if (texture == 0) throw new InvalidOperationException("The shadow map's texture could not be made.");
        OpenGl.BindTexture(Texture2D, texture);
        OpenGl.TexImage2D(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
        OpenGl.TexParameter(Texture2D, CompareMode, CompareRefToTexture);
        OpenGl.TexParameter(Texture2D, CompareFunc, LessOrEqual);
        OpenGl.TexParameter(Texture2D, MinFilter, Linear);
        OpenGl.TexParameter(Texture2D, MagFilter, Linear);
        OpenGl.TexParameter(Texture2D, WrapS, ClampToEdge);
        OpenGl.TexParameter(Texture2D, WrapT, ClampToEdge);
        OpenGl.BindTexture(Texture2D, 0);
        return texture;
    }
}
