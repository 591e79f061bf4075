namespace Siegeworks.Game.Content.Castles;

/// <summary>What a block is made of: it decides the block's look and its density.</summary>
public enum BlockMaterial
{
    Stone,
    Sandstone,
    Timber,
    RedRoof,
    SlateRoof,

    /// <summary>Ground works: the rock of mounds, which never moves.</summary>
    Rock,
}
