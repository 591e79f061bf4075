using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Store;

/// <summary>On a store card, beside its <c>ProductSettings</c>: what the card reads out besides its price, the coins
/// still needed while it is out of reach, on a shell card the copies owned and, once all are, its price marked sold out,
/// and on a weapon card which of its select control's two words shows and, once the weapon is the player's, that it is
/// owned; and the word that pops up over it when something is bought.</summary>
public sealed class ProductReadout : Component
{
    public GameObject? shortfall;
    public Text? shortfallAmount;
    public Text? copies;
    public GameObject? soldOut;
    public Text? soldOutPrice;
    public GameObject? selectLabel;
    public GameObject? selectedLabel;
    public GameObject? owned;
    public BoughtPop? bought;
}
