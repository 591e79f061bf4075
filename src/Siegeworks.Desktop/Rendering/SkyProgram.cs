using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>One build of the sky shader: with the sun or the moon, with or without stars, for the sky's grid or the
/// patch around the sun's or the moon's disc.</summary>
internal sealed class SkyProgram : IDisposable
{
    private readonly Uniform cameraForward;
    private readonly Uniform cameraRight;
    private readonly Uniform cameraUp;
    private readonly Uniform tanHalfView;
    private readonly Uniform openSky;
    private readonly Uniform zenith;
    private readonly Uniform horizon;
    private readonly Uniform below;
    private readonly Uniform fogColor;
    private readonly Uniform sunDirection;
    private readonly Uniform sunColor;
    private readonly Uniform moonDirection;

    public SkyProgram(bool moon, bool stars, bool body)
    {
        string defines = (moon ? "#define MOON\n" : "") + (stars ? "#define STARS\n" : "") + (body ? "#define BODY\n" : "");
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.WithDefines(ShaderSource.Read("sky.vs.glsl"), defines), ShaderSource.WithDefines(ShaderSource.Read("sky.fs.glsl"), defines));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The sky shader did not compile; the log above says why.");
        cameraForward = new Uniform(Shader, "cameraForward");
        cameraRight = new Uniform(Shader, "cameraRight");
        cameraUp = new Uniform(Shader, "cameraUp");
        tanHalfView = new Uniform(Shader, "tanHalfView");
        openSky = new Uniform(Shader, "openSky");
        zenith = new Uniform(Shader, "zenith");
        horizon = new Uniform(Shader, "horizon");
        below = new Uniform(Shader, "below");
        fogColor = new Uniform(Shader, "fogColor");
        sunDirection = new Uniform(Shader, "sunDirection");
        sunColor = new Uniform(Shader, "sunColor");
        moonDirection = new Uniform(Shader, "moonDirection");
    }

    public Shader Shader { get; }

    /// <summary>Sets the view and the sky; <paramref name="open"/> holds a, b and c of the line a + b·x + c·y = 0 on
    /// the screen above which the sky can show.</summary>
    public void Apply(in ViewPose view, SceneEnvironment environment, Vector2 tanHalf, Vector3 open)
    {
        var sky = environment.Sky;
        cameraForward.Set(view.Forward);
        cameraRight.Set(view.Right);
        cameraUp.Set(view.Up);
        tanHalfView.Set(tanHalf);
        openSky.Set(open);
        zenith.Set(Rgb(sky.Zenith));
        horizon.Set(Rgb(sky.Horizon));
        below.Set(Rgb(sky.Ground));
        fogColor.Set(Rgb(environment.FogColor));
        sunDirection.Set(Vector3.Normalize(environment.SunDirection));
        sunColor.Set(Rgb(environment.Light.Sun));
        moonDirection.Set(SkyPass.MoonDirection);
    }

    /// <summary>
    /// SkyPass frees only its material's maps, so the shader is unloaded here alone.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);
}
