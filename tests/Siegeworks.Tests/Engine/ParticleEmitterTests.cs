/*
 * Shows that an emitter's burst depends on its scene and its place in the order of bursts there,
 * so a fresh host repeats the same sequence.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Tests.Engine;

public sealed class ParticleEmitterTests
{
    private static Particle[] Burst(HeadlessHost host) =>
        host.Scene.CreateObject("Fire").AddComponent(new ParticleEmitter()).Particles.ToArray();

    [Fact]
    public void A_scene_s_bursts_differ_from_each_other_and_repeat_on_a_fresh_scene_whatever_burst_before()
    {
        var first = new HeadlessHost();
        var one = Burst(first);
        var two = Burst(first);
        var again = new HeadlessHost();

        // Both bursts come from one scene, so its second must not restart the sequence.
        Assert.NotEqual(one, two);
        Assert.Equal(one, Burst(again));
        Assert.Equal(two, Burst(again));
    }
}
