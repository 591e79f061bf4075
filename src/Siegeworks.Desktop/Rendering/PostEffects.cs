using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The high-graphics look: the world drawn into an off-screen picture, then shown with bloom, a light
/// grade and a vignette.</summary>
/// <remarks>Used only while the main camera asks for post-processing; the off-screen picture follows the window's
/// render size.</remarks>
internal sealed class PostEffects : IDisposable
{
    private readonly Shader shader;
    private readonly int texel;
    private RenderTexture2D target;

    public PostEffects()
    {
        shader = Raylib.LoadShaderFromMemory(null, ShaderSource.Read("post.fs.glsl"));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The post-processing shader did not compile; the log above says why.");
        texel = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>Sends the drawing that follows into the off-screen picture.</summary>
    public void Begin(int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Puts the finished picture on the screen through the effects.</summary>
    public void Present()
    {
        Raylib.EndTextureMode();
        int w = target.Texture.Width, h = target.Texture.Height;
        Raylib.SetShaderValue(shader, texel, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // Off-screen pictures are stored bottom-up: a negative height flips them.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(shader);
    }
}
