/*
 * Rereads the anchors' world positions on every frame and writes them into the line renderers, so
 * the ropes follow whatever moves the anchors and no state is kept between frames.
 */
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Match;

/// <summary>Keeps a weapon's rope lines stretched between their anchors; the second rope only on a ballista.</summary>
public sealed class Rope : Component
{
    public LineRenderer? rope;
    public LineRenderer? rope2;
    public Transform? firstEnd;
    public Transform? secondEnd;
    public Transform? firstEnd2;
    public Transform? secondEnd2;

    protected override void Update()
    {
        Stretch(rope, firstEnd, secondEnd);
        if (GameObject.CompareTag(ContentTags.Ballista)) Stretch(rope2, firstEnd2, secondEnd2);
    }

    private static void Stretch(LineRenderer? line, Transform? from, Transform? to)
    {
        // A rope lacking its line or either anchor is skipped, and its line keeps whatever points
        // it had.
        if (line is null || from is null || to is null) return;
        line.SetPositionCount(2);
        line.SetPosition(0, from.Position);
        line.SetPosition(1, to.Position);
    }
}
