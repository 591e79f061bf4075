/*
 * Checks how defenders die in a built castle and what a death sets off: the alive lists, the cry,
 * the vibration, the outline and the move to the castle's dead. The constructor builds castle 0
 * and picks the first king and the first man from GameManager's static lists. Tests then either
 * call SetRagdoll directly or let a shell, a block or the body's own speed bring the death about.
 * Shoot.shootMode is static too and decides whether a king's death counts as one in a match.
 */
using Siegeworks.Platform.Timing;
using System.Numerics;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Animation;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Tests.Level;

namespace Siegeworks.Tests.Destruction;

[Collection(StaticStateCollection.Name)]
public sealed class DefenderDeathTests
{
    private readonly LevelFixture f = new();
    private readonly GameObject king;
    private readonly GameObject man;

    public DefenderDeathTests()
    {
        // Sound and vibration are switched on in the store before the castle is built, since the
        // tests count cries and buzzes.
        f.Host.Store.SetInt(SaveKeys.Sound, 1);
        f.Host.Store.SetInt(SaveKeys.Vibration, 1);
        f.Manager.UpdateCastle(0);
        // The frames run before the static alive lists are read, and both lists must hold someone
        // by then.
        f.Host.Frames(2);
        king = GameManager.aliveKings[0];
        man = GameManager.aliveMans[0];
        // A match is running; the end view is the one mode that needs no weapon on the field.
        Shoot.shootMode = Shoot.EndView;
    }

    /// <summary>
    /// Counts how often a clip has been played since the host was made, so a test that needs a
    /// difference takes a count beforehand.
    /// </summary>
    private int Played(string clip) => f.Host.Audio.Played.Count(p => p.Clip == clip);

    [Fact]
    public void A_king_s_death_in_a_match_takes_him_off_the_list_ends_his_outline_cries_and_buzzes_15_ms()
    {
        king.GetRequiredComponent<OutlineEffect>().Enabled = true;

        king.GetRequiredComponent<ManDeath>().SetRagdoll();

        Assert.DoesNotContain(king, GameManager.aliveKings);
        Assert.False(king.GetRequiredComponent<OutlineEffect>().Enabled);
        Assert.Equal(1, Played("King's cry"));
        Assert.Equal([15L], f.Host.Vibrator.Calls);
        Assert.False(king.GetRequiredComponent<Animator>().Enabled);
        Assert.False(king.GetRequiredComponent<ManDeath>().Enabled);
        // A dead defender changes parent from his post to the castle's child for the dead, so a
        // test that needs the post must take it before the death.
        Assert.Same(f.Castle.GetChild(TemplateChildren.CastleDead), king.Transform.Parent);
        Assert.All(king.GetRequiredComponent<ManDeath>().bones, b => Assert.True(b.UseGravity));
    }

    [Fact]
    public void A_man_s_death_only_takes_him_off_his_list_and_a_king_outside_a_match_stays_listed()
    {
        // Replaces the mode set by the constructor. Outside a match the king's death is silent and
        // leaves him listed, while the man is still removed.
        Shoot.shootMode = Shoot.Idle;

        man.GetRequiredComponent<ManDeath>().SetRagdoll();
        king.GetRequiredComponent<ManDeath>().SetRagdoll();

        Assert.DoesNotContain(man, GameManager.aliveMans);
        Assert.Contains(king, GameManager.aliveKings);
        Assert.Empty(f.Host.Vibrator.Calls);
        Assert.Equal(0, Played("King's cry"));
    }

    [Fact]
    public void A_shell_touching_a_defender_s_hit_volume_kills_him_however_slowly_it_moves()
    {
        var post = man.Transform.Parent!;
        // The shell is created inside the volume and given no speed, so touching alone has to
        // kill.
        var shell = f.Host.Scene.Instantiate(f.Catalog.shells[0], post.Position + new Vector3(0f, 0.7f, 0f), Quaternion.Identity);

        f.Host.Frames(2);

        Assert.True(man.GetRequiredComponent<ManDeath>().death);
        Assert.True(shell.GetRequiredComponent<Rigidbody>().IsKinematic);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void A_block_entering_a_hit_volume_kills_only_faster_than_half_a_unit_a_second(float speed, bool dies)
    {
        var point = king.Transform.Parent!.Position;
        var block = Block(point + new Vector3(0f, 2.35f, 0f), new Vector3(0f, -speed, 0f));

        // Stops at the death or once the block has sunk from 2.35 to 1.6 above the post. At 0.5
        // units a second those 0.75 units take 1.5 s, well within the 3 s allowed.
        f.Host.RunUntil(() => king.GetRequiredComponent<ManDeath>().death || block.Position.Y < point.Y + 1.6f, 3f, FrameTime.FixedStep);

        Assert.Equal(dies, king.GetRequiredComponent<ManDeath>().death);
    }

    [Fact]
    public void A_fast_block_repeats_a_dead_king_s_death_but_a_shell_does_not()
    {
        var post = king.Transform.Parent!;
        king.GetRequiredComponent<ManDeath>().SetRagdoll();
        king.GetRequiredComponent<Rigidbody>().Velocity = new Vector3(0f, 0f, 4f);
        f.Host.Run(2f, FrameTime.FixedStep);
        // Counted after the fall has run its course, so the comparisons below measure just what
        // the shell and the block add.
        int cries = Played("King's cry");

        f.Host.Scene.Instantiate(f.Catalog.shells[0], post.Position + new Vector3(0f, 0.7f, 0f), Quaternion.Identity);
        f.Host.Frames(2);
        Assert.Equal(cries, Played("King's cry"));

        // The king was knocked toward +z; the block drops through the far edge of his volume, clear of his body.
        Block(post.Position + new Vector3(0f, 2.3f, -0.3f), new Vector3(0f, -3f, 0f));
        f.Host.Run(0.5f, FrameTime.FixedStep);
        Assert.Equal(cries + 1, Played("King's cry"));
        // One buzz of 15 ms belongs to the first death and one to the repeat caused by the block.
        Assert.Equal(2, f.Host.Vibrator.Calls.Count(ms => ms == 15L));
    }

    [Fact]
    public void A_defender_whose_body_moves_at_5_dies_at_the_next_physics_step_not_at_a_frame_without_one()
    {
        var body = man.GetComponentInParent<Rigidbody>()!;
        Assert.Same(man, body.GameObject);

        body.Velocity = new Vector3(5f, 0f, 0f);
        // One millisecond is shorter than a fixed step, so no physics step runs and the speed of 5
        // is not judged yet. The next frame lasts a whole step and brings the death.
        f.Host.Frame(0.001f);
        Assert.False(man.GetRequiredComponent<ManDeath>().death, "no step ran, so the frame's length cannot decide his death");

        f.Host.Frame(FrameTime.FixedStep);
        Assert.True(man.GetRequiredComponent<ManDeath>().death);
    }

    [Fact]
    public void Dead_defenders_are_destroyed_with_their_castle()
    {
        // The man now hangs under the castle's dead while the king is still on his post, so both
        // places are covered when the level goes.
        man.GetRequiredComponent<ManDeath>().SetRagdoll();

        f.Manager.DestroyLevel();
        f.Host.Frame();

        Assert.True(man.IsDestroyed);
        Assert.True(king.IsDestroyed);
    }

    /// <summary>
    /// Makes a block that keeps the given speed until it hits something: without gravity or
    /// damping, the speed at which it enters a volume is the one the test chose. The tag marks it
    /// as a castle block.
    /// </summary>
    private Rigidbody Block(Vector3 at, Vector3 velocity)
    {
        var obj = f.Host.Scene.CreateObject("Falling block");
        obj.Tag = ContentTags.Block;
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(0.3f, 0.2f, 0.3f);
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.LinearDamping = 0f;
        body.Velocity = velocity;
        return body;
    }
}
