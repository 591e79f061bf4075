using Raylib_cs;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws a scene's 3D world from its main camera: sky, outlines, meshes, lines, and the camera's
/// post-processing when it asks for it.</summary>
/// <remarks>It reads the scene and never changes it. Call it between BeginDrawing and EndDrawing, before the canvas.</remarks>
internal sealed class SceneRenderer : IDisposable
{
    private readonly MeshLibrary meshes = new();
    private readonly WorldShader world = new();
    private readonly SkyPass sky = new();
    private readonly MeshPass meshPass = new();
    private readonly OutlinePass outlinePass = new();
    private readonly LinePass linePass = new();
    private readonly ParticlePass particlePass = new();
    private readonly PostEffects postEffects = new();

    public int LastDrawCalls => meshPass.LastDrawCalls;

    public void Draw(Scene scene, int width, int height)
    {
        var camera = scene.MainCamera;
        var environment = scene.Environment;
        Raylib.ClearBackground(ToRaylib(environment.FogColor));
        if (camera is null || width <= 0 || height <= 0) return;

        bool post = camera.PostProcessing;
        if (post)
        {
            postEffects.Begin(width, height);
            Raylib.ClearBackground(ToRaylib(environment.FogColor));
        }
        DrawWorld(scene, ViewPose.Of(camera), width, height);
        if (post) postEffects.Present();
    }

    public void Dispose()
    {
        postEffects.Dispose();
        sky.Dispose();
        world.Dispose();
        meshes.Dispose();
    }

    private void DrawWorld(Scene scene, in ViewPose view, int width, int height)
    {
        var environment = scene.Environment;
        sky.Draw(view, environment, width, height);

        Raylib.BeginMode3D(new Camera3D(view.Eye, view.Eye + view.Forward, view.Up, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfViewY, width / (double)height, view.Near, view.Far));
        Rlgl.SetMatrixModelView(Handedness.View(view.Eye, view.Forward, view.Up));
        Handedness.CullHiddenFaces();

        world.SetScene(environment, view.Eye);
        outlinePass.Draw(scene.Rendering, world, meshes);
        meshPass.Draw(scene.Rendering, world, meshes);
        linePass.Draw(scene.Rendering, world, meshes);
        particlePass.Draw(scene.Rendering, world, meshes);

        Raylib.EndMode3D();
        Handedness.RestoreScreenCulling();
    }

    private static Raylib_cs.Color ToRaylib(Platform.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)255);
}
