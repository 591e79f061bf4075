/*
 * Plays real matches on the first castle to a win or a defeat and measures the end panel's widgets
 * in canvas coordinates. The tests first bring the match to the state they need, wait until a
 * control of the panel is active, and only then read rectangles, because the set of controls shown
 * and their places depend on how the match ended. Most checks are relations, such as order, gaps
 * and a common centre, so they hold when sizes change. An early win comes from one shared helper;
 * the longer matches are fired shot by shot.
 */
using Siegeworks.Game.Content.Interface;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;
using Siegeworks.Game.Match;
using Siegeworks.Tests.Match;
using Siegeworks.Tests.Menus;
using Siegeworks.Tests.UI;

namespace Siegeworks.Tests.Interface;

/// <summary>
/// The selected language and the count of living kings are static, so these tests belong to the
/// collection for shared state, whose tests do not run in parallel with each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class EndPanelLayoutTests
{
    /// <summary>
    /// One row per language index, from 0 to LanguageCount - 1, so an added language is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<int> Languages => [.. Enumerable.Range(0, LocalizationManager.LanguageCount)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_score_panels_labels_start_at_one_edge_and_line_up_row_by_row_with_their_amounts_in_every_language(int language)
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        LocalizationManager.SelectedLanguage = language;
        try
        {
            WinEarly(m);

            // Both texts are laid out with the same fixed glyph widths, so the result does not
            // depend on a real font and a difference can come only from the texts or their boxes.
            var metrics = new FixedMetrics { Width = 0.56f };
            var labels = m.Shoot.menuManager.statsWin;
            var amounts = m.Shoot.menuManager.coinsStats;
            var left = labels.GetLayout(metrics);
            var right = amounts.GetLayout(metrics);
            Assert.Equal(right.Lines.Count, left.Lines.Count);
            Assert.Equal(left.FontSize, right.FontSize);
            // Line tops are measured downwards from the top of a box while canvas Y grows upwards,
            // hence the subtraction. This puts both columns on one scale even if their boxes
            // differ in position.
            var rowTops = Enumerable.Range(0, left.Lines.Count).Select(i => labels.RectTransform.CanvasRect.YMax - left.LineTop(i));
            var amountTops = Enumerable.Range(0, right.Lines.Count).Select(i => amounts.RectTransform.CanvasRect.YMax - right.LineTop(i));
            Assert.Equal(amountTops.Select(Round), rowTops.Select(Round));
            // Every row after the first follows a line feed and a space: the rows must still start at one edge.
            for (int i = 0; i < left.Lines.Count; i++) Assert.NotEqual(' ', left.Codepoints[left.Lines[i].Start]);
        }
        finally
        {
            // The choice outlives the match, so it is put back to English even after a failed
            // assertion.
            LocalizationManager.SelectedLanguage = LocalizationManager.English;
        }
    }

    [Fact]
    public void Continue_and_play_again_stand_before_next_level_after_an_early_finish_and_after_one_more_shot_after_a_defeat_each_a_centred_row()
    {
        var won = new HeadlessMatch(MenuFixture.Content, level: 0);
        WinEarly(won);
        var menus = won.Shoot.menuManager;
        Assert.False(menus.addShell.ActiveInHierarchy, "an early finish offers no extra shell");
        var carryOn = Rect(menus.winBut);
        var again = Rect(menus.playAgain);
        var next = Rect(menus.nextLevel);
        Assert.True(carryOn.XMax < again.X && again.XMax < next.X, "the three stand apart");
        // The row is centred if the midpoint between its outer edges is the panel's centre,
        // compared to one decimal place.
        Assert.Equal(Middle(won), (carryOn.X + next.XMax) * 0.5f, 1);

        var lost = new HeadlessMatch(MenuFixture.Content, level: 0);
        for (int shot = 0; shot < 3; shot++)
        {
            Assert.True(lost.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && lost.RunUntilLanded(), "the shot is fired and lands");
            // Only the first two misses are followed by a new shell; the third uses up the last
            // one and leads to the defeat.
            if (shot < 2) Assert.True(lost.NextShell() && lost.WaitToAim());
        }
        menus = lost.Shoot.menuManager;
        Assert.True(lost.RunUntil(() => menus.defeatBut.ActiveInHierarchy, 30f), "the defeat panel shows");
        Assert.True(menus.addShell.ActiveInHierarchy, "a defeat offers one more shot");
        var extra = Rect(menus.addShell);
        var go = Rect(menus.defeatBut);
        var retry = Rect(menus.playAgain);
        Assert.True(extra.XMax < go.X && go.XMax < retry.X, "the three stand apart");
        Assert.Equal(Middle(lost), (extra.X + retry.XMax) * 0.5f, 1);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(1024, 768)]
    public void All_four_controls_of_a_win_with_shells_left_stand_apart_in_a_centred_row_on_the_screen_at_full_size_where_there_is_room(int width, int height)
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        // The screen size is changed before any shot, so the end panel is laid out for it by the
        // time its controls show.
        m.Host.Finger.ScreenWidth = width;
        m.Host.Finger.ScreenHeight = height;
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded() && m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        // Starts at 1 because the king shot was the first of the three. Two misses bring the match
        // to its natural end, where the extra shell is offered beside the three controls of a win.
        for (int shot = 1; shot < 3; shot++)
        {
            Assert.True(m.NextShell());
            Assert.True(m.Fire(LevelOneShots.MissForce, LevelOneShots.MissYaw) && m.RunUntilLanded());
        }
        var menus = m.Shoot.menuManager;
        Assert.True(m.RunUntil(() => menus.nextLevel.ActiveInHierarchy, 30f), "the win panel's controls show");

        var row = new[] { menus.addShell, menus.winBut, menus.playAgain, menus.nextLevel }.Select(Rect).ToArray();
        var panel = Rect(menus.finishPanel);
        Assert.True(row[0].X > panel.X && row[^1].XMax < panel.XMax, $"the row spans {row[0].X:0}..{row[^1].XMax:0} on a screen {panel.Width:0} wide");
        for (int i = 1; i < row.Length; i++) Assert.True(row[i - 1].XMax < row[i].X, "each stands apart from the last");
        Assert.Equal(Middle(m), (row[0].X + row[^1].XMax) * 0.5f, 1);
        // Room for four controls at full size needs five gaps, one between each pair and one at
        // either end. On a narrower panel the width is not checked, and only order, centring and
        // staying inside the panel must hold.
        float roomy = row.Length * EndPanelBuilder.ControlSize.X + (row.Length + 1) * EndPanelBuilder.ControlSpacing;
        if (panel.Width >= roomy) Assert.All(row, r => Assert.Equal(EndPanelBuilder.ControlSize.X, r.Width, 1));
    }

    [Fact]
    public void Replay_stands_beside_the_reward_on_the_screen_clear_of_the_score_and_of_every_control_of_the_row()
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        WinEarly(m);

        var replay = Rect(m.Host.Find("Replay"));
        var screen = Rect(m.Shoot.menuManager.finishPanel);
        Assert.True(replay.X >= screen.X && replay.XMax <= screen.XMax && replay.Y >= screen.Y && replay.YMax <= screen.YMax, "Replay lies on the screen");
        var menus = m.Shoot.menuManager;
        foreach (var other in new[] { m.Host.Find("Reward"), m.Host.Find("scorePanel"), menus.winBut, menus.nextLevel, menus.playAgain })
        {
            // Two rectangles overlap only when their ranges cross on both axes. The strict
            // comparisons let edges touch without counting as an overlap.
            var r = Rect(other);
            Assert.False(replay.X < r.XMax && r.X < replay.XMax && replay.Y < r.YMax && r.Y < replay.YMax, $"Replay overlaps {other.Name}");
        }
    }

    [Fact]
    public void Three_star_places_stand_centred_with_the_earned_stars_gold_on_the_first_of_them()
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        WinEarly(m);

        var places = Enumerable.Range(1, MatchRewards.MaxStars).Select(i => m.Host.Find($"Star place {i}")).ToArray();
        Assert.All(places, p => Assert.True(p.ActiveInHierarchy, $"{p.Name} shows"));
        // The average of the centres equals the panel's centre when the places are spread evenly
        // about it.
        Assert.Equal(Middle(m), places.Average(p => Rect(p).Center.X), 1);
        var presentation = m.Shoot.animationManager;
        Image[] stars = [presentation.star1, presentation.star2, presentation.star3];
        for (int i = 0; i < stars.Length; i++)
        {
            // Stars are filled from the left: with two earned, indexes 0 and 1 are opaque and lie
            // exactly on their places, and index 2 is fully transparent. The places keep their dim
            // colour whether earned or not.
            bool earned = i < m.Shoot.starsComp;
            Assert.Equal(earned ? 1f : 0f, stars[i].Color.A, 3);
            if (earned) Assert.Equal(Rect(places[i]).Center, stars[i].RectTransform.CanvasRect.Center);
            Assert.Equal(UiPalette.Dim, places[i].GetRequiredComponent<Image>().Color);
        }
    }

    /// <summary>Fires the king shot, loads the next shell once the king is down, and finishes.</summary>
    private static void WinEarly(HeadlessMatch m)
    {
        // The landing is awaited before the king's fall, which may follow up to 6 seconds later.
        // The finish button is pressed only once the next shell can be aimed, and the panel then
        // has up to 30 seconds to show its controls.
        Assert.True(m.Fire(LevelOneShots.KingForce) && m.RunUntilLanded() && m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
        m.NextShell();
        Assert.True(m.WaitToAim());
        m.PressWidget("finishGame");
        Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 30f), "the win panel shows");
    }

    /// <summary>
    /// Canvas coordinates are common to all widgets, so rectangles with different parents can be
    /// compared directly.
    /// </summary>
    private static UiRect Rect(GameObject widget) => widget.GetRequiredComponent<RectTransform>().CanvasRect;

    private static float Middle(HeadlessMatch m) => Rect(m.Shoot.menuManager.finishPanel).Center.X;

    /// <summary>
    /// One decimal place removes tiny floating-point differences, so whole sequences of row tops
    /// can be compared for equality.
    /// </summary>
    private static float Round(float v) => MathF.Round(v, 1);
}
