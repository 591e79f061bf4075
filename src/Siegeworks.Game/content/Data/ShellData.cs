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
public sealed record ShellData(string Name, float Mass, float Radius, ShellLook Look, bool Explosive);
