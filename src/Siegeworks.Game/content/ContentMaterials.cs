using System.Collections.Concurrent;
using Siegeworks.Platform;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Content;

/// <summary>One material instance per look, so the renderer batches every mesh that shares it.</summary>
internal static class ContentMaterials
{
    private static readonly ConcurrentDictionary<(Color, Surface), Material> Cache = new();

    public static Material Get(Color color, Surface surface) =>
        Cache.GetOrAdd((color, surface), static key => new Material($"{key.Item2} {key.Item1}", key.Item1, key.Item2));
}
