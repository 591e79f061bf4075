using Siegeworks.Game.Level;

namespace Siegeworks.Game.Content;

/// <summary>The tester's way in: builds one level at once, as the menus' play does behind its fade, without the menus; a
/// replay by the same rule as theirs.</summary>
internal static class LevelShortcut
{
    public static void Start(GameManager manager, int level)
    {
        manager.CloseTutorial();
        GameManager.choosenLevel = level;
        var menus = manager.shoot.menuManager;
        menus.TakeChosenLevel();
        menus.ContinueStartGame();
    }
}
