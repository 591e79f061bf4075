using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Templates;

/// <summary>One object of a <see cref="Template"/>: what a fresh copy of it starts with.</summary>
/// <remarks>Nodes are immutable descriptions; component settings that point at other nodes of the same
/// template are resolved per copy through <see cref="InstanceMap"/>.</remarks>
public sealed class TemplateNode
{
    public string Name { get; init; } = "Object";

    public string Tag { get; init; } = GameObject.Untagged;

    public int Layer { get; init; }

    public bool Active { get; init; } = true;

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    public IReadOnlyList<ComponentRecipe> Components { get; init; } = [];

    public IReadOnlyList<TemplateNode> Children { get; init; } = [];

    /// <summary>Number of nodes in this subtree, itself included.</summary>
    public int CountNodes()
    {
        int n = 1;
        foreach (var child in Children) n += child.CountNodes();
        return n;
    }
}
