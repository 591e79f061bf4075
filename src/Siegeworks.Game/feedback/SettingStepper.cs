using Siegeworks.Game.Localization;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Feedback;

/// <summary>A setting's button that shows the current choice and steps to the next on a press, from the last back to
/// the first; each press writes the setting at once.</summary>
/// <remarks>The label is named by its choice's text key, as every localized label is, so a language chosen while the
/// panel is open gives it its text like the rest.</remarks>
public sealed class SettingStepper : Component
{
    /// <summary>The text key of each choice, in the order the presses go through them.</summary>
    public string[] keys = [];

    public Text label = null!;

    /// <summary>The setting's current choice, as an index into <see cref="keys"/>.</summary>
    public Func<int> read = null!;

    public Action<int> write = null!;

    protected override void Start() => ShowChosen();

    public void Step()
    {
        write((read() + 1) % keys.Length);
        ShowChosen();
    }

    private void ShowChosen()
    {
        string key = keys[read()];
        label.GameObject.Name = key;
        label.Value = LocalizationManager.GetTranslate(key, LocalizationManager.Current);
    }
}
