using System.Numerics;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Animation;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Tests.Defenders;

/// <summary>A headless scene with the game's gravity and a floor whose top is at y = 0, where defenders are placed as
/// the level builder places them.</summary>
/// <remarks>A placed defender's death handler has made his bones weightless, as it does for the living; its death rule
/// is then switched off, so these tests watch the bodies alone and leave the game's alive lists untouched.</remarks>
internal sealed class DefenderStage
{
    public DefenderStage()
    {
        MatchPhysics.Configure(Scene.Physics);
        var floor = Scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
    }

    public HeadlessHost Host { get; } = new();

    public Scene Scene => Host.Scene;

    /// <summary>A defender on a post without a body at <paramref name="at"/>, turned to face the weapon.</summary>
    public Animator Place(Template template, Vector3 at)
    {
        var post = Scene.CreateObject("Post");
        post.Transform.Position = at;
        var root = Scene.Instantiate(template, at, Rotations.Euler(0f, 180f, 0f), post.Transform);
        root.GetRequiredComponent<ManDeath>().Enabled = false;
        return root.GetRequiredComponent<Animator>();
    }

    public static void Kill(Animator defender)
    {
        defender.Enabled = false;
        foreach (var bone in defender.Bodies) bone.UseGravity = true;
    }

    public Rigidbody Box(Vector3 at, Vector3 size, float mass)
    {
        var box = Scene.CreateObject("Box");
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = size;
        var body = box.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public void Seconds(float seconds) => Host.Run(seconds);

    /// <summary>Runs <paramref name="seconds"/> and calls <paramref name="watch"/> after every frame.</summary>
    public void Seconds(float seconds, Action watch)
    {
        double end = Scene.Time.TimeAsDouble + seconds - 1e-6;
        while (Scene.Time.TimeAsDouble < end)
        {
            Host.Frame();
            watch();
        }
    }
}
