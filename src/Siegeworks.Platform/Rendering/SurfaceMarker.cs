using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Rendering;

/// <summary>A flat ring lying on a surface, with a reticle facing the eye over its centre, drawn while the component is
/// enabled.</summary>
/// <remarks>A ring seen edge-on is a thin line, so the reticle keeps one size on the screen and shows over whatever stands
/// in front. Kept apart from the object's transform: the point and the surface's direction change every frame a script
/// finds them again, and nothing hangs below the marker.</remarks>
public sealed class SurfaceMarker : Component
{
    /// <summary>The ring's centre, on the surface.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The surface's direction at <see cref="Point"/>, towards the side the ring is seen from; unit length.</summary>
    public Vector3 Normal { get; set; } = Vector3.UnitY;

    /// <summary>The ring's outer radius, in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);
}
