/*
 * Reflects over a component class and caches which callbacks it overrides, so that
 * Scene.RunStartPass lists a component for per-frame or fixed steps only if it has them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Siegeworks.Platform.Objects;

/// <summary>Which lifecycle steps a component type overrides, found once per type.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Cache = new();

    private ComponentKind(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasTriggerCallbacks = Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerExit));
        HasCollisionCallback = Overrides(type, nameof(Component.OnCollisionEnter));
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasTriggerCallbacks { get; }

    public bool HasCollisionCallback { get; }

    /// <summary>
    /// Threads racing on a new type may each build an instance, but all get the one stored.
    /// </summary>
    public static ComponentKind Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentKind(t));

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Stops before Component, whose own declarations are not overrides; one inherited from an
        // intermediate base still counts.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                // GetBaseDefinition traces an override to its first declaration, so a hiding
                // method or an overload with the same name does not match.
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
            }
        }
        return false;
    }
}
