using Mulbrecook.Art;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Desktop.Tests.Art;

/// <summary>
/// The layer pictures of a world as the order ticket draws them at its smallest (a ten-layer order
/// with side dishes in a 1280 × 720 window): no two of them read alike. Slab-shaped layers share a
/// silhouette and are told apart by what is drawn inside them or by their colour; the pairs players
/// mixed up must be told apart by their shape alone, whatever their colours.
/// </summary>
public sealed class TicketLookAlikeTests
{
    private const double MaxShapeLikeness = TicketPicture.MaxShapeLikeness;
    private const double MaxStructureLikeness = TicketPicture.MaxStructureLikeness;

    // Mean colours nearer than this (0–255 per channel, straight distance) read as the same colour.
    private const double MinColourDistance = 45;

    public static TheoryData<int, string, string> MixedUpPairs() => new()
    {
        { 1, "Cheese", "Ketchup" },
        { 1, "Onion", "Bell pepper" },
        { 1, "Pickles", "Jalapeños" },
    };

    [Theory]
    [MemberData(nameof(MixedUpPairs))]
    public void Layers_once_mixed_up_differ_in_shape(int world, string first, string second)
    {
        var art = GameArt.Shared.Worlds[world - 1];
        var a = TicketPicture.Of(Layer(art, first));
        var b = TicketPicture.Of(Layer(art, second));
        var shape = TicketPicture.Compare(a, b).Shape;
        Assert.True(shape <= MaxShapeLikeness, $"{first} and {second} share {shape:F2} of their silhouettes on the ticket (at most {MaxShapeLikeness:F2})");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_two_layers_of_a_world_differ_in_shape_markings_or_colour(int world)
    {
        var art = GameArt.Shared.Worlds[world - 1];
        var pictures = art.Ingredients.Select(TicketPicture.Of).ToArray();
        var alike = new List<string>();
        for (var i = 0; i < pictures.Length; i++)
        {
            for (var j = i + 1; j < pictures.Length; j++)
            {
                var l = TicketPicture.Compare(pictures[i], pictures[j]);
                if (l.Shape > MaxShapeLikeness && l.Structure > MaxStructureLikeness && l.Colour < MinColourDistance)
                {
                    alike.Add($"{art.IngredientNames[i]} / {art.IngredientNames[j]}: shape {l.Shape:F2}, markings {l.Structure:F2}, colour {l.Colour:F0}");
                }
            }
        }
        Assert.True(alike.Count == 0, string.Join("; ", alike));
    }

    private static Sprite Layer(WorldArtSet art, string name)
    {
        var index = Array.IndexOf(art.IngredientNames, name);
        Assert.True(index >= 0, $"world {art.WorldNumber} has no layer named {name}");
        return art.Ingredients[index];
    }
}
