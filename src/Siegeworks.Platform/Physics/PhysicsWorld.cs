using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>The scene's rigid-body world.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene scene) => _ = scene;

    internal void Step(float dt) => _ = dt;

    internal void DispatchCallbacks()
    {
    }
}
