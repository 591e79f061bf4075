using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Progress;

/// <summary>On a weapon template's root: its launch power.</summary>
public sealed class WeaponProperties : Component
{
    public float power;
}
