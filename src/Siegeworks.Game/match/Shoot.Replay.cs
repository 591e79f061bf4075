using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Match;

public sealed partial class Shoot
{
    /// <summary>Lets go of a draw as a recorded launch did: the weapon drawn to <paramref name="drawn"/> and turned by
    /// <paramref name="yaw"/> degrees, as the last aiming frame left it, starts its throw. False unless a loaded shell
    /// is being aimed.</summary>
    public bool ReplayLaunch(float drawn, float yaw)
    {
        if (shootMode != Aiming || currentBall is null) return false;
        force = drawn;
        rotate = yaw;
        catapult.Rotation = Rotations.Yaw(rotate);
        PoseMovingPart(force);
        audio.PlayShootSound();
        SwitchShootMode(Launch);
        return true;
    }

    /// <summary>Loads the next shell as a recorded press did; false unless the last flight allows it.</summary>
    public bool ReplayNextShell()
    {
        if (shootMode != Flight || !allowSkip) return false;
        SwitchShootMode(Aiming);
        return true;
    }

    /// <summary>Shows the result at once, the camera at the end view, unless it shows already: a replay ends on the
    /// step the match's result showed at, which a click in the end view's wait may have brought forward.</summary>
    public void ShowResultNow()
    {
        if (isPlayStop) return;
        SkipEndViewWait();
        ShowResult();
    }
}
