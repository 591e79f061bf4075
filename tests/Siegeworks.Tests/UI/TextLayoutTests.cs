/*
 * Checks how Text breaks, shrinks and aligns its lines. Label builds a text in a box of a given
 * size with the line spacing fixed at 1, and GetLayout measures it with FixedMetrics, so that
 * results can be worked out by hand. Before a test changes the metrics, the expected widths come
 * to half the font size for a letter or space and the full font size for a Chinese character or
 * kana.
 */
using System.Numerics;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.UI;

public sealed class TextLayoutTests
{
    private static Text Label(string value, Vector2 box, bool wrap = false, float fontSize = 40f)
    {
        var ui = new UiFixture();
        var text = UiFactory.CreateText(ui.Root, "Label", value, box, fontSize);
        text.Wrap = wrap;
        text.LineSpacing = 1f;
        return text;
    }

    [Fact]
    public void A_line_that_fits_keeps_its_size_and_one_too_long_shrinks_to_the_width()
    {
        var metrics = new FixedMetrics();

        var fits = Label("Play", new Vector2(200f, 50f)).GetLayout(metrics);
        Assert.Equal(40f, fits.FontSize);
        Assert.Equal(80f, fits.Lines[0].Width);

        // Thirteen characters at half the font size are 6.5 sizes wide, or 260 at 40; the size
        // that fits 200 is 200 / 6.5, about 30.8.
        var shrunk = Label("Играть сейчас", new Vector2(200f, 50f)).GetLayout(metrics);
        Assert.Equal(200f / 6.5f, shrunk.FontSize, 3);
        Assert.Equal(200f, shrunk.Lines[0].Width, 3);
    }

    [Fact]
    public void Wrapped_text_breaks_after_spaces_and_shrinks_until_every_line_fits()
    {
        var metrics = new FixedMetrics();

        var layout = Label("aaaa bbbb cccc", new Vector2(100f, 200f), wrap: true).GetLayout(metrics);
        Assert.Equal(40f, layout.FontSize);
        // Two words would take 9 × 20 = 180, so each gets its own line. The spaces at 4 and 9
        // belong to no line and add to no width.
        Assert.Equal([(0, 4), (5, 4), (10, 4)], layout.Lines.Select(l => (l.Start, l.Length)));

        // Three lines of 40 need a height of 120, so a box of 90 forces a smaller size; the 0.01
        // below leaves room for rounding.
        var tight = Label("aaaa bbbb cccc", new Vector2(100f, 90f), wrap: true).GetLayout(metrics);
        Assert.True(tight.FontSize < 40f);
        Assert.True(tight.Lines.Count * tight.LineHeight <= 90.01f);
        Assert.All(tight.Lines, l => Assert.True(l.Width <= 100.01f));
    }

    [Fact]
    public void Chinese_and_japanese_break_between_characters_without_spaces()
    {
        var layout = Label("开始游戏吧ゲーム", new Vector2(160f, 400f), wrap: true).GetLayout(new FixedMetrics());

        Assert.Equal(40f, layout.FontSize);
        // Four characters of 40 fill the 160 exactly, which must still count as fitting.
        Assert.Equal([4, 4], layout.Lines.Select(l => l.Length));
    }

    [Fact]
    public void A_closing_mark_never_starts_a_line_and_an_opening_one_never_ends_one()
    {
        var comma = Label("向下拖动，拉开武器", new Vector2(160f, 400f), wrap: true).GetLayout(new FixedMetrics());
        // A plain break after four would put the comma first on the second line, so the character
        // before it moves down with it.
        Assert.Equal([3, 4, 2], comma.Lines.Select(l => l.Length));

        var bracket = Label("开始游「戏」吧", new Vector2(160f, 400f), wrap: true).GetLayout(new FixedMetrics());
        // The fourth character is the opening bracket, which goes on to the next line with what it
        // encloses.
        Assert.Equal([3, 4], bracket.Lines.Select(l => l.Length));
    }

    [Fact]
    public void Line_feeds_start_new_lines_and_alignment_places_them_in_the_box()
    {
        var text = Label("ab\nabcd", new Vector2(200f, 200f), fontSize: 20f);
        text.Alignment = TextAlignment.BottomRight;
        var layout = text.GetLayout(new FixedMetrics());

        Assert.Equal(2, layout.Lines.Count);
        // At size 20 the lines are 20 and 40 wide, so right alignment starts them at 180 and 160.
        // Two lines of 20 at the bottom of 200 put the first line's top at 160, counted from the
        // top of the box.
        Assert.Equal(180f, layout.LineLeft(0));
        Assert.Equal(160f, layout.LineLeft(1));
        Assert.Equal(160f, layout.LineTop(0));

        text.Alignment = TextAlignment.Center;
        layout = text.GetLayout(new FixedMetrics());
        // Centred, the first line starts at (200 - 20) / 2 = 90 and the block of lines at (200 -
        // 40) / 2 = 80.
        Assert.Equal(90f, layout.LineLeft(0));
        Assert.Equal(80f, layout.LineTop(0));
    }

    [Fact]
    public void The_layout_is_rebuilt_only_when_the_text_its_box_or_the_glyphs_change()
    {
        var metrics = new FixedMetrics();
        var text = Label("Coins", new Vector2(500f, 50f));
        Assert.Equal(100f, text.GetLayout(metrics).Lines[0].Width);

        metrics.Width = 1f;
        // The layout is cached: changed glyph widths go unnoticed until Version changes, so code
        // that alters the metrics has to raise it.
        Assert.Equal(100f, text.GetLayout(metrics).Lines[0].Width);
        metrics.Version++;
        Assert.Equal(200f, text.GetLayout(metrics).Lines[0].Width);

        text.Value = "Coins and more";
        // With glyphs now as wide as the font size, 14 characters need 560 and shrink to the box's
        // 500; widening the box brings back size 40 and the width 560.
        Assert.Equal(500f, text.GetLayout(metrics).Lines[0].Width, 3);

        text.RectTransform.SizeDelta = new Vector2(1000f, 50f);
        Assert.Equal(40f, text.GetLayout(metrics).FontSize);
        Assert.Equal(560f, text.GetLayout(metrics).Lines[0].Width);
    }
}
