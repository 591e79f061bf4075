using System.Numerics;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Replays;
using Siegeworks.Platform;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>What a watched replay shows over the field: its caption, and a press anywhere or the back key that ends it.</summary>
internal sealed class ReplayOverlayBuilder : IScreenBuilder
{
    private static readonly Vector2 CaptionSize = new(1200f, 80f);
    private const float CaptionFontSize = 48f;
    // Along the foot of the screen: the top is the match's own, its counters and the kill-cam's banner.
    private const float CaptionBottomInset = 90f;

    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var player = controllers.Shoot.GameObject.GetRequiredComponent<ReplayPlayer>();
        (player.shoot, player.game, player.menus) = (controllers.Shoot, controllers.Game, controllers.Menus);
        var root = UiFactory.CreateImage(scene.Canvas, "Replay overlay", Vector2.Zero, Color.White.WithAlpha(0f));
        root.RectTransform.Stretch();
        root.GameObject.AddComponent<Button>().OnClick.AddListener(player.Skip);
        root.GameObject.AddComponent(new BackControl { back = player.Skip });
        var caption = UiFactory.CreateText(root.RectTransform, "ReplayCaption", "ReplayCaption", CaptionSize, CaptionFontSize);
        caption.RaycastTarget = false;
        caption.Bold = true;
        caption.Shadow = true;
        caption.ShrinkToFit = true;
        caption.Color = UiPalette.Gold;
        caption.RectTransform.AnchorMin = caption.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        caption.RectTransform.AnchoredPosition = new Vector2(0f, CaptionBottomInset);
        scene.Canvas.GameObject.AddComponent(new Localize { texts = [caption] });
        player.overlay = root.GameObject;
        root.GameObject.SetActive(false);
    }
}
