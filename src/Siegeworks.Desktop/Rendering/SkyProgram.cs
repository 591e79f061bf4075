using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>One build of the sky shader: with the sun or the moon, with or without stars.</summary>
internal sealed class SkyProgram : IDisposable
{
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

    public SkyProgram(bool moon, bool stars)
    {
        string fragment = ShaderSource.Read("sky.fs.glsl");
        int lineEnd = fragment.IndexOf('\n') + 1;
        fragment = fragment[..lineEnd] + (moon ? "#define MOON\n" : "") + (stars ? "#define STARS\n" : "") + fragment[lineEnd..];
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("sky.vs.glsl"), fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The sky shader did not compile; the log above says why.");
        resolution = Raylib.GetShaderLocation(Shader, "resolution");
        cameraForward = Raylib.GetShaderLocation(Shader, "cameraForward");
        cameraRight = Raylib.GetShaderLocation(Shader, "cameraRight");
        cameraUp = Raylib.GetShaderLocation(Shader, "cameraUp");
        tanHalfView = Raylib.GetShaderLocation(Shader, "tanHalfView");
        zenith = Raylib.GetShaderLocation(Shader, "zenith");
        horizon = Raylib.GetShaderLocation(Shader, "horizon");
        below = Raylib.GetShaderLocation(Shader, "below");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
    }

    public Shader Shader { get; }

    public void Apply(in ViewPose view, SceneEnvironment environment, int width, int height)
    {
        var sky = environment.Sky;
        float tanY = MathF.Tan(view.FieldOfViewY * 0.5f);
        Raylib.SetShaderValue(Shader, resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, cameraForward, view.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, cameraRight, view.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, cameraUp, view.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, tanHalfView, new Vector2(tanY * width / Math.Max(1, height), tanY), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, zenith, Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, horizon, Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, below, Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, Rgb(environment.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunDirection, Vector3.Normalize(environment.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, Rgb(environment.SunColor), ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);
}
