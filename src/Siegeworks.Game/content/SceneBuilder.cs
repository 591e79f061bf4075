using Siegeworks.Game.Content.Interface;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Match;
using Siegeworks.Game.Replays;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Content;

/// <summary>The game's scene, as a scene editor would have authored it: the interface's screens, each built and wired by
/// its own builder in the order listed here, with the controllers made between the two steps.</summary>
/// <remarks>
/// By their creation steps (<c>Awake</c>) the controllers hold each other, the content, and the few widgets the screens
/// hand them for it: the tutorial overlay and the coin balance, which the saved progress's start-up shows. Every other
/// reference between a screen and a controller, and every listener, is wired once all the controllers exist, so a
/// controller has it only from its start step (<c>Start</c>) on; the tester's level shortcut runs after that wiring.
/// </remarks>
internal static class SceneBuilder
{
    private static IScreenBuilder[] Screens()
    {
        var play = new PlayScreenBuilder();
        return
        [
            new MainMenuBuilder(),
            new StoreBuilder(),
            new HudBuilder(),
            play,
            new MatchCuesBuilder(),
            new GearButtonBuilder(),
            new TutorialBuilder(),
            new EndPanelBuilder(),
            new ReplayOverlayBuilder(),
            new ScreenTransitionBuilder(),
            new SettingsBuilder(),
            new PrepareMenuBuilder(),
            new PausePanelBuilder(play),
            new QuitQuestionBuilder(),
        ];
    }

    /// <returns>The developer overlay, hidden, for the program's key to show.</returns>
    public static DebugScreen Build(Scene scene, GameContent content, GameOptions options)
    {
        MatchPhysics.Configure(scene.Physics);
        Vibration.Connect(scene.Services);

        var wiring = new SceneWiring(scene, content, options);
        var screens = Screens();
        foreach (var screen in screens) screen.Build(wiring);
        var controllers = SceneControllers.Create(wiring);
        foreach (var screen in screens) screen.Wire(wiring, controllers);

        if (options.Level is { } level) LevelShortcut.Start(controllers.Game, level);
        if (options.Replay is { } replay) controllers.Shoot.GameObject.GetRequiredComponent<ReplayPlayer>().Play(replay, thenMap: true);
        // Last on the canvas, so it draws over every panel.
        return DebugScreenBuilder.Build(wiring.Canvas);
    }
}
