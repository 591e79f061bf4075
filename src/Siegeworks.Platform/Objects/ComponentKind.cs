using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Siegeworks.Platform.Objects;

/// <summary>Which lifecycle steps a component type overrides, found once per type.</summary>
internal sealed class ComponentKind
{
    /// <summary>The methods looked at, which a trimmed build keeps on every component type.</summary>
    internal const DynamicallyAccessedMemberTypes LookedAt = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, ComponentKind> Cache = new();

    private ComponentKind([DynamicallyAccessedMembers(LookedAt)] Type type)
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

    public static ComponentKind Of([DynamicallyAccessedMembers(LookedAt)] Type type) =>
        Cache.TryGetValue(type, out var kind) ? kind : Cache.GetOrAdd(type, new ComponentKind(type));

    /// <remarks>A type's methods include the protected ones it inherits, and of a virtual method only the override
    /// furthest down; one declared on <see cref="Component"/> itself is the empty step.</remarks>
    private static bool Overrides([DynamicallyAccessedMembers(LookedAt)] Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (m.Name == name && m.DeclaringType != typeof(Component) && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
