using System.Numerics;

namespace Siegeworks.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in one frame: screen pixels, x to the right and y growing upward.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
