using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Store;

/// <summary>The word that pops up over a store card for a moment when its item has been bought.</summary>
public sealed class BoughtPop : Component
{
    public const float GrowSeconds = 0.25f;

    /// <summary>From the pop to its going away.</summary>
    public const float ShownSeconds = 0.9f;

    private const float StartScale = 0.4f;

    private Tween? growing;
    private Tween? hiding;

    public void Play()
    {
        growing?.Cancel();
        hiding?.Cancel();
        GameObject.SetActive(true);
        Transform.LocalScale = new Vector3(StartScale);
        growing = Scene.Tweens.ScaleTo(Transform, Vector3.One, GrowSeconds, Ease.OutBack);
        hiding = Scene.Tweens.Delay(GameObject, ShownSeconds, () => GameObject.SetActive(false));
    }
}
