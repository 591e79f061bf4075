using System.Numerics;
using Siegeworks.Game.Feedback;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

/// <summary>The menu transitions: the level map slides between its two world pages, the settings panel flips open and
/// shut, the store spins and grows in and shrinks out, the prepare menu grows in over a dimmed screen and shrinks out.</summary>
public sealed partial class AnimUI : Component
{
    /// <summary>Seconds a slide from one world page to the other takes.</summary>
    public const float MapSlideSeconds = 1f;


    public RectTransform Map = null!;
    public GameObject Map1 = null!;
    public GameObject Map2 = null!;
    public Button MapUpBut = null!;
    public Button MapDownBut = null!;

    /// <summary>Each world page's scrolling list of levels, in world order.</summary>
    public ScrollView[] WorldScrolls = [];
    public AudioManager audio = null!;
    public int currentWorld;

    private Tween? slide;

    /// <summary>Slides up to the second world; the first page hides once the second has arrived.</summary>
    public void MapUp() => Slide(1, -PageHeight, Map2, Map1);

    /// <summary>Slides back down to the first world.</summary>
    public void MapDown() => Slide(0, 0f, Map1, Map2);

    /// <summary>Shows the first world at once, from its first row, as on a first start.</summary>
    public void ShowFirstWorld()
    {
        slide?.Cancel();
        currentWorld = 0;
        Map.AnchoredPosition = new Vector2(Map.AnchoredPosition.X, 0f);
        Map1.SetActive(true);
        Map2.SetActive(false);
        foreach (var scroll in WorldScrolls) ScrollToTop(scroll);
        UpdateWorldButtons();
    }

    public void UpdateWorldButtons()
    {
        MapUpBut.Interactable = currentWorld == 0;
        MapDownBut.Interactable = currentWorld == 1;
    }

    private void Slide(int world, float y, GameObject arriving, GameObject leaving)
    {
        Vibration.Vibratre(Vibration.ControlBuzz);
        audio.ClickOffSound();
        arriving.SetActive(true);
        // A page arrives at its first row, whatever row it was left at.
        ScrollToTop(WorldScrolls[world]);
        MapUpBut.Interactable = false;
        MapDownBut.Interactable = false;
        currentWorld = world;
        slide = Scene.Tweens.To(Map.GameObject, () => Map.AnchoredPosition, p => Map.AnchoredPosition = p, new Vector2(Map.AnchoredPosition.X, y), MapSlideSeconds, Ease.InOutQuart)
            .OnComplete(() =>
            {
                UpdateWorldButtons();
                leaving.SetActive(false);
            });
    }

    private static void ScrollToTop(ScrollView scroll) => scroll.NormalizedPosition = new Vector2(0f, 1f);

    /// <summary>The second page lies one canvas height above the first.</summary>
    private float PageHeight => Map.GameObject.GetComponentInParent<Canvas>()!.ReferenceResolution.Y;
}
