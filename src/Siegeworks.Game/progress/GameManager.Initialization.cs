using Siegeworks.Game.Progress;

namespace Siegeworks.Game.Level;

public sealed partial class GameManager
{
    /// <summary>The saved progress as the game may trust it.</summary>
    public SavedProgress Progress => new(Services, prefabBase);

    /// <summary>First-start defaults, and the repair of every saved value that no longer fits the catalog or breaks its
    /// rule.</summary>
    public void InitializeProgress()
    {
        var store = Services.Store;
        if (store.GetInt(SaveKeys.FirstStart) == 0)
        {
            store.SetInt(SaveKeys.CurrentCatapult, 0);
            store.SetInt(SaveKeys.Sound, 1);
            store.SetInt(SaveKeys.Vibration, 1);
            store.SetInt(SaveKeys.FirstStart, 1);
            tutorial?.SetActive(true);
        }
        Progress.Repair();
        storeManager.UpdateCoinsText();
    }

    /// <summary>Erases every saved value and starts over as on a first launch, so nothing indexes empty strings.</summary>
    public void ResetProgress()
    {
        Services.Store.DeleteAll();
        InitializeProgress();
    }
}
