using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Progress;

/// <summary>On a castle template's root: how many defenders it gets. On a level button: its castle, lock, mass factor and badge.</summary>
public sealed class MapSettings : Component
{
    public int id;
    public int mansCount;
    public int kingsCount;
    public GameObject? lockImg;
    public float difficult = 1f;
    public Button? but;
    public Image? stars;

    /// <summary>Plays the level's best replay; shown once the level is won.</summary>
    public Button? replay;
}
