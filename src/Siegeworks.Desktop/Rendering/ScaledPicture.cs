using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>A picture of the world smaller than the window, stretched up to fill it with a bilinear filter.</summary>
/// <remarks>A processor-run driver pays for the world by the pixel, and the stretch costs one filtered read a pixel of
/// the window: 3–6 ms at 1920×1080 on the shared 15-core machine, where the frame probe's high-graphics frame of
/// level 23 took 73 ms at the full scale and 28 ms at half. Neither a point filter nor the driver's own framebuffer blit was cheaper, and a sharpening stretch
/// (four more reads) cost 2–2.6 ms more, which it did not give back. It is drawn whole, without blending, since
/// see-through things leave the picture's alpha short of one.</remarks>
internal sealed class ScaledPicture : IDisposable
{
    private RenderTexture2D target;

    /// <summary>Sends the drawing that follows into the picture, made the given size.</summary>
    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Dispose();
            target = Raylib.LoadRenderTexture(width, height);
            if (target.Id == 0) throw new InvalidOperationException("The world's scaled picture could not be made.");
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the drawing into the picture and stretches it over the window.</summary>
    public void Show(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var texture = target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // The picture's rows run bottom up.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id == 0) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
