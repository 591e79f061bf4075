using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws surface markers as glowing rings of short rods lying on their surfaces, with a dot at the centre.</summary>
internal sealed class MarkerPass
{
    private const int RingRods = 20;

    /// <summary>The rods' thickness and the centre dot's size, as shares of the ring's radius.</summary>
    private const float RodShare = 0.14f;
    private const float DotShare = 0.3f;

    /// <summary>How far above its surface a ring floats, as a share of its radius, so the surface never covers it.</summary>
    private const float LiftShare = 0.08f;

    private readonly InstanceList instances = new();

    public void Draw(RenderRegistry registry, WorldShader shader, MeshLibrary meshes)
    {
        var markers = registry.Markers;
        if (markers.Length == 0) return;
        instances.Clear();
        for (int i = 0; i < markers.Length; i++) AddRing(markers[i]);
        shader.SetSurface(Surface.Glow, isBox: false);
        shader.Draw(meshes[PrimitiveMesh.Cylinder, MeshDetail.Half], instances);
    }

    private void AddRing(SurfaceMarker marker)
    {
        float radius = marker.Radius;
        if (radius <= 0f) return;
        var normal = marker.Normal;
        var side = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var across = Vector3.Cross(normal, side);
        var centre = marker.Point + normal * (radius * LiftShare);
        float rod = radius * RodShare;
        float ringRadius = radius - rod / 2f;
        float rodLength = 2f * MathF.PI * ringRadius / RingRods;
        for (int k = 0; k < RingRods; k++)
        {
            float angle = 2f * MathF.PI * (k + 0.5f) / RingRods;
            var outward = side * MathF.Cos(angle) + across * MathF.Sin(angle);
            var along = Vector3.Cross(normal, outward);
            var world = Matrix4x4.CreateScale(rod, rodLength, rod)
                * Matrix4x4.CreateFromQuaternion(LinePass.FromUp(along))
                * Matrix4x4.CreateTranslation(centre + outward * ringRadius);
            instances.Add(world, 0f, marker.Color);
        }
        float dot = radius * DotShare;
        var disc = Matrix4x4.CreateScale(dot, rod / 2f, dot)
            * Matrix4x4.CreateFromQuaternion(LinePass.FromUp(normal))
            * Matrix4x4.CreateTranslation(centre);
        instances.Add(disc, 0f, marker.Color);
    }
}
