/*
 * Records the position and rotation of the rigid bodies in a match and compares two such records
 * exactly, so a test can tell whether two runs went the same way. Of walks the scene's trees and
 * fills three lists side by side, so one index means the same body in all of them. AssertSame
 * checks step and names before poses, so a missing or extra body is not reported as a moved one.
 */
using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Match;

/// <summary>Every body's pose after <see cref="Step"/> steps, in the scene's tree order, compared bit for bit.</summary>
internal sealed record BodyPoses(int Step, string[] Names, Vector3[] Positions, Quaternion[] Rotations)
{
    public static BodyPoses Of(HeadlessMatch match, int step)
    {
        var names = new List<string>();
        var positions = new List<Vector3>();
        var rotations = new List<Quaternion>();
        foreach (var root in match.Host.Scene.Roots) Collect(root.Transform, names, positions, rotations);
        // Two empty records would compare as equal and prove nothing.
        Assert.NotEmpty(names);
        return new BodyPoses(step, [.. names], [.. positions], [.. rotations]);
    }

    public static void AssertSame(BodyPoses expected, BodyPoses actual, string when)
    {
        Assert.Equal(expected.Step, actual.Step);
        Assert.Equal(expected.Names, actual.Names);
        // The names matched, so both records hold the same number of bodies and the index fits the
        // arrays of either.
        for (int i = 0; i < expected.Names.Length; i++)
        {
            Assert.True(Bits(expected.Positions[i]) == Bits(actual.Positions[i]) && Bits(expected.Rotations[i]) == Bits(actual.Rotations[i]),
                $"{when} (step {expected.Step}): body {i} '{expected.Names[i]}' is at {actual.Positions[i]} {actual.Rotations[i]}, expected {expected.Positions[i]} {expected.Rotations[i]}");
        }
    }

    /// <summary>
    /// Adds a node before its children, and goes on into the children of a node that has no body
    /// itself.
    /// </summary>
    private static void Collect(Transform t, List<string> names, List<Vector3> positions, List<Quaternion> rotations)
    {
        if (t.GameObject.GetComponent<Rigidbody>() is not null)
        {
            names.Add(t.GameObject.Name);
            positions.Add(t.Position);
            rotations.Add(t.Rotation);
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), names, positions, rotations);
    }

    /// <summary>
    /// Stricter than ==, which takes 0 and -0 for equal, and unlike == it matches a NaN with the
    /// same NaN.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) => (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));
}
