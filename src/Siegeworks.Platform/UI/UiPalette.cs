namespace Siegeworks.Platform.UI;

/// <summary>The interface's one palette: parchment, dark wood, gold, deep red and muted green.</summary>
public static class UiPalette
{
    public static readonly Color Parchment = Color.FromBytes(243, 228, 193);

    public static readonly Color ParchmentShade = Color.FromBytes(222, 198, 150);

    public static readonly Color Wood = Color.FromBytes(112, 72, 40);

    public static readonly Color DarkWood = Color.FromBytes(66, 40, 22);

    public static readonly Color Gold = Color.FromBytes(246, 190, 48);

    public static readonly Color DarkGold = Color.FromBytes(170, 112, 20);

    public static readonly Color Red = Color.FromBytes(170, 34, 30);

    public static readonly Color Green = Color.FromBytes(92, 140, 70);

    /// <summary>Text on parchment.</summary>
    public static readonly Color Ink = Color.FromBytes(58, 38, 22);

    /// <summary>Text on buttons and over the world.</summary>
    public static readonly Color Light = Color.FromBytes(255, 248, 232);

    /// <summary>A star not yet earned, a locked level.</summary>
    public static readonly Color Dim = Color.FromBytes(120, 110, 98);
}
