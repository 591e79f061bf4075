namespace Siegeworks.Game;

/// <summary>Everything loaded from the content folder, checked and ready to build the scene from.</summary>
public sealed class GameContent
{
}
