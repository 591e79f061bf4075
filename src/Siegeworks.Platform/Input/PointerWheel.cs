using System.Numerics;

namespace Siegeworks.Platform.Input;

/// <summary>How far a mouse wheel turned since the last poll, in notches (positive away from the player), and where
/// the pointer stood, in pixels with y up.</summary>
/// <remarks>A wheel scrolls what lies under the pointer with no button held, so it carries its own position.</remarks>
public readonly record struct PointerWheel(float Notches, Vector2 Position);
