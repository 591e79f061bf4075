using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Fills the background with the scene's sky: a gradient through the horizon, the sun's glow, and a
/// moon and stars when the sky has them.</summary>
/// <remarks>Each pixel works out its own view direction from the camera's axes, so the sky needs no geometry
/// and turns exactly with the world. It is drawn after the opaque world, at the far plane with the depth test on, so
/// only the pixels of open sky pay for it; and only down to where the land is sure to cover it, because even a
/// rejected pixel costs a processor-run driver its depth test.</remarks>
internal sealed class SkyPass : IDisposable
{
    // Below the horizon the land covers the sky from this angle down (as the sine of the angle), however near the
    // land ends; the haze band fades out above it.
    private const float CoveredBelow = 0.05f;
    // How far the land reaches, as a share of the far plane: the farthest land of every level lies within it.
    private const float LandReach = 0.4f;

    // One per night sky or day sky, with or without stars, built as first needed.
    private readonly SkyProgram?[] programs = new SkyProgram?[4];

    public void Draw(in ViewPose view, SceneEnvironment environment, int width, int height)
    {
        var sky = environment.Sky;
        int index = (sky.Moon ? 2 : 0) + (sky.Stars ? 1 : 0);
        var program = programs[index] ??= new SkyProgram(sky.Moon, sky.Stars);
        program.Apply(view, environment, width, height);

        Span<Vector2> corners = stackalloc Vector2[8];
        int count = OpenSky(view, width, height, corners);
        if (count < 3) return;

        // Behind everything: tested against what was drawn, writing no depth, both sides alike.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(program.Shader);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 1; i < count - 1; i++)
        {
            Rlgl.Vertex3f(corners[0].X, corners[0].Y, 0f);
            Rlgl.Vertex3f(corners[i].X, corners[i].Y, 0f);
            Rlgl.Vertex3f(corners[i + 1].X, corners[i + 1].Y, 0f);
        }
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

    /// <summary>The part of the screen, in its own -1 to 1 corners, where the sky can show: the screen cut along a
    /// line just below the horizon. Returns how many corners the part has.</summary>
    /// <remarks>A pixel's unnormalised view direction is forward + x·right·tanX + y·up·tanY, so its height is linear
    /// on the screen and the horizon is a straight line. Lowering the line by the longest such direction keeps every
    /// pixel whose normalised height is above the cut.</remarks>
    private static int OpenSky(in ViewPose view, int width, int height, Span<Vector2> corners)
    {
        float tanY = MathF.Tan(view.FieldOfViewY * 0.5f);
        float tanX = tanY * width / Math.Max(1, height);
        float longest = MathF.Sqrt(1f + tanX * tanX + tanY * tanY);
        float uncovered = view.Eye.Y > 0f ? view.Eye.Y / (view.Far * LandReach) : 1f;
        float cut = Math.Max(CoveredBelow, uncovered) * longest;
        float a = view.Forward.Y + cut, b = view.Right.Y * tanX, c = view.Up.Y * tanY;

        Span<Vector2> screen = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
        int count = 0;
        for (int i = 0; i < screen.Length; i++)
        {
            var p = screen[i];
            var q = screen[(i + 1) % screen.Length];
            float hp = a + b * p.X + c * p.Y, hq = a + b * q.X + c * q.Y;
            if (hp >= 0f) corners[count++] = p;
            if ((hp >= 0f) != (hq >= 0f)) corners[count++] = Vector2.Lerp(p, q, hp / (hp - hq));
        }
        return count;
    }
}
