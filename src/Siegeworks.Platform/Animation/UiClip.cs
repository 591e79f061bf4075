using System.Numerics;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Platform.Animation;

/// <summary>A named animation of an interface element: how its scale, anchored position and opacity move from a start
/// to an end over <see cref="Duration"/> seconds of game time, on one ease. A track left null is not touched.</summary>
public sealed record UiClip(string Name, float Duration, Ease Ease = Ease.Linear)
{
    public (Vector3 From, Vector3 To)? Scale { get; init; }

    public (Vector2 From, Vector2 To)? Position { get; init; }

    /// <summary>The alpha of the element's own graphic.</summary>
    public (float From, float To)? Opacity { get; init; }
}
