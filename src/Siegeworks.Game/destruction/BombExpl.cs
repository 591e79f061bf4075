using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Destruction;

/// <summary>Makes a shell explosive: it follows the blocks inside its blast volume and, five seconds after the
/// launch, throws them away, shows the blast and removes the shell.</summary>
public sealed class BombExpl : Component
{
    private const float FuseSeconds = 5f;
    private const float Strength = 20f;
    private const float Radius = 20f;
    private const float UpwardModifier = 1f;
    private const float EffectSeconds = 1f;

    public List<Rigidbody> blocks = [];
    public GameObject? parent;
    private Template? explEffect;
    private AudioManager? audioManager;

    protected override void Start()
    {
        parent = Transform.Parent?.GameObject;
        var camera = Scene.MainCamera?.GameObject;
        explEffect = camera?.GetComponent<PrefabBase>()?.explEffect;
        audioManager = camera?.GetComponent<AudioManager>();
        // Room for the whole castle now, so that gathering blocks in flight never grows the list.
        if (camera?.GetComponent<GameManager>()?.currentCastle is { } castle) blocks.EnsureCapacity(castle.GetChild(TemplateChildren.CastleBlocks).ChildCount);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ContentTags.Block)) return;
        var body = other.GameObject.GetComponent<Rigidbody>();
        if (body is not null) blocks.Add(body);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(ContentTags.Block)) return;
        var body = other.GameObject.GetComponent<Rigidbody>();
        if (body is not null) blocks.Remove(body);
    }

    /// <summary>Lights the fuse.</summary>
    public void StartTimer() => Scene.Routines.Start(this, Fuse());

    private IEnumerator<Wait> Fuse()
    {
        yield return Wait.ForSeconds(FuseSeconds);
        Explode();
    }

    private void Explode()
    {
        var centre = Transform.Position;
        foreach (var body in blocks)
        {
            if (!body.IsDestroyed) body.AddExplosionImpulse(Strength, centre, Radius, UpwardModifier);
        }
        if (explEffect is not null) Scene.Destroy(Scene.Instantiate(explEffect, centre, System.Numerics.Quaternion.Identity), EffectSeconds);
        audioManager?.ExplSoundPlay();
        Scene.Destroy(parent ?? GameObject);
    }
}
