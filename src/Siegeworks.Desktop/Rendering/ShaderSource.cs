/*
 * Looks up GLSL text among the resources embedded in the executing assembly and returns it whole.
 */
using System.Reflection;

namespace Siegeworks.Desktop.Rendering;

/// <summary>GLSL sources shipped inside the program.</summary>
internal static class ShaderSource
{
    public static string Read(string fileName)
    {
        // Reading "sky.vs.glsl" looks for "Shaders.sky.vs.glsl"; a missing resource gives null,
        // hence the throw.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + fileName)
            ?? throw new InvalidOperationException($"The shader '{fileName}' is not built into the program.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
