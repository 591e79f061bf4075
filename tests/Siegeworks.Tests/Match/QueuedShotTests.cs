using System.Numerics;
using Siegeworks.Game;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Match;

[Collection(StaticStateCollection.Name)]
public sealed class QueuedShotTests
{
    private const float Force = 0.7f;
    private const float Yaw = -4.5f;

    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    /// <summary>When the castle was last hit and where each of its blocks lies once the last of the shots has landed.</summary>
    private sealed record Outcome(double LandedAt, Vector3[] Blocks);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_queued_shot_waits_until_the_player_can_aim_and_plays_out_as_the_same_shot_fired_through_the_driver(int shots)
    {
        var fired = Play(shots, m => Assert.True(m.Fire(Force, Yaw), "the driver's shot leaves the weapon"));
        var queued = Play(shots, m =>
        {
            m.QueueShot(Force, Yaw);
            Assert.True(m.RunUntil(static () => Shoot.shootMode == Shoot.Flight, 15f), "the queued shot leaves the weapon");
        });

        Assert.Equal(fired.LandedAt, queued.LandedAt);
        Assert.Equal(fired.Blocks, queued.Blocks);
    }

    private static Outcome Play(int shots, Action<HeadlessMatch> shoot)
    {
        using var match = new HeadlessMatch(Content, 0);
        for (int shot = 0; shot < shots; shot++)
        {
            // The camera flies back to the weapon after a tap, so a second shot is queued while the player cannot aim.
            if (shot > 0) Assert.True(match.NextShell(), "the next shell loads");
            shoot(match);
            Assert.True(match.RunUntilLanded(), "the shell lands");
        }
        var blocks = match.Manager.currentCastle!.GetChild(TemplateChildren.CastleBlocks);
        var positions = Enumerable.Range(0, blocks.ChildCount)
            .Select(i => blocks.GetChild(i).GameObject.GetRequiredComponent<Rigidbody>().Transform.Position).ToArray();
        return new Outcome(match.Host.Scene.Time.TimeAsDouble, positions);
    }
}
