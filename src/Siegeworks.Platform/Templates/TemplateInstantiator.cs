/*
 * Copies a template in passes that share one map and one list. Build walks the nodes depth-first,
 * creating objects with components not yet configured and recording each pair in both. Instantiate
 * then configures the components, and only afterwards refreshes loading state and finishes
 * loading, so a setting can refer to any object of the copy.
 */
using System.Numerics;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Templates;

/// <summary>Turns a template into fresh objects: the whole tree and its settings first, the creation steps last.</summary>
internal static class TemplateInstantiator
{
    public static GameObject Instantiate(Scene scene, Template template, Transform? parent, (Vector3 Position, Quaternion Rotation)? worldPose)
    {
        if (parent is not null && parent.GameObject.IsDestroyed)
            throw new InvalidOperationException($"Cannot place '{template.Name}' under destroyed '{parent.GameObject.Name}'.");

        var map = new InstanceMap(template.Root);
        var made = new List<(GameObject Obj, TemplateNode Node)>(template.Root.CountNodes());
        var root = Build(scene, template.Root, parent, map, made);
        // Overrides the position and rotation Build took from the root node; the node's scale is
        // not set here.
        if (worldPose is { } pose) root.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);

        foreach (var (obj, node) in made)
        {
            var recipes = node.Components;
            // Pairs by index: Build attaches components in recipe order, so one inserted earlier
            // would hand a recipe the wrong component.
            for (int i = 0; i < recipes.Count; i++) recipes[i].Configure(obj.Components[i], map);
        }

        // Creation steps run top-down once every object and setting is in place.
        foreach (var (obj, _) in made) obj.RefreshLoadingState();
        foreach (var (obj, _) in made) obj.FinishLoading();
        return root;
    }

    private static GameObject Build(Scene scene, TemplateNode node, Transform? parent, InstanceMap map, List<(GameObject, TemplateNode)> made)
    {
        var obj = new GameObject(scene, node.Name) { Tag = node.Tag, Layer = node.Layer, IsLoading = true };
        obj.Transform.AttachOnCreation(parent);
        obj.Transform.LocalPosition = node.Position;
        obj.Transform.LocalRotation = node.Rotation;
        obj.Transform.LocalScale = node.Scale;
        if (!node.Active) obj.SetActive(false);
        map.Add(node, obj);
        // Recorded before the children are built, so parents precede their descendants in the
        // later passes.
        made.Add((obj, node));
        foreach (var recipe in node.Components) obj.Attach(recipe.Create());
        foreach (var child in node.Children) Build(scene, child, obj.Transform, map, made);
        return obj;
    }
}
