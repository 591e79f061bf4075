using Siegeworks.Game.Menus;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Match;

/// <summary>Pausing a match: game time stops under the pause panel until the player resumes, gives the level up or plays it again.</summary>
public sealed class MatchPause : Component
{
    public Shoot shoot = null!;
    public MenuManager menuManager = null!;
    public GameObject panel = null!;

    /// <summary>A match is on, its end panel has not shown, the screen is not fading, and it is not paused already.</summary>
    public bool CanPause =>
        Shoot.shootMode != Shoot.Idle && !menuManager.finishPanel.ActiveSelf && !menuManager.ScreenTransition.GameObject.ActiveSelf && !panel.ActiveSelf;

    public void Pause()
    {
        if (!CanPause) return;
        Scene.Time.Paused = true;
        panel.SetActive(true);
    }

    public void Resume()
    {
        Scene.Time.Paused = false;
        panel.SetActive(false);
    }

    /// <summary>Gives the level up: the match closes as a defeat, which pays nothing, and the map fades in.</summary>
    /// <remarks>The game stays paused under the darkening screen, so nothing in the match moves on before it closes.</remarks>
    public void BackToMap()
    {
        panel.SetActive(false);
        menuManager.FadeToMap(() =>
        {
            Resume();
            shoot.StopGame(0);
        });
    }

    /// <summary>Gives the level up as <see cref="BackToMap"/> does, and starts it again behind the same fade.</summary>
    public void PlayAgain()
    {
        panel.SetActive(false);
        menuManager.PlayAgain(() =>
        {
            Resume();
            shoot.StopGame(0);
        });
    }
}
