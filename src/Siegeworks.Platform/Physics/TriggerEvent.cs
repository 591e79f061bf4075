namespace Siegeworks.Platform.Physics;

/// <summary>A trigger overlap that began or ended during the last step.</summary>
internal readonly record struct TriggerEvent(Collider Trigger, Collider Other, bool Entered);
