using System.Xml;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.State;

/// <summary>
/// Reads the level table "Levels/Levels" into <see cref="ListOfLevels"/> each time it becomes
/// active. The list is never cleared: a second reading appends a second copy after the first.
/// </summary>
public sealed class LevelsParser : Behaviour
{
    /// <summary>Resource path of the level table.</summary>
    public const string ResourcePath = "Levels/Levels";

    /// <summary>The level catalog: level n at position n − 1, in file order.</summary>
    public static List<LevelStruct> ListOfLevels = [];

    private static readonly string[] TextChildren =
    [
        "unlockedTitleWorld1", "unlockedMessageWorld1",
        "unlockedTitleWorld2", "unlockedMessageWorld2",
        "unlockedTitleWorld3", "unlockedMessageWorld3",
    ];

    /// <summary>Appends the file's levels to the catalog; a bad element stops the reading with one error line, keeping the levels read before it.</summary>
    public void ParseXML()
    {
        var host = Host ?? ClassWideHost.Host ?? throw new InvalidOperationException("the level catalog needs a running host");
        host.Log.Write("ParseXML -> levels START");
        var doc = CatalogXml.Load(host, ResourcePath);
        if (doc == null)
        {
            return;
        }
        var position = 0;
        foreach (XmlElement element in doc.SelectNodes("/xml/level")!)
        {
            position++;
            var problem = TryRead(element, out var level);
            if (problem != null)
            {
                var number = element.GetAttribute("number");
                host.Log.Error($"ParseXML: {ResourcePath}, <level> element {position} (number=\"{number}\"): {problem}; reading stopped, {ListOfLevels.Count} levels in the catalog");
                return;
            }
            ListOfLevels.Add(level);
        }
        host.Log.Write("ParseXML -> levels END");
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => ParseXML();

    private static string? TryRead(XmlElement element, out LevelStruct level)
    {
        level = default;
        var number = element.GetAttributeNode("number");
        if (number == null)
        {
            return "the attribute 'number' is missing";
        }
        if (!CatalogXml.TryReadInt(number.Value, out level.levelNumber))
        {
            return $"the attribute 'number' reads '{number.Value}', not an integer";
        }
        var problem = ReadInt(element, "goal", out level.levelGoal) ?? ReadInt(element, "unlockedItem", out level.levelUnlockedItem);
        if (problem != null)
        {
            return problem;
        }
        var texts = new string[TextChildren.Length];
        for (var i = 0; i < TextChildren.Length; i++)
        {
            var text = CatalogXml.ChildText(element, TextChildren[i]);
            if (text == null)
            {
                return $"the child <{TextChildren[i]}> is missing";
            }
            texts[i] = text;
        }
        level.levelUnlockedTitleWorld1 = texts[0];
        level.levelUnlockedMessageWorld1 = texts[1];
        level.levelUnlockedTitleWorld2 = texts[2];
        level.levelUnlockedMessageWorld2 = texts[3];
        level.levelUnlockedTitleWorld3 = texts[4];
        level.levelUnlockedMessageWorld3 = texts[5];
        return null;
    }

    private static string? ReadInt(XmlElement element, string child, out int value)
    {
        value = 0;
        var text = CatalogXml.ChildText(element, child);
        if (text == null)
        {
            return $"the child <{child}> is missing";
        }
        return CatalogXml.TryReadInt(text, out value) ? null : $"<{child}> reads '{text}', not an integer";
    }
}
