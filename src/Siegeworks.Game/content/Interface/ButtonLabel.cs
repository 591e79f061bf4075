using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Content.Interface;

/// <summary>A button's label, named by its translation key: the name is what the screen's localizing looks up.</summary>
internal static class ButtonLabel
{
    public static Text Keyed(Button button, string key)
    {
        var texts = new List<Text>(1);
        button.GameObject.GetComponentsInChildren(texts);
        var label = texts.Single();
        label.GameObject.Name = key;
        return label;
    }
}
