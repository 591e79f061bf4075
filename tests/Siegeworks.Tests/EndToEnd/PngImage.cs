/*
 * Reads a screenshot file into plain bytes, row by row, and measures how much two such pictures
 * differ. Read walks the file's chunks, gathers the compressed data, inflates it and has Unfilter
 * undo the row prediction. GetPixel and ChangedShare then work on the finished bytes, which
 * nothing here changes afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>Just enough of PNG to read the program's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) GetPixel(int x, int y)
    {
        // Pixels lie row after row without padding: in an RGB picture 1280 wide, (2, 1) starts at
        // (1280 + 2) * 3 = 3846. An alpha byte counts in the step but is not returned.
        int i = (y * Width + x) * channels;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    /// <summary>The share of pixels of <paramref name="area"/> (shares of the picture) that differ clearly from
    /// <paramref name="other"/>'s, every other pixel each way.</summary>
    public double ChangedShare(PngImage other, (float X0, float Y0, float X1, float Y1) area)
    {
        // Coordinates come from this picture's size and are used on both, so the two should be
        // equally large. The area must hold at least one sampled pixel, as 0 / 0 would give NaN.
        int changed = 0, total = 0;
        for (int y = (int)(Height * area.Y0); y < (int)(Height * area.Y1); y += 2)
        {
            for (int x = (int)(Width * area.X0); x < (int)(Width * area.X1); x += 2)
            {
                var (r1, g1, b1) = GetPixel(x, y);
                var (r2, g2, b2) = other.GetPixel(x, y);
                // The three channel differences are summed: 20 on each makes 60 and does not
                // count, 61 does.
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) changed++;
                total++;
            }
        }
        return (double)changed / total;
    }

    public static PngImage Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException($"{path} is not a PNG file.");

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        int at = Signature.Length;
        // A chunk opens with a four-byte length and a four-byte type, so fewer than 8 bytes left
        // end the walk.
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colourType = data[9], interlace = data[12];
                if (depth != 8 || interlace != 0 || colourType is not (2 or 6))
                    throw new InvalidDataException($"{path}: only 8-bit, non-interlaced RGB or RGBA is read here.");
                channels = colourType == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // The image data may be split over several IDAT chunks that form one zlib stream,
                // so they are joined before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            // The 12 covers length, type and the checksum after the data: a 13-byte IHDR at 8 puts
            // the next chunk at 33.
            at += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException($"{path} has no IHDR chunk.");

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        // Each row carries one filter byte ahead of its pixels, hence stride + 1.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("The PNG's image data is cut short.");
        var result = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var current = result.AsSpan(y * stride, stride);
            var previous = y > 0 ? result.AsSpan((y - 1) * stride, stride) : default;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours come from bytes already restored, one whole pixel back or one row up,
                // so the order of both loops matters. Those outside the picture count as 0.
                int left = i >= bpp ? current[i - bpp] : 0;
                int up = y > 0 ? previous[i] : 0;
                int upLeft = y > 0 && i >= bpp ? previous[i - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
                // The sum wraps at 256, as the format asks: 250 + 10 gives 4.
                current[i] = (byte)(line[i] + predicted);
            }
        }
        return result;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 100, 50 and
        // 60, p is 90 and the distances are 10, 40 and 30, so a is returned.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
