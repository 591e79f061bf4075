/*
 * Draws a fixed number of lit boxes as a yardstick and fills the same FrameSample type as the game
 * run, so ProbeReport can set the two side by side. Play loads the shader and mesh, has Walls
 * place the boxes once, then draws and times each frame, waiting for the driver on even ones when
 * pass times are asked for. It needs an open window.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Siegeworks.Desktop.Rendering;

namespace Siegeworks.FrameProbe;

/// <summary>The bare scene the game is held against: walls of boxes drawn in one instanced call with a plain lit
/// shader over a flat ground, the camera circling them, in the same window.</summary>
internal static class ReferenceScene
{
    private const int BoxesPerWall = 100;
    private const int BoxesPerRow = 10;
    private const float OrbitRadius = 22f;
    private const float OrbitHeight = 6f;
    // A slow circle, so the boxes are seen from every side over a run.
    private const float OrbitRadiansPerFrame = 0.2f / 60f;

    /// <summary>
    /// Multiplying the normal by the box's own matrix works despite the uneven scale, because a
    /// cube's normals lie along the scaled axes; normalize restores their length.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// A face turned to the light gets 0.35 + 0.75 = 1.1 times the base colour, one turned away
    /// 0.35. Fog starts 40 units from the camera and is full at 120, so at 80 it is half.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        uniform vec4 baseColor;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = normalize(vec3(0.4, 0.8, 0.3));
            vec3 toEye = normalize(cameraPosition - fragWorldPos);
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 h = normalize(toLight + toEye);
            float shine = 0.06 * pow(max(dot(n, h), 0.0), 24.0);
            vec3 lit = baseColor.rgb * (0.35 + 0.75 * diffuse) + vec3(shine);
            float fog = clamp((length(cameraPosition - fragWorldPos) - 40.0) / 80.0, 0.0, 1.0);
            finalColor = vec4(mix(lit, vec3(0.7, 0.8, 0.9), fog), 1.0);
        }
        """;

    public static unsafe FrameSample[] Play(ProbeOptions options)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The reference scene's shader did not compile.");
        // DrawMeshInstanced sends the box transforms to the attribute at this location; without it
        // the shader would not receive them.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        int colorLocation = Raylib.GetShaderLocation(shader, "baseColor");
        int cameraLocation = Raylib.GetShaderLocation(shader, "cameraPosition");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var boxes = Walls(options.ReferenceBoxes);
        var samples = Samples.Make(options.WarmUpFrames + options.Frames);
        try
        {
            for (int frame = 0; frame < samples.Length; frame++)
            {
                var sample = samples[frame];
                sample.PassesTimed = options.PassTimes && frame % 2 == 0;
                // Taken from the frame number, not the clock, so the views do not depend on
                // drawing speed; 210 frames turn 0.7 radians, about 40 degrees.
                float turn = frame * OrbitRadiansPerFrame;
                var eye = new Vector3(OrbitRadius * MathF.Sin(turn), OrbitHeight, OrbitRadius * MathF.Cos(turn));
                var camera = new Camera3D(eye, new Vector3(0f, 2f, 0f), Vector3.UnitY, 45f, CameraProjection.Perspective);
                long start = Stopwatch.GetTimestamp();

                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(178, 204, 230, 255));
                Raylib.BeginMode3D(camera);
                Raylib.DrawPlane(Vector3.Zero, new Vector2(200f, 200f), new Color(90, 130, 70, 255));
                Raylib.SetShaderValue(shader, colorLocation, new Vector4(0.6f, 0.58f, 0.55f, 1f), ShaderUniformDataType.Vec4);
                Raylib.SetShaderValue(shader, cameraLocation, eye, ShaderUniformDataType.Vec3);
                Raylib.DrawMeshInstanced(cube, material, boxes, boxes.Length);
                Raylib.EndMode3D();
                Rlgl.DrawRenderBatchActive();
                if (sample.PassesTimed) DrawingFence.Wait();
                long drawn = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                long shown = Stopwatch.GetTimestamp();

                // Ground and boxes are timed together under Meshes; the other passes, Update,
                // Canvas and DrawingBytes keep their zeros.
                sample.Passes[(int)RenderPass.Meshes] = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
                sample.Present = Stopwatch.GetElapsedTime(drawn, shown).TotalMilliseconds;
                sample.Frame = Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds;
                // One call for the ground and one for all the boxes; a cube has 12 triangles, so
                // 400 boxes give 2 + 4800 = 4802.
                sample.DrawCalls = 2;
                sample.Triangles = 2 + (long)cube.TriangleCount * boxes.Length;
            }
        }
        finally
        {
            Raylib.UnloadMesh(cube);
            // Also unloads the shader set on the material, which is why the shader has no unload
            // call of its own.
            Raylib.UnloadMaterial(material);
        }
        return samples[options.WarmUpFrames..];
    }

    /// <summary>Walls of 1 x 0.5 x 0.5 bricks side by side, a castle's worth of blocks.</summary>
    private static Matrix4x4[] Walls(int count)
    {
        var transforms = new Matrix4x4[count];
        for (int i = 0; i < count; i++)
        {
            // Box 237 is in wall 2 with k = 37, so row 3 and column 7, which puts its centre at
            // (2.35, 1.75, 2).
            int wall = i / BoxesPerWall, k = i % BoxesPerWall, row = k / BoxesPerRow, column = k % BoxesPerRow;
            var position = new Vector3(column * 1.05f - 5f, 0.25f + row * 0.5f, wall * 3f - 4f);
            // Scaling comes first so that it does not shrink the position. System.Numerics keeps
            // the translation in the last row, raylib in the last column, hence the transpose.
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(1f, 0.5f, 0.5f) * Matrix4x4.CreateTranslation(position));
        }
        return transforms;
    }
}
