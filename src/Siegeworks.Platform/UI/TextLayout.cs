using System.Numerics;

namespace Siegeworks.Platform.UI;

/// <summary>A text broken into lines at a fitted size for one rectangle; kept by its <see cref="Text"/> and rebuilt
/// only when the text, its settings, its rectangle or the glyph widths change.</summary>
public sealed class TextLayout
{
    private const int FitSteps = 14;

    private readonly List<TextLine> lines = [];
    private int[] codepoints = [];
    private float[] advances = [];
    private int count;

    public ReadOnlySpan<int> Codepoints => codepoints.AsSpan(0, count);

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The size the text is drawn at: its font size, or less where it had to shrink to fit.</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>The rectangle's size the lines were laid out for.</summary>
    public Vector2 Box { get; private set; }

    public TextAlignment Alignment { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float Height => lines.Count * LineHeight;

    /// <summary>The left end of a line, from the rectangle's left edge.</summary>
    public float LineLeft(int index)
    {
        float room = Box.X - lines[index].Width;
        return Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0f,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => room,
            _ => room * 0.5f,
        };
    }

    /// <summary>The top of a line, measured down from the rectangle's top edge.</summary>
    public float LineTop(int index)
    {
        float room = Box.Y - Height;
        float first = Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0f,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => room,
            _ => room * 0.5f,
        };
        return first + index * LineHeight;
    }

    internal void SetText(ReadOnlySpan<char> text)
    {
        if (codepoints.Length < text.Length) codepoints = new int[text.Length];
        count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != '\r') codepoints[count++] = rune.Value;
        }
    }

    internal void Build(ITextMetrics metrics, bool bold, float fontSize, float lineSpacing, bool wrap, bool shrinkToFit, Vector2 box, TextAlignment alignment)
    {
        Box = box;
        Alignment = alignment;
        if (advances.Length < count) advances = new float[codepoints.Length];
        for (int i = 0; i < count; i++) advances[i] = codepoints[i] == '\n' ? 0f : metrics.Advance(codepoints[i], bold);

        float size = Math.Max(0f, fontSize);
        float widest = Break(size, wrap, box.X);
        if (shrinkToFit && !Fits(widest, size, lineSpacing))
        {
            if (!wrap)
            {
                float byWidth = widest > 0f ? box.X / widest : 1f;
                float byHeight = lines.Count > 0 ? box.Y / (lines.Count * size * lineSpacing) : 1f;
                size *= Math.Clamp(Math.Min(byWidth, byHeight), 0f, 1f);
            }
            else
            {
                float lo = 0f, hi = size;
                for (int step = 0; step < FitSteps; step++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Fits(Break(mid, wrap, box.X), mid, lineSpacing)) lo = mid;
                    else hi = mid;
                }
                size = lo;
            }
            Break(size, wrap, box.X);
        }
        FontSize = size;
        LineHeight = size * lineSpacing;
    }

    private bool Fits(float widest, float size, float lineSpacing)
    {
        const float slack = 1e-3f;
        return widest <= Box.X + slack && lines.Count * size * lineSpacing <= Box.Y + slack;
    }

    /// <summary>Greedy line breaking at <paramref name="size"/>: after spaces, and around CJK characters, which need
    /// no spaces, but never before a closing mark or after an opening one; a word wider than the line is broken
    /// between characters.</summary>
    private float Break(float size, bool wrap, float maxWidth)
    {
        lines.Clear();
        float widest = 0f;
        int start = 0, i = 0, breakAt = -1;
        float width = 0f;
        while (i < count)
        {
            int cp = codepoints[i];
            if (cp == '\n')
            {
                widest = Math.Max(widest, Emit(start, i, size));
                start = ++i;
                width = 0f;
                breakAt = -1;
                continue;
            }
            if (IsCjk(cp) && i > start && !CannotStartLine(cp) && !CannotEndLine(codepoints[i - 1])) breakAt = i;
            float advance = advances[i] * size;
            if (wrap && i > start && cp != ' ' && width + advance > maxWidth)
            {
                int end = breakAt > start ? breakAt : i;
                widest = Math.Max(widest, Emit(start, end, size));
                start = end;
                while (start < count && codepoints[start] == ' ') start++;
                i = start;
                width = 0f;
                breakAt = -1;
                continue;
            }
            width += advance;
            if (cp == ' ' || (IsCjk(cp) && !CannotEndLine(cp) && (i + 1 >= count || !CannotStartLine(codepoints[i + 1])))) breakAt = i + 1;
            i++;
        }
        if (count > 0) widest = Math.Max(widest, Emit(start, count, size));
        return widest;
    }

    /// <summary>Adds the line from <paramref name="start"/> to <paramref name="end"/> without the spaces at either end, so
    /// that a space after a line feed does not push its line in from the edge the others start at.</summary>
    private float Emit(int start, int end, float size)
    {
        while (start < end && codepoints[start] == ' ') start++;
        while (end > start && codepoints[end - 1] == ' ') end--;
        float width = 0f;
        for (int i = start; i < end; i++) width += advances[i];
        width *= size;
        lines.Add(new TextLine(start, end - start, width));
        return width;
    }

    /// <summary>Closing punctuation and marks that Chinese and Japanese never put at the start of a line.</summary>
    private static bool CannotStartLine(int cp) =>
        cp is 0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0xFF09 or 0x300D or 0x300F
            or 0x3011 or 0x300B or 0x3009 or 0x30FC or 0x2026 or 0x30FB;

    /// <summary>Opening brackets, which never end a line.</summary>
    private static bool CannotEndLine(int cp) => cp is 0xFF08 or 0x300C or 0x300E or 0x3010 or 0x300A or 0x3008;

    private static bool IsCjk(int cp) =>
        cp is (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
