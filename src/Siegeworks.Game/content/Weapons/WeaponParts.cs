using System.Numerics;
using Siegeworks.Platform;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Content.Weapons;

/// <summary>The materials of siege weapons: timber frames that darken with the weapon's rank, iron fittings, rope.</summary>
internal sealed class WeaponParts(int rank)
{
    public Material Timber { get; } = ContentMaterials.Get(Color.Lerp(new Color(0.62f, 0.43f, 0.26f), new Color(0.38f, 0.24f, 0.14f), rank / 7f), Surface.Wood);

    public Material DarkTimber { get; } = ContentMaterials.Get(Color.Lerp(new Color(0.45f, 0.3f, 0.18f), new Color(0.26f, 0.16f, 0.1f), rank / 7f), Surface.Wood);

    public Material Iron { get; } = ContentMaterials.Get(new Color(0.3f, 0.31f, 0.33f), Surface.Metal);

    public Material Brass { get; } = ContentMaterials.Get(new Color(0.78f, 0.6f, 0.25f), Surface.Metal);

    public static Color RopeColor { get; } = new(0.82f, 0.72f, 0.5f);

    /// <summary>A wheel on an axle along x.</summary>
    public static Quaternion Sideways { get; } = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
}
