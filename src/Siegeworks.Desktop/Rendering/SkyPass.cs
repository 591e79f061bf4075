using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Fills the background with the scene's sky: a gradient through the horizon, the sun's glow, and a
/// moon and stars when the sky has them.</summary>
/// <remarks>Each pixel works out its own view direction from the camera's axes, so the sky needs no geometry
/// and turns exactly with the world. It is drawn after the opaque world, at the far plane with the depth test on, so
/// only the pixels of open sky pay for it.</remarks>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader shader;
    private readonly int resolution;
    private readonly int cameraForward;
    private readonly int cameraRight;
    private readonly int cameraUp;
    private readonly int tanHalfView;
    private readonly int zenith;
    private readonly int horizon;
    private readonly int below;
    private readonly int fogColor;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int moon;
    private readonly int stars;

    public SkyPass()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("sky.vs.glsl"), ShaderSource.Read("sky.fs.glsl"));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The sky shader did not compile; the log above says why.");
        resolution = Raylib.GetShaderLocation(shader, "resolution");
        cameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        cameraRight = Raylib.GetShaderLocation(shader, "cameraRight");
        cameraUp = Raylib.GetShaderLocation(shader, "cameraUp");
        tanHalfView = Raylib.GetShaderLocation(shader, "tanHalfView");
        zenith = Raylib.GetShaderLocation(shader, "zenith");
        horizon = Raylib.GetShaderLocation(shader, "horizon");
        below = Raylib.GetShaderLocation(shader, "below");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        moon = Raylib.GetShaderLocation(shader, "moon");
        stars = Raylib.GetShaderLocation(shader, "stars");
    }

    public void Draw(in ViewPose view, SceneEnvironment environment, int width, int height)
    {
        var sky = environment.Sky;
        float tanY = MathF.Tan(view.FieldOfViewY * 0.5f);
        Raylib.SetShaderValue(shader, resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, cameraForward, view.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, cameraRight, view.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, cameraUp, view.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, tanHalfView, new Vector2(tanY * width / Math.Max(1, height), tanY), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, zenith, Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, below, Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, Rgb(environment.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDirection, Vector3.Normalize(environment.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, Rgb(environment.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, moon, sky.Moon ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, stars, sky.Stars ? 1 : 0, ShaderUniformDataType.Int);

        // Behind everything: tested against what was drawn, writing no depth, both sides of the quad alike.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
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

    public void Dispose() => Raylib.UnloadShader(shader);

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);
}
