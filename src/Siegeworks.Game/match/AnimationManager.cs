using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Menus;
using Siegeworks.Platform;
using Siegeworks.Platform.Animation;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Match;

/// <summary>The end of a match on its panel: the banner, the flying reward, the score and the stars one by one, each with
/// its sound; the panel's buttons only once it is over.</summary>
public sealed class AnimationManager : Component
{
    private const float BannerPause = 0.15f;
    private const float StepPause = 0.3f;
    private static readonly System.Numerics.Vector2 StarStart = new(0f, 100f);

    public ClipPlayer animWin = null!;
    public ClipPlayer animDefeat = null!;
    public ClipPlayer animPanel = null!;
    public ClipPlayer animStar1 = null!;
    public ClipPlayer animStar2 = null!;
    public ClipPlayer animStar3 = null!;
    public ClipPlayer rewardFlying = null!;
    public Transform winShapka = null!;
    public Text defeatShapka = null!;
    public Transform scorePanel = null!;
    public Image star1 = null!;
    public Image star2 = null!;
    public Image star3 = null!;
    public MenuManager menuManager = null!;
    public AudioManager audioManager = null!;

    /// <summary>Every pause of the sequences is a share of this many seconds.</summary>
    public float time = 1f;

    private Routine? presentation;

    /// <summary>The panel's parts start hidden, as after a reset.</summary>
    protected override void Start() => ResetAnimations();

    public void PlayWinAnims(int countStars) => presentation = Scene.Routines.Start(this, startAnimProcess(countStars));

    public void PlayDefeatAnims() => presentation = Scene.Routines.Start(this, startDefeatProcess());

    /// <summary>Also ends a presentation still playing: whatever closes the match mid-sequence, nothing of it may show
    /// on a later end panel.</summary>
    public void ResetAnimations()
    {
        if (presentation is not null) Scene.Routines.Stop(presentation);
        presentation = null;
        animWin.Stop();
        animDefeat.Stop();
        animPanel.Stop();
        rewardFlying.Stop();
        animStar1.Stop();
        animStar2.Stop();
        animStar3.Stop();
        winShapka.LocalScale = System.Numerics.Vector3.Zero;
        defeatShapka.Color = new Color(1f, 1f, 1f, 0f);
        scorePanel.LocalScale = System.Numerics.Vector3.Zero;
        HideStar(star1);
        HideStar(star2);
        HideStar(star3);
        menuManager.addShell.SetActive(false);
        menuManager.winBut.SetActive(false);
        menuManager.nextLevel.SetActive(false);
        menuManager.defeatBut.SetActive(false);
        menuManager.playAgain.SetActive(false);
    }

    /// <summary>Back above its place and transparent; the star keeps its own gold, which its clip fades in.</summary>
    private static void HideStar(Image star)
    {
        star.RectTransform.AnchoredPosition = StarStart;
        star.Color = star.Color.WithAlpha(0f);
    }

    private IEnumerator<Wait> startAnimProcess(int countStars)
    {
        animWin.Play("WinEmergence");
        rewardFlying.Play("FreeFlying");
        audioManager.WinSoundPlay();
        yield return Wait.ForSeconds(BannerPause * time);
        animPanel.Play("PanelEmergence");
        yield return Wait.ForSeconds(StepPause * time);
        animStar1.Play("Star1Emergence");
        audioManager.StarSoundPlay(0);
        yield return Wait.ForSeconds(StepPause * time);
        if (countStars >= 2)
        {
            animStar2.Play("Star2Emergence");
            audioManager.StarSoundPlay(1);
            yield return Wait.ForSeconds(StepPause * time);
            if (countStars >= 3)
            {
                animStar3.Play("Star3Emergence");
                audioManager.StarSoundPlay(2);
                yield return Wait.ForSeconds(StepPause * time);
            }
        }
        menuManager.addShell.SetActive(Shoot.lastChance);
        menuManager.winBut.SetActive(true);
        menuManager.playAgain.SetActive(true);
        menuManager.nextLevel.SetActive(GameManager.curPlayCastle + 1 < menuManager.prefabBase.castles.Length);
    }

    private IEnumerator<Wait> startDefeatProcess()
    {
        animDefeat.Play("DefeatEmergence");
        animPanel.Play("PanelEmergence");
        audioManager.DefeatSoundPlay();
        yield return Wait.ForSeconds(StepPause * time);
        menuManager.addShell.SetActive(Shoot.lastChance);
        menuManager.defeatBut.SetActive(true);
        menuManager.playAgain.SetActive(true);
    }
}
