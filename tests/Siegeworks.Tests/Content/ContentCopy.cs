using Siegeworks.Game;

namespace Siegeworks.Tests.Content;

/// <summary>A copy of the shipped content in a temporary folder of its own, for a test to change; gone when disposed.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        var from = SiegeworksGame.DefaultContentDirectory;
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, Folder, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, Folder, StringComparison.Ordinal));
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("siegeworks-content-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
