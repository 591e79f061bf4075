using System.Numerics;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The gear in the top-left corner that opens the settings.</summary>
/// <remarks>Built with the screens' standing controls, before any panel, so that every panel's dimmer covers it.</remarks>
internal sealed class GearButtonBuilder : IScreenBuilder
{
    private const float GearSize = 92f;
    private static readonly Vector2 GearPosition = new(36f, -28f);

    private Button gear = null!;

    public void Build(SceneWiring scene) => gear = Build(scene.Canvas);

    public void Wire(SceneWiring scene, SceneControllers controllers) => gear.OnClick.AddListener(controllers.Transitions.SwitchSettings);

    public static Button Build(RectTransform canvas)
    {
        var button = UiFactory.CreateIconButton(canvas, "Settings button", Icon.Gear, GearSize, PanelStyle.WoodFrame);
        var rect = button.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = GearPosition;
        return button;
    }
}
