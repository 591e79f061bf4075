namespace Siegeworks.Platform.Input;

/// <summary>An action's repeat (none while the interval is 0) and how long a press waits to be consumed.</summary>
internal readonly record struct ActionTiming(float RepeatDelay, float RepeatInterval, float BufferSeconds);
