using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Services;

namespace Siegeworks.Game;

/// <summary>Builds the game's one scene on the given machine services.</summary>
public static class SiegeworksGame
{
    public static Scene Build(GameServices services, GameOptions options)
    {
        _ = options;
        var scene = new Scene(services);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 9f, -13f);
        camera.Transform.Rotation = Platform.Objects.Rotations.Euler(20f, 0f, 0f);
        camera.AddComponent<Camera>();
        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(200f, 1f, 200f);
        ground.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Plane;
        return scene;
    }
}
