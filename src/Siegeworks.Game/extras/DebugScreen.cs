using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Extras;

/// <summary>The developer overlay: live match state and the saved progress strings, refreshed every frame while it
/// shows, then the frame rate and the last physics step's time.</summary>
/// <remarks>The lines are written into one reused buffer and handed to the text as characters, so a steady frame
/// allocates nothing; debug-only, the labels are English in every language.</remarks>
public sealed class DebugScreen : Component
{
    /// <summary>How long the frame rate is averaged over, so that it can be read.</summary>
    private const double FrameRateWindow = 0.5;

    public Text text = null!;

    private readonly CharLines lines = new(768);
    private double windowStart = double.NaN;
    private int windowFrames;
    private double frameRate;

    /// <summary>Shows the overlay, or hides it.</summary>
    public void Toggle() => GameObject.SetActive(!GameObject.ActiveSelf);

    protected override void Update()
    {
        CountFrame();
        var store = Services.Store;
        lines.Clear();
        lines.Line("Allow Skip - ").Append(Shoot.allowSkip);
        lines.Line("Force - ").Append(Shoot.force);
        lines.Line("ShootMode - ").Append(Shoot.shootMode);
        lines.Line("Kings - ").Append(GameManager.aliveKings.Count);
        lines.Line("Mans - ").Append(GameManager.aliveMans.Count);
        lines.Line("Catapults - ").Append(store.GetString(SaveKeys.CatapultsPurch));
        lines.Line("Shells - ").Append(store.GetString(SaveKeys.ShellsPurch));
        lines.Line("CurrentShells - ").Append(store.GetString(SaveKeys.CurrentShells));
        lines.Line("WeaponType - ").Append(Shoot.weaponType);
        lines.Line("Maps - ").Append(store.GetString(SaveKeys.MapsStars));
        lines.Line("Orvex Initialize - ").Append(OrvexInit.orvexOn);
        lines.Line("Comp1 - ").Append(Shoot.comp);
        lines.Line("Comp2 - ").Append(Shoot.comp2);
        lines.Line("Type - ").Append("13");
        lines.Line("FPS - ").Append(frameRate, "0.0");
        lines.Line("Physics step - ").Append(Scene.Physics.LastStepMilliseconds, "0.00").Append(" ms");
        text.SetValue(lines.Text);
    }

    protected override void OnEnable()
    {
        // Time spent hidden is no frame of the overlay's.
        windowStart = double.NaN;
        windowFrames = 0;
    }

    private void CountFrame()
    {
        double now = Scene.Time.TimeAsDouble;
        if (double.IsNaN(windowStart))
        {
            windowStart = now;
            return;
        }
        windowFrames++;
        double elapsed = now - windowStart;
        if (elapsed < FrameRateWindow) return;
        frameRate = windowFrames / elapsed;
        windowStart = now;
        windowFrames = 0;
    }
}
