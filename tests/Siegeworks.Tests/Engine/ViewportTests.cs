using System.Numerics;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Tests.Engine;

/// <summary>Where a point of the world shows on the screen, for marks the interface puts over the world.</summary>
public sealed class ViewportTests
{
    private const float Aspect = 16f / 9f;
    private const float FieldOfView = 60f;

    /// <summary>A camera at (0, 0, −10) looking along +z, turned by a yaw in degrees; the point is ahead,
    /// 10 away from it, and each row gives where it shows.</summary>
    public static TheoryData<string, float, Vector3, float, float> Points => new()
    {
        { "straight ahead in the middle", 0f, new(0f, 0f, 0f), 0.5f, 0.5f },
        { "on the upper edge of the view", 0f, new(0f, 10f * MathF.Tan(MathF.PI / 6f), 0f), 0.5f, 1f },
        { "on the right edge of the view", 0f, new(10f * MathF.Tan(MathF.PI / 6f) * Aspect, 0f, 0f), 1f, 0.5f },
        { "ahead of a camera turned right", 90f, new(10f, 0f, -10f), 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_in_view_shows_where_the_perspective_puts_it(string where, float yaw, Vector3 point, float x, float y)
    {
        var camera = Camera(yaw);
        var onScreen = camera.WorldToViewport(point, Aspect);
        Assert.True(onScreen.HasValue, where);
        Assert.Equal(x, onScreen.Value.X, 4);
        Assert.Equal(y, onScreen.Value.Y, 4);
    }

    [Fact]
    public void A_point_behind_the_camera_shows_nowhere() =>
        Assert.Null(Camera(0f).WorldToViewport(new Vector3(0f, 0f, -20f), Aspect));

    private static Camera Camera(float yaw)
    {
        var host = new HeadlessHost();
        var camera = host.Scene.CreateObject("Camera").AddComponent(new Camera { FieldOfView = FieldOfView });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Transform.Rotation = Rotations.Yaw(yaw);
        return camera;
    }
}
