using System.Globalization;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

/// <summary>What a shell choice button says beside its picture: the copies of its kind owned, and a lock while the
/// kind can't go into the button's slot.</summary>
public sealed class ShellTile : Component
{
    /// <summary>The translation key of the kind's name.</summary>
    public string nameKey = string.Empty;

    public Text copies = null!;

    /// <summary>Over the greyed tile while locked; it takes the press the tile no longer does.</summary>
    public GameObject lockImg = null!;

    public void UpdateTile(int owned, bool locked)
    {
        copies.Value = "×" + owned.ToString(CultureInfo.InvariantCulture);
        lockImg.SetActive(locked);
    }
}
