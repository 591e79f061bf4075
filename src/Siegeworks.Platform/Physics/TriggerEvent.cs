namespace Siegeworks.Platform.Physics;

/// <summary>A trigger overlap that began or ended during the last step.</summary>
internal readonly record struct TriggerEvent(ColliderBinding Trigger, ColliderBinding Other, bool Entered);
