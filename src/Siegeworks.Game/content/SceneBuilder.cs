using System.Numerics;
using Siegeworks.Game.Content.Interface;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Feedback.Sounds;
using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content;

/// <summary>The game's scene, as a scene editor would have authored it: the interface, then the main camera with its
/// controllers, whose creation step initializes the saved progress.</summary>
internal static class SceneBuilder
{
    /// <summary>Where the camera stands while the player aims.</summary>
    public static readonly Vector3 AimingCameraPosition = new(0f, 9f, -13f);

    public static void Build(Scene scene, GameContent content, GameOptions options)
    {
        _ = options;
        Vibration.Connect(scene.Services);
        var canvas = UiFactory.CreateCanvas(scene, "Interface");
        var coins = HudBuilder.CoinDisplay(canvas.RectTransform);
        GameManager? manager = null;
        var tutorial = TutorialBuilder.Build(canvas.RectTransform, () => manager?.CloseTutorial());

        var store = new TemplateNode
        {
            Name = "Store",
            Components = [ComponentSpec.Of<StoreManager>(s => s.coinsText = coins)],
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
                    g.tutorial = tutorial;
                }),
                ComponentSpec.Of<PrefabBase>(p => CatalogFactory.Fill(p, content)),
                ComponentSpec.Of<AudioManager>(a => a.audioSource = SoundSources(a.GameObject)),
                ComponentSpec.Of<VibrationManager>(v => v.audio = v.GameObject.GetRequiredComponent<AudioManager>()),
            ],
        };
        var root = scene.Instantiate(new Template(new TemplateNode { Name = "Siegeworks", Children = [camera, store] }));
        manager = root.Transform.GetChild(0).GameObject.GetRequiredComponent<GameManager>();
    }

    private static AudioSource[] SoundSources(GameObject owner) =>
        SoundLibrary.Create().Select(clip => owner.AddComponent(new AudioSource { Clip = clip })).ToArray();
}
