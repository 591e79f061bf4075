using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Match;

/// <summary>When the last king falls, game time runs at a quarter for <see cref="RealSeconds"/> of real time while the
/// camera turns toward him and back; a switch in the settings turns it off.</summary>
/// <remarks>Only the game's clock and the camera's turn change: the physics steps stay whole, and the camera's place,
/// which the match's end view waits on, is left to the match controller, so a match ends the same with it on or off.</remarks>
public sealed class KillCam : Component, ISavedSwitch
{
    public const float SlowScale = 0.25f;
    public const float RealSeconds = 1.5f;

    /// <summary>How far the camera turns toward the king at the middle of the slow motion, as a share of the whole turn.</summary>
    private const float MostTurn = 0.6f;

    public Toggle? toggle;

    private Vector3 kingPosition;
    private Quaternion restRotation;
    private float elapsed = -1f;

    /// <summary>On unless the player turned it off.</summary>
    public bool On => Services.Store.GetInt(SaveKeys.KillCamOff) == 0;

    /// <summary>The slow motion is running.</summary>
    public bool Running => elapsed >= 0f;

    protected override void Start() => ShowSaved();

    public void Switch(bool on) => Services.Store.SetInt(SaveKeys.KillCamOff, on ? 0 : 1);

    /// <summary>The toggle flips itself when pressed; this only shows the saved choice on it.</summary>
    public void ShowSaved() => toggle?.SetIsOnWithoutNotify(On);

    /// <summary>The last king has fallen where <paramref name="king"/> is.</summary>
    public void LastKingDown(Vector3 king)
    {
        if (!On || Running) return;
        kingPosition = king;
        restRotation = Transform.Rotation;
        elapsed = 0f;
        Scene.Time.Scale = SlowScale;
    }

    protected override void Update()
    {
        if (!Running) return;
        if (Shoot.shootMode == Shoot.Idle) End();
        else Turn();
    }

    private void Turn()
    {
        elapsed += Scene.Time.InterfaceDeltaTime;
        if (elapsed >= RealSeconds)
        {
            End();
            return;
        }
        // Eases out from the rest view and back to it, still at both ends.
        float along = MathF.Sin(MathF.PI * elapsed / RealSeconds);
        Transform.Rotation = Quaternion.Slerp(restRotation, Toward(kingPosition - Transform.Position), MostTurn * along * along);
    }

    private void End()
    {
        Transform.Rotation = restRotation;
        Scene.Time.Scale = 1f;
        elapsed = -1f;
    }

    /// <summary>The camera's turn that looks along <paramref name="direction"/>, without roll.</summary>
    private static Quaternion Toward(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), MathF.Asin(-d.Y), 0f);
    }
}
