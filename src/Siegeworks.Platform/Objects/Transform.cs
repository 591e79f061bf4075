using System.Numerics;

namespace Siegeworks.Platform.Objects;

/// <summary>Pose of a <see cref="GameObject"/> relative to its parent, and its place in the tree.</summary>
/// <remarks>
/// The world matrix is cached and recomputed lazily; every change marks the whole subtree dirty, so a
/// read never sees a stale pose. Children are kept in order: <see cref="GetChild"/> addresses them by index.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    /// <summary>The component that follows this transform's pose, if the object has one.</summary>
    internal IPoseWatcher? Watcher { get; set; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>Raised (with no allocation) when this transform's own local pose is written.</summary>
    /// <remarks>Physics uses the version to notice that game code moved a dynamic body.</remarks>
    public int PoseVersion { get; private set; }

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndexOf(GameObject);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the root down to this transform.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Sets the world position and rotation together, with one refresh of the subtree.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            localPosition = position;
            localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            localPosition = Vector3.Transform(position, Parent.WorldToLocal);
            localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }
        Touch();
    }

    /// <summary>Turns about an axis given in local space.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), degrees * Rotations.DegToRad);

    /// <summary>Moves this transform under <paramref name="parent"/> (or to the scene's roots), as its last child.</summary>
    /// <param name="parent">The new parent; null makes the object a root.</param>
    /// <param name="worldPositionStays">Keep the world pose (true) or the local pose (false).</param>
    /// <exception cref="InvalidOperationException">This object or the new parent is destroyed: a destroyed object
    /// must not come back into the live tree, where it would never be torn down.</exception>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (GameObject.IsDestroyed) throw new InvalidOperationException($"'{GameObject.Name}' is destroyed and cannot be moved.");
        if (parent is not null && parent.GameObject.IsDestroyed)
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of the destroyed '{parent.GameObject.Name}'.");
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        }

        var worldPosition = Position;
        var rotation = Rotation;
        var lossy = LossyScale;
        DetachFromParent();
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            Parent = parent;
            parent.children.Add(this);
        }

        if (worldPositionStays)
        {
            SetPositionAndRotation(worldPosition, rotation);
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(lossy.X, parentScale.X), Div(lossy.Y, parentScale.Y), Div(lossy.Z, parentScale.Z));
        }
        Touch();
        GameObject.RefreshActiveInHierarchy();
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
            Parent = null;
        }
    }

    internal void AttachOnCreation(Transform? parent)
    {
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
            return;
        }
        Parent = parent;
        parent.children.Add(this);
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private void Touch()
    {
        PoseVersion++;
        MarkDirty();
        Watcher?.PoseChanged();
    }

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        worldDirty = false;
    }
}
