namespace Siegeworks.Game.Content.Castles;

/// <summary>The solid a block is; cylinders and cones stand upright.</summary>
public enum BlockShape
{
    Box,
    Cylinder,
    Cone,
}
