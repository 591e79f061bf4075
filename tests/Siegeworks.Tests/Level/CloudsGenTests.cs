/*
 * Checks that a cloud layer's turn about Y follows its speed and the time elapsed.
 */
using Siegeworks.Game.Level;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Level;

public sealed class CloudsGenTests
{
    [Fact]
    public void A_cloud_layer_turns_about_its_own_up_axis_at_its_speed()
    {
        var host = new HeadlessHost();
        var layer = host.Scene.CreateObject("Clouds");
        layer.AddComponent(new CloudsGen { speed = 6f });
        host.Frame(0f);

        host.Frames(60, 0.05f);

        // 60 frames of 0.05 s make 3 s, and 3 × 6 = 18 degrees.
        Assert.Equal(18f, layer.Transform.LocalEulerAngles.Y, 0.05f);
    }
}
