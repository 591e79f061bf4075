using System.Numerics;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Match;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>What the player sees during a match: the force gauge, the finish and pause buttons, the dotted aiming line and
/// the ring where it lands.</summary>
internal sealed class PlayScreenBuilder : IScreenBuilder
{
    private static readonly Vector2 GaugeSize = new(64f, 460f);
    private const float GaugeInset = 10f;

    /// <summary>The share of the gauge, from its top, that a draw must pass to fire.</summary>
    private const float FiringShare = 0.4f;

    /// <param name="Root">The whole play screen.</param>
    /// <param name="Force">Shows 1 − force: the bright part above the fill grows downward as the player draws.</param>
    /// <param name="Finish">Ends the level early; hidden until the match shows it.</param>
    /// <param name="Trajectory">The aiming line.</param>
    /// <param name="Pause">Pauses the match.</param>
    /// <param name="Landing">The ring where the aimed shot first touches something.</param>
    /// <param name="Draw">The gauge's look and the word after a draw too short to fire.</param>
    /// <param name="LastPath">The faint line of the path the last shell flew.</param>
    public sealed record PlayScreen(GameObject Root, Slider Force, GameObject Finish, LineRenderer Trajectory, Button Pause,
        LandingMark Landing, DrawFeedback Draw, LineRenderer LastPath);

    /// <summary>Left of the coin balance in the top-right corner, level with it.</summary>
    private static readonly Vector2 PausePosition = new(-360f, -28f);
    private const float PauseSize = 92f;

    /// <summary>Right of the gauge, level with its notch.</summary>
    private static readonly Vector2 PullFurtherPosition = new(140f, -20f + GaugeSize.Y * (0.5f - FiringShare));
    private static readonly Vector2 PullFurtherSize = new(420f, 64f);

    /// <summary>The play screen, for the pause built over every other panel of a match.</summary>
    public PlayScreen Screen { get; private set; } = null!;

    public void Build(SceneWiring scene)
    {
        Screen = Build(scene.Canvas);
        Screen.Root.SetActive(scene.Options.Level is not null);
    }

    /// <summary>The finish button ends the level early with a click.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var (shoot, menus) = (controllers.Shoot, controllers.Menus);
        shoot.indicatorForce = Screen.Force;
        shoot.lineRenderer = Screen.Trajectory;
        shoot.ghostArc = new GhostArc(Screen.LastPath);
        shoot.landingMark = Screen.Landing;
        shoot.drawFeedback = Screen.Draw;
        menus.playInterface = Screen.Root;
        menus.finishGame = Screen.Finish;
        Screen.Finish.GetRequiredComponent<Button>().OnClick.AddListener(() =>
        {
            shoot.FinishGame();
            controllers.Audio.ClickOffSound();
        });
    }

    public static PlayScreen Build(RectTransform canvas)
    {
        var screen = UiFactory.CreateRect(canvas, "Play screen", Vector2.Zero);
        screen.Stretch();
        var finish = FinishButton(screen);
        finish.SetActive(false);
        var force = ForceGauge(screen);
        var pullFurther = PullFurther(screen);
        // On the always-active canvas, so the button and the hint have their texts whenever they first show.
        var finishLabel = FinishLabel(finish.GetRequiredComponent<Button>());
        canvas.GameObject.AddComponent(new Localize { texts = [finishLabel, pullFurther] });
        var draw = screen.GameObject.AddComponent(new DrawFeedback
        {
            gauge = force.Transform.Parent!.GameObject,
            fill = force.GameObject.GetRequiredComponent<Image>(),
            pullFurther = pullFurther.GameObject,
        });
        var lastPath = LastPathLine(canvas.Scene);
        var trajectory = TrajectoryLine(canvas.Scene);
        return new PlayScreen(screen.GameObject, force, finish, trajectory, PauseButton(screen), LandingRing(trajectory.GameObject), draw, lastPath);
    }

    /// <summary>Beside the gauge's notch, which it explains, and hidden until a draw falls short.</summary>
    private static Text PullFurther(RectTransform screen)
    {
        var text = UiFactory.CreateText(screen, "PullFurther", "", PullFurtherSize, 44f, TextAlignment.Left);
        text.RaycastTarget = false;
        var rect = text.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = PullFurtherPosition;
        text.Bold = true;
        text.ShrinkToFit = true;
        text.Color = UiPalette.Gold;
        text.Shadow = true;
        text.GameObject.SetActive(false);
        return text;
    }

    private static LandingMark LandingRing(GameObject line)
    {
        var marker = line.AddComponent<SurfaceMarker>();
        marker.Enabled = false;
        return line.AddComponent(new LandingMark { marker = marker });
    }

    private static Button PauseButton(RectTransform screen)
    {
        var button = UiFactory.CreateIconButton(screen, "Pause button", Icon.Pause, PauseSize, PanelStyle.WoodFrame);
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = PausePosition;
        return button;
    }

    /// <summary>A vertical bar at the left edge, drawn from the top like the drag, with a notch where a draw starts to fire.</summary>
    private static Slider ForceGauge(RectTransform screen)
    {
        var frame = UiFactory.CreatePanel(screen, "Force gauge", GaugeSize + new Vector2(GaugeInset * 2f), PanelStyle.WoodFrame);
        frame.RaycastTarget = false;
        var rect = frame.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(40f, -20f);

        var drawn = UiFactory.CreateImage(rect, "indicatorForce", Vector2.Zero, UiPalette.Red, 10f);
        drawn.RaycastTarget = false;
        drawn.RectTransform.Stretch(GaugeInset, GaugeInset, GaugeInset, GaugeInset);
        var slider = drawn.GameObject.AddComponent<Slider>();
        slider.DisplayOnly = true;
        slider.Direction = SliderDirection.BottomToTop;

        var rest = UiFactory.CreateImage(drawn.RectTransform, "Undrawn", Vector2.Zero, UiPalette.DarkWood, 10f);
        rest.RaycastTarget = false;
        slider.FillRect = rest.RectTransform;
        slider.Value = 1f;

        var notch = UiFactory.CreateImage(drawn.RectTransform, "Firing notch", new Vector2(GaugeInset * 2f, 6f), UiPalette.Gold, 3f);
        notch.RaycastTarget = false;
        notch.RectTransform.AnchorMin = new Vector2(0f, 1f - FiringShare);
        notch.RectTransform.AnchorMax = new Vector2(1f, 1f - FiringShare);

        var arrow = UiFactory.CreateIcon(rect, "Draw arrow", Icon.ArrowDown, 56f, UiPalette.Gold);
        arrow.RectTransform.AnchorMin = arrow.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        arrow.RectTransform.AnchoredPosition = new Vector2(0f, 44f);
        return slider;
    }

    /// <summary>The Finish button's look: it shows only once every king is down, so it is gold with dark lettering and
    /// reads as ready rather than disabled.</summary>
    internal const PanelStyle FinishStyle = PanelStyle.GoldButton;

    /// <summary>The Finish button's label in its dark lettering.</summary>
    internal static Text FinishLabel(Button finish)
    {
        var label = ButtonLabel.Keyed(finish, "Finish");
        label.Color = UiPalette.Ink;
        label.Shadow = false;
        return label;
    }

    private static GameObject FinishButton(RectTransform screen)
    {
        var button = UiFactory.CreateButton(screen, "finishGame", "Finish", new Vector2(320f, 104f), FinishStyle);
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = new Vector2(-40f, 40f);
        return button.GameObject;
    }

    /// <summary>A thin, dim line beside the preview's bright dots: what happened, not what will.</summary>
    private static LineRenderer LastPathLine(Scene scene)
    {
        var line = scene.CreateObject("Last path").AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.Color = new Color(0.58f, 0.62f, 0.7f, 0.45f);
        return line;
    }

    /// <summary>The row of soft white dots that shows where the shell will fly.</summary>
    private static LineRenderer TrajectoryLine(Scene scene)
    {
        var line = scene.CreateObject("Trajectory").AddComponent<LineRenderer>();
        line.Style = LineStyle.Dots;
        line.Width = 0.26f;
        line.Color = new Color(1f, 1f, 1f, 0.85f);
        return line;
    }
}
