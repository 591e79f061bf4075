using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Spreads the glow layer into a soft halo: halved step by step, then doubled back up with each size added
/// in, so a flame gets both a tight glow and a wide one.</summary>
/// <remarks>The first step goes straight to a quarter of the screen's size and every step after works on smaller
/// pictures still, which keeps the bloom cheap even where the drawing is done on the processor; a glow is soft
/// anyway, so it loses nothing a player sees.</remarks>
internal sealed class BloomChain : IDisposable
{
    private const int Levels = 4;
    // The first picture is the screen's size shifted down this far: a quarter.
    private const int FirstShift = 2;

    private readonly Pass down;
    private readonly Pass up;
    private readonly RenderTexture2D[] levels = new RenderTexture2D[Levels];
    private readonly RenderStats stats;

    public BloomChain(RenderStats stats)
    {
        this.stats = stats;
        down = new Pass("bloom-down.fs.glsl");
        up = new Pass("bloom-up.fs.glsl");
    }

    /// <summary>The spread glow at a quarter of the screen's size, after <see cref="Spread"/>.</summary>
    public Texture2D Result => levels[0].Texture;

    public void Spread(Texture2D glow)
    {
        Fit(glow.Width, glow.Height);
        var source = glow;
        for (int i = 0; i < Levels; i++)
        {
            down.Draw(source, levels[i], add: false);
            stats.CountDraw(2, 1);
            source = levels[i].Texture;
        }
        for (int i = Levels - 2; i >= 0; i--)
        {
            up.Draw(levels[i + 1].Texture, levels[i], add: true);
            stats.CountDraw(2, 1);
        }
    }

    public void Dispose()
    {
        Unload();
        down.Dispose();
        up.Dispose();
    }

    private void Fit(int width, int height)
    {
        if (levels[0].Id != 0 && levels[0].Texture.Width == Math.Max(1, width >> FirstShift) && levels[0].Texture.Height == Math.Max(1, height >> FirstShift)) return;
        Unload();
        for (int i = 0; i < Levels; i++)
        {
            levels[i] = Raylib.LoadRenderTexture(Math.Max(1, width >> (i + FirstShift)), Math.Max(1, height >> (i + FirstShift)));
            Raylib.SetTextureFilter(levels[i].Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(levels[i].Texture, TextureWrap.Clamp);
        }
    }

    private void Unload()
    {
        for (int i = 0; i < Levels; i++)
        {
            if (levels[i].Id != 0) Raylib.UnloadRenderTexture(levels[i]);
            levels[i] = default;
        }
    }

    /// <summary>One full-picture step: a shader that reads a source picture and fills a target.</summary>
    private sealed class Pass : IDisposable
    {
        private readonly Shader shader;
        private readonly int source;
        private readonly int resolution;

        public Pass(string fragmentFile)
        {
            shader = Raylib.LoadShaderFromMemory(null, ShaderSource.Read(fragmentFile));
            if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The shader {fragmentFile} did not compile; the log above says why.");
            source = Raylib.GetShaderLocation(shader, "source");
            resolution = Raylib.GetShaderLocation(shader, "resolution");
        }

        public void Draw(Texture2D from, RenderTexture2D into, bool add)
        {
            int w = into.Texture.Width, h = into.Texture.Height;
            Raylib.BeginTextureMode(into);
            if (add) Raylib.BeginBlendMode(BlendMode.Additive);
            else Blending.Off();
            Raylib.BeginShaderMode(shader);
            Raylib.SetShaderValueTexture(shader, source, from);
            Raylib.SetShaderValue(shader, resolution, new Vector2(w, h), ShaderUniformDataType.Vec2);
            Raylib.DrawRectangle(0, 0, w, h, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
            if (add) Raylib.EndBlendMode();
            else Blending.On();
            Raylib.EndTextureMode();
        }

        public void Dispose() => Raylib.UnloadShader(shader);
    }
}
