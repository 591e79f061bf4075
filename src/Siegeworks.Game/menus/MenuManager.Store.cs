/*
 * Switches the store between weapon and shell shelves by activating one scroll object and
 * deactivating the other, then refreshing the shown shelf's cards.
 */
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

    /// <summary>Opens the store on its weapon shelf with both shelves' cards up to date.</summary>
    public void UpdateStore()
    {
        // Also buzzes and clicks, so no feedback is added here.
        OpenCatapultContent();
        storeManager.UpdateCatapultProduct();
        storeManager.UpdateShellProduct();
    }

    public void OpenCatapultContent()
    {
        scrollCat.SetActive(true);
        scrollShell.SetActive(false);
        storeManager.UpdateCatapultProduct();
        Vibration.Vibratre(ControlBuzz);
        audio.ClickOffSound();
    }

    public void OpenShellsContent()
    {
        scrollCat.SetActive(false);
        scrollShell.SetActive(true);
        storeManager.UpdateShellProduct();
        Vibration.Vibratre(ControlBuzz);
        audio.ClickOffSound();
    }
}
