using Siegeworks.Game.Progress;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Game.Match;

/// <summary>What a shot's path first meets.</summary>
public enum LandingTarget
{
    Ground,
    Block,
    Man,
    King,
}

public static class LandingTargets
{
    /// <summary>What <paramref name="collider"/> belongs to: a castle block, a defender's limb, or the land (anything else).</summary>
    public static LandingTarget Of(Collider collider)
    {
        if (collider.GameObject.CompareTag(ContentTags.Block)) return LandingTarget.Block;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.CompareTag(ContentTags.King)) return LandingTarget.King;
            if (t.GameObject.CompareTag(ContentTags.Man)) return LandingTarget.Man;
        }
        return LandingTarget.Ground;
    }
}
