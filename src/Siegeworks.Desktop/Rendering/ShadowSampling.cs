namespace Siegeworks.Desktop.Rendering;

/// <summary>Makes a depth texture answer a shadow sampler: each texel compared with the point's depth, and the four
/// nearest results weighted, in one read.</summary>
internal static class ShadowSampling
{
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareRefToTexture = 0x884E;
    private const int CompareFunc = 0x884D;
    private const int LessOrEqual = 0x0203;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;

    public static void CompareAndFilter(uint depthTexture)
    {
        OpenGl.BindTexture(Texture2D, depthTexture);
        OpenGl.TexParameter(Texture2D, CompareMode, CompareRefToTexture);
        OpenGl.TexParameter(Texture2D, CompareFunc, LessOrEqual);
        OpenGl.TexParameter(Texture2D, MinFilter, Linear);
        OpenGl.TexParameter(Texture2D, MagFilter, Linear);
        OpenGl.BindTexture(Texture2D, 0);
    }
}
