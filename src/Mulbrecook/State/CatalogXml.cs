using System.Globalization;
using System.Xml;
using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.State;

/// <summary>Reading the two catalogs shipped with the game: loading the XML resource, its elements in order and its integers.</summary>
internal static class CatalogXml
{
    /// <summary>Reads one element into a record; null when it was read, else what is wrong with it.</summary>
    public delegate string? ElementReader<T>(XmlElement element, out T record);

    /// <summary>
    /// Appends the record of every element "/xml/<paramref name="element"/>" of a catalog to
    /// <paramref name="records"/>, in file order. A bad element stops the reading with one error line
    /// naming it by its position and its <paramref name="keyAttribute"/>; the records read before it
    /// stay. False when the catalog could not be loaded or an element was bad.
    /// </summary>
    public static bool ReadInto<T>(GameHost host, string path, string element, string keyAttribute, string recordsNoun, List<T> records, ElementReader<T> read)
    {
        var doc = Load(host, path);
        if (doc == null)
        {
            return false;
        }
        var position = 0;
        foreach (XmlElement node in doc.SelectNodes("/xml/" + element)!)
        {
            position++;
            var problem = read(node, out var record);
            if (problem != null)
            {
                host.Log.Error($"ParseXML: {path}, <{element}> element {position} ({keyAttribute}=\"{node.GetAttribute(keyAttribute)}\"): {problem}; reading stopped, {records.Count} {recordsNoun} in the catalog");
                return false;
            }
            records.Add(record);
        }
        return true;
    }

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

    /// <summary>The integer of a child element; null when read, else what is wrong with it.</summary>
    public static string? ReadChildInt(XmlElement element, string child, out int value)
    {
        value = 0;
        var text = ChildText(element, child);
        if (text == null)
        {
            return $"the child <{child}> is missing";
        }
        return TryReadInt(text, out value) ? null : $"<{child}> reads '{text}', not an integer";
    }
}
