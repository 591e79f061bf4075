using System.Numerics;
using GameColor = Siegeworks.Platform.Color;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Instance matrices for one draw call, kept from frame to frame so steady drawing allocates nothing.</summary>
/// <remarks>The projective row of an affine matrix is free: it carries the object's seed and its colour, so objects
/// of every colour share a draw call. The shaders read them back and restore the row.</remarks>
internal sealed class InstanceList
{
    /// <summary>Each colour channel is kept in 12 bits over [0, <see cref="ColorRange"/>], two channels to a float.</summary>
    private const float ColorRange = 4f;
    private const float ChannelSteps = 4095f;
    private const float ChannelShift = 4096f;

    /// <summary>For the shaders: the shift between the two channels of a slot, and the value of one channel step.</summary>
    public static Vector2 Packing => new(ChannelShift, ColorRange / ChannelSteps);

    private Matrix4x4[] items = new Matrix4x4[16];
    private float[] depths = new float[16];

    public int Count { get; private set; }

    public Matrix4x4[] Items => items;

    public void Clear() => Count = 0;

    /// <summary>Adds a world matrix, stored in the drawing library's layout with the object's seed and colour beside it.</summary>
    public void Add(in Matrix4x4 localToWorld, float seed, GameColor color) => Add(localToWorld, seed, color, 0f);

    /// <summary>Adds a world matrix with how far ahead of the eye the object begins, for <see cref="SortNearestFirst"/>.</summary>
    public void Add(in Matrix4x4 localToWorld, float seed, GameColor color, float depth)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref depths, items.Length);
        }
        depths[Count] = depth;
        var m = Matrix4x4.Transpose(localToWorld);
        m.M41 = seed;
        m.M42 = Pack(color.R, color.G);
        m.M43 = Pack(color.B, color.A);
        items[Count++] = m;
    }

    /// <summary>Puts the nearest objects first.</summary>
    /// <remarks>An opaque pixel hidden behind one drawn before it fails the depth test before its shading, so drawing
    /// near to far shades each covered pixel about once.</remarks>
    public void SortNearestFirst() => Array.Sort(depths, items, 0, Count);

    private static float Pack(float high, float low) => Channel(high) * ChannelShift + Channel(low);

    private static float Channel(float value) => MathF.Round(Math.Clamp(value / ColorRange, 0f, 1f) * ChannelSteps);
}
