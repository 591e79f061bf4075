using System.Numerics;
using Raylib_cs;

namespace Siegeworks.Desktop.Rendering;

/// <summary>A tiling texture of value noise, made once: the grain of stone, wood, ground, metal and leaves.</summary>
/// <remarks>
/// Where the drawing is done on the processor, working noise out per pixel cost tens of milliseconds a frame; a
/// texture read costs a fraction. Each channel is its own noise, at the number of cells across the tile given
/// below, so the world shader picks a frequency by channel and scales its coordinates to match: red three octaves
/// from <see cref="CoarseCells"/>, green one octave of <see cref="FineCells"/>, blue <see cref="WarpCells"/> and alpha
/// <see cref="StreakCells"/>, each in [0, 1].
/// The smaller levels that keep distant ground and walls from shimmering are averaged here, not by the driver: Mesa's
/// software renderer compiles a drawing program of its own for that, which cost the start 80 to 95 ms.
/// </remarks>
internal static class SurfaceNoise
{
    public const int Size = 256;
    public const int CoarseCells = 8;
    public const int FineCells = 32;
    public const int WarpCells = 16;
    public const int StreakCells = 64;

    private const int BytesPerTexel = 4;

    /// <summary>The tile and each smaller level down to one texel.</summary>
    private static readonly int Levels = BitOperations.Log2(Size) + 1;

    /// <summary>Every level's texels, worked out once: they need no window, and the same ones serve every texture.</summary>
    private static readonly Lazy<byte[]> Texels = new(MakeTexels);

    /// <summary>Works the texels out now, on any thread, so that the texture made once the window is up finds them ready
    /// (or waits for them).</summary>
    public static void Prepare() => _ = Texels.Value;

    public static unsafe Texture2D Create()
    {
        var pixels = Texels.Value;
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(data, Size, Size, PixelFormat.UncompressedR8G8B8A8, Levels),
                Width = Size,
                Height = Size,
                Mipmaps = Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        if (texture.Id == 0) throw new InvalidOperationException("The surface noise texture could not be made.");
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static byte[] MakeTexels()
    {
        var pixels = new byte[LevelsLength()];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float u = x / (float)Size, v = y / (float)Size;
                int i = (y * Size + x) * BytesPerTexel;
                pixels[i] = ToByte(Coarse(u, v));
                pixels[i + 1] = ToByte(Noise(u, v, FineCells, 37));
                pixels[i + 2] = ToByte(Noise(u, v, WarpCells, 53));
                pixels[i + 3] = ToByte(Noise(u, v, StreakCells, 71));
            }
        }
        AverageLevels(pixels);
        return pixels;
    }

    /// <summary>The bytes of every level, one after another from the whole tile down, as the texture is loaded.</summary>
    private static int LevelsLength()
    {
        int length = 0;
        for (int side = Size; side >= 1; side /= 2) length += side * side * BytesPerTexel;
        return length;
    }

    /// <summary>Fills each level after the first with the rounded average of each square of four texels above it.</summary>
    private static void AverageLevels(byte[] pixels)
    {
        int above = 0;
        for (int side = Size / 2; side >= 1; side /= 2)
        {
            int level = above + 4 * side * side * BytesPerTexel, aboveSide = 2 * side;
            for (int y = 0; y < side; y++)
            {
                for (int x = 0; x < side; x++)
                {
                    int topLeft = above + (2 * y * aboveSide + 2 * x) * BytesPerTexel, bottomLeft = topLeft + aboveSide * BytesPerTexel;
                    int texel = level + (y * side + x) * BytesPerTexel;
                    for (int c = 0; c < BytesPerTexel; c++)
                    {
                        int sum = pixels[topLeft + c] + pixels[topLeft + BytesPerTexel + c] + pixels[bottomLeft + c] + pixels[bottomLeft + BytesPerTexel + c];
                        pixels[texel + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            above = level;
        }
    }

    /// <summary>The red channel at a point of the tile, in tiles (any value; it wraps): three octaves from
    /// <see cref="CoarseCells"/>.</summary>
    public static float Coarse(float u, float v)
    {
        u -= MathF.Floor(u);
        v -= MathF.Floor(v);
        return 0.5f * Noise(u, v, CoarseCells, 0) + 0.3f * Noise(u, v, CoarseCells * 2, 11) + 0.2f * Noise(u, v, CoarseCells * 4, 23);
    }

    /// <summary>Smooth value noise over <paramref name="cells"/> cells across the tile, wrapping at its edges.</summary>
    private static float Noise(float u, float v, int cells, int salt)
    {
        float x = u * cells, y = v * cells;
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = Smooth(x - ix), fy = Smooth(y - iy);
        float a = Hash(ix, iy, cells, salt), b = Hash(ix + 1, iy, cells, salt);
        float c = Hash(ix, iy + 1, cells, salt), d = Hash(ix + 1, iy + 1, cells, salt);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    private static float Hash(int x, int y, int cells, int salt)
    {
        uint h = (uint)(((x % cells) + cells) % cells) * 374761393u + (uint)(((y % cells) + cells) % cells) * 668265263u + (uint)salt * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
