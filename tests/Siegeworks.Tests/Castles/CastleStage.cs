using Siegeworks.Platform.Timing;
using System.Numerics;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Castles;

/// <summary>A castle built in a headless scene with the game's physics settings, on a static ground.</summary>
internal sealed class CastleStage
{
    public CastleStage(CastleData castle)
    {
        MatchPhysics.Configure(Host.Scene.Physics);

        var ground = Host.Scene.CreateObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 20f);
        ground.Transform.LocalScale = new Vector3(200f, 1f, 200f);
        ground.AddComponent<BoxCollider>();

        Castle = Host.Scene.Instantiate(CastleTemplates.Create(castle));
        var blocks = Castle.Transform.GetChild(TemplateChildren.CastleBlocks);
        for (int i = 0; i < blocks.ChildCount; i++) Blocks.Add(blocks.GetChild(i).GameObject.GetRequiredComponent<Rigidbody>());
        Host.Frame(0f);
    }

    public HeadlessHost Host { get; } = new();

    public GameObject Castle { get; }

    public List<Rigidbody> Blocks { get; } = [];

    /// <summary>What the level builder does when the match starts: heavier blocks, and dynamic.</summary>
    public void StartMatch(float massFactor) => GameManager.ScaleAndSetBlocks(Castle.Transform, massFactor, kinematic: false);

    public void WakeAll()
    {
        foreach (var body in Blocks) body.WakeUp();
    }

    public Vector3[] Positions()
    {
        var positions = new Vector3[Blocks.Count];
        for (int i = 0; i < positions.Length; i++) positions[i] = Blocks[i].Transform.Position;
        return positions;
    }

    /// <summary>Physics steps of 0.02 s, one per frame.</summary>
    public void Run(float seconds) => Host.Run(seconds, FrameTime.FixedStep);
}
