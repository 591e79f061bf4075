using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Match;

/// <summary>The force gauge's look while the player draws, and the short word after a draw too short to fire.</summary>
public sealed class DrawFeedback : Component
{
    /// <summary>How long the word stays, in seconds of the interface's clock.</summary>
    public const float HintSeconds = 1.6f;

    private static readonly Color Weak = Color.FromBytes(150, 104, 78);

    public GameObject gauge = null!;
    public Image fill = null!;
    public GameObject pullFurther = null!;

    private float hintLeft;

    /// <summary>The fill's colour says whether letting go now fires: bright past the notch, dull before it.</summary>
    public void ShowForce(float force, bool fires) => fill.Color = fires ? UiPalette.Red : Weak;

    /// <summary>The gauge shows only while the player aims, so it hides no defender while a shell flies.</summary>
    public void ShowGauge(bool aiming)
    {
        gauge.SetActive(aiming);
        if (!aiming) HideHint();
    }

    public void TooShort()
    {
        pullFurther.SetActive(true);
        hintLeft = HintSeconds;
    }

    protected override void Update()
    {
        if (hintLeft <= 0f) return;
        hintLeft -= Scene.Time.InterfaceDeltaTime;
        if (hintLeft <= 0f) HideHint();
    }

    private void HideHint()
    {
        hintLeft = 0f;
        pullFurther.SetActive(false);
    }
}
