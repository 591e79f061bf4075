/*
 * Plays matches through MatchFixture and checks what a player would hear, feel and see: a king
 * killed by a shot, a bomb going off, and three misses that use up the rack. Each test fires,
 * steps the host until a condition holds or time runs out, then reads the host's recorded sounds
 * and buzzes and the static state of Shoot and GameManager.
 */
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Match;

[Collection(StaticStateCollection.Name)]
public sealed class WholeMatchTests
{
    [Fact]
    public void A_shot_at_the_only_king_kills_him_with_his_cry_and_a_15_ms_buzz()
    {
        var f = new MatchFixture(level: 0);
        // Drops the sounds of the match's start, so that the list begins with the shot.
        f.Host.Audio.Played.Clear();

        f.Fire(LevelOneShots.KingForce);
        Assert.True(f.RunUntil(() => GameManager.aliveKings.Count == 0, 8f), "the king falls");

        var sounds = f.Host.Audio.Played.Select(p => p.Clip).ToList();
        Assert.Single(sounds, "King's cry");
        Assert.True(sounds.IndexOf("Whoosh") < sounds.IndexOf("King's cry"), "the shot is heard before the cry");
        Assert.Single(f.Host.Vibrator.Calls, 15L);
    }

    [Fact]
    public void A_bomb_thrown_at_the_castle_blows_blocks_away_five_seconds_after_the_launch_and_ends_its_flight()
    {
        var f = new MatchFixture(shells: "444", level: 0);
        var blocks = f.Manager.currentCastle!.GetChild(TemplateChildren.CastleBlocks);
        var bodies = Enumerable.Range(0, blocks.ChildCount).Select(i => blocks.GetChild(i).GameObject.GetRequiredComponent<Rigidbody>()).ToArray();

        f.Fire(LevelOneShots.KingForce);
        var bomb = f.Shoot.thrownBall!.GameObject;
        // The bomb must still exist at 4.8 seconds and be gone within the next half second, which
        // places the blast between 4.8 and 5.3 seconds after the launch.
        f.Host.Run(4.8f, MatchFixture.Step);
        Assert.False(bomb.IsDestroyed);
        // The bomb may have set blocks moving when it struck, so the blast is measured as a gain
        // over the fastest block just before it, not as a speed of its own.
        float before = bodies.Max(b => b.Velocity.Length());

        Assert.True(f.RunUntil(() => bomb.IsDestroyed, 0.5f), "the bomb goes off");
        f.Host.Frame(MatchFixture.Step);

        Assert.Single(f.Host.Audio.Played, p => p.Clip == "Explosion");
        Assert.True(bodies.Max(b => b.Velocity.Length()) > before + 3f, "blocks are thrown by the blast");
        Assert.True(Shoot.allowSkip, "the explosion ends the flight like a landing");
        Assert.Contains(f.Host.Scene.Roots, r => r.Name == "Explosion");
    }

    [Fact]
    public void The_match_starts_with_its_horn_and_the_first_stone_loaded_and_ends_in_the_end_view_after_three_misses()
    {
        var f = new MatchFixture(level: 0);
        Assert.Equal("Horn", f.Host.Audio.Played[0].Clip);
        Assert.Equal(Shoot.Aiming, Shoot.shootMode);
        // With no castle to strike, none of the shots can make a hit sound or kill the king.
        f.RemoveCastle();

        for (int shot = 0; shot < 3; shot++)
        {
            f.Fire(0.5f, right: 300f);
            // Only the first two landings need a tap to bring the camera back for another shot.
            // After the third the rack is empty, and the match must reach the end view without
            // one.
            if (shot < 2)
            {
                Assert.True(f.RunUntil(() => Shoot.allowSkip, 10f));
                f.Tap();
                Assert.True(f.RunUntil(() => f.Camera.Position == f.Shoot.startVecCam, 3f), "the camera comes back to aim");
            }
        }

        Assert.True(f.RunUntil(() => Shoot.shootMode == Shoot.EndView, 10f), "the last landing moves to the end view");
        Assert.Equal(3, f.Host.Audio.Played.Count(p => p.Clip == "Whoosh"));
        Assert.DoesNotContain(f.Host.Audio.Played, p => p.Clip == "Hit");
        Assert.Equal(0, f.Rack.ChildCount);
        Assert.Single(GameManager.aliveKings);
    }
}
