/*
 * Tests the bomb's fuse and blast and the sound of blocks hitting the ground, in a level whose
 * first world is loaded by the constructor. Bombs come from the catalog, while blocks are plain
 * tagged boxes made here. Time is advanced by hand, and results are read from velocities,
 * destroyed objects and the list of clips the headless audio has played.
 */
using System.Numerics;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Tests.Level;

namespace Siegeworks.Tests.Destruction;

[Collection(StaticStateCollection.Name)]
public sealed class BombAndGroundTests
{
    private readonly LevelFixture f = new();

    public BombAndGroundTests()
    {
        // Sound has to be switched on in the store, since the tests count played clips.
        f.Host.Store.SetInt(SaveKeys.Sound, 1);
        f.Manager.UpdateWorld(0);
    }

    private int Played(string clip) => f.Host.Audio.Played.Count(p => p.Clip == clip);

    [Fact]
    public void A_bomb_explodes_five_seconds_after_its_fuse_is_lit_throwing_blocks_and_leaving_an_effect_for_a_second()
    {
        var near = Block(new Vector3(1.5f, 0.5f, 0f));
        var far = Block(new Vector3(12f, 0.5f, 0f));
        var bomb = Bomb(new Vector3(0f, 0.6f, 0f));
        f.Host.Frames(3);

        // The fuse sits on the blast child, not on the bomb's root, and burns only once StartTimer
        // is called.
        bomb.Transform.GetChild(TemplateChildren.ShellBlast).GameObject.GetRequiredComponent<BombExpl>().StartTimer();
        // Stops at 4.9 seconds and then at 5.1, so the explosion is pinned to the fifth second
        // from both sides.
        f.Host.Run(4.9f);
        Assert.False(bomb.IsDestroyed);
        Assert.Equal(0, Played("Explosion"));

        f.Host.Run(0.2f);
        Assert.True(bomb.IsDestroyed);
        Assert.Equal(1, Played("Explosion"));
        // The bomb is at x = 0 and the block at 1.5, so away from the blast means towards +x.
        Assert.True(near.Velocity.X > 1f && near.Velocity.Y > 0f, $"the near block is thrown out and up: {near.Velocity}");
        Assert.True(far.Velocity.Length() < 0.1f, "a block outside the blast volume stays");
        var effect = Assert.Single(f.Host.Scene.Roots, r => r.Name == "Explosion");
        // At most 0.1 seconds of the effect's life have passed, so another 1.05 carries it beyond
        // its one second.
        f.Host.Run(1.05f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_bomb_far_from_blocks_still_goes_off_and_one_torn_down_first_never_does()
    {
        var lonely = Bomb(new Vector3(30f, 0.6f, 0f));
        var cancelled = Bomb(new Vector3(-30f, 0.6f, 0f));
        f.Host.Frames(3);
        Fuse(lonely).StartTimer();
        Fuse(cancelled).StartTimer();

        f.Host.Run(2f);
        // Destroyed two seconds into its fuse. The run then goes on to 5.5 seconds, when both
        // bombs would have gone off, yet only one explosion may be heard.
        f.Host.Scene.Destroy(cancelled);
        f.Host.Run(3.5f);

        Assert.True(lonely.IsDestroyed);
        Assert.Equal(1, Played("Explosion"));
    }

    [Fact]
    public void Blocks_striking_the_ground_sound_each_time_shells_do_not()
    {
        var block = Block(new Vector3(0f, 2f, 0f));
        f.Host.Run(1.5f);
        Assert.Equal(1, Played("Stone"));

        // Lifts the same block and stops it, so that a second fall shows the sound is not limited
        // to once per block.
        block.Position = new Vector3(0f, 2f, 0f);
        block.Velocity = Vector3.Zero;
        f.Host.Run(1.5f);
        Assert.Equal(2, Played("Stone"));

        var shell = f.Host.Scene.Instantiate(f.Catalog.shells[0], new Vector3(5f, 2f, 0f), Quaternion.Identity);
        // A shell comes from its template kinematic and would hang in the air; it must be freed to
        // reach the ground at all.
        shell.GetRequiredComponent<Rigidbody>().IsKinematic = false;
        f.Host.Run(1.5f);
        Assert.Equal(2, Played("Stone"));
    }

    private static BombExpl Fuse(GameObject bomb) => bomb.Transform.GetChild(TemplateChildren.ShellBlast).GameObject.GetRequiredComponent<BombExpl>();

    private GameObject Bomb(Vector3 at) =>
        f.Host.Scene.Instantiate(f.Catalog.shells.First(s => s.Layer == ContentTags.ExplosiveLayer), at, Quaternion.Identity);

    private Rigidbody Block(Vector3 at)
    {
        var obj = f.Host.Scene.CreateObject("Block");
        obj.Tag = ContentTags.Block;
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>();
        return obj.AddComponent<Rigidbody>();
    }
}
