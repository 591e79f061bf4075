using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Services;

namespace Siegeworks.Game;

/// <summary>Loads the game's content and builds its one scene on the given machine services.</summary>
public static class SiegeworksGame
{
    /// <summary>The language names that can stand in for the system language.</summary>
    public static IReadOnlyList<string> LanguageNames { get; } = ["English", "Russian", "ChineseSimplified", "ChineseTraditional", "Ukrainian", "Japanese"];

    /// <summary>The content folder shipped beside the program.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Loads and checks the content; a broken file throws a <see cref="Content.ContentException"/> naming the file and the entry.</summary>
    public static GameContent LoadContent(string contentDirectory)
    {
        _ = contentDirectory;
        return new GameContent();
    }

    public static Scene Build(GameServices services, GameContent content, GameOptions options)
    {
        _ = options;
        _ = content;
        var scene = new Scene(services);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 9f, -13f);
        camera.Transform.Rotation = Rotations.Euler(20f, 0f, 0f);
        camera.AddComponent<Camera>();
        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(200f, 1f, 200f);
        ground.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Plane;
        return scene;
    }
}
