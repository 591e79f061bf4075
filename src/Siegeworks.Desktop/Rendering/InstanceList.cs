using System.Numerics;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Instance matrices for one draw call, kept from frame to frame so steady drawing allocates nothing.</summary>
internal sealed class InstanceList
{
    private Matrix4x4[] items = new Matrix4x4[16];

    public int Count { get; private set; }

    public Matrix4x4[] Items => items;

    public void Clear() => Count = 0;

    /// <summary>Adds a world matrix, stored in the drawing library's layout with the object's seed beside it.</summary>
    public void Add(in Matrix4x4 localToWorld, float seed)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        var m = Matrix4x4.Transpose(localToWorld);
        // The projective slot of an affine matrix is free; the world shader reads the seed from it.
        m.M41 = seed;
        items[Count++] = m;
    }
}
