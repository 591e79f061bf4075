/*
 * Gives the physics tests a small world to build in and a way to move time forward. The
 * constructor applies the match's physics settings, the factory methods add objects to the host's
 * scene, and Steps runs frames through the host. Nothing moves until Steps or Seconds is called,
 * so bodies can be changed freely before that.
 */
using System.Numerics;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Physics;

/// <summary>A headless scene with the game's gravity and helpers to put bodies, ground and volumes in it.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// Host is set by its initializer before this body runs, so Scene is ready here.
    /// </summary>
    public PhysicsScene() => MatchPhysics.Configure(Scene.Physics);

    public HeadlessHost Host { get; } = new();

    public Scene Scene => Host.Scene;

    public PhysicsWorld Physics => Scene.Physics;

    public GameObject Ground(float size = 60f)
    {
        var ground = Scene.CreateObject("Ground");
        // Half the thickness of 1 below zero, so the top face lies at y = 0 and a unit box rests
        // at y = 0.5.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return ground;
    }

    public Rigidbody Box(string name, Vector3 position, Vector3? size = null, float mass = 1f, Transform? parent = null)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A static trigger box.</summary>
    public BoxCollider Volume(string name, Vector3 position, Vector3 size)
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        var volume = obj.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.IsTrigger = true;
        return volume;
    }

    public static PhysicsLog Log(GameObject obj) => obj.AddComponent<PhysicsLog>();

    /// <summary>
    /// Each frame lasts exactly one fixed step, so frames and physics steps match one to one.
    /// </summary>
    public void Steps(int count) => Host.Frames(count, FrameTime.FixedStep);

    /// <summary>
    /// Rounds because a float quotient such as 24.9999 would lose a step if it were cut off.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / FrameTime.FixedStep));
}
