/*
 * Turns a camera's transform and lens settings into one immutable pose, adding the shake to the
 * copied eye only, so the camera itself stays put.
 */
using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Where the main camera draws from this frame, in the game's coordinates, shake included.</summary>
internal readonly record struct ViewPose(Vector3 Eye, Vector3 Forward, Vector3 Up, Vector3 Right, float FieldOfViewY, float Near, float Far)
{
    public static ViewPose Of(Camera camera, Vector3 shake)
    {
        var t = camera.Transform;
        // Clamping degrees before converting to radians keeps the half angle within 0.5 to 85
        // degrees, so ViewVolume's tangent stays positive and finite; 60 becomes about 1.047.
        return new ViewPose(
            t.Position + shake,
            Vector3.Normalize(t.Forward),
            Vector3.Normalize(t.Up),
            Vector3.Normalize(t.Right),
            Math.Clamp(camera.FieldOfView, 1f, 170f) * MathF.PI / 180f,
            Math.Max(0.01f, camera.NearClip),
            Math.Max(camera.NearClip + 0.1f, camera.FarClip));
    }
}
