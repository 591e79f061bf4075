using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Animation;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Destruction;

/// <summary>A defender's death: standing animated and weightless until the castle's physics kills him, then a limp
/// ragdoll out of the alive lists.</summary>
public sealed class ManDeath : Component
{
    private const float DeadlySpeed = 5f;
    private const long KingDeathBuzz = 15;

    private Animator? animator;
    private ManDeath? manDeath;
    public Rigidbody[] bones = [];
    private Transform? manDeathParent;
    private Rigidbody? ground;
    private AudioManager? audioManager;
    private MatchCues? cues;
    private KillCam? killCam;
    public bool death;

    protected override void Awake()
    {
        death = false;
        animator = GetComponent<Animator>();
        manDeath = GetComponent<ManDeath>();
        var camera = Scene.MainCamera?.GameObject;
        manDeathParent = camera?.GetComponent<GameManager>()?.currentCastle?.GetChild(TemplateChildren.CastleDead);
        audioManager = camera?.GetComponent<AudioManager>();
        cues = camera?.GetComponent<MatchCues>();
        killCam = camera?.GetComponent<KillCam>();
        ground = GameObject.GetComponentInParent<Rigidbody>();
        foreach (var bone in bones)
        {
            bone.UseGravity = false;
            bone.IsKinematic = false;
        }
    }

    /// <remarks>Looked at every physics step, not every frame, so how the frames fall cannot change whether or when he dies.</remarks>
    protected override void FixedUpdate()
    {
        if (ground is not null && ground.Velocity.Length() >= DeadlySpeed) SetRagdoll();
    }

    public void SetRagdoll()
    {
        death = true;
        if (animator is not null) animator.Enabled = false;
        foreach (var bone in bones)
        {
            bone.UseGravity = true;
            // A defender standing still may be asleep; without a nudge he would stay on his feet until touched.
            bone.WakeUp();
        }

        if (GameObject.CompareTag(ContentTags.King) && Shoot.shootMode != Shoot.Idle)
        {
            bool fell = GameManager.aliveKings.Remove(GameObject);
            var outline = GetComponent<OutlineEffect>();
            if (outline is not null) outline.Enabled = false;
            audioManager?.DieKingSound();
            Vibration.Vibratre(KingDeathBuzz);
            if (fell) cues?.KingDown();
            if (fell && GameManager.aliveKings.Count == 0) killCam?.LastKingDown(Transform.Position);
        }
        else if (GameObject.CompareTag(ContentTags.Man))
        {
            if (GameManager.aliveMans.Remove(GameObject)) cues?.ManDown(Transform.Position);
        }

        if (manDeathParent is not null && !manDeathParent.GameObject.IsDestroyed) Transform.SetParent(manDeathParent);
        if (manDeath is not null) manDeath.Enabled = false;
    }
}
