using Siegeworks.Game.Headless;

namespace Siegeworks.FrameProbe;

/// <summary>Fires one shot with the scripted finger as soon as the player could aim, one finger step a frame.</summary>
/// <remarks>The driver's own fire call runs its frames itself; here every frame must also be drawn, so the same
/// press, drag and release are queued on the finger and the probe's loop runs the frames.</remarks>
internal sealed class ShotScript(HeadlessMatch match, (float Force, float Yaw)? shot)
{
    private bool fired = shot is null;

    /// <summary>Call before each frame.</summary>
    public void BeforeFrame()
    {
        if (fired || !match.ReadyToAim || shot is not { } aim) return;
        var finger = match.Host.Finger;
        var grip = match.Grip;
        var drag = Game.Match.Shoot.DragFor(aim.Force, aim.Yaw, finger.ScreenWidth, finger.ScreenHeight);
        finger.Press(grip);
        for (int i = 1; i <= HeadlessMatch.DrawFrames; i++) finger.MoveTo(grip + drag * i / HeadlessMatch.DrawFrames);
        finger.Release();
        fired = true;
    }
}
