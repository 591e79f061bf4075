using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Menus;

public sealed partial class AnimUI
{
    /// <summary>Seconds the store takes to grow in and to turn upright, and to tilt back when it closes.</summary>
    public const float StoreTurnSeconds = 0.3f;

    /// <summary>Seconds the store takes to shrink away: it is gone before its tilt has settled.</summary>
    public const float StoreShrinkSeconds = 0.2f;

    /// <summary>The store's resting tilt, in degrees, that it turns upright from as it opens.</summary>
    public const float StoreTilt = 10f;

    public GameObject StoreMenu = null!;
    public GameObject MainMenu = null!;

    /// <summary>The store spins and grows in over the menus, which hide once it covers them.</summary>
    public void OpenStore()
    {
        BuzzAndClick();
        CloseSettings();
        StoreMenu.SetActive(true);
        var store = StoreMenu.Transform;
        Scene.Tweens.RotateTo(store, Vector3.Zero, StoreTurnSeconds, Ease.Spring);
        Scene.Tweens.ScaleTo(store, Vector3.One, StoreTurnSeconds, Ease.OutBack).OnComplete(() =>
        {
            MainMenu.SetActive(false);
            Map.GameObject.SetActive(false);
            StoreMenu.SetActive(true);
        });
    }

    /// <summary>The menus come back at once and the store shrinks away in front of them, tilting back.</summary>
    public void CloseStore()
    {
        BuzzAndClick();
        Map.GameObject.SetActive(true);
        MainMenu.SetActive(true);
        var store = StoreMenu.Transform;
        Scene.Tweens.RotateTo(store, new Vector3(0f, 0f, StoreTilt), StoreTurnSeconds, Ease.Spring);
        Scene.Tweens.ScaleTo(store, Vector3.Zero, StoreShrinkSeconds, Ease.InBack).OnComplete(() =>
        {
            StoreMenu.SetActive(false);
            MainMenu.SetActive(true);
            Map.GameObject.SetActive(true);
        });
    }

    private void BuzzAndClick()
    {
        Vibration.Vibratre(Vibration.ControlBuzz);
        audio.ClickOffSound();
    }
}
