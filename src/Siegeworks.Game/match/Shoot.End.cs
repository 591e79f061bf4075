using System.Globalization;
using System.Numerics;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Localization;
using Siegeworks.Game.Progress;

namespace Siegeworks.Game.Match;

public sealed partial class Shoot
{

    /// <summary>Shells still to throw: those in the rack and the one on the weapon.</summary>
    internal int ShellsLeft => gameManager.preparedBallsParent.ChildCount + (currentBall is null ? 0 : 1);

    /// <summary>Ends the match early, from aiming only: the shells not thrown count as left, and no extra shell is offered.</summary>
    public void FinishGame()
    {
        if (shootMode != Aiming) return;
        recorder.Finished();
        SwitchShootMode(EndView);
        lastChance = false;
        menuManager.finishGame.SetActive(false);
        Vibration.Vibratre(Vibration.ControlBuzz);
    }

    /// <summary>One more shell after the result, once per match: the panel goes and the match aims again.</summary>
    public void LastChance()
    {
        recorder.ExtraShell();
        isPlayStop = false;
        starsComp = 0;
        // The result set aside pays nothing: the next one is computed afresh, and a match given up before it pays nothing.
        manProfit = kingProfit = ballProfit = levelProfit = 0;
        animationManager.ResetAnimations();
        menuManager.finishPanel.SetActive(false);
        menuManager.winPanel.SetActive(false);
        menuManager.defeatPanel.SetActive(false);
        lastChance = false;
        endViewOrbit.Release();
        gameManager.AddShell(0);
        SwitchShootMode(Aiming);
    }

    /// <summary>Closes the match: pays the coins, keeps the best stars, advances the progress after a new level is
    /// won, and tears the level down and returns to the map.</summary>
    public void StopGame(int victory)
    {
        var store = Services.Store;
        var progress = gameManager.Progress;
        int reward = manProfit + kingProfit + ballProfit + levelProfit;
        progress.AddCoins(reward);
        gameManager.storeManager.CountCoins();
        if (reward > 0) audio.BuySound();

        int castle = GameManager.curPlayCastle;
        if (DigitString.At(progress.MapsStars, castle) < starsComp)
            store.SetString(SaveKeys.MapsStars, StringMapSetStar(castle, starsComp));

        recorder.Closed(victory == 1);
        if (!GameManager.isReplay && victory == 1) progress.AdvanceLevel();
        GameManager.isReplay = false;
        ReturnToMap();

        if (victory != 1) return;
        if (LevelEvents.Reported(progress.CurrentLevel)) Services.Analytics.LogEvent(LevelEvents.Name(LevelEvents.EndPrefix, castle));
        comp2 = true;
    }

    /// <summary>Tears the level down and shows the map, the weapon and the camera back at rest; pays and saves nothing.</summary>
    public void ReturnToMap()
    {
        shootMode = Idle;
        ShowAimingAids();
        catapult.Rotation = Quaternion.Identity;
        PoseMovingPart(0f);
        lineRenderer.Enabled = true;
        ShowTrajectory(Vector3.Zero, Vector3.Zero, -1f);
        endViewOrbit.Release();
        Transform.Position = startVecCam;
        gameManager.DestroyLevel();
        animationManager.ResetAnimations();

        menuManager.menu.SetActive(true);
        menuManager.mainMenu.SetActive(true);
        menuManager.playInterface.SetActive(false);
        menuManager.finishPanel.SetActive(false);
        menuManager.defeatPanel.SetActive(false);
        menuManager.winPanel.SetActive(false);
        menuManager.finishGame.SetActive(false);
        gameManager.mapsManager.UpdateMaps();
        if (Scene.MainCamera is { } camera)
        {
            camera.PostProcessing = false;
            camera.FarClip = MenuFarClip;
        }
    }

    /// <summary>The saved stars with the digit of castle <paramref name="row"/> set to <paramref name="star"/>.</summary>
    public string StringMapSetStar(int row, int star) => DigitString.WithValue(gameManager.Progress.MapsStars, row, star);

    partial void ShowResult()
    {
        isPlayStop = true;
        menuManager.finishPanel.SetActive(true);
        int killedKings = countKings - GameManager.aliveKings.Count;
        int killedMen = countMans - GameManager.aliveMans.Count;
        int shellsLeft = ShellsLeft;

        if (GameManager.aliveKings.Count == 0)
        {
            var rewards = MatchRewards.Of(currentMap, GameManager.isReplay, killedMen, killedKings, shellsLeft,
                gameManager.Progress.CurrentLevel, gameManager.prefabBase.castles.Length);
            (manProfit, kingProfit, ballProfit, levelProfit) = (rewards.Men, rewards.Kings, rewards.Shells, rewards.Level);
            menuManager.winPanel.SetActive(true);
            menuManager.defeatPanel.SetActive(false);
            ShowStatistics(killedKings, killedMen, shellsLeft);
            menuManager.rewardTotalText.Value = Number(rewards.Total);
            starsComp = MatchRewards.Stars(killedMen, GameManager.aliveMans.Count);
            recorder.ResultShown(true, starsComp);
            animationManager.PlayWinAnims(starsComp);
        }
        else
        {
            menuManager.defeatPanel.SetActive(true);
            menuManager.winPanel.SetActive(false);
            ShowStatistics(killedKings, killedMen, shellsLeft);
            recorder.ResultShown(false, 0);
            animationManager.PlayDefeatAnims();
        }
        isTime = false;
    }

    /// <summary>What fell and what each part pays, row by row; after a defeat every amount is still the match start's 0.</summary>
    private void ShowStatistics(int killedKings, int killedMen, int shellsLeft)
    {
        menuManager.statsWin.Value = WinStatistics(killedKings, killedMen, shellsLeft);
        menuManager.coinsStats.Value = string.Join('\n', Number(kingProfit), Number(manProfit), Number(ballProfit), Number(levelProfit));
    }

    private string WinStatistics(int killedKings, int killedMen, int shellsLeft) =>
        $"{Label("Kings")} - {Number(killedKings)}/{Number(countKings)}\n {Label("Knights")} - {Number(killedMen)}/{Number(countMans)}\n {Label("Balls")} - {Number(shellsLeft)}\n {Label("LevelBonus")}";

    private static string Label(string key) => LocalizationManager.GetTranslate(key, LocalizationManager.Current);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
