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

    /// <summary>The fuse burns in physics steps, so the blast falls on the same step however the frames fall.</summary>
    private static readonly int FuseSteps = (int)MathF.Round(FuseSeconds / FrameTime.FixedStep);

    /// <summary>The step the fuse was lit at; −1 while it is not.</summary>
    private long litAtStep = -1;

    /// <summary>Lights the fuse.</summary>
    public void StartTimer() => litAtStep = Scene.Time.StepsRun;

    protected override void FixedUpdate()
    {
        if (litAtStep >= 0 && Scene.Time.StepsRun - litAtStep >= FuseSteps) Explode();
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
        litAtStep = -1;
        Scene.Destroy(parent ?? GameObject);
    }
}
