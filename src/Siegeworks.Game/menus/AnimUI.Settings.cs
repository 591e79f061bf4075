using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Menus;

public sealed partial class AnimUI
{
    public GameObject Settings = null!;

    /// <summary>Puts the settings panel away, shown or not.</summary>
    public void CloseSettings() => Settings.SetActive(false);
}
