/*
 * Names the entries of the key-value store that hold saved progress and settings; changing a key's
 * text would leave values already stored under the old one unread.
 */
namespace Siegeworks.Game.Progress;

/// <summary>The keys of the saved progress.</summary>
public static class SaveKeys
{
    /// <summary>
    /// InitializeProgress writes its defaults while this reads 0, then stores 1 to skip them next
    /// time.
    /// </summary>
    public const string FirstStart = "FirstStart";
    public const string CurrentCatapult = "CurrentCatapult";
    public const string Sound = "Sound";
    public const string Vibration = "Vibration";
    public const string Graphics = "Graphics";
    public const string KillCamOff = "KillCamOff";
    public const string Coins = "Coins";
    public const string CurrentLevel = "CurrentLevel";
    public const string CatapultsPurch = "CatapultsPurch";
    public const string ShellsPurch = "ShellsPurch";
    public const string CurrentShells = "CurrentShells";
    /// <summary>
    /// Keeps its valid digits when the castle count changes, whereas both purchase strings restart
    /// from first-start digits on a new length.
    /// </summary>
    public const string MapsStars = "MapsStars";
    public const string LastSession = "LastSession";
    public const string CountAdCoins = "CountAdCoins";

    /// <summary>Number of rack slots, and so of digits in "CurrentShells".</summary>
    public const int RackSlots = 3;
}
