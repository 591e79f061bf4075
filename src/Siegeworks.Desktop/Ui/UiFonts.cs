using Raylib_cs;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.UI;

namespace Siegeworks.Desktop.Ui;

/// <summary>The interface's typeface: Noto Sans, regular and bold, with Droid Sans Fallback for the codepoints Noto
/// lacks (Chinese, Japanese, Korean), as glyph atlases that grow to the texts being drawn.</summary>
/// <remarks>
/// Each codepoint is looked up in its own table, from the face that has it, so the two files never need merging and
/// a mixed line draws from two atlases. The atlases start with ASCII, which every language shows in its numbers; a
/// codepoint first met while laying out a text is noted and all such are added together by <see cref="Refresh"/>,
/// which the renderer calls before drawing: an atlas is rebuilt once when new text appears (a language switch), never
/// per frame. So only the glyphs the shown texts use are rasterized and held, and the large fallback face is read
/// only when a text needs a codepoint Noto lacks. Codepoints no face has are remembered so that they never cause
/// another rebuild. Only the atlas textures are kept: each glyph's place is copied into our own tables, and the
/// library's per-glyph images are freed once the atlas is made.
/// </remarks>
internal sealed class UiFonts : ITextMetrics, IDisposable
{
    private const string PrimaryRegularFile = "NotoSans-Regular.ttf";
    private const string PrimaryBoldFile = "NotoSans-Bold.ttf";
    private const string FallbackFile = "DroidSansFallbackFull.ttf";

    private readonly ILog log;
    private readonly string fontsDirectory;
    private readonly byte[] regularData;
    private readonly byte[] boldData;
    private byte[]? fallbackData;
    private bool fallbackUnreadable;
    private readonly HashSet<int> wanted = [];
    private readonly HashSet<int> pending = [];
    private readonly HashSet<int> unavailable = [];
    private readonly Dictionary<int, Glyph> regularGlyphs = [];
    private readonly Dictionary<int, Glyph> boldGlyphs = [];
    private readonly List<Texture2D> atlases = [];
    private float regularQuestion = 0.5f;
    private float boldQuestion = 0.5f;

    public UiFonts(string fontsDirectory, ILog log)
    {
        this.log = log;
        this.fontsDirectory = fontsDirectory;
        regularData = Read(fontsDirectory, PrimaryRegularFile);
        boldData = Read(fontsDirectory, PrimaryBoldFile);
        RequireFile(fontsDirectory, FallbackFile);
        for (int cp = 0x20; cp <= 0x7E; cp++) wanted.Add(cp);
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

    private void Rebuild()
    {
        Unload();
        regularGlyphs.Clear();
        boldGlyphs.Clear();
        var all = wanted.ToArray();
        AddGlyphs(regularData, all, regularGlyphs);
        AddGlyphs(boldData, all, boldGlyphs);

        var missing = all.Where(cp => !regularGlyphs.ContainsKey(cp) || !boldGlyphs.ContainsKey(cp)).ToArray();
        if (missing.Length > 0 && Fallback() is { } fallback)
        {
            var noBold = missing.Where(cp => !boldGlyphs.ContainsKey(cp)).ToArray();
            AddGlyphs(fallback, missing, regularGlyphs, boldGlyphs);
            Embolden(noBold);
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

    /// <summary>Puts the codepoints a face has into a new atlas and into <paramref name="tables"/>, keeping only the
    /// atlas's texture.</summary>
    private void AddGlyphs(byte[] face, int[] codepoints, params ReadOnlySpan<Dictionary<int, Glyph>> tables)
    {
        var font = Load(face, codepoints);
        foreach (var table in tables) Fill(table, font);
        FreeGlyphData(font);
    }

    /// <summary>The fallback face, read on the first text that needs it; null, said once, if it cannot be read.</summary>
    private byte[]? Fallback()
    {
        if (fallbackData is not null || fallbackUnreadable) return fallbackData;
        try
        {
            return fallbackData = Read(fontsDirectory, FallbackFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fallbackUnreadable = true;
            log.Warn($"UI fonts: cannot read '{FallbackFile}' ({e.Message}); Chinese, Japanese and Korean text will not show.");
            return null;
        }
    }

    /// <summary>Rasterizes the codepoints a face has into a new atlas.</summary>
    /// <remarks>Packed with the skyline packer: raylib's default row packer drops the last glyphs of a large set. The
    /// smaller levels are made on the CPU: a software GL driver compiles its blit shaders on the first mipmap it
    /// makes, which cost a tenth of a second at start.</remarks>
    private unsafe Font Load(byte[] data, int[] codepoints)
    {
        const int padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }
        var atlas = PackAtlas(glyphs, codepoints.Length, padding, out var recs);
        Raylib.ImageMipmaps(&atlas);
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
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        atlases.Add(font.Texture);
        return font;
    }

    /// <summary>Packs the glyphs into one image, large enough for all of them.</summary>
    /// <remarks>raylib's packer works with one node per glyph, too few for a handful of large glyphs (the few CJK
    /// ones a text adds): one is left out, with a place outside the image, and drawn as a block. Then the atlas is
    /// packed again from a doubled row height, which makes the image larger, until every glyph lies inside it.</remarks>
    private unsafe Raylib_cs.Image PackAtlas(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        int rowHeight = BaseSize;
        while (true)
        {
            Rectangle* packed;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &packed, count, rowHeight, padding, 1);
            if (AllInside(packed, count, atlas))
            {
                recs = packed;
                return atlas;
            }
            Raylib.UnloadImage(atlas);
            Raylib.MemFree(packed);
            rowHeight *= 2;
        }
    }

    private static unsafe bool AllInside(Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        for (int i = 0; i < count; i++)
        {
            var r = recs[i];
            if (r.X < 0f || r.Y < 0f || r.X + r.Width > atlas.Width || r.Y + r.Height > atlas.Height) return false;
        }
        return true;
    }

    private static unsafe void FreeGlyphData(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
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

    /// <summary>The fallback face has no bold: its glyphs in the bold table are marked to be drawn thicker, so that a
    /// bold Chinese or Japanese title or button label stands out as a Latin one does.</summary>
    private void Embolden(int[] codepoints)
    {
        foreach (int cp in codepoints)
        {
            if (boldGlyphs.TryGetValue(cp, out var glyph)) boldGlyphs[cp] = glyph with { Emboldened = true };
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
        foreach (var atlas in atlases) Raylib.UnloadTexture(atlas);
        atlases.Clear();
    }

    private static byte[] Read(string directory, string file) => File.ReadAllBytes(RequireFile(directory, file));

    private static string RequireFile(string directory, string file)
    {
        var path = Path.Combine(directory, file);
        if (!File.Exists(path)) throw new FileNotFoundException($"The interface font '{file}' is missing from '{directory}'.", path);
        return path;
    }
}
