/*
 * Computes a blast's push on a body, fading linearly to zero at the radius.
 */
using System.Numerics;

namespace Siegeworks.Platform.Physics;

/// <summary>The impulse a blast gives a body.</summary>
internal static class Explosion
{
    public static Vector3 Impulse(float strength, Vector3 centre, float radius, float upwardsModifier, Vector3 bodyCentre)
    {
        // Strength 100 at half the radius gives 50; the upwards modifier lowers the origin for the
        // direction only, not here.
        float falloff = radius > 0f ? 1f - Vector3.Distance(bodyCentre, centre) / radius : 1f;
        if (falloff <= 0f) return Vector3.Zero;
        var away = bodyCentre - (centre - upwardsModifier * Vector3.UnitY);
        float length = away.Length();
        var direction = length > 1e-6f ? away / length : Vector3.UnitY;
        return strength * falloff * direction;
    }
}
