namespace Siegeworks.Game.Match;

public sealed partial class Shoot
{
    public LandingMark landingMark = null!;

    /// <summary>The loaded shell's radius: the path is swept with the shell's own sphere.</summary>
    private float currentBallRadius;

    /// <summary>Finds where the loaded shell, flying the path just drawn, first touches something: the dots end before
    /// that piece of the path and the mark lies on the surface there.</summary>
    /// <remarks>The frame that lets go still draws the path once; by then the shell is leaving and needs no mark.</remarks>
    private void MarkLanding()
    {
        var path = shootMode == Aiming && currentBall is not null ? lineRenderer.Positions : [];
        var physics = Scene.Physics;
        for (int i = 1; i < path.Length; i++)
        {
            if (!physics.SphereCast(path[i - 1], path[i], currentBallRadius, currentBallRig, out var hit)) continue;
            lineRenderer.DrawOnly(i);
            landingMark.Show(hit, Transform.Position, currentBallRadius);
            return;
        }
        landingMark.Hide();
    }
}
