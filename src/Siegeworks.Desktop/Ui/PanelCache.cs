using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Siegeworks.Platform.UI;
using Color = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Ui;

/// <summary>Styled panels kept as textures of the pixels they cover on screen, each drawn in one quad in place of
/// its many blended layers.</summary>
/// <remarks>
/// A panel is kept only while it stands still: the second frame in a row that asks for the same panel at the same
/// size, scale and place within a pixel queues it, and it is drawn into its texture before the next frame's canvas
/// pass. A panel that grows, fades or slides asks for a new one each frame and is drawn layer by layer as before.
/// The texture holds the panel as it would cover a clear screen, its colours multiplied by their cover, so drawn
/// at the same whole-pixel offset it gives the same pixels as its layers. A texture not drawn for a while is freed.
/// </remarks>
internal sealed class PanelCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is freed: a menu hidden for a moment comes back at once.</summary>
    private const int KeepFrames = 90;

    private readonly Dictionary<Key, Entry> entries = [];
    private readonly List<Key> queued = [];
    private readonly List<Key> stale = [];
    private int frame;

    /// <summary>Draws the panel from its texture, when it has one, with <paramref name="toScreen"/> taking its own
    /// space to screen pixels; false when it is to be drawn layer by layer.</summary>
    public bool TryDraw(PanelStyle style, float w, float h, float radius, Color tint, Shade shade, Matrix3x2 toScreen)
    {
        float scale = toScreen.M11;
        if (toScreen.M12 != 0f || toScreen.M21 != 0f || toScreen.M22 != scale || scale <= 0f) return false;
        float left = MathF.Floor(toScreen.M31), top = MathF.Floor(toScreen.M32);
        var key = new Key(style, w, h, radius, tint, shade, scale, toScreen.M31 - left, toScreen.M32 - top);

        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool known);
        if (entry.Made)
        {
            entry.LastDrawn = frame;
            var texture = entry.Target.Texture;
            // A render texture is stored bottom row first.
            var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawTextureRec(texture, source, new Vector2(left - entry.PadLeft, top - entry.PadTop), Raylib_cs.Color.White);
            Raylib.EndBlendMode();
            return true;
        }
        if (known && entry.LastDrawn == frame - 1) queued.Add(key);
        entry.LastDrawn = frame;
        return false;
    }

    /// <summary>Draws the queued panels into their textures and frees those no longer drawn. Call it once a frame
    /// before the canvas pass, with no scissor and no matrix of its own, as it draws into textures.</summary>
    public void Refresh()
    {
        for (int i = 0; i < queued.Count; i++)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, queued[i]);
            if (!entry.Made) Make(queued[i], ref entry);
        }
        queued.Clear();

        foreach (var (key, entry) in entries)
        {
            // A panel seen once and not again was moving; one with a texture gets a while before it is freed.
            if (entry.LastDrawn < frame - (entry.Made ? KeepFrames : 1)) stale.Add(key);
        }
        for (int i = 0; i < stale.Count; i++)
        {
            if (entries.Remove(stale[i], out var entry) && entry.Made) Raylib.UnloadRenderTexture(entry.Target);
        }
        stale.Clear();
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Made) Raylib.UnloadRenderTexture(entry.Target);
        }
        entries.Clear();
    }

    private static void Make(Key key, ref Entry entry)
    {
        var (side, above, below) = PanelPainter.Overhang(key.Style, key.W, key.H);
        // A pixel to spare on each side covers the place within a pixel and the edge's last partly covered pixel.
        int padLeft = (int)MathF.Ceiling(side * key.Scale) + 1;
        int padTop = (int)MathF.Ceiling(above * key.Scale) + 1;
        int width = padLeft + (int)MathF.Ceiling(key.OffsetX + (key.W + side) * key.Scale) + 1;
        int height = padTop + (int)MathF.Ceiling(key.OffsetY + (key.H + below) * key.Scale) + 1;
        var target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target))
        {
            // Without a texture the panel is drawn layer by layer, as it looks the same.
            Raylib.UnloadRenderTexture(target);
            return;
        }

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as on screen; cover adds up as one layer over another, so the texture is premultiplied.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(padLeft + key.OffsetX, padTop + key.OffsetY, 0f);
        Rlgl.Scalef(key.Scale, key.Scale, 1f);
        PanelPainter.Draw(key.Style, key.W, key.H, key.Radius, key.Tint, key.Shade, key.Scale);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        entry.Target = target;
        entry.PadLeft = padLeft;
        entry.PadTop = padTop;
        entry.Made = true;
    }

    /// <summary>A panel as drawn: its look, its size and scale, and where its corner falls within a screen pixel.</summary>
    private readonly record struct Key(PanelStyle Style, float W, float H, float Radius, Color Tint, Shade Shade, float Scale, float OffsetX, float OffsetY);

    private struct Entry
    {
        public RenderTexture2D Target;
        public int PadLeft, PadTop;
        public bool Made;
        public int LastDrawn;
    }
}
