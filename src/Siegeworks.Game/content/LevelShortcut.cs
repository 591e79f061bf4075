using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;

namespace Siegeworks.Game.Content;

/// <summary>The tester's way in: builds one level at once, in the order a match starts, without the menus.</summary>
internal static class LevelShortcut
{
    public static void Start(GameManager manager, int level)
    {
        manager.CloseTutorial();
        GameManager.choosenLevel = level;
        manager.UpdateCastle(level);
        manager.UpdateWorld(level);
        manager.UpdateCatapult();
        manager.UpdateShells();
        if (manager.Scene.MainCamera is { } camera) camera.PostProcessing = manager.Services.Store.GetInt(SaveKeys.Graphics) == 1;
        manager.KinematicCastle(false);
        manager.shoot.StartGame();
        manager.StartOutlineTimer();
    }
}
