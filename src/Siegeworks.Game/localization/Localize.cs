using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Localization;

/// <summary>Gives the listed text widgets the current language's texts of their object names.</summary>
public sealed class Localize : Component
{
    public Text?[] texts = [];

    protected override void Start() => LocalizeTexts();

    public void LocalizeTexts()
    {
        foreach (var text in texts)
        {
            if (text is null || text.IsDestroyed) continue;
            text.Value = LocalizationManager.GetTranslate(text.GameObject.Name, -1);
        }
    }
}
