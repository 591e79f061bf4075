/*
 * Compiles one variant of the sky shader and feeds it the camera and sky values for a frame. The
 * constructor turns its three flags into preprocessor defines, then looks up the uniform locations
 * once. SkyPass creates variants on demand and keeps them; it must call Apply on a variant before
 * drawing with it, because uniform values belong to each shader program separately.
 */
using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>One build of the sky shader: with the sun or the moon, with or without stars, for the sky's grid or the
/// patch around the sun's or the moon's disc.</summary>
internal sealed class SkyProgram : IDisposable
{
    private readonly int cameraForward;
    private readonly int cameraRight;
    private readonly int cameraUp;
    private readonly int tanHalfView;
    private readonly int openSky;
    private readonly int zenith;
    private readonly int horizon;
    private readonly int below;
    private readonly int fogColor;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int moonDirection;

    public SkyProgram(bool moon, bool stars, bool body)
    {
        // Both stages get the same defines, so their conditional parts agree. Moon and stars
        // without body give "#define MOON\n#define STARS\n"; three false flags add nothing.
        string defines = (moon ? "#define MOON\n" : "") + (stars ? "#define STARS\n" : "") + (body ? "#define BODY\n" : "");
        Shader = Raylib.LoadShaderFromMemory(WithDefines(ShaderSource.Read("sky.vs.glsl"), defines), WithDefines(ShaderSource.Read("sky.fs.glsl"), defines));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The sky shader did not compile; the log above says why.");
        // A uniform that a variant compiles out gets location -1, and setting it later does
        // nothing, so Apply needs no case for each variant.
        cameraForward = Raylib.GetShaderLocation(Shader, "cameraForward");
        cameraRight = Raylib.GetShaderLocation(Shader, "cameraRight");
        cameraUp = Raylib.GetShaderLocation(Shader, "cameraUp");
        tanHalfView = Raylib.GetShaderLocation(Shader, "tanHalfView");
        openSky = Raylib.GetShaderLocation(Shader, "openSky");
        zenith = Raylib.GetShaderLocation(Shader, "zenith");
        horizon = Raylib.GetShaderLocation(Shader, "horizon");
        below = Raylib.GetShaderLocation(Shader, "below");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        moonDirection = Raylib.GetShaderLocation(Shader, "moonDirection");
    }

    public Shader Shader { get; }

    /// <summary>Sets the view and the sky; <paramref name="open"/> holds a, b and c of the line a + b·x + c·y = 0 on
    /// the screen above which the sky can show.</summary>
    public void Apply(in ViewPose view, SceneEnvironment environment, Vector2 tanHalf, Vector3 open)
    {
        var sky = environment.Sky;
        Raylib.SetShaderValue(Shader, cameraForward, view.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, cameraRight, view.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, cameraUp, view.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, tanHalfView, tanHalf, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, openSky, open, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, zenith, Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, horizon, Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, below, Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, Rgb(environment.FogColor), ShaderUniformDataType.Vec3);
        // Scaled to unit length as SkyPass does when it places the sun's patch at the negated
        // direction; the two must agree or the disc leaves its patch.
        Raylib.SetShaderValue(Shader, sunDirection, Vector3.Normalize(environment.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, Rgb(environment.SunColor), ShaderUniformDataType.Vec3);
        // The same constant centres the moon's patch in SkyPass.
        Raylib.SetShaderValue(Shader, moonDirection, SkyPass.MoonDirection, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// SkyPass frees only its material's maps, so the shader is unloaded here alone.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// GLSL wants #version ahead of everything but comments and blanks, so the defines go in after
    /// the first line. With "#version 330\n" the break is at index 12, and the insertion at 13.
    /// </summary>
    private static string WithDefines(string source, string defines)
    {
        int lineEnd = source.IndexOf('\n') + 1;
        return source[..lineEnd] + defines + source[lineEnd..];
    }
}
