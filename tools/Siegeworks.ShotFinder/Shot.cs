namespace Siegeworks.ShotFinder;

/// <summary>One shot as the player makes it: how far the weapon is drawn (0 to 1) and how far it is turned, in degrees.</summary>
public readonly record struct Shot(float Force, float Yaw);
