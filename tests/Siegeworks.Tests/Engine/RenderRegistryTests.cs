/*
 * Covers the registry that lists a scene's enabled render components. Renderers join a fixed or a
 * moving list when enabled and leave it when disabled, and a version number tells when the fixed
 * list has changed. The tests drive this through components and their objects, then read the lists
 * and the version back from the scene.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Tests.Engine;

public sealed class RenderRegistryTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with an empty
    /// scene.
    /// </summary>
    private readonly HeadlessHost host = new();

    private RenderRegistry Registry => host.Scene.Rendering;

    private MeshRenderer Renderer(string name, bool fixedInPlace) =>
        host.Scene.CreateObject(name).AddComponent(new MeshRenderer { FixedInPlace = fixedInPlace });

    [Fact]
    public void Fixed_and_moving_renderers_are_kept_apart_each_in_the_order_they_were_enabled()
    {
        var hill = Renderer("Hill", fixedInPlace: true);
        var block = Renderer("Block", fixedInPlace: false);
        var tree = Renderer("Tree", fixedInPlace: true);
        var shell = Renderer("Shell", fixedInPlace: false);

        Assert.Equal([hill, tree], Registry.FixedMeshes.ToArray());
        Assert.Equal([block, shell], Registry.MovingMeshes.ToArray());

        block.Enabled = false;
        // Switching off the object must take its renderer out just as disabling the component
        // does.
        hill.GameObject.SetActive(false);
        block.Enabled = true;

        Assert.Equal([tree], Registry.FixedMeshes.ToArray());
        // The block was enabled again after the shell, so it goes to the end instead of back to
        // its old place.
        Assert.Equal([shell, block], Registry.MovingMeshes.ToArray());
    }

    [Fact]
    public void The_fixed_version_changes_when_a_fixed_piece_comes_or_goes_and_only_then()
    {
        int before = Registry.FixedVersion;
        var block = Renderer("Block", fixedInPlace: false);
        block.Enabled = false;
        block.Enabled = true;
        Assert.Equal(before, Registry.FixedVersion);

        var tree = Renderer("Tree", fixedInPlace: true);
        int added = Registry.FixedVersion;
        Assert.NotEqual(before, added);

        // Gone and back in one breath is still a change: the piece may have moved meanwhile.
        tree.Enabled = false;
        Assert.NotEqual(added, Registry.FixedVersion);
        int removed = Registry.FixedVersion;
        tree.Enabled = true;
        Assert.NotEqual(removed, Registry.FixedVersion);
    }

    [Fact]
    public void A_renderer_whose_flag_changed_while_enabled_still_leaves_the_registry_when_disabled()
    {
        var tree = Renderer("Tree", fixedInPlace: true);
        var block = Renderer("Block", fixedInPlace: false);
        // The flags are swapped after both joined, so a removal that went by the current flag
        // would look in the wrong list and leave the renderer behind.
        tree.FixedInPlace = false;
        block.FixedInPlace = true;
        // Read after the swap, so the change checked below must come from the tree leaving the
        // fixed list, not from the flag being set.
        int version = Registry.FixedVersion;

        tree.Enabled = false;
        block.Enabled = false;

        Assert.Empty(Registry.FixedMeshes.ToArray());
        Assert.Empty(Registry.MovingMeshes.ToArray());
        Assert.NotEqual(version, Registry.FixedVersion);
    }

    [Fact]
    public void Lines_outlines_and_emitters_join_while_enabled()
    {
        var obj = host.Scene.CreateObject("Weapon");
        var line = obj.AddComponent(new LineRenderer());
        var outline = obj.AddComponent(new OutlineEffect());
        var emitter = obj.AddComponent(new ParticleEmitter());

        Assert.Equal([line], Registry.Lines.ToArray());
        Assert.Equal([outline], Registry.Outlines.ToArray());
        Assert.Equal([emitter], Registry.Particles.ToArray());

        obj.SetActive(false);

        Assert.Empty(Registry.Lines.ToArray());
        Assert.Empty(Registry.Outlines.ToArray());
        Assert.Empty(Registry.Particles.ToArray());
    }
}
