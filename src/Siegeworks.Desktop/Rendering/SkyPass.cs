using Raylib_cs;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Fills the background with the scene's sky: a gradient through the horizon, the sun's glow, and a
/// moon and stars when the sky has them.</summary>
/// <remarks>Each pixel works out its own view direction from the camera's axes, so the sky needs no geometry
/// and turns exactly with the world. It is drawn after the opaque world, at the far plane with the depth test on, so
/// only the pixels of open sky pay for it.</remarks>
internal sealed class SkyPass : IDisposable
{
    // One per night sky or day sky, with or without stars, built as first needed.
    private readonly SkyProgram?[] programs = new SkyProgram?[4];

    public void Draw(in ViewPose view, SceneEnvironment environment, int width, int height)
    {
        var sky = environment.Sky;
        int index = (sky.Moon ? 2 : 0) + (sky.Stars ? 1 : 0);
        var program = programs[index] ??= new SkyProgram(sky.Moon, sky.Stars);
        program.Apply(view, environment, width, height);

        // Behind everything: tested against what was drawn, writing no depth, both sides of the quad alike.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(program.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        foreach (var program in programs) program?.Dispose();
    }
}
