namespace Siegeworks.Platform.UI;

/// <summary>The widths of glyphs, from whoever has the fonts: the renderer on the desktop, a fixed table in tests.</summary>
public interface ITextMetrics
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/> for a font whose line is 1 unit tall.</summary>
    float Advance(int codepoint, bool bold);

    /// <summary>Changes whenever advances may have changed (glyphs were added), so that cached layouts refresh.</summary>
    int Version { get; }
}
