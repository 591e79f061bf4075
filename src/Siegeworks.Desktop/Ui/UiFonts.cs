using Raylib_cs;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.UI;

namespace Siegeworks.Desktop.Ui;

/// <summary>The interface's typeface: Noto Sans, regular and bold, with Droid Sans Fallback for the codepoints Noto
/// lacks (Chinese, Japanese, Korean), as glyph atlases that grow to the texts being drawn.</summary>
/// <remarks>
/// Each codepoint is looked up in its own table, from the face that has it, so the two files never need merging and
/// a mixed line draws from two atlases. The atlases start with ASCII, Latin-1, Latin Extended-A and Cyrillic; a
/// codepoint first met while laying out a text is noted and all such are added together by <see cref="Refresh"/>,
/// which the renderer calls before drawing: an atlas is rebuilt once when new text appears (a language switch), never
/// per frame. Codepoints no face has are remembered so that they never cause another rebuild.
/// </remarks>
internal sealed class UiFonts : ITextMetrics, IDisposable
{
    private const string PrimaryRegularFile = "NotoSans-Regular.ttf";
    private const string PrimaryBoldFile = "NotoSans-Bold.ttf";
    private const string FallbackFile = "DroidSansFallbackFull.ttf";

    private readonly ILog log;
    private readonly byte[] regularData;
    private readonly byte[] boldData;
    private readonly byte[] fallbackData;
    private readonly HashSet<int> wanted = [];
    private readonly HashSet<int> pending = [];
    private readonly HashSet<int> unavailable = [];
    private readonly Dictionary<int, Glyph> regularGlyphs = [];
    private readonly Dictionary<int, Glyph> boldGlyphs = [];
    private readonly List<Font> loaded = [];
    private float regularQuestion = 0.5f;
    private float boldQuestion = 0.5f;

    public UiFonts(string fontsDirectory, ILog log)
    {
        this.log = log;
        regularData = Read(fontsDirectory, PrimaryRegularFile);
        boldData = Read(fontsDirectory, PrimaryBoldFile);
        fallbackData = Read(fontsDirectory, FallbackFile);
        AddRange(0x20, 0x7E);
        AddRange(0xA0, 0x17F);
        AddRange(0x400, 0x45F);
        foreach (int cp in "–—‘’“”„«»…•€₽×÷№") wanted.Add(cp);
    }

    /// <summary>The atlases' pixel size: one line of text at this many pixels is drawn one to one.</summary>
    public int BaseSize { get; private set; }

    public int Version { get; private set; }

    public float Advance(int codepoint, bool bold)
    {
        if (TryGet(codepoint, bold, out var glyph)) return glyph.Advance / BaseSize;
        Note(codepoint);
        return bold ? boldQuestion : regularQuestion;
    }

    public bool TryGet(int codepoint, bool bold, out Glyph glyph) => (bold ? boldGlyphs : regularGlyphs).TryGetValue(codepoint, out glyph);

    /// <summary>Rebuilds the atlases if codepoints are waiting or the wanted size changed; true if it did.</summary>
    public bool Refresh(int baseSize)
    {
        if (pending.Count == 0 && baseSize == BaseSize) return false;
        wanted.UnionWith(pending);
        pending.Clear();
        BaseSize = baseSize;
        Rebuild();
        Version++;
        return true;
    }

    public void Dispose()
    {
        Unload();
        regularGlyphs.Clear();
        boldGlyphs.Clear();
    }

    private void Note(int codepoint)
    {
        if (codepoint < 0x20 || wanted.Contains(codepoint) || unavailable.Contains(codepoint)) return;
        pending.Add(codepoint);
    }

    private void AddRange(int first, int last)
    {
        for (int cp = first; cp <= last; cp++) wanted.Add(cp);
    }

    private void Rebuild()
    {
        Unload();
        regularGlyphs.Clear();
        boldGlyphs.Clear();
        var all = wanted.ToArray();
        Fill(regularGlyphs, Load(regularData, all));
        Fill(boldGlyphs, Load(boldData, all));

        var missing = all.Where(cp => !regularGlyphs.ContainsKey(cp) || !boldGlyphs.ContainsKey(cp)).ToArray();
        if (missing.Length > 0)
        {
            var fallback = Load(fallbackData, missing);
            Fill(regularGlyphs, fallback);
            Fill(boldGlyphs, fallback);
        }

        AliasSpaces(regularGlyphs);
        AliasSpaces(boldGlyphs);
        var absent = all.Where(cp => !regularGlyphs.ContainsKey(cp)).ToArray();
        if (absent.Length > 0)
        {
            unavailable.UnionWith(absent);
            wanted.ExceptWith(absent);
            log.Warn($"UI fonts: no shipped face has {string.Join(", ", absent.Take(12).Select(cp => $"U+{cp:X4}"))}{(absent.Length > 12 ? ", …" : "")}; they will not show.");
        }

        regularQuestion = regularGlyphs.TryGetValue('?', out var q) ? q.Advance / BaseSize : 0.5f;
        boldQuestion = boldGlyphs.TryGetValue('?', out var qb) ? qb.Advance / BaseSize : 0.5f;
    }

    /// <summary>Rasterizes the codepoints a face has into a new atlas.</summary>
    /// <remarks>Packed with the skyline packer: raylib's default row packer drops the last glyphs of a large set.</remarks>
    private unsafe Font Load(byte[] data, int[] codepoints)
    {
        const int padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, padding, 1);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        loaded.Add(font);
        return font;
    }

    /// <summary>Adds the glyphs a face really has; raylib leaves a codepoint the face lacks with an empty entry.</summary>
    private static unsafe void Fill(Dictionary<int, Glyph> into, Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            if (info.Value == 0 || into.ContainsKey(info.Value)) continue;
            bool hasShape = rec.Width > 0f || info.AdvanceX > 0;
            if (!hasShape) continue;
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            var source = new Rectangle(rec.X - font.GlyphPadding, rec.Y - font.GlyphPadding, rec.Width + 2f * font.GlyphPadding, rec.Height + 2f * font.GlyphPadding);
            into.Add(info.Value, new Glyph(font.Texture, source, info.OffsetX, info.OffsetY, advance, font.GlyphPadding));
        }
    }

    /// <summary>Spaces a face lacks (a no-break space, say) draw as its plain space.</summary>
    private void AliasSpaces(Dictionary<int, Glyph> glyphs)
    {
        if (!glyphs.TryGetValue(' ', out var space)) return;
        foreach (int cp in wanted)
        {
            if (!glyphs.ContainsKey(cp) && System.Text.Rune.IsWhiteSpace(new System.Text.Rune(cp))) glyphs.Add(cp, space);
        }
    }

    private void Unload()
    {
        foreach (var font in loaded) Raylib.UnloadFont(font);
        loaded.Clear();
    }

    private static byte[] Read(string directory, string file)
    {
        var path = Path.Combine(directory, file);
        if (!File.Exists(path)) throw new FileNotFoundException($"The interface font '{file}' is missing from '{directory}'.", path);
        return File.ReadAllBytes(path);
    }
}
