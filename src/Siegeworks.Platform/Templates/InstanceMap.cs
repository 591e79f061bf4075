using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Templates;

/// <summary>The objects of one fresh copy of a template, by the nodes they were made from.</summary>
public sealed class InstanceMap
{
    private readonly Dictionary<TemplateNode, GameObject> objects = new(ReferenceEqualityComparer.Instance);

    internal InstanceMap(TemplateNode root) => RootNode = root;

    public TemplateNode RootNode { get; }

    public GameObject Root => objects[RootNode];

    public GameObject this[TemplateNode node] =>
        objects.TryGetValue(node, out var obj) ? obj : throw new KeyNotFoundException($"Node '{node.Name}' is not part of this template.");

    public T Get<T>(TemplateNode node) where T : class => this[node].GetRequiredComponent<T>();

    internal void Add(TemplateNode node, GameObject obj) => objects.Add(node, obj);
}
