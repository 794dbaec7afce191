using System.Globalization;
using System.Xml;
using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.State;

/// <summary>Reading the two catalogs shipped with the game: loading the XML resource and its integers.</summary>
internal static class CatalogXml
{
    /// <summary>Loads and parses a catalog resource; null, with one error line naming the path, when it is missing or not well-formed XML.</summary>
    public static XmlDocument? Load(GameHost host, string path)
    {
        // The catalogs are embedded in this assembly; registering it again is harmless.
        host.Resources.AddAssembly(typeof(CatalogXml).Assembly);
        var text = host.Resources.LoadText(path);
        if (text == null)
        {
            host.Log.Error($"ParseXML: the catalog resource '{path}' is missing");
            return null;
        }
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            host.Log.Error($"ParseXML: the catalog resource '{path}' is not well-formed XML: {e.Message}");
            return null;
        }
        return doc;
    }

    /// <summary>A decimal 32-bit integer with an optional sign and white space around it.</summary>
    public static bool TryReadInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The text of the first child element of that name, or null when there is none.</summary>
    public static string? ChildText(XmlElement element, string name) => element[name]?.InnerText;
}
