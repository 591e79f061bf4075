namespace Siegeworks.Platform.Templates;

/// <summary>An immutable description of an object tree that <see cref="Objects.Scene.Instantiate(Template, Objects.Transform?)"/> copies.</summary>
public sealed class Template(TemplateNode root)
{
    public TemplateNode Root { get; } = root;

    public string Name => Root.Name;

    public string Tag => Root.Tag;

    public int Layer => Root.Layer;

    public override string ToString() => Name;
}
