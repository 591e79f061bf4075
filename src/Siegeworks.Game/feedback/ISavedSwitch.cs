namespace Siegeworks.Game.Feedback;

/// <summary>A setting the player switches in the settings, kept in the saved progress, with a control that shows it.</summary>
public interface ISavedSwitch
{
    /// <summary>Shows the saved choice on the switch's control, saving nothing.</summary>
    void ShowSaved();
}
