namespace Siegeworks.Game.Content.Defenders;

/// <summary>Hands every defender a collision group of his own, so his limbs pass through each other but not through another's.</summary>
internal static class SkeletonGroups
{
    // Far above any group another piece of content would pick by hand.
    private static int last = 1 << 20;

    public static int Next() => Interlocked.Increment(ref last);
}
