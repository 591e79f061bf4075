using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Templates;

/// <summary>A component of a template node: how to make it and how to set it up in a fresh copy.</summary>
public abstract class ComponentRecipe
{
    public abstract Type ComponentType { get; }

    public static ComponentRecipe Of<T>() where T : Component, new() => new ComponentRecipe<T>(null);

    /// <summary>A component whose settings do not refer to other objects of the copy.</summary>
    public static ComponentRecipe Of<T>(Action<T> settings) where T : Component, new() =>
        new ComponentRecipe<T>((c, _) => settings(c));

    /// <summary>A component whose settings refer to objects of the same copy, resolved through the map.</summary>
    public static ComponentRecipe Of<T>(Action<T, InstanceMap> settings) where T : Component, new() =>
        new ComponentRecipe<T>(settings);

    internal abstract Component Create();

    internal abstract void Configure(Component component, InstanceMap map);
}

/// <summary>A template component of type <typeparamref name="T"/>.</summary>
public sealed class ComponentRecipe<T>(Action<T, InstanceMap>? settings) : ComponentRecipe where T : Component, new()
{
    public override Type ComponentType => typeof(T);

    internal override Component Create() => new T();

    internal override void Configure(Component component, InstanceMap map) => settings?.Invoke((T)component, map);
}
