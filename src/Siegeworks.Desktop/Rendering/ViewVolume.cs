using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>What the camera sees this frame: whether a bounding sphere lies in view, and how finely a round mesh of
/// that size needs to be divided.</summary>
internal readonly struct ViewVolume
{
    /// <summary>Thin things (ropes, the preview's dots, outline rims) are never drawn thinner than this many of the
    /// picture's pixels: thinner, they break into dashes, the more so once a scaled picture is stretched up.</summary>
    public const float ThinnestPixels = 1.25f;

    /// <summary>On-screen radius in pixels from which a round mesh is drawn in full, or at half detail.</summary>
    private const float FullDetailPixels = 40f;
    private const float HalfDetailPixels = 12f;

    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly Vector3 left;
    private readonly Vector3 right;
    private readonly Vector3 top;
    private readonly Vector3 bottom;
    private readonly float far;
    private readonly float pixelsPerRadian;

    /// <param name="view">Where the camera draws from.</param>
    /// <param name="aspect">The picture's width over its height.</param>
    /// <param name="rows">The pixels drawn down the picture, by which the detail is chosen.</param>
    public ViewVolume(in ViewPose view, float aspect, int rows)
    {
        float tanY = MathF.Tan(view.FieldOfViewY * 0.5f);
        float tanX = tanY * aspect;
        eye = view.Eye;
        forward = view.Forward;
        far = view.Far;
        // Inward normals of the four side planes, all through the eye.
        left = Vector3.Normalize(view.Right + view.Forward * tanX);
        right = Vector3.Normalize(-view.Right + view.Forward * tanX);
        bottom = Vector3.Normalize(view.Up + view.Forward * tanY);
        top = Vector3.Normalize(-view.Up + view.Forward * tanY);
        pixelsPerRadian = rows / (2f * tanY);
    }

    public bool Sees(Vector3 centre, float radius)
    {
        var d = centre - eye;
        float depth = Vector3.Dot(d, forward);
        return depth > -radius && depth - radius < far
            && Vector3.Dot(d, left) > -radius && Vector3.Dot(d, right) > -radius
            && Vector3.Dot(d, top) > -radius && Vector3.Dot(d, bottom) > -radius;
    }

    public MeshDetail DetailFor(Vector3 centre, float radius) => DetailAt(Vector3.Distance(centre, eye), radius);

    /// <summary>The detail a sphere needs seen from <paramref name="distance"/> metres away.</summary>
    public MeshDetail DetailAt(float distance, float radius)
    {
        float pixels = radius * pixelsPerRadian / Math.Max(distance, 1e-3f);
        return pixels >= FullDetailPixels ? MeshDetail.Full : pixels >= HalfDetailPixels ? MeshDetail.Half : MeshDetail.Least;
    }

    /// <summary><paramref name="width"/>, or the width of <see cref="ThinnestPixels"/> pixels at
    /// <paramref name="point"/> where that is more.</summary>
    public float AtLeastThinnest(float width, Vector3 point)
    {
        float depth = Math.Max(Vector3.Dot(point - eye, forward), 0f);
        return Math.Max(width, ThinnestPixels * depth / pixelsPerRadian);
    }

    /// <summary>How far ahead of the eye a sphere begins, along the view.</summary>
    public float DepthOf(Vector3 centre, float radius) => Vector3.Dot(centre - eye, forward) - radius;

    /// <summary>The radius of a sphere around a unit mesh placed by <paramref name="world"/>.</summary>
    public static float RadiusOf(PrimitiveMesh mesh, in Matrix4x4 world)
    {
        float x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        // A capsule is two diameters tall.
        if (mesh == PrimitiveMesh.Capsule) y *= 4f;
        return 0.5f * MathF.Sqrt(x + y + z);
    }
}
