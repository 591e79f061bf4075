using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content;

/// <summary>The game's scene, as a scene editor would have authored it: the main camera with its controllers, and the canvas.</summary>
internal static class SceneBuilder
{
    /// <summary>Where the camera stands while the player aims.</summary>
    public static readonly Vector3 AimingCameraPosition = new(0f, 9f, -13f);

    public static void Build(Scene scene, GameContent content, GameOptions options)
    {
        _ = options;
        var tutorial = new TemplateNode { Name = "Tutorial", Active = false };
        var store = new TemplateNode
        {
            Name = "Store",
            Components = [ComponentSpec.Of<StoreManager>()],
        };
        var camera = new TemplateNode
        {
            Name = "Main Camera",
            Position = AimingCameraPosition,
            Rotation = Rotations.Euler(22f, 0f, 0f),
            Components =
            [
                ComponentSpec.Of<Camera>(c => c.FarClip = 1000f),
                ComponentSpec.Of<GameManager>((g, m) =>
                {
                    g.prefabBase = g.GameObject.GetRequiredComponent<PrefabBase>();
                    g.storeManager = m.Get<StoreManager>(store);
                    g.tutorial = m[tutorial];
                }),
                ComponentSpec.Of<PrefabBase>(p => CatalogFactory.Fill(p, content)),
            ],
        };
        var root = new TemplateNode { Name = "Siegeworks", Children = [camera, store, tutorial] };
        scene.Instantiate(new Template(root));
    }
}
