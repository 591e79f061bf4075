using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Tests.Level;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.Content;

/// <summary>The shells look unlike each other in shape and surface, not only in colour, and their looks leave their
/// physics as the data gives it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ShellLookTests
{
    private readonly LevelFixture f = new();

    private GameObject Copy(int kind) => f.Host.Scene.Instantiate(f.Catalog.shells[kind], new Vector3(3f * kind, 5f, 0f), Quaternion.Identity);

    /// <summary>What a shell is drawn with, its colours left out: each mesh with its surface and its size against the
    /// ball's, in a fixed order.</summary>
    private static string Shape(GameObject shell)
    {
        var meshes = new List<MeshRenderer>();
        shell.GetComponentsInChildren(meshes);
        float ball = shell.GetRequiredComponent<SphereCollider>().Radius * 2f;
        return string.Join(", ", meshes.Where(m => m.GameObject.ActiveInHierarchy)
            .Select(m => $"{m.Mesh} {m.Material.Surface} {m.Transform.LocalScale.X / ball:0.00}x{m.Transform.LocalScale.Y / ball:0.00}")
            .Order(StringComparer.Ordinal));
    }

    [Fact]
    public void No_two_shell_kinds_are_drawn_alike_once_their_colours_are_taken_away()
    {
        var shapes = Enumerable.Range(0, f.Catalog.shells.Length).Select(k => Shape(Copy(k))).ToList();

        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    [Fact]
    public void Only_what_explodes_carries_a_fuse()
    {
        var kinds = MenuFixture.Content.Shells;
        Assert.All(Enumerable.Range(0, kinds.Count), k =>
        {
            var meshes = new List<MeshRenderer>();
            Copy(k).GetComponentsInChildren(meshes);
            Assert.Equal(kinds[k].Explosive, meshes.Any(m => m.GameObject.Name == "Fuse cord"));
        });
    }

    [Fact]
    public void A_shells_look_adds_no_collider_or_body_to_the_ball_of_its_radius_and_mass()
    {
        var kinds = MenuFixture.Content.Shells;
        Assert.All(Enumerable.Range(0, kinds.Count), k =>
        {
            var shell = Copy(k);
            var solids = new List<Collider>();
            shell.GetComponentsInChildren(solids);
            var bodies = new List<Rigidbody>();
            shell.GetComponentsInChildren(bodies);
            var ball = Assert.IsType<SphereCollider>(Assert.Single(solids, c => !c.IsTrigger));
            Assert.Equal(kinds[k].Radius, ball.Radius);
            Assert.Equal(kinds[k].Mass, Assert.Single(bodies).Mass);
            Assert.Same(shell, ball.GameObject);
        });
    }
}
