/*
 * Checks what the defender templates produce once placed: tag, skeleton, mass, collision groups,
 * outline and tunic colour. Defenders are put on a DefenderStage, whose Place switches off their
 * death rule and returns the Animator, and the tests read bodies and renderers from there. No
 * castle or match is needed.
 */
using System.Numerics;
using Siegeworks.Game.Content.Defenders;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Tests.Defenders;

public sealed class TemplateTests
{
    [Theory]
    [InlineData("Man", ContentTags.Man, 0.5f, 1f)]
    [InlineData("King", ContentTags.King, 0.8f, 1.6f)]
    public void A_defender_is_a_tagged_root_whose_own_body_and_death_handler_lead_one_skeleton_of_his_own(string kind, string tag, float lightest, float heaviest)
    {
        var stage = new DefenderStage();
        var template = Defenders.Of(kind);
        var one = stage.Place(template, Vector3.Zero);
        // A second copy from the same template shows that the collision group belongs to the
        // placed defender and not to the template.
        var other = stage.Place(template, new Vector3(3f, 0f, 0f));
        var bodies = new List<Rigidbody>();
        one.GameObject.GetComponentsInChildren(bodies);

        Assert.Equal(tag, one.GameObject.Tag);
        // The post has no body, so a search upwards from the defender has to end at his own root
        // body, which is also the first of the Animator's bodies.
        Assert.Same(one.GameObject.GetComponent<Rigidbody>(), one.GameObject.GetComponentInParent<Rigidbody>());
        Assert.Same(one.GameObject.GetComponent<Rigidbody>(), one.Bodies[0]);
        // Compared as sets because the hierarchy and the Animator may list the bones in different
        // orders. The death handler's list further down must match in order too.
        Assert.Equal(bodies.ToHashSet(), one.Bodies.ToHashSet());
        Assert.True(bodies.Count >= 7, $"only {bodies.Count} bones");
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        // The bones of one skeleton share a group other than 0, and two defenders have different
        // groups.
        Assert.NotEqual(0, one.Bodies[0].CollisionGroup);
        Assert.All(bodies, b => Assert.Equal(one.Bodies[0].CollisionGroup, b.CollisionGroup));
        Assert.NotEqual(one.Bodies[0].CollisionGroup, other.Bodies[0].CollisionGroup);
        Assert.InRange(bodies.Sum(b => b.Mass), lightest, heaviest);
        Assert.Equal(one.Bodies, one.GameObject.GetRequiredComponent<ManDeath>().bones);
        // Gravity was taken from the bones when the defender was placed, and switching his death
        // handler off afterwards does not give it back.
        Assert.All(bodies, b => Assert.False(b.UseGravity, $"the living {b.GameObject.Name} has weight of his own"));
    }

    [Fact]
    public void A_fresh_stage_gives_its_defenders_the_same_skeleton_groups_whatever_was_built_before()
    {
        // Places a king, then a man, and returns their two group numbers. Two new stages must give
        // the same pair, so the numbering has to start afresh with the scene and not run on in
        // static state.
        int[] Groups(DefenderStage stage) =>
            [stage.Place(Defenders.Of("King"), Vector3.Zero).Bodies[0].CollisionGroup, stage.Place(Defenders.Of("Man"), Vector3.UnitX * 3f).Bodies[0].CollisionGroup];

        Assert.Equal(Groups(new DefenderStage()), Groups(new DefenderStage()));
    }

    [Fact]
    public void A_king_carries_a_gold_outline_that_starts_switched_off_and_a_man_none()
    {
        var stage = new DefenderStage();
        var king = stage.Place(DefenderTemplates.King(), Vector3.Zero).GameObject;
        var man = stage.Place(DefenderTemplates.Man(Defenders.Tunic), new Vector3(2f, 0f, 0f)).GameObject;
        stage.Host.Frame();

        var outline = king.GetRequiredComponent<OutlineEffect>();
        Assert.False(outline.Enabled);
        // A disabled outline must be missing from the renderer's list, not just flagged; enabling
        // it below adds it without another frame.
        Assert.Empty(stage.Scene.Rendering.Outlines.ToArray());
        Assert.True(outline.Color is { R: > 0.9f, G: > 0.7f, B: < 0.4f }, $"{outline.Color} is not gold");
        Assert.Null(man.GetComponent<OutlineEffect>());

        outline.Enabled = true;
        Assert.Equal([outline], stage.Scene.Rendering.Outlines.ToArray());
    }

    [Fact]
    public void Men_wear_their_castle_s_colour()
    {
        var red = Color.FromHex("#B03030");
        var stage = new DefenderStage();
        var man = stage.Place(DefenderTemplates.Man(red), Vector3.Zero).GameObject;
        var renderers = new List<MeshRenderer>();
        man.GetComponentsInChildren(renderers);

        Assert.Contains(renderers, r => r.Material.Color == red);
        // The default tunic colour must be gone as well, or a part that ignores the given colour
        // would go unnoticed.
        Assert.DoesNotContain(renderers, r => r.Material.Color == Defenders.Tunic);
    }
}
