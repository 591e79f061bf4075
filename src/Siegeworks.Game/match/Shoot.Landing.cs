using System.Numerics;

namespace Siegeworks.Game.Match;

public sealed partial class Shoot
{
    /// <summary>How many of the preview's steps the search for the landing follows: the line keeps fewer, and a strong
    /// draw lands well past its last dot.</summary>
    private const int LandingSearchPoints = 400;

    public LandingMark landingMark = null!;

    /// <summary>The loaded shell's radius: the path is swept with the shell's own sphere.</summary>
    private float currentBallRadius;

    /// <summary>Finds where the loaded shell, launched from <paramref name="origin"/> with <paramref name="force"/>, first
    /// touches something: the dots end before that piece of the path and the mark lies on the surface there.</summary>
    /// <remarks>The search follows the preview's own points on past the line's last one, down to the preview's floor. The
    /// frame that lets go still draws the path once; by then the shell is leaving and needs no mark.</remarks>
    private void MarkLanding(Vector3 origin, Vector3 force)
    {
        if (shootMode != Aiming || currentBall is null)
        {
            landingMark.Hide();
            return;
        }
        var physics = Scene.Physics;
        var velocity = PreviewVelocity(force, massCurrentBall);
        var from = origin;
        for (int i = 1; i < LandingSearchPoints && from.Y >= 0f; i++)
        {
            var to = PreviewPoint(origin, velocity, i);
            if (physics.SphereCast(from, to, currentBallRadius, currentBallRig, out var hit))
            {
                lineRenderer.DrawOnly(i);
                landingMark.Show(hit, Transform.Position, currentBallRadius);
                return;
            }
            from = to;
        }
        landingMark.Hide();
    }
}
