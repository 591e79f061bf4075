using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Extras;

/// <summary>The two bonus rewards: coins on the main menu, offered again half an hour after the last grant, and the
/// end panel's one more shell.</summary>
public sealed class MonetizationManager : Component
{
    public const int BonusCoins = 150;

    /// <summary>How long after a coins bonus a launch offers it again.</summary>
    public static readonly TimeSpan BonusPause = TimeSpan.FromMinutes(30);

    public Shoot shoot = null!;

    public PrefabBase prefabBase = null!;

    /// <summary>The coin balance's display.</summary>
    public Text money = null!;

    /// <summary>The coins bonus control.</summary>
    public GameObject adBut = null!;

    private SavedProgress Progress => new(Services, prefabBase);

    protected override void Start() => CheckOffTime();

    /// <summary>Once per launch: shows the coins bonus control when the rule allows it, hides it when not. Before the
    /// first bonus, and when the saved time cannot be read or lies after now, the control stays as the scene placed it.</summary>
    public void CheckOffTime()
    {
        var store = Services.Store;
        if (Progress.LastSession is not { } granted) return;
        var elapsed = BonusMoment.Now(Services.LocalTime) - granted;
        if (store.GetInt(SaveKeys.CountAdCoins) <= 0 || elapsed >= BonusPause)
        {
            adBut.SetActive(true);
        }
        else
        {
            adBut.SetActive(false);
            store.SetInt(SaveKeys.CountAdCoins, 0);
        }
        store.SetInt(SaveKeys.CountAdCoins, store.GetInt(SaveKeys.CountAdCoins) + 1);
    }

    public void GrantBonusCoins()
    {
        var progress = Progress;
        progress.AddCoins(BonusCoins);
        Services.Store.SetString(SaveKeys.LastSession, BonusMoment.Write(BonusMoment.Now(Services.LocalTime)));
        CoinCounter.On(money).CountTo(progress.Coins);
    }

    public void GrantExtraShell() => shoot.LastChance();
}
