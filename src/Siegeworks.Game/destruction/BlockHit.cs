/*
 * Looks up the ManDeath on the first child once, in Start, and later trigger contacts call
 * SetRagdoll on it. With no child, or no ManDeath there, contacts do nothing.
 */
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Game.Destruction;

/// <summary>A defender's hit volume on his spawn point: a shell's touch or a fast block kills him.</summary>
public sealed class BlockHit : Component
{
    private const float DeadlyBlockSpeed = 0.5f;

    private ManDeath? man;

    protected override void Start()
    {
        if (Transform.ChildCount > 0) man = Transform.GetChild(0).GameObject.GetComponent<ManDeath>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (man is null) return;
        var obj = other.GameObject;
        // A ball needs no minimum speed, while a block must exceed 0.5, so one resting against him
        // does nothing.
        if (obj.CompareTag(ContentTags.Ball) && !man.death)
        {
            man.SetRagdoll();
        }
        else if (obj.CompareTag(ContentTags.Block) && obj.GetComponent<Rigidbody>() is { } body && body.Velocity.Length() > DeadlyBlockSpeed)
        {
            man.SetRagdoll();
        }
    }
}
