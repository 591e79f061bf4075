using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The high-graphics look: the world drawn into an off-screen picture with a glow layer, then shown with
/// bloom, the world's colour grade and a vignette.</summary>
/// <remarks>Used only while the main camera asks for post-processing. The off-screen picture is the world's scaled
/// size, and so are the effects: they too cost by the pixel, so a smaller picture is finished at its own size and
/// only then stretched over the window.</remarks>
internal sealed class PostEffects : IDisposable
{
    private readonly Shader shader;
    private readonly int scene;
    private readonly int bloom;
    private readonly int resolution;
    private readonly int highlightTint;
    private readonly int shadowTint;
    private readonly SceneTarget target = new();
    private readonly ScaledPicture finished = new();
    private readonly BloomChain bloomChain;
    private readonly RenderStats stats;

    public PostEffects(RenderStats stats)
    {
        this.stats = stats;
        bloomChain = new BloomChain(stats);
        shader = Raylib.LoadShaderFromMemory(null, ShaderSource.Read("post.fs.glsl"));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The post-processing shader did not compile; the log above says why.");
        scene = Raylib.GetShaderLocation(shader, "scene");
        bloom = Raylib.GetShaderLocation(shader, "bloom");
        resolution = Raylib.GetShaderLocation(shader, "resolution");
        highlightTint = Raylib.GetShaderLocation(shader, "highlightTint");
        shadowTint = Raylib.GetShaderLocation(shader, "shadowTint");
    }

    /// <summary>Sends the drawing that follows into the off-screen picture.</summary>
    public void Begin(int width, int height)
    {
        target.Fit(width, height);
        Raylib.BeginTextureMode(target.Target);
    }

    /// <summary>Puts the finished picture on the screen through the effects, filling the window.</summary>
    public void Present(in ColorGrade grade, int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        bloomChain.Spread(target.Glow);

        int w = target.Color.Width, h = target.Color.Height;
        bool scaled = w != windowWidth || h != windowHeight;
        if (scaled) finished.Begin(w, h);
        Blending.Off();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValueTexture(shader, scene, target.Color);
        Raylib.SetShaderValueTexture(shader, bloom, bloomChain.Result);
        Raylib.SetShaderValue(shader, resolution, new Vector2(w, h), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, highlightTint, grade.Highlights, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, shadowTint, grade.Shadows, ShaderUniformDataType.Vec3);
        Raylib.DrawRectangle(0, 0, w, h, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Blending.On();
        stats.CountDraw(2, 1);
        if (!scaled) return;
        finished.Show(windowWidth, windowHeight);
        stats.CountDraw(2, 1);
    }

    public void Dispose()
    {
        bloomChain.Dispose();
        finished.Dispose();
        target.Dispose();
        Raylib.UnloadShader(shader);
    }
}
