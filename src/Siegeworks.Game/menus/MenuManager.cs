using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

/// <summary>The menu controller: it holds the screens and panels that the match end and its presentation show and fill.</summary>
public sealed class MenuManager : Component
{
    public GameObject playInterface = null!;
    public GameObject defeatPanel = null!;
    public GameObject winPanel = null!;
    public GameObject finishPanel = null!;
    public GameObject addShell = null!;
    public GameObject finishGame = null!;
    public GameObject winBut = null!;
    public GameObject defeatBut = null!;
    public Text statsWin = null!;
    public Text coinsStats = null!;
    public Text rewardTotalText = null!;
}
