namespace Siegeworks.Game.Content.Data;

/// <summary>How a shell looks.</summary>
public enum ShellLook
{
    Stone,
    HeavyStone,
    Shot,
    Iron,
    Bomb,
}

/// <summary>One shell kind of shells.json.</summary>
/// <remarks><c>price</c>: The first copy's price in the store. <c>priceBasis</c>: What the later copies' prices grow
/// from: the copies owned × 1.5 × the basis.</remarks>
public sealed record ShellData(string Name, float Mass, float Radius, ShellLook Look, bool Explosive, int Price, int PriceBasis);
