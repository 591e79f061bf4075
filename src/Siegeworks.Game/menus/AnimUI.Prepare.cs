using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Game.Menus;

public sealed partial class AnimUI
{
    /// <summary>Seconds the prepare menu takes to grow in, and to shrink away.</summary>
    public const float PrepareOpenSeconds = 0.3f;
    public const float PrepareCloseSeconds = 0.25f;

    public GameObject PrepareMenu = null!;
    public GameObject DarkScreen = null!;

    /// <summary>Closes the settings and grows the prepare menu in over the dimmer; it buzzes but does not click.</summary>
    public void OpenPrepareMenu()
    {
        Vibration.Vibratre(Vibration.ControlBuzz);
        CloseSettings();
        DarkScreen.SetActive(true);
        PrepareMenu.SetActive(true);
        Scene.Tweens.ScaleTo(PrepareMenu.Transform, Vector3.One, PrepareOpenSeconds, Ease.Spring).OnComplete(() => ShowPrepareMenu(true));
    }

    /// <summary>Shrinks the prepare menu away; the dimmer goes with it.</summary>
    public void ClosePrepareMenu()
    {
        BuzzAndClick();
        ShowPrepareMenu(true);
        Scene.Tweens.ScaleTo(PrepareMenu.Transform, Vector3.Zero, PrepareCloseSeconds, Ease.InBack).OnComplete(() => ShowPrepareMenu(false));
    }

    private void ShowPrepareMenu(bool shown)
    {
        PrepareMenu.SetActive(shown);
        DarkScreen.SetActive(shown);
    }
}
