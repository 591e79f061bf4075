using Siegeworks.Game.Feedback;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

/// <summary>The line under the shell rows: the name of the shell tile pointed at, or, for a while after a locked tile
/// was pressed, where more copies are had.</summary>
public sealed class ShellCaption : Component
{
    /// <summary>Long enough to read the hint twice.</summary>
    public const float HintSeconds = 2.5f;

    /// <summary>Longer than a control's buzz, so a refusal feels unlike a choice.</summary>
    public const long RefusalBuzz = 60;

    public AudioManager audio = null!;

    public ShellTile[] tiles = [];

    public Text caption = null!;

    public GameObject hint = null!;

    private ShellTile? shown;
    private int shownLanguage = -1;
    private float hintLeft;

    /// <summary>A locked tile was pressed: it buzzes and says where more copies are had.</summary>
    public void Refuse()
    {
        Vibration.Vibratre(RefusalBuzz);
        audio.ClickOffSound();
        hintLeft = HintSeconds;
        ShowHint(true);
    }

    protected override void Update()
    {
        if (hintLeft > 0f)
        {
            hintLeft -= Scene.Time.InterfaceDeltaTime;
            if (hintLeft > 0f) return;
            ShowHint(false);
        }
        var pointed = Pointed();
        if (pointed == shown && shownLanguage == LocalizationManager.SelectedLanguage) return;
        (shown, shownLanguage) = (pointed, LocalizationManager.SelectedLanguage);
        caption.Value = pointed is null ? string.Empty : LocalizationManager.GetTranslate(pointed.nameKey, -1);
    }

    protected override void OnDisable()
    {
        hintLeft = 0f;
        ShowHint(false);
    }

    private void ShowHint(bool on)
    {
        hint.SetActive(on);
        caption.GameObject.SetActive(!on);
    }

    private ShellTile? Pointed()
    {
        if (Services.Touches.Pointer is not { } at || Scene.UI.Raycast(at) is not { } hit) return null;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            for (int i = 0; i < tiles.Length; i++)
            {
                if (tiles[i].Transform == t) return tiles[i];
            }
        }
        return null;
    }
}
