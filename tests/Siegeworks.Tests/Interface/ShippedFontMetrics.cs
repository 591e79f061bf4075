/*
 * Measures text without a window by parsing three TrueType files once, when the shared instance is
 * created. The constructor finds the fonts by walking up from the test binaries to the repository
 * root. Each FontFile reads its table directory, then the advance widths, then one Unicode
 * character map into a dictionary. A lookup goes from codepoint to glyph to advance and divides by
 * the units per em, so widths are fractions of the font size. A font without the glyph answers
 * null, which sends the lookup on to the fallback.
 */
using System.Buffers.Binary;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Interface;

/// <summary>The advances of the fonts the desktop ships, read from their files, looked up as the desktop looks them up:
/// Noto Sans first, Droid Sans Fallback for what it lacks.</summary>
/// <remarks>The desktop measures with the glyphs it rasterizes, which need a window; the fonts' own advance tables give
/// the same widths to within a pixel's rounding, so a headless test can see what a player would.</remarks>
internal sealed class ShippedFontMetrics : ITextMetrics
{
    public static readonly ShippedFontMetrics Instance = new();

    private readonly FontFile regular;
    private readonly FontFile bold;
    private readonly FontFile fallback;

    private ShippedFontMetrics()
    {
        string fonts = Path.Combine(RepositoryRoot(), "src", "Siegeworks.Desktop", "fonts");
        regular = new FontFile(Path.Combine(fonts, "NotoSans-Regular.ttf"));
        bold = new FontFile(Path.Combine(fonts, "NotoSans-Bold.ttf"));
        fallback = new FontFile(Path.Combine(fonts, "DroidSansFallbackFull.ttf"));
    }

    public int Version => 0;

    /// <summary>
    /// The fallback has no bold file, so bold and regular text get the same width there. A
    /// codepoint that neither font maps counts as half an em.
    /// </summary>
    public float Advance(int codepoint, bool bold) =>
        (bold ? this.bold : regular).Advance(codepoint) ?? fallback.Advance(codepoint) ?? 0.5f;

    /// <summary>
    /// Parent is null above the drive root, which ends the loop and throws, so the tests must run
    /// from a folder inside the repository.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Siegeworks.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No Siegeworks.slnx above {AppContext.BaseDirectory}.");
    }

    /// <summary>A TrueType file's character map and horizontal metrics, enough to tell how far each codepoint advances.</summary>
    private sealed class FontFile
    {
        private readonly Dictionary<int, int> glyphOf = [];
        /// <summary>
        /// Indexed by glyph, but it may hold fewer entries than the font has glyphs.
        /// </summary>
        private readonly ushort[] advances;
        private readonly float unitsPerEm;

        public FontFile(string path)
        {
            var data = File.ReadAllBytes(path);
            var tables = new Dictionary<string, int>();
            int count = U16(data, 4);
            for (int i = 0; i < count; i++)
            {
                // The directory's 16-byte records start at byte 12, with the tag first and the
                // table's offset 8 bytes in; record 2 starts at 44.
                int record = 12 + 16 * i;
                tables[System.Text.Encoding.ASCII.GetString(data, record, 4)] = (int)U32(data, record + 8);
            }
            unitsPerEm = U16(data, tables["head"] + 18);
            int metrics = U16(data, tables["hhea"] + 34);
            advances = new ushort[metrics];
            // Each entry is an advance followed by a side bearing, hence 4 bytes a step with only
            // the first 2 read.
            for (int i = 0; i < metrics; i++) advances[i] = U16(data, tables["hmtx"] + 4 * i);
            ReadCharacterMap(data, tables["cmap"]);
        }

        public float? Advance(int codepoint)
        {
            // Glyph 0 is the font's missing-glyph box, so it counts as unmapped.
            if (!glyphOf.TryGetValue(codepoint, out int glyph) || glyph == 0) return null;
            // Glyphs past the last entry share its advance: with 3 entries, glyph 7 reads index 2.
            return advances[Math.Min(glyph, advances.Length - 1)] / unitsPerEm;
        }

        private void ReadCharacterMap(byte[] data, int cmap)
        {
            int subtables = U16(data, cmap + 2);
            int best = -1;
            for (int i = 0; i < subtables; i++)
            {
                int record = cmap + 4 + 8 * i;
                int platform = U16(data, record), encoding = U16(data, record + 2);
                int offset = cmap + (int)U32(data, record + 4);
                if (platform != 3 || (encoding != 1 && encoding != 10)) continue;
                // The first accepted subtable is kept unless a format 12 one follows, which also
                // covers codepoints above 0xFFFF.
                if (best < 0 || U16(data, offset) == 12) best = offset;
            }
            if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");
            if (U16(data, best) == 12) ReadSegmentedCoverage(data, best);
            else ReadSegmentMapping(data, best);
        }

        private void ReadSegmentedCoverage(byte[] data, int table)
        {
            long groups = U32(data, table + 12);
            for (int g = 0; g < groups; g++)
            {
                int at = table + 16 + 12 * g;
                int start = (int)U32(data, at), end = (int)U32(data, at + 4), glyph = (int)U32(data, at + 8);
                // Glyphs run in step with codepoints: a group from 0x4E00 at glyph 100 maps 0x4E02
                // to 102.
                for (int cp = start; cp <= end; cp++) glyphOf.TryAdd(cp, glyph + cp - start);
            }
        }

        private void ReadSegmentMapping(byte[] data, int table)
        {
            int segments = U16(data, table + 6) / 2;
            // Four parallel arrays, with 2 bytes of padding after the first. Three segments put
            // them at 14, 22, 28 and 34 from the table's start.
            int ends = table + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
                short delta = (short)U16(data, deltas + 2 * s);
                int rangeAt = ranges + 2 * s, range = U16(data, rangeAt);
                for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
                {
                    // A zero range means codepoint plus delta, modulo 65536: 0x41 with delta -29
                    // gives 36. Otherwise range is a byte offset counted from its own position in
                    // the file, so rangeAt has to be added.
                    int glyph = range == 0 ? (cp + delta) & 0xFFFF : U16(data, rangeAt + range + 2 * (cp - start));
                    // A zero read from the glyph array means missing and must stay zero, so delta
                    // is not added to it.
                    if (range != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    glyphOf.TryAdd(cp, glyph);
                }
            }
        }

        private static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

        private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
    }
}
