using System.Xml;
using Siegeworks.Game.Content;

namespace Siegeworks.Game.Localization;

/// <summary>Reads the translation resource: a "Keys" root whose entries each carry a "Name" and a "Translates"
/// element holding one node per language, in language order.</summary>
internal static class TextTable
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = true,
    };

    /// <summary>Adds the entries of <paramref name="xml"/> to <paramref name="table"/> in document order, a later entry
    /// replacing an earlier one of the same name. A fault stops the reading there, with the entries before it kept.</summary>
    /// <exception cref="XmlException">The text is not well-formed XML, or declares a document type.</exception>
    /// <exception cref="ContentException">The document is not a table of texts.</exception>
    public static void Fill(Dictionary<string, List<string>> table, string xml, string fileName)
    {
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(xml), Settings)) document.Load(reader);

        var root = document.DocumentElement;
        if (root is null || root.Name != "Keys")
            throw new ContentException(fileName, "root", $"the root element is <{root?.Name}>, not <Keys>");

        int position = 0;
        foreach (XmlNode entry in root.ChildNodes)
        {
            string where = $"entry {position + 1}";
            var key = entry.Attributes?["Name"]?.Value
                ?? throw new ContentException(fileName, where, "it has no Name attribute");
            var translates = entry["Translates"]
                ?? throw new ContentException(fileName, $"{where} ('{key}')", "it has no <Translates> element");

            var texts = new List<string>(translates.ChildNodes.Count);
            foreach (XmlNode text in translates.ChildNodes) texts.Add(text.InnerText);
            table[key] = texts;
            position++;
        }
    }
}
