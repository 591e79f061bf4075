using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Store;

/// <summary>On a store card, beside its <c>ProductSettings</c>: what the card reads out besides its price, the coins
/// still needed while it is out of reach and, on a shell card, the copies owned.</summary>
public sealed class ProductReadout : Component
{
    public GameObject? shortfall;
    public Text? shortfallAmount;
    public Text? copies;
}
