namespace Siegeworks.Platform.Objects;

/// <summary>A node of the scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.</summary>
/// <remarks>
/// Objects are made by <see cref="Scene.CreateObject"/> or <see cref="Scene.Instantiate(Templates.Template, Transform?)"/>
/// and removed by <see cref="Scene.Destroy(GameObject)"/>. A destroyed object leaves its parent at once, and
/// its components stop receiving calls; their teardown runs at the next frame boundary.
/// </remarks>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    private bool activeInHierarchy;

    /// <summary>Active itself and every ancestor active, and not destroyed.</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object is being built by an instantiation whose creation steps have not run yet.</summary>
    internal bool IsLoading { get; set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere (a template's factory) and runs its creation step if the object is live.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match) return match;
        }
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match) into.Add(match);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or, failing that, on its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        GetComponents(into);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.GetComponentsInChildren(into);
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        if (component.GameObject is not null) throw new InvalidOperationException("A component belongs to one object only.");
        component.GameObject = this;
        components.Add(component);
        if (component is IPoseWatcher watcher) Transform.Watcher = watcher;
        if (!IsLoading && ActiveInHierarchy) component.Activate();
    }

    /// <summary>Recomputes the active state of this subtree and runs creation, enable and disable steps as it changes.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && !IsDestroyed && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (IsLoading)
        {
            activeInHierarchy = now;
            return;
        }
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            if (now)
            {
                for (int i = 0; i < components.Count; i++) components[i].Activate();
            }
            else
            {
                for (int i = 0; i < components.Count; i++) components[i].Deactivate();
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Computes the active state of an object still being built, once its parent's is known.</summary>
    internal void RefreshLoadingState()
    {
        var parent = Transform.Parent;
        activeInHierarchy = activeSelf && !IsDestroyed && (parent is null || parent.GameObject.ActiveInHierarchy);
    }

    /// <summary>Ends loading for this object: creation and enable steps run now if it is active.</summary>
    internal void FinishLoading()
    {
        IsLoading = false;
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < components.Count; i++) components[i].Activate();
    }
}
