using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Match;

/// <summary>What the play screen tells the player between the shots: what to do next, how many shells and kings are
/// left, a banner when a king falls and the coins a fallen man is worth.</summary>
public sealed class MatchCues : Component
{
    /// <summary>How long the camera holds on a landed shell before the next shell is offered in words.</summary>
    public const float HintDelaySeconds = 1f;

    public const float BannerSeconds = 2.2f;
    public const float PopSeconds = 1.2f;

    /// <summary>How far, in canvas units, a coin pop rises while it fades.</summary>
    private const float PopRise = 90f;

    /// <summary>Above a man's feet, about his head, where his reward shows.</summary>
    private static readonly Vector3 PopAboveMan = new(0f, 2.2f, 0f);

    private const float BannerGrowSeconds = 0.25f;
    private const float BannerStartScale = 0.6f;

    public Shoot shoot = null!;
    public GameManager gameManager = null!;
    public Canvas canvas = null!;
    public GameObject counts = null!;
    public Text shellsLeft = null!;
    public Text kingsLeft = null!;
    public GameObject nextShellHint = null!;
    public GameObject lastShellHint = null!;
    public GameObject kingBanner = null!;
    public Text bannerKingsLeft = null!;
    public Text[] coinPops = [];

    private float heldSeconds;
    private float bannerSeconds;
    private float[] popSeconds = [];
    private Vector2[] popStarts = [];
    private readonly char[] digits = new char[11];

    protected override void Start()
    {
        popSeconds = new float[coinPops.Length];
        popStarts = new Vector2[coinPops.Length];
        HideAll();
    }

    protected override void Update()
    {
        if (Shoot.shootMode == Shoot.Idle)
        {
            HideAll();
            return;
        }
        float dt = Scene.Time.DeltaTime;
        ShowCounts();
        ShowHint(dt);
        if (bannerSeconds > 0f && (bannerSeconds -= dt) <= 0f) kingBanner.SetActive(false);
        MovePops(dt);
    }

    /// <summary>A king has fallen: the banner says so with the kings still standing.</summary>
    public void KingDown()
    {
        if (Shoot.shootMode == Shoot.Idle) return;
        SetNumber(bannerKingsLeft, GameManager.aliveKings.Count);
        kingBanner.SetActive(true);
        bannerSeconds = BannerSeconds;
        var banner = kingBanner.Transform;
        banner.LocalScale = new Vector3(BannerStartScale);
        Scene.Tweens.ScaleTo(banner, Vector3.One, BannerGrowSeconds, Ease.OutBack);
    }

    /// <summary>A man standing at <paramref name="where"/> has fallen: what his fall adds to the reward rises over him.</summary>
    public void ManDown(Vector3 where)
    {
        if (Shoot.shootMode == Shoot.Idle || Scene.MainCamera is not { } camera) return;
        int slot = Array.FindIndex(popSeconds, s => s <= 0f);
        if (slot < 0) return;
        var screen = Services.Touches;
        if (camera.WorldToViewport(where + PopAboveMan, screen.Width / (float)Math.Max(1, screen.Height)) is not { } onScreen) return;

        int killed = shoot.countMans - GameManager.aliveMans.Count;
        var pop = coinPops[slot];
        pop.Value = "+" + (ManReward(killed) - ManReward(killed - 1)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        popStarts[slot] = onScreen * canvas.Size;
        popSeconds[slot] = PopSeconds;
        MovePop(slot);
        pop.GameObject.SetActive(true);
    }

    /// <summary>What the men's line of a win would pay for <paramref name="killed"/> men, so that the pops add up to it.</summary>
    private int ManReward(int killed) =>
        MatchRewards.Of(shoot.currentMap, GameManager.isReplay, killed, 0, 0, gameManager.Progress.CurrentLevel, gameManager.prefabBase.castles.Length).Men;

    private void ShowCounts()
    {
        bool aiming = Shoot.shootMode == Shoot.Aiming;
        if (counts.ActiveSelf != aiming) counts.SetActive(aiming);
        if (!aiming) return;
        SetNumber(shellsLeft, shoot.ShellsLeft);
        SetNumber(kingsLeft, GameManager.aliveKings.Count);
    }

    private void ShowHint(float dt)
    {
        bool landed = Shoot.shootMode == Shoot.Flight && Shoot.allowSkip;
        heldSeconds = landed ? heldSeconds + dt : 0f;
        bool show = heldSeconds >= HintDelaySeconds;
        if (nextShellHint.ActiveSelf != show) nextShellHint.SetActive(show);
        bool last = show && gameManager.preparedBallsParent.ChildCount == 1;
        if (lastShellHint.ActiveSelf != last) lastShellHint.SetActive(last);
    }

    private void MovePops(float dt)
    {
        for (int i = 0; i < coinPops.Length; i++)
        {
            if (popSeconds[i] <= 0f) continue;
            popSeconds[i] -= dt;
            if (popSeconds[i] <= 0f) coinPops[i].GameObject.SetActive(false);
            else MovePop(i);
        }
    }

    private void MovePop(int i)
    {
        // Quick off the mark, slowing as it fades.
        float shown = 1f - popSeconds[i] / PopSeconds;
        coinPops[i].RectTransform.AnchoredPosition = popStarts[i] + new Vector2(0f, PopRise * shown * (2f - shown));
        var color = coinPops[i].Color;
        coinPops[i].Color = new Color(color.R, color.G, color.B, 1f - shown * shown);
    }

    private void HideAll()
    {
        heldSeconds = bannerSeconds = 0f;
        counts.SetActive(false);
        nextShellHint.SetActive(false);
        lastShellHint.SetActive(false);
        kingBanner.SetActive(false);
        for (int i = 0; i < coinPops.Length; i++)
        {
            popSeconds[i] = 0f;
            coinPops[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Writes <paramref name="value"/> without making a string, since the counts are refreshed every frame.</summary>
    private void SetNumber(Text text, int value)
    {
        if (value.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture)) text.SetValue(digits.AsSpan(0, written));
    }
}
