using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Services;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Lit pictures of templates on a clear background, each rendered once, the first time it is asked for, and
/// kept for the rest of the run.</summary>
/// <remarks>
/// A picture is drawn with the world shader, seen from behind on the left and above, with the light over the viewer's
/// shoulder, and fitted square around what it shows. It is kept with its smaller sizes, so a small button
/// shows it smooth. The background is clear and what is drawn is opaque, so the texture's colours are already
/// multiplied by their cover, and a smaller size blends its edges without a dark rim when drawn as such.
/// </remarks>
internal sealed class TemplatePictures : IDisposable
{
    /// <summary>Pixels on a side: enough for the largest picture on a tall screen, and halved down for the small ones.</summary>
    public const int Size = 512;

    /// <summary>Room left around what is shown, as a share of its larger extent.</summary>
    private const float Margin = 0.06f;

    /// <summary>From behind on the left and above, as the player sees a weapon: a ballista's bow reads only from there.</summary>
    private static readonly Vector3 TowardEye = Vector3.Normalize(new Vector3(-0.7f, 0.8f, -1f));

    private readonly Dictionary<Template, RenderTexture2D> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Template, Texture2D> greyed = new(ReferenceEqualityComparer.Instance);
    private readonly List<PicturePart> parts = [];
    private readonly InstanceList instance = new();
    private readonly SceneEnvironment light = new() { FogStart = 1e5f, FogEnd = 2e5f };
    private Scene? scratch;
    private MeshLibrary? meshes;
    private WorldShader? shader;

    /// <summary>The picture of <paramref name="template"/>, in its colours or in greys, once <see cref="Prepare"/> has
    /// made it.</summary>
    public bool TryGet(Template template, bool inGreys, out Texture2D picture)
    {
        if (inGreys) return greyed.TryGetValue(template, out picture);
        bool found = pictures.TryGetValue(template, out var target);
        picture = target.Texture;
        return found;
    }

    /// <summary>Makes the picture of <paramref name="template"/> unless it is made already. Call it outside any drawing
    /// into the screen's batch with a matrix of its own, as it draws into a texture.</summary>
    public void Prepare(Template template, GameServices services)
    {
        if (pictures.ContainsKey(template)) return;
        scratch ??= new Scene(services);
        meshes ??= new MeshLibrary();
        shader ??= new WorldShader(new RenderStats());
        parts.Clear();
        PictureParts.Collect(scratch, template, parts);
        var target = Render(parts, meshes, shader);
        pictures.Add(template, target);
        greyed.Add(template, InGreys(target.Texture));
    }

    public void Dispose()
    {
        foreach (var target in pictures.Values) Raylib.UnloadRenderTexture(target);
        pictures.Clear();
        foreach (var texture in greyed.Values) Raylib.UnloadTexture(texture);
        greyed.Clear();
        shader?.Dispose();
        meshes?.Dispose();
    }

    private RenderTexture2D Render(List<PicturePart> shown, MeshLibrary library, WorldShader world)
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        if (!Raylib.IsRenderTextureValid(target)) throw new InvalidOperationException("A picture's render texture could not be made.");
        var forward = -TowardEye;
        var up = Vector3.Normalize(Vector3.UnitY - forward * Vector3.Dot(Vector3.UnitY, forward));
        var right = Vector3.Cross(up, forward);
        var (centre, half, depth) = Fit(shown, right, up, forward);
        var eye = centre - forward * depth;
        light.SunDirection = -Vector3.Normalize(-0.55f * right + 0.8f * up + 0.5f * TowardEye);

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginMode3D(new Camera3D(eye, centre, up, 45f, CameraProjection.Orthographic));
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(-half, half, -half, half, 0.01, 2.0 * depth));
        Rlgl.SetMatrixModelView(Handedness.View(eye, forward, up));
        Handedness.CullHiddenFaces();
        world.SetScene(light, eye);
        world.SetShadows(null);
        for (int i = 0; i < shown.Count; i++)
        {
            var part = shown[i];
            instance.Clear();
            // Each part keeps its own shade, as a block on the field does.
            instance.Add(part.World, (i * 0.6180339f) % 1f, part.Material.Color);
            world.SetSurface(part.Material.Surface, part.Mesh == PrimitiveMesh.Cube);
            world.Draw(library[part.Mesh], instance);
        }
        Raylib.EndMode3D();
        Handedness.RestoreScreenCulling();
        Raylib.EndTextureMode();

        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        target.Texture = texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return target;
    }

    /// <summary>A copy of <paramref name="picture"/> in greys of the same light, rows in the same order.</summary>
    /// <remarks>The colours are multiplied by their cover already, and so are their greys.</remarks>
    private static unsafe Texture2D InGreys(Texture2D picture)
    {
        var image = Raylib.LoadImageFromTexture(picture);
        // raylib's own grey conversion drops the cover, and the background must stay clear.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            byte grey = (byte)((pixels[i] * 77 + pixels[i + 1] * 150 + pixels[i + 2] * 29) >> 8);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = grey;
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The middle of what is shown as seen along <paramref name="forward"/>, half the side of the square round
    /// it, and how far back the eye stands to have all of it in front.</summary>
    private static (Vector3 Centre, float Half, float Depth) Fit(List<PicturePart> shown, Vector3 right, Vector3 up, Vector3 forward)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < shown.Count; i++)
        {
            var world = shown[i].World;
            // Every mesh lies within the unit cube round its object.
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var p = Vector3.Transform(local, world);
                var seen = new Vector3(Vector3.Dot(p, right), Vector3.Dot(p, up), Vector3.Dot(p, forward));
                min = Vector3.Min(min, seen);
                max = Vector3.Max(max, seen);
            }
        }
        if (shown.Count == 0) return (Vector3.Zero, 1f, 1f);
        var mid = (min + max) * 0.5f;
        var extent = max - min;
        float half = MathF.Max(extent.X, extent.Y) * (0.5f + Margin);
        var centre = right * mid.X + up * mid.Y + forward * mid.Z;
        return (centre, half, extent.Z + 1f);
    }
}
