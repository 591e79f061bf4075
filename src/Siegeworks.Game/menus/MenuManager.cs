using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Menus;

/// <summary>The menu controller; for now the play screen's finish button, which the match shows and hides.</summary>
public sealed class MenuManager : Component
{
    public GameObject finishGame = null!;
}
