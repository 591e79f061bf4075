using System.Security;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Localization;

/// <summary>Puts a translation table of a test's own in place, the way the first manager of a process loads one.</summary>
internal static class TextTables
{
    public const string FileName = "texts.xml";

    /// <summary>A manager on <paramref name="host"/> that has loaded <paramref name="xml"/> and chosen the host's language.</summary>
    public static LocalizationManager Load(HeadlessHost host, string xml)
    {
        var manager = host.Scene.CreateObject("Localization").AddComponent(new LocalizationManager { textFile = TextResource.FromText(FileName, xml) });
        manager.LoadAndChooseLanguage();
        return manager;
    }

    /// <summary>A resource with one entry per key, its texts in language order.</summary>
    public static string Xml(params (string Key, string[] Texts)[] entries)
    {
        var body = string.Concat(entries.Select(e =>
            $"<Key Name=\"{SecurityElement.Escape(e.Key)}\"><Translates>{string.Concat(e.Texts.Select(t => $"<T>{SecurityElement.Escape(t)}</T>"))}</Translates></Key>"));
        return $"<Keys>{body}</Keys>";
    }

    /// <summary>The five languages' words for "sword", in language order.</summary>
    public static readonly string[] Sword = ["Sword", "Меч", "剑", "Меч!", "刀"];

    /// <summary>A text widget named by <paramref name="key"/> and a screen's Localize that lists it.</summary>
    public static (Text Text, Localize Localize) Widget(HeadlessHost host, string key, string shown = "authored")
    {
        var canvas = UiFactory.CreateCanvas(host.Scene);
        var text = UiFactory.CreateText(canvas.RectTransform, key, shown, new System.Numerics.Vector2(300f, 60f));
        return (text, canvas.GameObject.AddComponent(new Localize { texts = [text] }));
    }
}
