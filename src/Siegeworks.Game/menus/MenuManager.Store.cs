using Siegeworks.Game.Feedback;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Menus;

public sealed partial class MenuManager
{
    public GameObject scrollCat = null!;
    public GameObject scrollShell = null!;
    /// <summary>
    /// UpdatePrepareMenu also takes the weapon picture from this manager's cards, so it must be set
    /// even if the store stays unopened.
    /// </summary>
    public StoreManager storeManager = null!;

    /// <summary>Opens the store on its weapon shelf with both shelves' cards up to date; the store's opening gives the
    /// press its buzz and click.</summary>
    public void UpdateStore()
    {
        ShowWeaponShelf();
        storeManager.UpdateCatapultProduct();
        storeManager.UpdateShellProduct();
    }

    public void OpenCatapultContent()
    {
        ShowWeaponShelf();
        storeManager.UpdateCatapultProduct();
        Vibration.Vibratre(Vibration.ControlBuzz);
        audio.ClickOffSound();
    }

    public void OpenShellsContent()
    {
        scrollCat.SetActive(false);
        scrollShell.SetActive(true);
        storeManager.UpdateShellProduct();
        Vibration.Vibratre(Vibration.ControlBuzz);
        audio.ClickOffSound();
    }

    private void ShowWeaponShelf()
    {
        scrollCat.SetActive(true);
        scrollShell.SetActive(false);
    }
}
