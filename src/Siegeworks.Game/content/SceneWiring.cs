using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content;

/// <summary>What a screen's builder has while it builds, before any controller exists: the scene, the content, the
/// options and the interface's canvas.</summary>
internal sealed class SceneWiring(Scene scene, GameContent content, GameOptions options)
{
    private readonly List<Action<Component>> beforeAwake = [];

    public Scene Scene { get; } = scene;

    public GameContent Content { get; } = content;

    public GameOptions Options { get; } = options;

    public RectTransform Canvas { get; } = UiFactory.CreateCanvas(scene, "Interface").RectTransform;

    /// <summary>Hands a widget to a controller before the controllers' creation steps run, for a controller that needs it
    /// there; every other reference is wired once the controllers exist.</summary>
    public void BeforeAwake<T>(Action<T> settings) where T : Component =>
        beforeAwake.Add(component =>
        {
            if (component is T controller) settings(controller);
        });

    /// <summary>Gives <paramref name="controller"/> what the screens handed it for its creation step.</summary>
    public void Settle(Component controller)
    {
        foreach (var settings in beforeAwake) settings(controller);
    }
}
