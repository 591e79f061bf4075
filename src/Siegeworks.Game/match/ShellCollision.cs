using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Game.Match;

/// <summary>Tells the match controller what a loaded or fired shell touched: its first flight-ending volume, and its
/// first castle block for the hit feedback. Switched on when the shell is loaded.</summary>
/// <remarks>A launched shell that comes to rest, or falls past the edge of the world, ends its flight as if it had
/// reached a flight-ending volume, so that no ledge of a castle or a hill can leave the match waiting.</remarks>
public sealed class ShellCollision : Component
{
    private const long HitBuzz = 25;
    private const float RestSpeed = 0.25f;
    private const float RestSeconds = 1f;
    private const float LostBelow = -10f;

    public Shoot shoot = null!;
    public GameManager gameManager = null!;
    public bool isExpired;
    public bool isHit;

    private Rigidbody body = null!;
    private float slowSeconds;

    protected override void OnEnable()
    {
        if (body is not null) return;
        body = GameObject.GetRequiredComponent<Rigidbody>();
        var controllers = Scene.MainCamera!.GameObject;
        shoot = controllers.GetRequiredComponent<Shoot>();
        gameManager = controllers.GetRequiredComponent<GameManager>();
        isExpired = false;
        isHit = false;
    }

    protected override void OnTriggerEnter(Collider other) => OnContact(other);

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision.Collider);

    protected override void FixedUpdate()
    {
        if (isExpired || body.IsKinematic) return;
        if (Transform.Position.Y < LostBelow)
        {
            EndFlight();
            return;
        }
        bool resting = body.IsSleeping || body.Velocity.LengthSquared() < RestSpeed * RestSpeed;
        slowSeconds = resting ? slowSeconds + Scene.Time.DeltaTime : 0f;
        if (slowSeconds >= RestSeconds) EndFlight();
    }

    /// <summary>The shell's flight is over: the player may go on with the next shell, or the match moves to its end view.</summary>
    /// <remarks>Only the first call counts.</remarks>
    public void EndFlight()
    {
        if (isExpired) return;
        isExpired = true;
        if (gameManager.preparedBallsParent.ChildCount > 0)
        {
            Shoot.followCam = false;
            Shoot.allowSkip = true;
        }
        else
        {
            shoot.SwitchShootMode(Shoot.EndView);
        }
    }

    private void OnContact(Collider other)
    {
        var touched = other.GameObject;
        if (!body.IsKinematic) shoot.ghostArc.Struck(Transform.Position);
        // A drawn ballista lowers its shell into the ground's flight-ending layer: only a thrown shell can end a flight.
        if (touched.CompareTag(ContentTags.Stint) && !body.IsKinematic) EndFlight();
        if (!isHit && touched.CompareTag(ContentTags.Block))
        {
            Services.Log.Info("das");
            shoot.audio.HitSoundPlay();
            Vibration.Vibratre(HitBuzz);
            isHit = true;
        }
    }
}
