using Siegeworks.Game.Headless;
using Siegeworks.Game.Localization;
using Siegeworks.Tests.Menus;
using Siegeworks.Tests.UI;

namespace Siegeworks.Tests.Interface;

[Collection(StaticStateCollection.Name)]
public sealed class EndPanelLayoutTests
{
    /// <summary>The first castle's stored winning shot on seed 1: it brings the king down.</summary>
    private const float KingShotForce = 0.65f;

    public static TheoryData<int> Languages => [.. Enumerable.Range(0, LocalizationManager.LanguageCount)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_score_panels_labels_and_amounts_line_up_row_by_row_in_every_language(int language)
    {
        var m = new HeadlessMatch(MenuFixture.Content, level: 0);
        LocalizationManager.SelectedLanguage = language;
        try
        {
            Assert.True(m.Fire(KingShotForce) && m.RunUntilLanded() && m.RunUntil(() => HeadlessMatch.KingsAlive == 0, 6f), "the king falls");
            m.NextShell();
            Assert.True(m.WaitToAim());
            m.PressWidget("finishGame");
            Assert.True(m.RunUntil(() => m.Shoot.menuManager.winBut.ActiveInHierarchy, 30f), "the win panel shows");

            var metrics = new FixedMetrics { Width = 0.56f };
            var labels = m.Shoot.menuManager.statsWin;
            var amounts = m.Shoot.menuManager.coinsStats;
            var left = labels.GetLayout(metrics);
            var right = amounts.GetLayout(metrics);
            Assert.Equal(right.Lines.Count, left.Lines.Count);
            Assert.Equal(left.FontSize, right.FontSize);
            var rowTops = Enumerable.Range(0, left.Lines.Count).Select(i => labels.RectTransform.CanvasRect.YMax - left.LineTop(i));
            var amountTops = Enumerable.Range(0, right.Lines.Count).Select(i => amounts.RectTransform.CanvasRect.YMax - right.LineTop(i));
            Assert.Equal(amountTops.Select(Round), rowTops.Select(Round));
            Assert.All(left.Lines, line => Assert.NotEqual(' ', left.Codepoints[line.Start]));
        }
        finally
        {
            LocalizationManager.SelectedLanguage = LocalizationManager.English;
        }
    }

    private static float Round(float v) => MathF.Round(v, 1);
}
