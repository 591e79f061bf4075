/*
 * Builds the vertices and triangles of each primitive in a fresh MeshBuilder, which the caller can
 * upload or read. A sphere is a capsule without its middle, and cylinder and cone are put together
 * from the same side and cap helpers. AddTriangle settles the winding from the vertex normals, so
 * triangles may be listed in either order here, but the normals must point outwards. Round shapes
 * repeat their first column of vertices at the end, so the texture coordinate can run from 0 to 1
 * without jumping back.
 */
using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>The unit primitives as the game defines them: centred, diameter and height 1, a capsule of two
/// diameters' height, a plane facing up.</summary>
internal static class PrimitiveShapes
{
    /// <summary>Slices around and rings from pole to pole of the round meshes, by detail.</summary>
    private static readonly (int Slices, int Rings)[] Divisions = [(24, 14), (12, 8), (6, 4)];

    /// <summary>
    /// Detail matters only to the round shapes, and any kind not named here becomes a plane.
    /// </summary>
    public static MeshBuilder Of(PrimitiveMesh kind, MeshDetail detail) => kind switch
    {
        PrimitiveMesh.Cube => Cube(),
        PrimitiveMesh.Sphere => Sphere(detail),
        PrimitiveMesh.Cylinder => Cylinder(detail),
        PrimitiveMesh.Cone => Cone(detail),
        PrimitiveMesh.Capsule => Capsule(detail),
        _ => Plane(),
    };

    public static MeshBuilder Cube()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // u must not be parallel to the normal, or the cross product for v would be zero; the
            // top and bottom faces therefore use x instead of y. Each face has four vertices of
            // its own, 24 in all, which keeps the edges sharp.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var centre = n * 0.5f;
            int a = b.AddVertex(centre - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int c1 = b.AddVertex(centre + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int c2 = b.AddVertex(centre + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int d = b.AddVertex(centre - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            b.AddQuad(a, c1, c2, d);
        }
        return b;
    }

    public static MeshBuilder Sphere(MeshDetail detail) => Capsule(detail, 0f);

    /// <summary>A capsule of radius 0.5 whose straight middle is <paramref name="middle"/> long; 0 is a sphere.</summary>
    public static MeshBuilder Capsule(MeshDetail detail, float middle = 1f)
    {
        // The detail's numeric value picks the entry, so the order of the table must match the
        // enum. Half gives 12 slices and 8 rings, four to each half.
        var (slices, rings) = Divisions[(int)detail];
        var b = new MeshBuilder();
        int ringsPerHalf = rings / 2;
        // Rows from the top pole to the bottom; the equator row is doubled when there is a straight middle.
        var rows = new List<(float Y, float Radius, float NormalY, float NormalR)>();
        // phi falls from a quarter turn at the pole to 0 at the equator. With a middle of 1, y
        // goes from 1 down to 0.5 while the radius grows from 0 to 0.5.
        for (int r = 0; r <= ringsPerHalf; r++)
        {
            float phi = MathF.PI / 2 * (1f - r / (float)ringsPerHalf);
            rows.Add((middle / 2 + 0.5f * MathF.Sin(phi), 0.5f * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi)));
        }
        // A sphere skips row 0 here because the upper half has already added its equator. In Half
        // detail a sphere thus has 9 rows and a capsule 10.
        for (int r = middle > 0f ? 0 : 1; r <= ringsPerHalf; r++)
        {
            float phi = -MathF.PI / 2 * (r / (float)ringsPerHalf);
            rows.Add((-middle / 2 + 0.5f * MathF.Sin(phi), 0.5f * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi)));
        }
        int start = b.VertexCount;
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            for (int s = 0; s <= slices; s++)
            {
                float theta = 2 * MathF.PI * s / slices;
                var around = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
                var normal = around * row.NormalR + Vector3.UnitY * row.NormalY;
                if (normal.LengthSquared() < 1e-6f) normal = Vector3.UnitY * MathF.Sign(row.NormalY);
                b.AddVertex(around * row.Radius + Vector3.UnitY * row.Y, normal, new Vector2(s / (float)slices, r / (float)(rows.Count - 1)));
            }
        }
        for (int r = 0; r < rows.Count - 1; r++)
        {
            for (int s = 0; s < slices; s++)
            {
                int a = start + r * (slices + 1) + s;
                // The vertex right below a: each row holds slices + 1 vertices because of the
                // repeated column.
                int c = a + slices + 1;
                // At either pole a whole row lies in one point, so one triangle of each square
                // would have no area. The first row leaves out the one with two corners on the top
                // pole, the last row the one with two on the bottom pole.
                if (r > 0) b.AddTriangle(a, a + 1, c);
                if (r < rows.Count - 2) b.AddTriangle(a + 1, c + 1, c);
            }
        }
        return b;
    }

    public static MeshBuilder Cylinder(MeshDetail detail)
    {
        int slices = Divisions[(int)detail].Slices;
        var b = new MeshBuilder();
        AddSide(b, slices, 0.5f, 0.5f);
        AddCap(b, slices, 0.5f, 1f);
        AddCap(b, slices, -0.5f, -1f);
        return b;
    }

    public static MeshBuilder Cone(MeshDetail detail)
    {
        int slices = Divisions[(int)detail].Slices;
        var b = new MeshBuilder();
        // With a top radius of 0 the side closes in a tip, so only the base needs a cap.
        AddSide(b, slices, 0.5f, 0f);
        AddCap(b, slices, -0.5f, -1f);
        return b;
    }

    public static MeshBuilder Plane()
    {
        var b = new MeshBuilder();
        int a = b.AddVertex(new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(0, 0));
        int c1 = b.AddVertex(new Vector3(0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(1, 0));
        int c2 = b.AddVertex(new Vector3(0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(1, 1));
        int d = b.AddVertex(new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(0, 1));
        b.AddQuad(a, c1, c2, d);
        return b;
    }

    /// <summary>The round side from y = −0.5 (radius <paramref name="bottom"/>) to y = 0.5 (radius <paramref name="top"/>).</summary>
    private static void AddSide(MeshBuilder b, int slices, float bottom, float top)
    {
        // The side is one unit high, so the change in radius is also the upward tilt of its
        // normal: 0 for a cylinder, 0.5 up for each 1 outwards for the cone. AddVertex normalises
        // the result.
        float slope = bottom - top;
        int start = b.VertexCount;
        for (int s = 0; s <= slices; s++)
        {
            float theta = 2 * MathF.PI * s / slices;
            var around = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            var normal = around + Vector3.UnitY * slope;
            b.AddVertex(around * bottom - Vector3.UnitY * 0.5f, normal, new Vector2(s / (float)slices, 0));
            b.AddVertex(around * top + Vector3.UnitY * 0.5f, normal, new Vector2(s / (float)slices, 1));
        }
        for (int s = 0; s < slices; s++)
        {
            // Vertices come in pairs, bottom then top, so a + 1 is above a, and a + 2 and a + 3
            // are the next slice's pair.
            int a = start + s * 2;
            b.AddTriangle(a, a + 2, a + 3);
            // On a cone a + 1 and a + 3 both sit at the tip, so this triangle would have no area.
            if (top > 0f) b.AddTriangle(a, a + 3, a + 1);
        }
    }

    private static void AddCap(MeshBuilder b, int slices, float y, float facing)
    {
        // The cap has its own rim vertices instead of sharing the side's, since their normals
        // point straight up or down and the edge has to stay sharp.
        var normal = Vector3.UnitY * facing;
        int centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int start = b.VertexCount;
        for (int s = 0; s <= slices; s++)
        {
            float theta = 2 * MathF.PI * s / slices;
            var p = new Vector3(MathF.Cos(theta) * 0.5f, y, MathF.Sin(theta) * 0.5f);
            b.AddVertex(p, normal, new Vector2(0.5f + p.X, 0.5f + p.Z));
        }
        // A fan around the centre, listed the same way for both caps; AddTriangle turns the
        // triangles that face against the normal.
        for (int s = 0; s < slices; s++) b.AddTriangle(centre, start + s, start + s + 1);
    }
}
