using Raylib_cs;
using Siegeworks.Desktop.Services;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws a scene's 3D world from its main camera: outlines, meshes, sky, lines, surface markers with their reticles and, when the camera asks
/// for post-processing, the sun's shadows and the effects; without them, blob shadows and soft glowing discs.</summary>
/// <remarks>It reads the scene and never changes it. Call it between BeginDrawing and EndDrawing, before the canvas. The
/// world is drawn at the share of the window's sides the machine's resolution scale gives, stretched up to the window,
/// and reported in the frame report; the canvas is drawn after, at the window's own resolution.</remarks>
internal sealed class SceneRenderer : IDisposable
{
    private readonly CameraShake shake;
    private readonly MeshLibrary meshes = new();
    private readonly WorldShader world;
    private readonly SkyPass sky = new();
    private readonly VisibleSet visible = new();
    private readonly MeshPass meshPass = new();
    private readonly FixedScenery scenery = new();
    private readonly OutlinePass outlinePass = new();
    private readonly LinePass linePass = new();
    private readonly MarkerPass markerPass = new();
    private readonly MarkerReticlePass markerReticles = new();
    private readonly ParticlePass particlePass = new();
    private readonly PostEffects postEffects;
    private readonly WorldScaleGovernor worldScale = new();
    // The plain look's world below the full scale.
    private readonly ScaledPicture scaledWorld = new();
    // Made on the first high-graphics frame: the plain look never pays for the map.
    private SunShadow? sunShadow;
    // Made on the first low-graphics frame, and kept, as the sun's map is.
    private BlobShadow? blobShadow;
    private GlowDiscs? glowDiscs;

    public SceneRenderer(CameraShake shake)
    {
        this.shake = shake;
        world = new WorldShader(Stats);
        postEffects = new PostEffects(Stats);
    }

    /// <summary>What the last frame cost, pass by pass.</summary>
    public RenderStats Stats { get; } = new();

    public void Draw(Scene scene, int width, int height)
    {
        Stats.BeginFrame();
        var camera = scene.MainCamera;
        var environment = scene.Environment;
        if (camera is null || width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(ToRaylib(environment.FogColor));
            return;
        }

        var services = scene.Services;
        float share = worldScale.Next(services.Settings.ResolutionScale, services.Frames, height);
        int drawnWidth = Math.Max(1, (int)MathF.Round(width * share));
        int drawnHeight = Math.Max(1, (int)MathF.Round(height * share));
        bool scaled = drawnWidth != width || drawnHeight != height;
        var view = ViewPose.Of(camera, shake.OffsetFor(camera));
        var volume = new ViewVolume(view, width / (float)height, drawnHeight);
        // Every pass reads the renderers from here: the registry is walked once a frame.
        visible.Collect(scene.Rendering, volume);
        SunShadow? shadow = null;
        BlobShadow? blobs = null;
        GlowDiscs? discs = null;
        if (camera.PostProcessing)
        {
            // The window is covered whole by the finished picture.
            shadow = sunShadow ??= new SunShadow(Stats);
            shadow.Draw(visible, meshes, view, environment);
            postEffects.Begin(drawnWidth, drawnHeight);
        }
        else
        {
            blobs = blobShadow ??= new BlobShadow(Stats);
            blobs.Draw(visible, meshes, view);
            discs = glowDiscs ??= new GlowDiscs(Stats);
            discs.Face(view);
            // At the full scale the plain look draws straight into the window, at no cost beyond the world's own.
            if (scaled) scaledWorld.Begin(drawnWidth, drawnHeight);
        }
        // The land and the sky cover every pixel, so only the depth is cleared.
        DepthClear.Now();
        Stats.EndPass(RenderPass.Shadow);
        // The projection keeps the window's own shape, which the interface's marks over the world are placed by.
        DrawWorld(scene, view, volume, width, height, shadow, blobs, discs);
        if (shadow is not null) postEffects.Present(ColorGrade.Of(environment), width, height);
        else if (scaled) scaledWorld.Show(width, height);
        services.Frames.WorldScale = share;
        // Over the finished picture, at the window's own resolution, so neither the effects, the scale nor what stands
        // in front can blur or hide it.
        markerReticles.Draw(scene.Rendering, view, width, height);
        Stats.EndPass(RenderPass.Effects);
    }

    public void Dispose()
    {
        postEffects.Dispose();
        scaledWorld.Dispose();
        sunShadow?.Dispose();
        blobShadow?.Dispose();
        glowDiscs?.Dispose();
        scenery.Dispose();
        sky.Dispose();
        world.Dispose();
        meshes.Dispose();
    }

    private void DrawWorld(Scene scene, in ViewPose view, in ViewVolume volume, int width, int height, SunShadow? shadow, BlobShadow? blobs, GlowDiscs? discs)
    {
        var environment = scene.Environment;
        Raylib.BeginMode3D(new Camera3D(view.Eye, view.Eye + view.Forward, view.Up, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfViewY, width / (double)height, view.Near, view.Far));
        Rlgl.SetMatrixModelView(Handedness.View(view.Eye, view.Forward, view.Up));
        Handedness.CullHiddenFaces();

        world.SetScene(environment, view.Eye);
        world.SetShadows(shadow);
        world.SetBlobs(blobs);
        outlinePass.Draw(scene.Rendering, world, meshes, volume);
        Stats.EndPass(RenderPass.Outlines);
        scenery.Refresh(visible, view);
        meshPass.Collect(visible);
        Blending.Off();
        meshPass.DrawOpaque(world, meshes, ground: false);
        scenery.Draw(world, volume, ground: false);
        // The castle and the scenery are shaded while the ground is submitted, and the ground while the sky is.
        DriverFlush.Now();
        meshPass.DrawOpaque(world, meshes, ground: true);
        scenery.Draw(world, volume, ground: true);
        Blending.On();
        DriverFlush.Now();
        Stats.EndPass(RenderPass.Meshes);
        sky.Draw(view, environment, width, height);
        Stats.CountDraw(2, 1);
        Stats.EndPass(RenderPass.Sky);
        meshPass.DrawTranslucent(world, meshes);
        Stats.EndPass(RenderPass.SeeThrough);
        linePass.Draw(scene.Rendering, world, meshes, volume);
        markerPass.Draw(scene.Rendering, world, meshes);
        Stats.EndPass(RenderPass.Lines);
        particlePass.Draw(scene.Rendering, world, meshes, discs);

        Raylib.EndMode3D();
        Handedness.RestoreScreenCulling();
        Stats.EndPass(RenderPass.Particles);
    }

    private static Raylib_cs.Color ToRaylib(Platform.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)255);
}
