using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Menus;

/// <summary>The real scene started at the menus, played through the widgets by name; a frame is one physics step.</summary>
internal sealed class MenuFixture(MatchSetup? setup = null)
{
    public static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public HeadlessMatch Match { get; } = StartInEnglish(setup);

    public HeadlessHost Host => Match.Host;

    public MenuManager Menus => Match.Shoot.menuManager;

    public MapsManager Maps => Match.Manager.mapsManager;

    public AnimUI Anim => Menus.animUI;

    public MapSettings Level(int castle) => Maps.maps[castle].GetRequiredComponent<MapSettings>();

    /// <summary>Whether a castle stands on the field.</summary>
    public bool Built => Match.Manager.currentCastle is not null;

    /// <summary>The player's language outlives a scene, so a test that chose another must not leave it to the next.</summary>
    private static HeadlessMatch StartInEnglish(MatchSetup? setup)
    {
        LocalizationManager.SelectedLanguage = LocalizationManager.English;
        return new HeadlessMatch(Content, level: null, setup);
    }

    /// <summary>Puts the shipped translation table back in place, whatever an earlier test left there.</summary>
    public void UseShippedTexts() => Host.Find("Localization").GetRequiredComponent<LocalizationManager>().LoadAndChooseLanguage();

    /// <summary>Presses the medallion of <paramref name="castle"/> (counted from 0).</summary>
    public void PressLevel(int castle) => Match.PressWidget($"Level {castle + 1}");

    /// <summary>The prepare menu has grown in and stands at its full size.</summary>
    public bool PrepareMenuOpen => Menus.PrepareMenu.ActiveSelf && Menus.PrepareMenu.Transform.LocalScale == Vector3.One;

    /// <summary>Presses the medallion of <paramref name="castle"/> and waits for the prepare menu to stand open.</summary>
    public void OpenLevel(int castle)
    {
        PressLevel(castle);
        Assert.True(Match.RunUntil(() => PrepareMenuOpen, 1f), "the prepare menu opens");
    }

    /// <summary>Opens the level's prepare menu and presses play in it.</summary>
    public void PlayLevel(int castle)
    {
        OpenLevel(castle);
        Match.PressWidget("Play button");
    }

    /// <summary>Presses the gear and waits for the settings panel to flip open.</summary>
    public void OpenSettings()
    {
        Match.PressWidget("Settings button");
        WaitForSettingsFlip();
    }

    /// <summary>Runs the time the settings panel takes to turn open or shut.</summary>
    public void WaitForSettingsFlip() => Match.Run(AnimUI.SettingsFlipSeconds + FrameTime.FixedStep);

    /// <summary>The choice button of <paramref name="kind"/> in the row of rack slot <paramref name="slot"/>.</summary>
    public ShellSettings Shell(int slot, int kind) =>
        Menus.selectingShell.Rows[slot].Transform.GetChild(kind).GameObject.GetRequiredComponent<ShellSettings>();
}
