using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>One uniform of a built program, found by name once and set by its type, so a value can only be sent as
/// the kind the shader declares.</summary>
/// <remarks>A name the compiler dropped, being unused in that build, has no location; setting it does nothing.</remarks>
internal readonly struct Uniform
{
    private readonly Shader shader;
    private readonly int location;

    public Uniform(Shader shader, string name)
    {
        this.shader = shader;
        location = Raylib.GetShaderLocation(shader, name);
    }

    public void Set(float value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    public void Set(Vector2 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(Vector4 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);

    public void Set(Matrix4x4 value)
    {
        if (location >= 0) Raylib.SetShaderValueMatrix(shader, location, value);
    }
}
