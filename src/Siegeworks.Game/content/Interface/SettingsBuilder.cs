using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Match;
using Siegeworks.Game.Menus;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>The gear button and its panel: the four switches (sound, vibration, high graphics and the kill-cam), the frame cap and
/// the world's resolution, the language choice, and the erasing of all progress behind a question.</summary>
internal sealed class SettingsBuilder : IScreenBuilder
{

    /// <summary>Set low enough to stay clear of the main menu's banner, and narrow enough for the coin balance on a 4:3 screen.</summary>
    private static readonly Vector2 PanelSize = new(1000f, 880f);
    private static readonly Vector2 PanelPosition = new(0f, -70f);

    /// <summary>The close control sits on the panel's top-right corner, half over its frame.</summary>
    private const float CloseSize = 76f;
    private static readonly Vector2 CloseInset = new(-20f, -20f);

    /// <summary>The labels' column starts near the panel's left edge, the controls' column is centred towards its
    /// right, where the widest control, a choice's button, ends as near its edge.</summary>
    private const float LabelX = -210f;
    private const float SwitchX = 290f;

    /// <summary>The switches stand a row apart.</summary>
    private const float SwitchSize = 76f;
    private const float SwitchIconSize = SwitchSize * 0.72f;
    private const float RowStep = 84f;
    private const float FirstRowY = 276f;

    /// <summary>A choice's button is centred in the switches' column, wide enough for its longest choice.</summary>
    private static readonly Vector2 StepperSize = new(300f, 76f);
    private const float StepperArrowSize = 30f;
    private const float StepperInset = 14f;

    /// <summary>The languages in their index order, each shown by its own name.</summary>
    private static readonly string[] LanguageKeys = ["LanguageEnglish", "LanguageRussian", "LanguageChinese", "LanguageUkrainian", "LanguageJapanese"];

    private static readonly Vector2 LanguageButtonSize = new(176f, 80f);
    private const float LanguageSpacing = 186f;
    private const float LanguageLabelInset = 10f;

    /// <summary>Built once every controller exists: the switches are theirs.</summary>
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var menus = controllers.Menus;
        var killCam = controllers.Shoot.GameObject.GetRequiredComponent<KillCam>();
        var settings = Build(scene.Canvas, controllers.Audio, controllers.Vibration, killCam, controllers.Localization, menus.ResetKeys, controllers.Transitions);
        menus.settings = controllers.Transitions.Settings = settings;
    }

    /// <summary>Builds the settings hidden over their dimmer, the panel edge-on for the transitions to flip it open, and
    /// returns them; <paramref name="erase"/> erases the progress once the player has said yes.</summary>
    public static GameObject Build(RectTransform canvas, AudioManager audio, VibrationManager vibration, KillCam killCam, LocalizationManager localization, Action erase, AnimUI anim)
    {
        var root = UiFactory.CreateRect(canvas, "Settings", Vector2.Zero);
        root.Stretch();
        // A press beside the panel closes it, as the gear under the dimmer would.
        var outside = PanelParts.Dimmer(root, "Settings dimmer").GameObject.AddComponent<Button>();
        outside.OnClick.AddListener(anim.SwitchSettings);
        var panel = UiFactory.CreatePanel(root, "Settings panel", PanelSize, PanelStyle.Parchment);
        panel.RectTransform.AnchoredPosition = PanelPosition;
        var close = UiFactory.CreateIconButton(panel.RectTransform, "Close settings", Icon.Cross, CloseSize, PanelStyle.WoodFrame);
        close.RectTransform.AnchorMin = close.RectTransform.AnchorMax = Vector2.One;
        close.RectTransform.AnchoredPosition = CloseInset;
        close.OnClick.AddListener(anim.SwitchSettings);
        var title = UiFactory.CreateText(panel.RectTransform, "SettingsTitle", "SettingsTitle", new Vector2(700f, 80f), 58f);
        title.Bold = true;
        title.ShrinkToFit = true;
        title.Color = UiPalette.Ink;
        title.RectTransform.AnchoredPosition = new Vector2(0f, 365f);

        var rowLabels = new TextSizeGroup();
        var labelColumn = LineGroup.Column(new Vector2(LabelX, FirstRowY), RowStep);
        var switchColumn = LineGroup.Column(new Vector2(SwitchX, FirstRowY), RowStep);
        var sound = Row(panel.RectTransform, "Sound", labelColumn, switchColumn, rowLabels, out var soundLabel);
        (audio.soundOn, audio.soundOff) = Marks(sound, Icon.Speaker, Icon.SpeakerOff);
        sound.GameObject.AddComponent<Button>().OnClick.AddListener(audio.Flip);

        var buzz = Row(panel.RectTransform, "Vibration", labelColumn, switchColumn, rowLabels, out var buzzLabel);
        (vibration.vibrOn, vibration.vibrOff) = Marks(buzz, Icon.Vibration, Icon.VibrationOff);
        buzz.GameObject.AddComponent<Button>().OnClick.AddListener(vibration.Flip);

        var graphicsSwitch = Row(panel.RectTransform, "HighGraphics", labelColumn, switchColumn, rowLabels, out var graphicsLabel);
        graphicsSwitch.GameObject.Name = "Graphics";
        var (high, low) = Marks(graphicsSwitch, Icon.Sun, Icon.SunOff);
        var toggle = graphicsSwitch.GameObject.AddComponent<Toggle>();
        (toggle.Checkmark, toggle.OffMark) = (high.GetRequiredComponent<Image>(), low.GetRequiredComponent<Image>());
        // On the always-active canvas, so the toggle shows the saved choice from start-up, not from the panel's first opening.
        var graphics = canvas.GameObject.AddComponent(new GraphicsSettings { toggle = toggle });
        toggle.OnValueChanged.AddListener(graphics.ChangeGraphics);

        var killCamSwitch = Row(panel.RectTransform, "KillCam", labelColumn, switchColumn, rowLabels, out var killCamLabel);
        var (slow, full) = Marks(killCamSwitch, Icon.Check, Icon.Cross);
        var killCamToggle = killCamSwitch.GameObject.AddComponent<Toggle>();
        (killCamToggle.Checkmark, killCamToggle.OffMark) = (slow.GetRequiredComponent<Image>(), full.GetRequiredComponent<Image>());
        killCam.toggle = killCamToggle;
        killCamToggle.OnValueChanged.AddListener(killCam.Switch);

        var services = canvas.Scene.Services;
        var frameCap = Stepper(panel.RectTransform, canvas, "FrameCap", Enum.GetValues<FrameCap>(), () => (int)services.Settings.FrameCap,
            i => services.Settings.FrameCap = (FrameCap)i, labelColumn, switchColumn, rowLabels, audio);
        var resolution = Stepper(panel.RectTransform, canvas, "ResolutionScale", Enum.GetValues<ResolutionScale>(), () => (int)services.Settings.ResolutionScale,
            i => services.Settings.ResolutionScale = (ResolutionScale)i, labelColumn, switchColumn, rowLabels, audio);

        root.GameObject.AddComponent(new BackControl { back = anim.CloseSettings });
        var languageTexts = Languages(panel.RectTransform, canvas, audio, localization);
        var eraseLabel = EraseButton(panel.RectTransform, out var eraseButton);
        root.GameObject.AddComponent(new EraseOutsideMatch { erase = eraseButton.GameObject });
        // Built last, so that the question covers the panel.
        var question = ConfirmPanelBuilder.Build(canvas, "Erase question", "EraseQuestion", audio, () =>
        {
            erase();
            SavedSwitches.ShowSaved(canvas.Scene);
            anim.CloseSettings();
        });
        eraseButton.OnClick.AddListener(() =>
        {
            Vibration.Vibratre(Vibration.ControlBuzz);
            audio.ClickOffSound();
            question.SetActive(true);
        });
        // On the always-active canvas: a Localize on the hidden panel would start only when the panel first opens.
        canvas.GameObject.AddComponent(new Localize { texts = [title, soundLabel, buzzLabel, graphicsLabel, killCamLabel, .. frameCap, .. resolution, eraseLabel, .. languageTexts] });
        panel.Transform.LocalRotation = Rotations.Euler(AnimUI.SettingsEdgeOn);
        anim.SettingsPanel = panel.Transform;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A caption and a row of one button per language; the chosen one is lit.</summary>
    private static Text[] Languages(RectTransform panel, RectTransform canvas, AudioManager audio, LocalizationManager localization)
    {
        var caption = UiFactory.CreateText(panel, "LanguageTitle", "LanguageTitle", new Vector2(700f, 60f), 40f);
        caption.Bold = true;
        caption.ShrinkToFit = true;
        caption.Color = UiPalette.Ink;
        caption.RectTransform.AnchoredPosition = new Vector2(0f, -215f);

        var texts = new Text[LanguageKeys.Length + 1];
        texts[0] = caption;
        var buttons = new Image[LanguageKeys.Length];
        var names = new TextSizeGroup();
        var choice = canvas.GameObject.AddComponent(new LanguageChoice { localization = localization, buttons = buttons });
        var languageRow = LineGroup.CentredRow(new Vector2(0f, -285f), LanguageSpacing, LanguageKeys.Length);
        for (int i = 0; i < LanguageKeys.Length; i++)
        {
            int id = i;
            var button = UiFactory.CreateButton(panel, LanguageKeys[i] + " button", LanguageKeys[i], LanguageButtonSize, PanelStyle.WoodFrame);
            languageRow.Add(button.GetComponent<RectTransform>()!);
            button.OnClick.AddListener(() =>
            {
                Vibration.Vibratre(Vibration.ControlBuzz);
                audio.ClickOffSound();
                choice.Choose(id);
            });
            buttons[i] = button.GameObject.GetRequiredComponent<Image>();
            var label = ButtonLabel.Keyed(button, LanguageKeys[i]);
            // The longest name needs the button's whole width; the names share the size it fits at.
            label.RectTransform.Stretch(LanguageLabelInset, LanguageLabelInset, LanguageLabelInset, LanguageLabelInset);
            label.ShrinkToFit = true;
            names.Add(label);
            texts[i + 1] = label;
        }
        return texts;
    }

    private static Text EraseButton(RectTransform panel, out Button button)
    {
        button = UiFactory.CreateButton(panel, "Erase progress", "EraseProgress", new Vector2(520f, 90f), PanelStyle.RedButton);
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -372f);
        var label = ButtonLabel.Keyed(button, "EraseProgress");
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A row labelled with the text of <paramref name="name"/> whose button shows the setting's choice among
    /// <paramref name="choices"/>, each shown by the text of <paramref name="name"/> and its own name, and steps to the
    /// next on a press; returns the row's label and the button's.</summary>
    private static Text[] Stepper<T>(RectTransform panel, RectTransform canvas, string name, T[] choices, Func<int> read, Action<int> write,
        LineGroup labelColumn, LineGroup switchColumn, TextSizeGroup labels, AudioManager audio) where T : struct, Enum
    {
        var rowLabel = Label(panel, name, labelColumn, labels);
        var keys = new string[choices.Length];
        for (int i = 0; i < choices.Length; i++) keys[i] = name + choices[i];
        var button = UiFactory.CreateButton(panel, name + " button", keys[0], StepperSize, PanelStyle.WoodFrame);
        var rect = switchColumn.Add(button.GetComponent<RectTransform>()!);
        var label = ButtonLabel.Keyed(button, keys[0]);
        label.RectTransform.Stretch(StepperInset, StepperInset, StepperInset * 2f + StepperArrowSize, StepperInset);
        label.ShrinkToFit = true;
        var arrow = UiFactory.CreateIcon(rect, "Next", Icon.ArrowRight, StepperArrowSize, UiPalette.Gold);
        arrow.RectTransform.AnchorMin = arrow.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        arrow.RectTransform.AnchoredPosition = new Vector2(-StepperInset - StepperArrowSize * 0.5f, 0f);
        // On the always-active canvas, so the button shows the kept choice from start-up.
        var stepper = canvas.GameObject.AddComponent(new SettingStepper { keys = keys, label = label, read = read, write = write });
        button.OnClick.AddListener(() =>
        {
            Vibration.Vibratre(Vibration.ControlBuzz);
            audio.ClickOffSound();
            stepper.Step();
        });
        return [rowLabel, label];
    }

    /// <summary>A switch's frame labelled with the text of <paramref name="name"/>; every switch is alike, whatever it
    /// turns, so that its symbol alone tells its state.</summary>
    private static Image Row(RectTransform panel, string name, LineGroup labelColumn, LineGroup switchColumn, TextSizeGroup labels, out Text label)
    {
        label = Label(panel, name, labelColumn, labels);
        var frame = UiFactory.CreatePanel(panel, name + " switch", new Vector2(SwitchSize), PanelStyle.WoodFrame);
        switchColumn.Add(frame.RectTransform);
        return frame;
    }

    /// <summary>The switch's symbol in its two looks, lit while on and dim and struck through while off; one of them
    /// shows at a time.</summary>
    private static (GameObject On, GameObject Off) Marks(Image frame, Icon on, Icon off) =>
        (UiFactory.CreateIcon(frame.RectTransform, "On", on, SwitchIconSize, UiPalette.Gold).GameObject,
         UiFactory.CreateIcon(frame.RectTransform, "Off", off, SwitchIconSize, UiPalette.Dim).GameObject);

    private static Text Label(RectTransform panel, string key, LineGroup column, TextSizeGroup labels)
    {
        var label = UiFactory.CreateText(panel, key, key, new Vector2(460f, 70f), 44f, TextAlignment.Left);
        label.ShrinkToFit = true;
        labels.Add(label);
        label.Color = UiPalette.Ink;
        column.Add(label.RectTransform);
        return label;
    }
}
