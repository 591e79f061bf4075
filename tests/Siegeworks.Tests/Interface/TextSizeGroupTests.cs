/*
 * Checks that texts in one group share the size of the one that must shrink most, and return to
 * their own size of 40 once it fits again.
 */
using System.Numerics;
using Siegeworks.Platform.UI;
using Siegeworks.Tests.UI;

namespace Siegeworks.Tests.Interface;

public sealed class TextSizeGroupTests
{
    [Fact]
    public void Texts_in_one_group_draw_at_the_size_the_tightest_fits_and_grow_back_when_it_no_longer_needs_to_shrink()
    {
        var ui = new UiFixture();
        var metrics = new FixedMetrics();
        var group = new TextSizeGroup();
        var texts = new[] { "Yes", "No", "Maybe" }.Select(v => UiFactory.CreateText(ui.Root, v, v, new Vector2(100f, 60f), 40f)).ToArray();
        foreach (var t in texts) group.Add(t);

        Assert.All(texts, t => Assert.Equal(40f, t.GetLayout(metrics).FontSize));

        texts[2].Value = "Perhaps not";
        // "Perhaps not" has 11 characters, so the 100-wide box holds it at 100 / (11 × Width).
        float tight = 100f / (11 * metrics.Width);
        Assert.All(texts, t => Assert.Equal(tight, t.GetLayout(metrics).FontSize, 3));

        texts[2].Value = "Maybe";
        Assert.All(texts, t => Assert.Equal(40f, t.GetLayout(metrics).FontSize));
    }
}
