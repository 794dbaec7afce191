using System.Xml;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

/// <summary>
/// Reads the customer catalog "Characters/Characters" into <see cref="ListOfCharacters"/> when it
/// starts: entry t is customer type t. The list is never cleared, so a second reading appends a
/// second copy and entries 0 to 6 stay those of the first.
/// </summary>
public sealed class CharacterParser : Behaviour
{
    /// <summary>Resource path of the customer catalog.</summary>
    public const string ResourcePath = "Characters/Characters";

    /// <summary>The customer catalog, in file order.</summary>
    public static List<CharacterStruct> ListOfCharacters = [];

    /// <summary>Appends the file's customer types to the catalog; a bad element stops the reading with one error line, keeping the types read before it.</summary>
    public void ParseXML()
    {
        var host = Host ?? ClassWideHost.Host ?? throw new InvalidOperationException("the customer catalog needs a running host");
        CatalogXml.ReadInto(host, ResourcePath, "character", "name", "customer types", ListOfCharacters, TryRead);
    }

    /// <inheritdoc/>
    protected override void OnStarted() => ParseXML();

    private static string? TryRead(XmlElement element, out CharacterStruct character)
    {
        character = default;
        var name = element.GetAttributeNode("name");
        if (name == null)
        {
            return "the attribute 'name' is missing";
        }
        character.characterName = name.Value;
        return CatalogXml.ReadChildInt(element, "maxtip", out character.maxTip) ?? CatalogXml.ReadChildInt(element, "patience", out character.patience);
    }

    /// <summary>One customer type.</summary>
    public struct CharacterStruct
    {
        /// <summary>The type's name.</summary>
        public string characterName;

        /// <summary>Coins of the tip this type leaves.</summary>
        public int maxTip;

        /// <summary>The type's patience value.</summary>
        public int patience;
    }
}
