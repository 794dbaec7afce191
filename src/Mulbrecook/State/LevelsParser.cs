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
        if (!CatalogXml.ReadInto(host, ResourcePath, "level", "number", "levels", ListOfLevels, TryRead))
        {
            return;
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
        var problem = CatalogXml.ReadChildInt(element, "goal", out level.levelGoal) ?? CatalogXml.ReadChildInt(element, "unlockedItem", out level.levelUnlockedItem);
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
}
