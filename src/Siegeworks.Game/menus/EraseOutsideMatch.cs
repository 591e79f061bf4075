using Siegeworks.Game.Match;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Menus;

/// <summary>Offers the erasing of all progress only while no match is played: a match cannot start or end while the
/// settings are open, so it is decided as they open.</summary>
public sealed class EraseOutsideMatch : Component
{
    public GameObject erase = null!;

    protected override void OnEnable() => erase.SetActive(Shoot.shootMode == Shoot.Idle);
}
