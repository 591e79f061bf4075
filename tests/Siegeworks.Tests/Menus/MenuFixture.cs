using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Menus;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Menus;

/// <summary>The real scene started at the menus, played through the widgets by name; a frame is one physics step.</summary>
internal sealed class MenuFixture(MatchSetup? setup = null)
{
    public static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public HeadlessMatch Match { get; } = new(Content, level: null, setup);

    public HeadlessHost Host => Match.Host;

    public MenuManager Menus => Match.Shoot.menuManager;

    public MapsManager Maps => Match.Manager.mapsManager;

    public AnimUI Anim => Menus.animUI;

    public MapSettings Level(int castle) => Maps.maps[castle].GetRequiredComponent<MapSettings>();

    /// <summary>Whether a castle stands on the field.</summary>
    public bool Built => Match.Manager.currentCastle is not null;

    /// <summary>Presses the medallion of <paramref name="castle"/> (counted from 0).</summary>
    public void PressLevel(int castle) => Match.PressWidget($"Level {castle + 1}");
}
