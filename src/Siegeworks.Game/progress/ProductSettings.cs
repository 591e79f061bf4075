using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Progress;

/// <summary>On a store card: the weapon or shell kind it sells, its price and its controls.</summary>
public sealed class ProductSettings : Component
{
    public Text? priceText;
    public Image? picture;
    public int id;
    public int price;
    public GameObject? buyBut;
    public GameObject? selectBut;
    public GameObject? twoPict;
    public GameObject? onePict;
}
