using System.Globalization;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Store;

/// <summary>The coin store; for now the coin display.</summary>
public sealed class StoreManager : Component
{
    /// <summary>The weapon shelf: child k is the card of weapon k, with its <c>ProductSettings</c>.</summary>
    public RectTransform catapultsContent = null!;

    /// <summary>The shell shelf: child k is the card of shell kind k.</summary>
    public RectTransform shellsContent = null!;

    public Text? coinsText;

    /// <summary>What each shell kind's later copies cost grows from, by shell kind index.</summary>
    public int[] ballsPrices = [];

    protected override void Start() => UpdateCoinsText();

    public void UpdateCoinsText()
    {
        if (coinsText is not null) coinsText.Value = Services.Store.GetInt(SaveKeys.Coins).ToString(CultureInfo.InvariantCulture);
    }
}
