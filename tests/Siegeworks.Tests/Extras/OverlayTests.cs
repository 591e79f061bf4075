/*
 * Checks the developer overlay by reading its text back line by line and comparing it with the
 * match's static state, the saved store and the analytics start-up. A test gets a match and its
 * overlay, toggles the overlay on, and runs at least one frame so that the text is rewritten from
 * the current values. The analytics flag is set from a worker thread, so that test waits for it
 * before drawing the frame. Numbers with a fraction follow the current culture, so they are parsed
 * and compared in it.
 */
using System.Globalization;
using Siegeworks.Game;
using Siegeworks.Game.Extras;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;

namespace Siegeworks.Tests.Extras;

/// <summary>The analytics start-up on its worker, and the developer overlay that shows it with the match's state.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OverlayTests
{
    /// <summary>
    /// Shared by the tests of this class, so the content is read from disk once.
    /// </summary>
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>
    /// Without a level no castle is entered, which is enough for tests that set the flags
    /// themselves; those that need an aimed weapon pass level 0. The overlay is handed back still
    /// hidden.
    /// </summary>
    private static HeadlessMatch Match(out DebugScreen overlay, int? level = null)
    {
        var m = new HeadlessMatch(Content, level);
        overlay = m.Host.Find("Debug screen").GetRequiredComponent<DebugScreen>();
        return m;
    }

    private static string[] Lines(DebugScreen overlay) => overlay.text.Value.Split('\n');

    /// <summary>
    /// Leading blanks are trimmed because all labels but the first are written with one, so " Kings
    /// - 1" asked for "Kings - " gives "1". Matching at the start keeps "Type - " from finding
    /// "WeaponType - " and "Shells - " from finding "CurrentShells - ". Single fails the test if a
    /// label is missing or appears twice.
    /// </summary>
    private static string Line(DebugScreen overlay, string label) =>
        Lines(overlay).Single(l => l.TrimStart().StartsWith(label, StringComparison.Ordinal)).TrimStart()[label.Length..];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_overlay_says_the_analytics_started_only_once_the_check_completes_whatever_its_status(bool ok)
    {
        var m = Match(out var overlay);
        overlay.Toggle();
        m.Frames(3);
        // Three frames pass with the check still open, so neither the flag nor the default app may
        // come from the start-up call alone.
        Assert.Equal("False", Line(overlay, "Orvex Initialize - "));
        Assert.Equal(0, m.Host.Analytics.DefaultAppCreations);

        m.Host.Analytics.CompleteDependencyCheck(ok);
        // The flag changes on another thread at no fixed frame, so the test polls it for up to ten
        // seconds. The frame after it is needed for the overlay to write the new value.
        Assert.True(SpinWait.SpinUntil(() => OrvexInit.orvexOn, TimeSpan.FromSeconds(10)), "the start-up completes on a worker");
        m.Frame();

        Assert.Equal("True", Line(overlay, "Orvex Initialize - "));
        Assert.Equal(1, m.Host.Analytics.DefaultAppCreations);
        Assert.Contains("info: Orvex connected", m.Host.Log.Lines);
    }

    [Fact]
    public void The_overlay_shows_its_fourteen_lines_then_the_frame_rate_and_the_physics_step_and_follows_the_match()
    {
        var m = Match(out var overlay, level: 0);
        Assert.False(overlay.GameObject.ActiveSelf, "hidden until its key shows it");
        overlay.Toggle();
        m.Frames(40);

        var lines = Lines(overlay);
        string[] labels =
        [
            "Allow Skip - ", " Force - ", " ShootMode - ", " Kings - ", " Mans - ", " Catapults - ", " Shells - ",
            " CurrentShells - ", " WeaponType - ", " Maps - ", " Orvex Initialize - ", " Comp1 - ", " Comp2 - ", " Type - ",
            " FPS - ", " Physics step - ",
        ];
        // Comparing the counts first keeps the loop below within both arrays and catches an extra
        // line that no label would name.
        Assert.Equal(labels.Length, lines.Length);
        for (int i = 0; i < labels.Length; i++) Assert.StartsWith(labels[i], lines[i], StringComparison.Ordinal);
        var store = m.Host.Store;
        Assert.Equal(Shoot.Aiming.ToString(CultureInfo.InvariantCulture), Line(overlay, "ShootMode - "));
        Assert.Equal(HeadlessMatch.KingsAlive.ToString(CultureInfo.InvariantCulture), Line(overlay, "Kings - "));
        Assert.Equal(HeadlessMatch.MenAlive.ToString(CultureInfo.InvariantCulture), Line(overlay, "Mans - "));
        Assert.Equal(store.GetString(SaveKeys.CatapultsPurch), Line(overlay, "Catapults - "));
        Assert.Equal(store.GetString(SaveKeys.ShellsPurch), Line(overlay, "Shells - "));
        Assert.Equal(store.GetString(SaveKeys.CurrentShells), Line(overlay, "CurrentShells - "));
        Assert.Equal(store.GetString(SaveKeys.MapsStars), Line(overlay, "Maps - "));
        Assert.Equal("True", Line(overlay, "Comp1 - "));
        Assert.Equal("13", Line(overlay, "Type - "));
        double frameRate = double.Parse(Line(overlay, "FPS - "), CultureInfo.CurrentCulture);
        // Half a frame per second of tolerance absorbs the rounding of the displayed rate.
        Assert.Equal(1.0 / m.FrameSeconds(), frameRate, 0.5);
        Assert.EndsWith(" ms", Line(overlay, "Physics step - "), StringComparison.Ordinal);

        Assert.True(m.WaitToAim());
        m.Draw(0.55f);
        Assert.Equal(Shoot.force.ToString(CultureInfo.CurrentCulture), Line(overlay, "Force - "));
        // Without this, a force that stayed at zero would satisfy the comparison above with "0" on
        // both sides.
        Assert.NotEqual("0", Line(overlay, "Force - "));

        overlay.Toggle();
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    /// <summary>Each row sets one of the flags alone, so a line that shows another flag's value, or the mode's, is caught.</summary>
    [Theory]
    [InlineData(true, false, false, Shoot.BallistaWeapon)]
    [InlineData(false, true, false, Shoot.CatapultWeapon)]
    [InlineData(false, false, true, Shoot.BallistaWeapon)]
    public void The_overlay_shows_the_skip_flag_the_weapon_type_and_both_match_marks_each_on_its_own_line(bool skip, bool started, bool won, int weaponType)
    {
        var m = Match(out var overlay);
        overlay.Toggle();
        (Shoot.allowSkip, Shoot.comp, Shoot.comp2, Shoot.weaponType) = (skip, started, won, weaponType);

        // The flags are static and set after the overlay opened, so this frame is what carries
        // them into the text.
        m.Frame();

        Assert.Equal(skip.ToString(), Line(overlay, "Allow Skip - "));
        Assert.Equal(started.ToString(), Line(overlay, "Comp1 - "));
        Assert.Equal(won.ToString(), Line(overlay, "Comp2 - "));
        Assert.Equal(weaponType.ToString(CultureInfo.InvariantCulture), Line(overlay, "WeaponType - "));
        // Guards the row itself: if the mode equalled the weapon type, a line showing the wrong
        // one of the two would pass unseen.
        Assert.NotEqual(Shoot.shootMode, weaponType);
    }

    [Fact]
    public void The_force_is_written_with_the_current_cultures_decimal_separator()
    {
        var before = CultureInfo.CurrentCulture;
        // Set before the match is built, so everything in it runs under the comma culture, and
        // restored in the finally block even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var m = Match(out var overlay, level: 0);
            overlay.Toggle();
            Assert.True(m.WaitToAim());
            m.Draw(0.55f);

            // A comma can appear only if the force has a fraction: 1.5 is written "1,5", while a
            // whole number would have no separator. The draw of 0.55 has to give such a force.
            Assert.Contains(",", Line(overlay, "Force - "), StringComparison.Ordinal);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
