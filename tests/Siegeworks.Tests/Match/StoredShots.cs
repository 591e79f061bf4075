using System.Text.Json;
using Siegeworks.ShotFinder;

namespace Siegeworks.Tests.Match;

/// <summary>The winning shots the shot finder stored for every castle, read once for the tests that replay them.</summary>
internal static class StoredShots
{
    public static readonly WinningShots[] All = JsonSerializer.Deserialize<WinningShots[]>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Match", "winning-shots.json")))!;

    public static WinningShots Of(int level) => All.Single(s => s.Level == level);
}
