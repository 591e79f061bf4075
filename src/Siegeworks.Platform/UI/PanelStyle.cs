namespace Siegeworks.Platform.UI;

/// <summary>The game's looks for panels and buttons; <see cref="None"/> draws the plain shape in its colour.</summary>
public enum PanelStyle
{
    None,

    /// <summary>Parchment inside a dark wooden frame, with a soft shadow: menus and dialogs.</summary>
    Parchment,

    /// <summary>A wooden board: bars, tabs and headers.</summary>
    WoodFrame,

    /// <summary>The deep red primary button.</summary>
    RedButton,

    /// <summary>The muted green confirmation button.</summary>
    GreenButton,

    /// <summary>The bright gold button of a control that is ready and waits for the player.</summary>
    GoldButton,
}
