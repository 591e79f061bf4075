using System.Numerics;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Match;

/// <summary>Once the camera has reached the end view, a drag with the right mouse button or the gamepad's right stick
/// turns it round the castle and the wheel brings it nearer or further, within limits that keep the castle in sight and
/// the camera above the ground. The match puts the camera back with <see cref="Release"/>.</summary>
/// <remarks>The camera turns about the castle's foot as a whole, its view with it, so the castle stays where it was on
/// the screen whichever way it goes; it changes nothing the match counts.</remarks>
public sealed class EndViewOrbit : Component
{
    /// <summary>A drag across the whole screen's width turns the camera this many degrees round the castle.</summary>
    private const float YawPerScreenWidth = 180f;

    /// <summary>A drag up the whole screen's height raises the camera this many degrees.</summary>
    private const float PitchPerScreenHeight = 90f;

    private const float StickDegreesPerSecond = 90f;

    /// <summary>How far to either side of the end view the camera may turn: beyond it the field has no scenery made to be
    /// seen.</summary>
    public const float MostYaw = 75f;

    /// <summary>The lowest and highest the camera may look down on the castle from, in degrees above its foot.</summary>
    public const float LowestElevation = 10f;
    public const float HighestElevation = 70f;

    /// <summary>How near and how far the camera may come, as shares of the end view's own distance.</summary>
    public const float NearestShare = 0.6f;
    public const float FarthestShare = 1.25f;

    /// <summary>A notch of the wheel away from the player brings the camera this share of the way nearer.</summary>
    private const float ShareKeptPerNotch = 0.9f;

    public Shoot shoot = null!;

    private float yaw;
    private float pitch;
    private float share = 1f;
    private Quaternion restRotation;
    private Vector2 lastPointer;
    private bool dragging;

    /// <summary>The camera stands off the end view, moved by the player; the end view's own travel leaves it alone.</summary>
    public bool Engaged { get; private set; }

    protected override void Update()
    {
        var actions = Services.Actions;
        bool held = actions.IsDown(InputAction.Orbit);
        var pointer = actions.PointerPosition;
        var drag = held && dragging ? pointer - lastPointer : Vector2.Zero;
        (dragging, lastPointer) = (held, pointer);
        if (!CanOrbit) return;

        var screen = Services.Touches;
        float turn = drag.X / screen.Width * YawPerScreenWidth;
        float lift = -drag.Y / screen.Height * PitchPerScreenHeight;
        float stick = StickDegreesPerSecond * Scene.Time.DeltaTime;
        if (actions.IsDown(InputAction.OrbitLeft)) turn -= stick;
        if (actions.IsDown(InputAction.OrbitRight)) turn += stick;
        if (actions.IsDown(InputAction.OrbitUp)) lift += stick;
        if (actions.IsDown(InputAction.OrbitDown)) lift -= stick;
        float notches = actions.Wheel.Notches;
        if (turn == 0f && lift == 0f && notches == 0f) return;

        if (!Engaged)
        {
            restRotation = Transform.Rotation;
            Engaged = true;
        }
        var (offset, elevation) = RestOffset();
        yaw = Math.Clamp(yaw + turn, -MostYaw, MostYaw);
        pitch = Math.Clamp(pitch + lift, LowestElevation - elevation, HighestElevation - elevation);
        share = Math.Clamp(share * MathF.Pow(ShareKeptPerNotch, notches), NearestShare, FarthestShare);
        var rotation = Rotations.Yaw(yaw) * Quaternion.CreateFromAxisAngle(RaiseAxis(offset), pitch * Rotations.DegToRad);
        Transform.SetPositionAndRotation(Pivot + Vector3.Transform(offset * share, rotation), rotation * restRotation);
    }

    /// <summary>Puts the camera back at the end view, as the match found it there.</summary>
    public void Release()
    {
        if (Engaged)
        {
            Transform.SetPositionAndRotation(shoot.endCamPosition.Position, restRotation);
            Engaged = false;
        }
        (yaw, pitch, share) = (0f, 0f, 1f);
    }

    /// <summary>The end view shows, from its place or from where the player moved it, a castle stands, and the game runs.</summary>
    private bool CanOrbit =>
        Shoot.shootMode == Shoot.EndView && shoot.gameManager.currentCastle is not null && !Scene.Time.Paused
        && (Engaged || Transform.Position == shoot.endCamPosition.Position);

    private Vector3 Pivot => shoot.gameManager.currentCastle!.Position;

    /// <summary>From the castle's foot to the end view, and how many degrees above the foot the end view stands.</summary>
    private (Vector3 Offset, float Elevation) RestOffset()
    {
        var offset = shoot.endCamPosition.Position - Pivot;
        float across = new Vector2(offset.X, offset.Z).Length();
        return (offset, MathF.Atan2(offset.Y, across) * Rotations.RadToDeg);
    }

    /// <summary>The level axis a positive turn about which raises the camera over the castle.</summary>
    private static Vector3 RaiseAxis(Vector3 offset) => Vector3.Normalize(Vector3.Cross(new Vector3(offset.X, 0f, offset.Z), Vector3.UnitY));
}
