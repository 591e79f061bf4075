using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Progress;

/// <summary>On a castle template's root: how many defenders it gets. On a level button: its castle, lock and mass factor.</summary>
public sealed class MapSettings : Component
{
    public int id;
    public int mansCount;
    public int kingsCount;
    public GameObject? lockImg;
    public float difficult = 1f;
}
