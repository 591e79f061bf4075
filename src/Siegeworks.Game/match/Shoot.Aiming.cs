using System.Numerics;
using Siegeworks.Game.Feedback.Sounds;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Match;

public sealed partial class Shoot
{
    private const float LaunchThreshold = 0.4f;
    private const float PreviewThreshold = 0.2f;
    private const float AimingCameraSpeed = 60f;

    /// <summary>A drag down by a quarter of the screen's height is full force.</summary>
    private const float ForcePerScreenHeight = 4f;

    /// <summary>A drag across the whole screen's width would turn the weapon this many degrees.</summary>
    private const float YawPerScreenWidth = 60f;

    private const float MostYaw = 20f;

    /// <summary>The touch now held began on the interface: it neither draws, fires nor loads a shell.</summary>
    private bool touchOnInterface;

    protected override void Update()
    {
        if (shootMode == Aiming) AimingFrame();
        else if (shootMode == Flight) FlightFrame();
        else if (shootMode == EndView) EndViewFrame();
    }

    /// <summary>Drag sounds for the current force: a click on entering each even tenth above 0.4, a rising tension sound
    /// on entering each even twentieth above 0.1; each re-arms only after an odd band.</summary>
    public void ClickCat()
    {
        float f = force;
        int tenths = (int)MathF.Floor(10f * f);
        if (f > 0.4f && tenths % 2 == 0 && allowClick)
        {
            allowClick = false;
            audio.PlayDrag((int)SoundId.DragClick, 1f);
        }
        else if (tenths % 2 == 1)
        {
            allowClick = true;
        }

        int twentieths = (int)MathF.Floor(20f * f);
        if (f > 0.1f && twentieths % 2 == 0 && allowNatyag)
        {
            allowNatyag = false;
            audio.PlayDrag((int)SoundId.DragTension, 1f + 0.15f * f);
        }
        else if (twentieths % 2 == 1)
        {
            allowNatyag = true;
        }
    }

    private void AimingFrame()
    {
        if (FieldTouch() is { } t)
        {
            if (Transform.Position == startVecCam) Aim(t);
        }
        else if (Transform.Position == startVecCam)
        {
            AimByKeys();
        }

        // Every aiming frame, so that the gauge also shows the reset when a shell is loaded.
        indicatorForce.Value = 1f - force;
        drawFeedback.ShowForce(force, force > LaunchThreshold);
        catapult.Rotation = Rotations.Yaw(rotate);
        PoseMovingPart(force);
        Transform.Position = MoveTowards(Transform.Position, startVecCam, AimingCameraSpeed * Scene.Time.DeltaTime);
        if (force > PreviewThreshold)
        {
            var direction = Vector3.Normalize(endVec.Position - startVec.Position);
            var launch = direction * weaponPower * force;
            ShowTrajectory(startVec.Position, launch, massCurrentBall);
            MarkLanding(startVec.Position, launch);
        }
        else
        {
            ShowTrajectory(Vector3.Zero, Vector3.Zero, -1f);
            landingMark.Hide();
        }
    }

    private void Aim(Touch t)
    {
        if (t.Phase == TouchPhase.Began)
        {
            startVertPos = t.Position.Y;
            startHorPos = t.Position.X;
        }
        endVertPos = t.Position.Y;
        endHorPos = t.Position.X;
        if (isBegin)
        {
            var screen = Services.Touches;
            rotate = Math.Clamp(-YawPerScreenWidth * (endHorPos - startHorPos) / screen.Width, -MostYaw, MostYaw);
            force = Math.Clamp(-ForcePerScreenHeight * (endVertPos - startVertPos) / screen.Height, 0f, 1f);
            ClickCat();
        }
        else
        {
            isBegin = true;
        }
        if (t.Phase == TouchPhase.Ended) LetGo();
    }

    /// <summary>Letting go of the weapon: past the notch it fires, short of it the player is told to pull further.</summary>
    private void LetGo()
    {
        if (force > LaunchThreshold)
        {
            audio.PlayShootSound();
            SwitchShootMode(Launch);
        }
        else if (force > 0f)
        {
            drawFeedback.TooShort();
        }
    }

    /// <summary>The drag, in pixels with y up, that aims with <paramref name="force"/> and turns the weapon by
    /// <paramref name="yaw"/> degrees: the inverse of the mapping in <see cref="Aim"/>.</summary>
    public static Vector2 DragFor(float force, float yaw, float screenWidth, float screenHeight) =>
        new(-yaw * screenWidth / YawPerScreenWidth, -force * screenHeight / ForcePerScreenHeight);

    private void FlightFrame()
    {
        bool tapped = FieldTouch() is { Phase: TouchPhase.Began };
        if (allowSkip && (tapped || TakeAimingPress())) SwitchShootMode(Aiming);
    }

    /// <summary>A click on the field while the end view waits cuts the wait short: the player need not sit through it.</summary>
    private void EndViewFrame()
    {
        if (FieldTouch() is { Phase: TouchPhase.Began } && isTime && !isPlayStop) SkipEndViewWait();
    }

    /// <summary>The first touch, unless it began on the interface: a press on a button neither aims nor loads a shell.</summary>
    private Touch? FieldTouch()
    {
        touch = Services.Touches.Touches;
        if (touch.Count == 0)
        {
            touchOnInterface = false;
            return null;
        }
        if (touch[0].Phase == TouchPhase.Began) touchOnInterface = Scene.UI.IsPointerCaptured;
        return touchOnInterface ? null : touch[0];
    }
}
