using System.Globalization;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Store;

/// <summary>The coin store; for now the coin display.</summary>
public sealed class StoreManager : Component
{
    public Action<string>? coinsText;

    protected override void Start() => UpdateCoinsText();

    public void UpdateCoinsText() => coinsText?.Invoke(Services.Store.GetInt(SaveKeys.Coins).ToString(CultureInfo.InvariantCulture));
}
