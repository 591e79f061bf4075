/*
 * Brings the saved progress into a shape the game can index by item. InitializeProgress writes the
 * first-start values, then compares each digit string's length with the rack or the catalog and
 * rebuilds a string that differs through its CreateStr helper. A string of matching length stays
 * as it is, so the method can run again on existing progress. ResetProgress empties the store and
 * then takes the same path.
 */
using System.Text;
using Siegeworks.Game.Progress;

namespace Siegeworks.Game.Level;

public sealed partial class GameManager
{
    /// <summary>First-start defaults and the repair of digit strings whose length no longer fits the catalog.</summary>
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

        if (store.GetString(SaveKeys.CurrentShells).Length != SaveKeys.RackSlots)
            store.SetString(SaveKeys.CurrentShells, CreateStrCurrentShells(SaveKeys.RackSlots));

        int weapons = prefabBase.catapults.Length;
        // A changed weapon count replaces the whole string with the starting set, so earlier
        // purchases are not carried over.
        if (store.GetString(SaveKeys.CatapultsPurch).Length != weapons)
            store.SetString(SaveKeys.CatapultsPurch, CreateStrCatapults(weapons));

        // A selection past a catalog that shrank would place no weapon; weapon 0 is always owned.
        int selected = store.GetInt(SaveKeys.CurrentCatapult);
        if (selected < 0 || selected >= weapons) store.SetInt(SaveKeys.CurrentCatapult, 0);

        int shellKinds = prefabBase.shells.Length;
        if (store.GetString(SaveKeys.ShellsPurch).Length != shellKinds)
            store.SetString(SaveKeys.ShellsPurch, CreateStrShells(shellKinds));

        int castles = prefabBase.castles.Length;
        if (store.GetString(SaveKeys.MapsStars).Length != castles)
            store.SetString(SaveKeys.MapsStars, CreateStrMapsStars(castles));

        storeManager.UpdateCoinsText();
    }

    /// <summary>Erases every saved value and starts over as on a first launch, so nothing indexes empty strings.</summary>
    public void ResetProgress()
    {
        Services.Store.DeleteAll();
        InitializeProgress();
    }

    private static string CreateStrCatapults(int length)
    {
        var text = new StringBuilder(length);
        // Weapons 0, 6 and 7 start owned: length 8 gives "10000011".
        for (int i = 0; i < length; i++) text.Append(i is 0 or 6 or 7 ? '1' : '0');
        return text.ToString();
    }

    /// <summary>
    /// Kind 0 starts with three copies, the other kinds with none: length 4 gives "3000".
    /// </summary>
    private static string CreateStrShells(int length) => length <= 0 ? string.Empty : "3" + new string('0', length - 1);

    private static string CreateStrCurrentShells(int length) => new('0', length);

    /// <summary>
    /// Unlike the other helpers, keeps the stored digits: "312" becomes "31200" for five castles
    /// and "31" for two.
    /// </summary>
    private string CreateStrMapsStars(int length)
    {
        var stored = Services.Store.GetString(SaveKeys.MapsStars);
        var text = new StringBuilder(length);
        for (int i = 0; i < length; i++) text.Append(i < stored.Length ? stored[i] : '0');
        return text.ToString();
    }
}
