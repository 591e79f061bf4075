using System.Numerics;
using Raylib_cs;
using Siegeworks.Desktop.Rendering;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.UI;
using Image = Siegeworks.Platform.UI.Image;

namespace Siegeworks.Desktop.Ui;

/// <summary>Draws every enabled canvas of a scene over what is already on screen: call it between BeginDrawing and
/// EndDrawing, after the 3D pass.</summary>
/// <remarks>
/// Canvases draw by sort order, each tree depth first in child order, so later siblings cover earlier ones. Every
/// widget is drawn in its own space through one matrix (placement, scale, turn and the press effect), so shapes and
/// text turn and shrink with their widget. Texts are laid out before drawing so that glyphs a new text needs join
/// the atlases before the frame, not one frame late; pictures of templates are rendered then too, the first time one
/// shows. The renderer only reads the scene.
/// </remarks>
public sealed class CanvasRenderer : IDisposable
{
    /// <summary>How much a held button shrinks and darkens at the full press.</summary>
    private const float PressShrink = 0.06f;
    private const float PressDarken = 0.82f;

    /// <summary>Atlas size for a screen 1080 pixels tall; it follows the screen's height so text stays sharp.</summary>
    private const float AtlasSizeAt1080 = 80f;

    private readonly UiFonts fonts;
    private readonly ScissorStack scissors = new();
    private readonly TemplatePictures pictures = new();
    private readonly PanelCache panels = new();
    private float pixelsPerUnit;
    private Matrix3x2 canvasToScreen;

    public CanvasRenderer(string fontsDirectory, ILog log) => fonts = new UiFonts(fontsDirectory, log);

    public void Draw(Scene scene)
    {
        int height = Raylib.GetRenderHeight();
        var canvases = scene.UI.Canvases;
        if (canvases.Count == 0 || height <= 0) return;

        // Laying out first notes every glyph the texts need, so a new text or size costs one rebuild, not two.
        for (int i = 0; i < canvases.Count; i++) Prepare(canvases[i].RectTransform, scene.Services);
        if (fonts.Refresh(AtlasSize(height)))
        {
            for (int i = 0; i < canvases.Count; i++) Prepare(canvases[i].RectTransform, scene.Services);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        panels.Refresh();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var size = canvas.Size;
            pixelsPerUnit = height / size.Y;
            canvasToScreen = new Matrix3x2(pixelsPerUnit, 0f, 0f, -pixelsPerUnit, 0f, height);
            DrawNode(canvas.RectTransform, Matrix3x2.Identity, Shade.None);
        }
        if (scene.UI.Focus.TryGetRing(out var ring, out var ringCanvas)) FocusRingPainter.Draw(ring, height / ringCanvas.Size.Y, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        panels.Dispose();
        pictures.Dispose();
        fonts.Dispose();
    }

    private int AtlasSize(int screenHeight)
    {
        int wanted = Math.Clamp((int)MathF.Round(screenHeight * AtlasSizeAt1080 / 1080f / 8f) * 8, 32, 192);
        // A small resize keeps the atlases; only a change of a quarter or more rebuilds them.
        return fonts.BaseSize > 0 && MathF.Abs(wanted - fonts.BaseSize) < fonts.BaseSize * 0.25f ? fonts.BaseSize : wanted;
    }

    private void Prepare(RectTransform node, GameServices services)
    {
        if (!node.GameObject.ActiveInHierarchy) return;
        if (node.Graphic is Text { IsActiveAndEnabled: true } text) text.GetLayout(fonts);
        else if (node.Graphic is Image { IsActiveAndEnabled: true, Shape: ImageShape.Picture, Picture: { } template }) pictures.Prepare(template, services);
        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null) Prepare(child, services);
        }
    }

    /// <param name="node">The widget to draw with its subtree.</param>
    /// <param name="pressed">Extra canvas-space transforms from held buttons above, applied after placement.</param>
    /// <param name="shade">Darkening and greying from held or disabled widgets above.</param>
    private void DrawNode(RectTransform node, Matrix3x2 pressed, Shade shade)
    {
        if (!node.GameObject.ActiveInHierarchy) return;
        var selectable = node.Selectable;
        if (selectable is { IsActiveAndEnabled: true })
        {
            if (!selectable.Interactable && selectable is not Slider { DisplayOnly: true }) shade = shade.Greyed();
            float press = selectable.PressAmount;
            if (press > 0f)
            {
                shade = shade.Darker(1f - (1f - PressDarken) * press);
                if (selectable is Button)
                {
                    var center = Vector2.Transform(Vector2.Transform(node.Rect.Center, node.LocalToCanvas), pressed);
                    pressed *= Matrix3x2.CreateScale(1f - PressShrink * press, center);
                }
            }
        }

        var toScreen = pressed * canvasToScreen;
        var graphic = node.Graphic;
        if (graphic is { IsActiveAndEnabled: true }) DrawGraphic(node, graphic, toScreen, shade);

        var transform = node.Transform;
        if (transform.ChildCount == 0) return;
        bool clip = node.ClipsChildren;
        if (clip) PushClip(node, toScreen);
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null) DrawNode(child, pressed, shade);
        }
        if (clip) scissors.Pop();
    }

    private unsafe void DrawGraphic(RectTransform node, Graphic graphic, Matrix3x2 toScreen, Shade shade)
    {
        var rect = node.Rect;
        // From the widget's own space with y down and the origin at its top-left corner, to screen pixels.
        var flip = new Matrix3x2(1f, 0f, 0f, -1f, rect.X, rect.YMax);
        var m = flip * node.LocalToCanvas * toScreen;
        float pixelScale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        if (pixelScale < 1e-3f) return;
        if (graphic is Image { Shape: ImageShape.RoundedRectangle, Style: not PanelStyle.None } panel
            && panels.TryDraw(panel.Style, rect.Width, rect.Height, panel.CornerRadius, panel.Color, shade, m)) return;

        var matrix = new Matrix4x4(m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&matrix);
        if (graphic is Image image) DrawImage(image, rect.Width, rect.Height, shade, pixelScale);
        else if (graphic is Text text) TextPainter.Draw(text.GetLayout(fonts), fonts, text.Bold, shade.Apply(text.Color), text.Shadow);
        else if (graphic is BarGraph graph) BarGraphPainter.Draw(graph, rect.Width, rect.Height, shade, pixelScale);
        Rlgl.PopMatrix();
    }

    private void DrawImage(Image image, float w, float h, Shade shade, float pixelScale)
    {
        switch (image.Shape)
        {
            case ImageShape.Icon:
                float side = Math.Min(w, h);
                IconPainter.Draw(image.Icon, (w - side) * 0.5f, (h - side) * 0.5f, side, shade.Apply(image.Color), pixelScale);
                break;
            case ImageShape.Picture:
                if (image.Picture is { } template && pictures.TryGet(template, image.Greyed, out var picture))
                    DrawPicture(picture, w, h, shade.Apply(image.Greyed ? Siegeworks.Platform.Color.White with { A = image.Color.A } : image.Color));
                break;
            case ImageShape.Fade:
                var solid = shade.Apply(image.Color);
                var clear = solid with { A = 0 };
                Raylib.DrawRectangleGradientEx(new Rectangle(0f, 0f, w, h), solid, solid, clear, clear);
                break;
            case ImageShape.Circle when image.Style == PanelStyle.None:
                Shapes.Ellipse(0f, 0f, w, h, shade.Apply(image.Color), pixelScale);
                break;
            case ImageShape.Circle:
                PanelPainter.Knob(w, h, image.Color, shade, pixelScale);
                break;
            default:
                if (image.Style == PanelStyle.None && image.Color.A <= 0f) break;
                PanelPainter.Draw(image.Style, w, h, image.CornerRadius, image.Color, shade, pixelScale);
                break;
        }
    }

    /// <summary>The picture in the largest square that fits, centred; its colours are already multiplied by their
    /// cover, so the tint is too.</summary>
    private static void DrawPicture(Texture2D picture, float w, float h, Raylib_cs.Color tint)
    {
        float side = Math.Min(w, h);
        float cover = tint.A / 255f;
        var premultiplied = new Raylib_cs.Color((byte)(tint.R * cover), (byte)(tint.G * cover), (byte)(tint.B * cover), tint.A);
        // A render texture is stored bottom row first.
        var source = new Rectangle(0f, 0f, picture.Width, -picture.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(picture, source, new Rectangle((w - side) * 0.5f, (h - side) * 0.5f, side, side), Vector2.Zero, 0f, premultiplied);
        Raylib.EndBlendMode();
    }

    private void PushClip(RectTransform node, Matrix3x2 toScreen)
    {
        var m = node.LocalToCanvas * toScreen;
        var r = node.Rect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        scissors.Push(min.X, min.Y, max.X, max.Y);
    }
}
