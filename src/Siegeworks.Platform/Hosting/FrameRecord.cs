namespace Siegeworks.Platform.Hosting;

/// <summary>One frame as the loop measured it.</summary>
/// <param name="IntervalSeconds">Seconds since the frame before began, as the clock gave them: a stall shows whole,
/// though the game's time takes at most <see cref="Timing.FrameTime.MaxFrameTime"/> of it.</param>
/// <param name="PhysicsSeconds">Seconds the frame's physics steps took together; 0 in a frame that ran none.</param>
public readonly record struct FrameRecord(float IntervalSeconds, float PhysicsSeconds);
