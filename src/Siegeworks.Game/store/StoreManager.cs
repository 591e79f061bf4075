using System.Globalization;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Store;

/// <summary>The coin store; for now the coin display.</summary>
public sealed class StoreManager : Component
{
    public Text? coinsText;

    protected override void Start() => UpdateCoinsText();

    public void UpdateCoinsText()
    {
        if (coinsText is not null) coinsText.Value = Services.Store.GetInt(SaveKeys.Coins).ToString(CultureInfo.InvariantCulture);
    }
}
