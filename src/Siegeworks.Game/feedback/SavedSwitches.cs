using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Feedback;

/// <summary>Every saved switch of a scene at once.</summary>
public static class SavedSwitches
{
    /// <summary>Shows each switch's saved choice, for when the saved progress changed under them all, as an erase does.</summary>
    public static void ShowSaved(Scene scene)
    {
        var switches = new List<ISavedSwitch>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(switches);
        foreach (var saved in switches) saved.ShowSaved();
    }
}
