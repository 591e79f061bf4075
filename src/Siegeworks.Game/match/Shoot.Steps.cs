using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Match;

public sealed partial class Shoot
{
    private const float LaunchTravelPerStep = 0.2f;
    /// <summary>The arm's rest pitch as <see cref="Rotations.ToEuler"/> reads it, in [0°, 360°).</summary>
    private const float ReleasePitch = 360f + WeaponPoses.ArmRestPitch;
    private const float FlightCameraSpeed = 40f;
    private const float EndViewCameraSpeed = 10f;
    private const float EndViewSeconds = 5f;

    protected override void FixedUpdate()
    {
        switch (shootMode)
        {
            case Aiming:
                menuManager.finishGame.SetActive(GameManager.aliveKings.Count == 0);
                break;
            case Launch:
                LaunchStep();
                break;
            case Flight:
                FlightStep();
                break;
            case EndView:
                EndViewStep();
                break;
        }
    }

    /// <summary>Poses the moving part from a draw value: 0 at rest, 1 fully drawn.</summary>
    private void PoseMovingPart(float v)
    {
        if (weaponType == BallistaWeapon) stick.LocalPosition = enRogatcka + (stRogatcka - enRogatcka) * v;
        else stick.LocalRotation = WeaponPoses.Arm(v);
    }

    /// <summary>The moving part has reached or passed its rest pose.</summary>
    private bool AtOrPastRest() =>
        weaponType == BallistaWeapon ? stick.LocalPosition.Z >= enRogatcka.Z : Rotations.ToEuler(stick.LocalRotation).X <= ReleasePitch;

    private void LaunchStep()
    {
        PoseMovingPart(x);
        x -= LaunchTravelPerStep;
        if (!AtOrPastRest()) return;
        PushBall();
        SwitchShootMode(Flight);
    }

    private void FlightStep()
    {
        if (thrownBall is null) return;
        if (thrownBall.GameObject.IsDestroyed)
        {
            // A bomb that blew up in the air never reaches a flight-ending volume: its end is the end of its flight.
            thrownBall.GameObject.GetComponent<ShellCollision>()?.EndFlight();
            return;
        }
        ghostArc.Record(thrownBall.Position);
        if (followCam) Transform.Position = MoveTowards(Transform.Position, thrownBall.Position + addVecCam, FlightCameraSpeed * Scene.Time.DeltaTime);
    }

    private void EndViewStep()
    {
        var target = endCamPosition.Position;
        // The camera has arrived before the player can turn it away, and stays where the player left it.
        if (!endViewOrbit.Engaged) Transform.Position = MoveTowards(Transform.Position, target, EndViewCameraSpeed * Scene.Time.DeltaTime);
        if (isTime) time += Scene.Time.DeltaTime;
        if ((Transform.Position == target || endViewOrbit.Engaged) && time >= EndViewSeconds && !isPlayStop) ShowResult();
    }

    /// <summary>The camera arrives and the wait is over, so the next end-view step shows the result.</summary>
    private void SkipEndViewWait()
    {
        if (!endViewOrbit.Engaged) Transform.Position = endCamPosition.Position;
        time = Math.Max(time, EndViewSeconds);
    }

    /// <summary>The result of the match: victory or defeat, rewards and stars.</summary>
    partial void ShowResult();
}
