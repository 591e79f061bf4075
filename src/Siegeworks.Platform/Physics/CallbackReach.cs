using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Physics;

/// <summary>Delivers a physics callback for one side of a pair: to the collider's object and, when it is another
/// object, to the object of the collider's body; only enabled components that declare the callback hear it.</summary>
internal static class CallbackReach
{
    public static void Collision(Collider side, in Collision collision)
    {
        var obj = side.GameObject;
        Collision(obj, collision);
        var bodyObject = side.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != obj) Collision(bodyObject, collision);
    }

    public static void Trigger(Collider side, Collider other, bool entered)
    {
        var obj = side.GameObject;
        Trigger(obj, other, entered);
        var bodyObject = side.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != obj) Trigger(bodyObject, other, entered);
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
