using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>Delivers a physics callback for one side of a pair: to the collider's object and, when it is another
/// object, to the object of the collider's body; only enabled components that declare the callback hear it.</summary>
/// <remarks>A trigger volume's own events stay on its own object: a bomb's blast volume on a child of the shell
/// must not tell the shell that it touched what merely lies within the blast's reach.</remarks>
internal static class CallbackReach
{
    public static void Collision(ColliderBinding side, in Collision collision)
    {
        var obj = side.Collider.GameObject;
        Collision(obj, collision);
        var bodyObject = side.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != obj) Collision(bodyObject, collision);
    }

    /// <summary>The volume's side of a trigger pair.</summary>
    public static void TriggerVolume(ColliderBinding volume, ColliderBinding other, bool entered) => Trigger(volume.Collider.GameObject, other.Collider, entered);

    /// <summary>The solid side of a trigger pair: the collider's object and its body's.</summary>
    public static void Trigger(ColliderBinding side, ColliderBinding other, bool entered)
    {
        var obj = side.Collider.GameObject;
        Trigger(obj, other.Collider, entered);
        var bodyObject = side.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != obj) Trigger(bodyObject, other.Collider, entered);
    }

    private static void Collision(GameObject obj, in Collision collision)
    {
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.Kind.HasCollisionCallback && c.IsActiveAndEnabled) c.OnCollisionEnter(collision);
        }
    }

    private static void Trigger(GameObject obj, Collider other, bool entered)
    {
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Kind.HasTriggerCallbacks || !c.IsActiveAndEnabled) continue;
            if (entered) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }
}
