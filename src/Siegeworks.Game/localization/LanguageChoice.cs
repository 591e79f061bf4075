using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Localization;

/// <summary>The settings' language buttons: a choice switches the language and gives every screen, shown or hidden,
/// its texts again at once.</summary>
/// <remarks>The choice is kept in this machine's settings, not in the progress: the next start opens in it unless the
/// command line asks for another.</remarks>
public sealed class LanguageChoice : Component
{
    public LocalizationManager localization = null!;

    /// <summary>One per language index; the chosen one is lit.</summary>
    public Image[] buttons = [];

    protected override void Start() => ShowChosen();

    public void Choose(int id)
    {
        localization.SetLanguage(id);
        Services.Settings.Language = LocalizationManager.NameOf(id);
        var screens = new List<Localize>();
        foreach (var root in Scene.Roots) root.GetComponentsInChildren(screens);
        foreach (var screen in screens) screen.LocalizeTexts();
        ShowChosen();
    }

    private void ShowChosen()
    {
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].Style = i == LocalizationManager.SelectedLanguage ? PanelStyle.GreenButton : PanelStyle.WoodFrame;
    }
}
