namespace Siegeworks.Game.Content.Castles;

/// <summary>A horizontal axis of the castle: x runs across the weapon's view, z away from it.</summary>
public enum Axis
{
    X,
    Z,
}

public enum TowerShape
{
    Square,
    Round,
}

public enum ColumnShape
{
    Round,
    Square,
}

/// <summary>A tower's cone roof, if it has one.</summary>
public enum RoofKind
{
    None,
    Red,
    Slate,
}
