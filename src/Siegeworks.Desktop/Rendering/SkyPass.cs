using System.Numerics;
using Raylib_cs;
using Siegeworks.Platform.Rendering;
using Material = Raylib_cs.Material;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Fills the background with the scene's sky: a gradient through the horizon, the sun's glow, and a
/// moon and stars when the sky has them.</summary>
/// <remarks>The sky's colour is worked out per vertex of a grid across the screen, whose cells are small enough for
/// the halos to look smooth, and a pixel only passes it on; only the discs of the sun and the moon, and the stars,
/// are shaded per pixel, the discs in a small patch drawn over the grid. Each vertex works out its own view
/// direction from the camera's axes, so the sky turns exactly with the world. It is drawn after the opaque world, at
/// the far plane with the depth test on, so only the pixels of open sky pay for it; and only down to where the land
/// is sure to cover it, because even a rejected pixel costs a processor-run driver its depth test.</remarks>
internal sealed class SkyPass : IDisposable
{
    /// <summary>Low over the hills ahead and to the right, where the aiming camera sees it.</summary>
    public static readonly Vector3 MoonDirection = Vector3.Normalize(new Vector3(0.42f, 0.075f, 1f));

    // Below the horizon the land covers the sky from this angle down (as the sine of the angle), however near the
    // land ends; the haze band fades out above it.
    private const float CoveredBelow = 0.05f;
    // How far the land reaches, as a share of the far plane: the farthest land of every level lies within it.
    private const float LandReach = 0.4f;
    // Cells of the grid across and down the screen: a cell spans about two degrees, over which the halos bend by no
    // more than a few steps of colour; a finer grid costs more in triangles than it saves.
    private const int GridColumns = 48;
    private const int GridRows = 27;
    // Radians from the centre of the sun or the moon that the patch shaded per pixel reaches: just past the edge of
    // either disc.
    private const float BodyReach = 0.04f;

    // One per night sky or day sky, with or without stars, for the grid; then the patch, by day and by night.
    private readonly SkyProgram?[] programs = new SkyProgram?[6];
    private Mesh grid;
    private Material material;

    public unsafe void Draw(in ViewPose view, SceneEnvironment environment, int width, int height)
    {
        var sky = environment.Sky;
        float tanY = MathF.Tan(view.FieldOfViewY * 0.5f);
        var tanHalf = new Vector2(tanY * width / Math.Max(1, height), tanY);
        var open = OpenSky(view, tanHalf);
        if (!ShowsSky(open)) return;

        if (grid.VaoId == 0)
        {
            grid = BuildGrid();
            material = Raylib.LoadMaterialDefault();
        }
        var program = programs[(sky.Moon ? 2 : 0) + (sky.Stars ? 1 : 0)] ??= new SkyProgram(sky.Moon, sky.Stars, body: false);
        program.Apply(view, environment, tanHalf, open);

        // Behind everything: tested against what was drawn, writing no depth, both sides alike.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        material.Shader = program.Shader;
        Raylib.DrawMesh(grid, material, Matrix4x4.Identity);
        DrawBody(view, environment, tanHalf, open);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public unsafe void Dispose()
    {
        foreach (var program in programs) program?.Dispose();
        if (grid.VaoId == 0) return;
        Raylib.UnloadMesh(grid);
        // The shaders are the programs' own, and gone already.
        Raylib.MemFree(material.Maps);
    }

    /// <summary>The sun's or the moon's disc, blended over the grid by how much of each pixel it covers.</summary>
    private void DrawBody(in ViewPose view, SceneEnvironment environment, Vector2 tanHalf, Vector3 open)
    {
        bool moon = environment.Sky.Moon;
        var centre = moon ? MoonDirection : -Vector3.Normalize(environment.SunDirection);
        var across = Vector3.Cross(centre, MathF.Abs(centre.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        across = Vector3.Normalize(across) * MathF.Tan(BodyReach);
        var along = Vector3.Cross(across, centre);

        // The corners of a square on the plane that touches the sky's sphere at the centre: seen from the eye it is a
        // quad on the screen holding every direction within the reach.
        Span<Vector2> corners = stackalloc Vector2[4];
        float highest = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var corner = centre + (i is 1 or 2 ? across : -across) + (i >= 2 ? along : -along);
            float ahead = Vector3.Dot(corner, view.Forward);
            if (ahead <= 0f) return;
            var p = new Vector2(Vector3.Dot(corner, view.Right) / (ahead * tanHalf.X), Vector3.Dot(corner, view.Up) / (ahead * tanHalf.Y));
            if (MathF.Abs(p.X) > 4f || MathF.Abs(p.Y) > 4f) return;
            highest = Math.Max(highest, open.X + open.Y * p.X + open.Z * p.Y);
            corners[i] = p;
        }
        if (highest < 0f) return;

        var program = programs[4 + (moon ? 1 : 0)] ??= new SkyProgram(moon, stars: false, body: true);
        program.Apply(view, environment, tanHalf, open);
        // Over the grid by the disc's share of the pixel; the picture's alpha stays whole.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ZERO, Rlgl.ONE, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginShaderMode(program.Shader);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 1; i < 3; i++)
        {
            Rlgl.Vertex3f(corners[0].X, corners[0].Y, 0f);
            Rlgl.Vertex3f(corners[i].X, corners[i].Y, 0f);
            Rlgl.Vertex3f(corners[i + 1].X, corners[i + 1].Y, 0f);
        }
        Rlgl.End();
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    /// <summary>The line on the screen, in its own -1 to 1, just below the horizon: a, b and c of a + b·x + c·y,
    /// which is positive where the sky can show.</summary>
    /// <remarks>A pixel's unnormalised view direction is forward + x·right·tanX + y·up·tanY, so its height is linear
    /// on the screen and the horizon is a straight line. Lowering the line by the longest such direction keeps every
    /// pixel whose normalised height is above the cut.</remarks>
    private static Vector3 OpenSky(in ViewPose view, Vector2 tanHalf)
    {
        float longest = MathF.Sqrt(1f + tanHalf.X * tanHalf.X + tanHalf.Y * tanHalf.Y);
        float uncovered = view.Eye.Y > 0f ? view.Eye.Y / (view.Far * LandReach) : 1f;
        float cut = Math.Max(CoveredBelow, uncovered) * longest;
        return new Vector3(view.Forward.Y + cut, view.Right.Y * tanHalf.X, view.Up.Y * tanHalf.Y);
    }

    /// <summary>Whether any corner of the screen lies above the line.</summary>
    private static bool ShowsSky(Vector3 open) => open.X + MathF.Abs(open.Y) + MathF.Abs(open.Z) >= 0f;

    /// <summary>The whole screen cut into cells, at the far plane; the vertex shader moves what lies below the line
    /// up onto it.</summary>
    private static Mesh BuildGrid()
    {
        var builder = new MeshBuilder();
        for (int row = 0; row <= GridRows; row++)
        {
            for (int column = 0; column <= GridColumns; column++)
            {
                var position = new Vector3(-1f + 2f * column / GridColumns, -1f + 2f * row / GridRows, 0f);
                builder.AddVertex(position, Vector3.UnitZ, Vector2.Zero);
            }
        }
        for (int row = 0; row < GridRows; row++)
        {
            for (int column = 0; column < GridColumns; column++)
            {
                int corner = row * (GridColumns + 1) + column;
                builder.AddQuad(corner, corner + 1, corner + GridColumns + 2, corner + GridColumns + 1);
            }
        }
        return builder.Upload();
    }
}
