using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>An off-screen picture of the world in two layers: the colour, and the light that things give off
/// themselves, which the bloom spreads.</summary>
/// <remarks>The shaders write both layers in one pass, so the bloom knows a torch from a white wall without
/// guessing from brightness.</remarks>
internal sealed class SceneTarget : IDisposable
{
    private RenderTexture2D target;
    private Texture2D glow;

    public Texture2D Color => target.Texture;

    public Texture2D Glow => glow;

    public RenderTexture2D Target => target;

    /// <summary>Makes the layers the given size, keeping them when they already are.</summary>
    public void Fit(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        Dispose();
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) throw new InvalidOperationException("The off-screen picture's framebuffer could not be made.");
        var color = LoadLayer(width, height);
        glow = LoadLayer(width, height);
        uint depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(framebuffer, color.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, glow.Id, FramebufferAttachType.ColorChannel1, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        // Which layers a draw writes is the framebuffer's own state: set once, while it is bound.
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.ActiveDrawBuffers(2);
        Rlgl.DisableFramebuffer();
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("The off-screen picture's framebuffer is incomplete.");
        target = new RenderTexture2D { Id = framebuffer, Texture = color, Depth = new Texture2D { Id = depth, Width = width, Height = height } };
    }

    public void Dispose()
    {
        if (target.Id == 0) return;
        // Unloading a render texture frees its framebuffer, its depth and its colour; the glow layer is extra.
        Raylib.UnloadRenderTexture(target);
        Rlgl.UnloadTexture(glow.Id);
        target = default;
        glow = default;
    }

    private static unsafe Texture2D LoadLayer(int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
