using System.Numerics;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Game.Match;

public sealed partial class Shoot
{
    private const int PreviewPoints = 50;
    private const float PreviewTimeStep = 0.1f;
    private const float LaunchImpulseScale = 20f;
    private static readonly Vector3 LaunchSpin = new(2f, 0f, 0f);

    /// <summary>The preview's own units: it scales the launch velocity up and its gravity down by this much.</summary>
    private const float PreviewScale = 8f;

    /// <summary>The gravity in the preview's formula.</summary>
    public static readonly Vector3 PreviewGravity = new(0f, -12.81f, 0f);

    /// <summary>The world gravity under which a launched shell flies exactly the preview's path.</summary>
    /// <remarks>The preview draws the launch impulse ÷ <see cref="LaunchImpulseScale"/> × <see cref="PreviewScale"/> ÷ mass
    /// as its velocity, so its time runs k = <see cref="PreviewScale"/> ÷ <see cref="LaunchImpulseScale"/> times as fast as
    /// the flight's; its fall g ÷ <see cref="PreviewScale"/> · t²/2 then matches G · (k t)²/2 for G = g ÷ (8 k²).</remarks>
    public static Vector3 FlightGravity
    {
        get
        {
            const float k = PreviewScale / LaunchImpulseScale;
            return PreviewGravity / (PreviewScale * k * k);
        }
    }

    /// <summary>Takes the next shell from the rack onto the weapon; a shell still on it goes to the fired ones.</summary>
    /// <remarks>A shell that a torn-down level took away with its weapon is forgotten, not brought back.</remarks>
    public void ReloadCatapult()
    {
        if (currentBall is not null)
        {
            if (!currentBall.GameObject.IsDestroyed) currentBall.SetParent(gameManager.lastBallsParent);
            currentBall = null;
        }
        var rack = gameManager.preparedBallsParent;
        if (rack.ChildCount == 0) return;

        var shell = rack.GetChild(0);
        currentBall = shell;
        currentBallRig = shell.GameObject.GetRequiredComponent<Rigidbody>();
        massCurrentBall = currentBallRig.Mass;
        currentBallRadius = shell.GameObject.GetRequiredComponent<SphereCollider>().Radius;
        catapult.Rotation = Quaternion.Identity;
        PoseMovingPart(0f);
        shell.SetParent(stick);
        shell.Position = startVec.Position;
        shell.GameObject.GetRequiredComponent<ShellCollision>().Enabled = true;
        if (shell.GameObject.Layer == ContentTags.ExplosiveLayer) shell.GetChild(TemplateChildren.ShellFuseGlow).GameObject.SetActive(true);
    }

    /// <summary>Frees the loaded shell and throws it from the launch point towards the aim point.</summary>
    public void PushBall()
    {
        if (currentBall is null || currentBallRig is null) return;
        var body = currentBallRig;
        body.IsKinematic = false;
        body.Position = startVec.Position;
        var direction = Vector3.Normalize(endVec.Position - startVec.Position);
        body.Launch(direction * weaponPower * LaunchImpulseScale * force);
        body.ApplyAngularImpulse(LaunchSpin);
        if (currentBall.GameObject.Layer == ContentTags.ExplosiveLayer)
            currentBall.GetChild(TemplateChildren.ShellBlast).GameObject.GetComponent<BombExpl>()?.StartTimer();
        currentBall.SetParent(gameManager.lastBallsParent);
        ghostArc.Begin(body.Position);
        thrownBall = currentBall;
        currentBall = null;
    }

    /// <summary>Draws the path of a shell thrown from <paramref name="origin"/> with the launch impulse
    /// <paramref name="force"/> / 20, one point per 0.04 s of flight, up to the first point below the ground.</summary>
    /// <remarks>Called with zero origin, zero force and mass −1 it collapses the line to a speck at the world origin.</remarks>
    public void ShowTrajectory(Vector3 origin, Vector3 force, float mass)
    {
        var line = lineRenderer;
        line.SetPositionCount(PreviewPoints);
        var velocity = PreviewVelocity(force, mass);
        for (int i = 0; i < PreviewPoints; i++)
        {
            var p = PreviewPoint(origin, velocity, i);
            line.SetPosition(i, p);
            if (p.Y < 0f)
            {
                line.SetPositionCount(i + 1);
                break;
            }
        }
    }

    private static Vector3 PreviewVelocity(Vector3 force, float mass) => PreviewScale * force / mass;

    /// <summary>The preview's point <paramref name="index"/> of a path from <paramref name="origin"/>, also past the
    /// points the line keeps.</summary>
    private Vector3 PreviewPoint(Vector3 origin, Vector3 velocity, int index)
    {
        float t = PreviewTimeStep * index;
        return origin + velocity * t + gravity / PreviewScale * (t * t) / 2f;
    }
}
