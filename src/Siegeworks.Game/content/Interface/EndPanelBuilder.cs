using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Replays;
using Siegeworks.Platform;
using Siegeworks.Platform.Animation;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The end panel over the field: the win panel with its banner, reward and stars, the defeat panel with its
/// banner, and the score and the extra-shell and play-again controls they share. Each animated part carries its clip.</summary>
internal sealed class EndPanelBuilder : IScreenBuilder
{
    /// <summary>The presentation's pauses, in seconds: one is the pace the clips were made for.</summary>
    private const float PresentationPause = 1f;

    private static readonly Vector2 StarStart = new(0f, 100f);
    private static readonly float[] StarX = [-170f, 0f, 170f];
    private const float StarY = 240f;
    private const float StarSize = 150f;

    private const float ControlsY = -420f;

    /// <summary>The controls' size and the gap between them, and at either end of the row, while the screen has room.</summary>
    internal static readonly Vector2 ControlSize = new(360f, 100f);
    internal const float ControlSpacing = 80f;

    /// <summary>Watching the shot again is a side road: a smaller wooden control beside the reward, clear of the row
    /// of controls that close the match.</summary>
    private static readonly Vector2 ReplaySize = new(260f, 100f);
    private const float RewardY = -260f;
    private static readonly Vector2 ReplayPosition = new(330f, RewardY);

    /// <summary>The score's two columns, labels and amounts, are as tall as each other so that their rows meet.</summary>
    private const float ScoreHeight = 270f;

    public sealed record EndPanel(
        GameObject Root, GameObject Win, GameObject Defeat, GameObject AddShell, GameObject WinButton, GameObject NextLevel, GameObject DefeatButton,
        GameObject PlayAgain, GameObject Replay,
        Text Stats, Text Coins, Text Total, ClipPlayer WinBanner, ClipPlayer DefeatBanner, ClipPlayer Score, ClipPlayer Reward,
        ClipPlayer[] StarPlayers, Image[] Stars, Text DefeatText);

    private EndPanel end = null!;

    public void Build(SceneWiring scene) => end = Build(scene.Canvas);

    /// <summary>The menus show and fill the panels, the presentation plays their clips, and the controls close the match
    /// or grant the extra shell, each with its buzz and click.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var mm = controllers.Menus;
        mm.finishPanel = end.Root;
        mm.winPanel = end.Win;
        mm.defeatPanel = end.Defeat;
        mm.addShell = end.AddShell;
        mm.winBut = end.WinButton;
        mm.nextLevel = end.NextLevel;
        mm.defeatBut = end.DefeatButton;
        mm.playAgain = end.PlayAgain;
        mm.statsWin = end.Stats;
        mm.coinsStats = end.Coins;
        mm.rewardTotalText = end.Total;

        var a = controllers.Presentation;
        a.animWin = end.WinBanner;
        a.animDefeat = end.DefeatBanner;
        a.animPanel = end.Score;
        a.rewardFlying = end.Reward;
        (a.animStar1, a.animStar2, a.animStar3) = (end.StarPlayers[0], end.StarPlayers[1], end.StarPlayers[2]);
        (a.star1, a.star2, a.star3) = (end.Stars[0], end.Stars[1], end.Stars[2]);
        a.winShapka = end.WinBanner.Transform;
        a.scorePanel = end.Score.Transform;
        a.defeatShapka = end.DefeatText;
        a.time = PresentationPause;

        var (shoot, audio) = (controllers.Shoot, controllers.Audio);
        PanelParts.OnPress(end.WinButton, audio, () => mm.FadeToMap(() => shoot.StopGame(1)));
        PanelParts.OnPress(end.DefeatButton, audio, () => mm.FadeToMap(() => shoot.StopGame(0)));
        // Closes the match as continue does, then goes on where the map's medallion of the next castle would.
        PanelParts.OnPress(end.NextLevel, audio, () =>
        {
            int next = GameManager.curPlayCastle + 1;
            shoot.StopGame(1);
            GameManager.choosenLevel = next;
            mm.UpdatePrepareMenu();
            controllers.Transitions.OpenPrepareMenu();
        });
        PanelParts.OnPress(end.AddShell, audio, controllers.Bonus.GrantExtraShell);
        // Closes the match with the result continue would close it with, then builds the same castle again.
        PanelParts.OnPress(end.PlayAgain, audio, () =>
        {
            int result = mm.winPanel.ActiveSelf ? 1 : 0;
            mm.PlayAgain(() => shoot.StopGame(result));
        });
        var player = shoot.GameObject.GetRequiredComponent<ReplayPlayer>();
        PanelParts.OnPress(end.Replay, audio, () => player.Play(shoot.recorder.Record!, thenMap: false));
    }

    public static EndPanel Build(RectTransform canvas)
    {
        var dim = PanelParts.Dimmer(canvas, "finishPanel");

        // Shared by both results: a defeat shows what fell, and that it pays nothing.
        var score = ScorePanel(dim.RectTransform, out var stats, out var coins);
        var win = UiFactory.CreateRect(dim.RectTransform, "winPanel", Vector2.Zero);
        win.Stretch();
        var reward = RewardPlate(win, out var total);
        var (winBoard, victoryText) = Banner(win, "Victory", UiPalette.Gold);
        // The win banner springs out of nothing; the defeat banner's word fades in.
        var banner = winBoard.GameObject.AddComponent(new ClipPlayer
        {
            Clips = [new UiClip("WinEmergence", 0.45f, Ease.OutBack) { Scale = (Vector3.Zero, Vector3.One) }],
        });
        var stars = new Image[3];
        var starPlayers = new ClipPlayer[3];
        for (int i = 0; i < stars.Length; i++) (stars[i], starPlayers[i]) = Star(win, i);
        var winButton = UiFactory.CreateButton(win, "winBut", "Continue", ControlSize, PanelStyle.GreenButton);
        var winLabel = ButtonLabel.Keyed(winButton, "Continue");
        winButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, ControlsY);
        var nextLevel = UiFactory.CreateButton(win, "nextLevel", "NextLevel", ControlSize, PanelStyle.GreenButton);
        var nextLabel = ButtonLabel.Keyed(nextLevel, "NextLevel");
        nextLevel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, ControlsY);
        var replay = UiFactory.CreateButton(win, "Replay", "Replay", ReplaySize, PanelStyle.WoodFrame);
        var replayLabel = ButtonLabel.Keyed(replay, "Replay");
        replay.GetComponent<RectTransform>()!.AnchoredPosition = ReplayPosition;
        replayLabel.ShrinkToFit = true;

        var defeat = UiFactory.CreateRect(dim.RectTransform, "defeatPanel", Vector2.Zero);
        defeat.Stretch();
        var (_, defeatText) = Banner(defeat, "Defeat", Color.White);
        var defeatBanner = defeatText.GameObject.AddComponent(new ClipPlayer
        {
            Clips = [new UiClip("DefeatEmergence", 0.45f, Ease.InOutQuart) { Opacity = (0f, 1f) }],
        });
        var defeatButton = UiFactory.CreateButton(defeat, "defeatBut", "Continue", ControlSize, PanelStyle.GreenButton);
        var defeatLabel = ButtonLabel.Keyed(defeatButton, "Continue");
        defeatButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, ControlsY);

        var addShell = UiFactory.CreateButton(dim.RectTransform, "addShell", "OneMoreShell", ControlSize, PanelStyle.RedButton);
        addShell.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, ControlsY);
        // Shared by both results, like the extra shell: it stands after continue on either.
        var playAgain = UiFactory.CreateButton(dim.RectTransform, "playAgain", "PlayAgain", ControlSize, PanelStyle.GreenButton);
        playAgain.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, ControlsY);
        // The extra shell shows only once a match: without it, continue stands in the middle on its own.
        var controls = new CenteredRow(ControlSpacing) { EdgeRoom = ControlSpacing };
        foreach (var control in new[] { addShell, winButton, defeatButton, playAgain, nextLevel }) controls.Add(control.GetComponent<RectTransform>()!);
        var addShellLabel = ButtonLabel.Keyed(addShell, "OneMoreShell");
        var playAgainLabel = ButtonLabel.Keyed(playAgain, "PlayAgain");
        var answers = new TextSizeGroup();
        foreach (var label in new[] { winLabel, nextLabel, defeatLabel, addShellLabel, playAgainLabel })
        {
            label.ShrinkToFit = true;
            answers.Add(label);
        }
        // On the always-active canvas, so the hidden panel's words are in the player's language before it first shows.
        canvas.GameObject.AddComponent(new Localize { texts = [victoryText, defeatText, winLabel, nextLabel, defeatLabel, addShellLabel, playAgainLabel, replayLabel] });

        dim.GameObject.SetActive(false);
        return new EndPanel(dim.GameObject, win.GameObject, defeat.GameObject, addShell.GameObject, winButton.GameObject,
            nextLevel.GameObject, defeatButton.GameObject, playAgain.GameObject, replay.GameObject, stats, coins, total, banner, defeatBanner, score, reward, starPlayers, stars, defeatText);
    }

    /// <summary>A wooden board across the top with the result on it.</summary>
    private static (Image Board, Text Word) Banner(RectTransform parent, string word, Color color)
    {
        var board = UiFactory.CreatePanel(parent, word + " banner", new Vector2(720f, 150f), PanelStyle.WoodFrame);
        board.RaycastTarget = false;
        board.RectTransform.AnchoredPosition = new Vector2(0f, 390f);
        var text = UiFactory.CreateText(board.RectTransform, word, word, new Vector2(660f, 130f), 96f);
        text.Bold = true;
        text.ShrinkToFit = true;
        text.Shadow = true;
        text.Color = color;
        return (board, text);
    }

    /// <summary>The parchment with what was brought down and what each part pays.</summary>
    private static ClipPlayer ScorePanel(RectTransform parent, out Text stats, out Text coins)
    {
        var panel = UiFactory.CreatePanel(parent, "scorePanel", new Vector2(820f, 330f), PanelStyle.Parchment);
        panel.RaycastTarget = false;
        panel.RectTransform.AnchoredPosition = new Vector2(0f, -30f);
        stats = UiFactory.CreateText(panel.RectTransform, "statsWin", string.Empty, new Vector2(490f, ScoreHeight), 44f, TextAlignment.Left);
        stats.RectTransform.AnchoredPosition = new Vector2(-100f, 0f);
        stats.Color = UiPalette.Ink;
        stats.ShrinkToFit = true;
        coins = UiFactory.CreateText(panel.RectTransform, "coinsStats", string.Empty, new Vector2(190f, ScoreHeight), 44f, TextAlignment.Right);
        coins.RectTransform.AnchoredPosition = new Vector2(250f, 0f);
        coins.Color = UiPalette.DarkGold;
        coins.Bold = true;
        // A label shrunk for a long word in one language would leave its amount a row apart.
        var rows = new TextSizeGroup();
        rows.Add(stats);
        rows.Add(coins);
        return panel.GameObject.AddComponent(new ClipPlayer
        {
            Clips = [new UiClip("PanelEmergence", 0.35f, Ease.OutBack) { Scale = (Vector3.Zero, Vector3.One) }],
        });
    }

    /// <summary>The total, on a board with a coin, that flies up into place under the score.</summary>
    private static ClipPlayer RewardPlate(RectTransform parent, out Text total)
    {
        var plate = UiFactory.CreatePanel(parent, "Reward", new Vector2(360f, 100f), PanelStyle.WoodFrame);
        plate.RaycastTarget = false;
        var rest = new Vector2(0f, RewardY);
        plate.RectTransform.AnchoredPosition = rest;
        var coin = UiFactory.CreateIcon(plate.RectTransform, "Coin", Icon.Coin, 70f, UiPalette.Gold);
        coin.RectTransform.AnchoredPosition = new Vector2(-120f, 0f);
        total = UiFactory.CreateText(plate.RectTransform, "rewardTotalText", "0", new Vector2(220f, 80f), 58f, TextAlignment.Right);
        total.RectTransform.AnchoredPosition = new Vector2(40f, 0f);
        total.Bold = true;
        total.ShrinkToFit = true;
        total.Color = UiPalette.Gold;
        total.Shadow = true;
        return plate.GameObject.AddComponent(new ClipPlayer
        {
            Clips = [new UiClip("FreeFlying", 0.6f, Ease.OutBack) { Position = (rest - new Vector2(0f, 500f), rest) }],
        });
    }

    /// <summary>A gold star that drops from above its row and fades in, one after another, onto its dim place: the three
    /// places always show, so the row stands centred and says how many stars there were to earn.</summary>
    private static (Image Star, ClipPlayer Player) Star(RectTransform parent, int index)
    {
        var star = UiFactory.CreateIcon(parent, $"Star {index + 1}", Icon.Star, StarSize, UiPalette.Gold.WithAlpha(0f));
        star.RaycastTarget = false;
        var row = UiFactory.CreateRect(parent, $"Star {index + 1} row", Vector2.Zero);
        row.AnchoredPosition = new Vector2(0f, StarY);
        var place = UiFactory.CreateIcon(row, $"Star place {index + 1}", Icon.Star, StarSize, UiPalette.Dim);
        place.RaycastTarget = false;
        place.RectTransform.AnchoredPosition = new Vector2(StarX[index], 0f);
        star.Transform.SetParent(row.Transform, worldPositionStays: false);
        star.RectTransform.AnchoredPosition = StarStart;
        var player = star.GameObject.AddComponent(new ClipPlayer
        {
            Clips =
            [
                new UiClip($"Star{index + 1}Emergence", 0.3f, Ease.OutBack)
                {
                    Position = (StarStart, new Vector2(StarX[index], 0f)),
                    Opacity = (0f, 1f),
                },
            ],
        });
        return (star, player);
    }
}
