using System.Numerics;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The black overlay a level starts behind, on its own canvas above every other.</summary>
internal sealed class ScreenTransitionBuilder : IScreenBuilder
{
    private const int AboveEverything = 100;

    private Image overlay = null!;

    public void Build(SceneWiring scene) => overlay = Build(scene.Scene);

    public void Wire(SceneWiring scene, SceneControllers controllers) => controllers.Menus.ScreenTransition = overlay;

    /// <summary>Builds the overlay hidden and clear; while shown it takes every touch, so nothing under it is pressed twice.</summary>
    public static Image Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Transition", AboveEverything);
        var overlay = UiFactory.CreateImage(canvas.RectTransform, "ScreenTransition", Vector2.Zero, Color.Clear);
        overlay.RectTransform.Stretch();
        overlay.GameObject.SetActive(false);
        return overlay;
    }
}
