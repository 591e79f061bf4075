using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Match;

/// <summary>The ring that lies where the aimed shot will first touch something, coloured by what that is.</summary>
public sealed class LandingMark : Component
{
    /// <summary>The ring's radius per metre from the eye: it keeps about the same size on the screen near and far.</summary>
    private const float RadiusPerDistance = 0.02f;

    private static readonly Color[] Colors =
    [
        new(0.95f, 0.95f, 0.9f),
        new(1f, 0.78f, 0.2f),
        new(1f, 0.45f, 0.1f),
        new(1f, 0.12f, 0.2f),
    ];

    public SurfaceMarker marker = null!;

    /// <summary>What the aimed shot will first touch, while the ring shows.</summary>
    public LandingTarget Target { get; private set; }

    /// <summary>Lays the ring where <paramref name="hit"/> touched, sized for an eye at <paramref name="eye"/>;
    /// <paramref name="smallest"/> keeps it at least as wide as the shell.</summary>
    public void Show(in SphereHit hit, System.Numerics.Vector3 eye, float smallest)
    {
        Target = LandingTargets.Of(hit.Collider);
        marker.Point = hit.Point;
        marker.Normal = hit.Normal;
        marker.Radius = MathF.Max(smallest, RadiusPerDistance * System.Numerics.Vector3.Distance(eye, hit.Point));
        marker.Color = Colors[(int)Target];
        marker.Enabled = true;
    }

    public void Hide() => marker.Enabled = false;

    public bool Shown => marker.Enabled;
}
