using System.Globalization;
using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>One shell choice button per shell kind: their number and the first one's size lay out every row.</summary>
    public GameObject shellsSelContent = null!;

    /// <summary>Each direct child is a row of shell choice buttons.</summary>
    public GameObject shellRows = null!;

    /// <summary>Scrolls the rows; as wide as a row.</summary>
    public RectTransform shellsScrollContent = null!;

    public readonly List<RectTransform> shellsSelProducts = [];
    public float shellsSelProductWidth;
    public SelectingShell selectingShell = null!;
    public Text LevelText = null!;
    public Image imgWeapon = null!;

    /// <summary>Shows the prepare menu with the chosen level, the selected weapon and the shell choice as saved now.</summary>
    public void UpdatePrepareMenu()
    {
        PrepareMenu.SetActive(true);
        for (int row = 0; row < SaveKeys.RackSlots; row++) selectingShell.UpdateRow(row);
        InstantateShellsSelect();
        LevelText.Value = LocalizationManager.GetTranslate("Level", -1) + " " + (GameManager.choosenLevel + 1).ToString(CultureInfo.InvariantCulture);
        var card = storeManager.catapultsContent.Transform.GetChild(gameManager.Progress.CurrentCatapult);
        imgWeapon.Picture = card.GameObject.GetRequiredComponent<ProductSettings>().picture?.Picture;
    }

    /// <summary>Places the buttons of every row side by side, a fifth of a button apart, and sizes the content to them.</summary>
    public void InstantateShellsSelect()
    {
        float w = shellsSelProducts[0].Height;
        shellsSelProductWidth = w;
        int n = shellsSelProducts.Count;
        UpdateShellsContentSize(n);
        var rows = shellRows.Transform;
        for (int r = 0; r < rows.ChildCount; r++)
        {
            var row = rows.GetChild(r);
            float x = w / 5f;
            for (int k = 0; k < n; k++, x += w + w / 5f) row.GetChild(k).GameObject.GetRequiredComponent<RectTransform>().LocalPosition = new Vector2(x, 0f);
        }
    }

    /// <summary>Scrolls the content back to its start and makes it as wide as <paramref name="countProducts"/> buttons
    /// with their gaps: one before each and one after the last.</summary>
    public void UpdateShellsContentSize(int countProducts)
    {
        float w = shellsSelProductWidth;
        shellsScrollContent.AnchoredPosition = Vector2.Zero;
        shellsScrollContent.SizeDelta = new Vector2(w / 5f * (countProducts + 1) + w * countProducts, 0f);
    }

    private void CollectShellButtons()
    {
        var buttons = shellsSelContent.Transform;
        for (int i = 0; i < buttons.ChildCount; i++) shellsSelProducts.Add(buttons.GetChild(i).GameObject.GetRequiredComponent<RectTransform>());
    }
}
