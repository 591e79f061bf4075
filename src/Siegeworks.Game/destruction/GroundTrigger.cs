using Siegeworks.Game.Feedback;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Game.Destruction;

/// <summary>On the ground that castle blocks fall on: a stone sound for every block that strikes it.</summary>
public sealed class GroundTrigger : Component
{
    private AudioManager? audioManager;

    protected override void Awake() => audioManager = Scene.MainCamera?.GameObject.GetComponent<AudioManager>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(ContentTags.Block)) audioManager?.StonePlay();
    }
}
