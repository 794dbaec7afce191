using Mulbrecook.Art;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Desktop.Tests.Art;

/// <summary>
/// No two pictures of a world's ticket (its burger layers, its side dishes) are told apart by their
/// hue alone: seen without red, green or blue cones, or without colour at all, every two still differ
/// in their silhouette, in the markings drawn inside them, or in how light they are.
/// </summary>
public sealed class TicketColourBlindTests
{
    // Mean lightness nearer than this (0–255) reads as the same shade at a glance at ticket size.
    private const double MinLightnessGap = 24;

    public static TheoryData<int, string> WorldsAndVisions()
    {
        var data = new TheoryData<int, string>();
        foreach (var world in new[] { 1, 2, 3 })
        {
            foreach (var vision in Vision.Impaired)
            {
                data.Add(world, vision.Name);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WorldsAndVisions))]
    public void Every_two_ticket_pictures_of_a_world_differ_in_shape_markings_or_lightness(int world, string visionName)
    {
        var vision = Vision.Impaired.Single(v => v.Name == visionName);
        var art = GameArt.Shared.Worlds[world - 1];
        var alike = new List<string>();
        alike.AddRange(AlikePairs(art.Ingredients, art.IngredientNames, s => TicketPicture.Of(s, vision)));
        alike.AddRange(AlikePairs(art.SideFoods, art.SideFoodNames, s => TicketPicture.OfSideDish(s, vision)));
        Assert.True(alike.Count == 0, $"world {world} seen with {vision}: " + string.Join("; ", alike));
    }

    // The simulated eyes must see as those eyes do, or the test above proves nothing: each brings
    // the colours along its confusion line (red and green; blue and green) much closer, and none
    // changes white or black.
    [Theory]
    [InlineData("protanopia", "#e0301f", "#4f9a3a", 0.5)]
    [InlineData("deuteranopia", "#e0301f", "#4f9a3a", 0.5)]
    [InlineData("tritanopia", "#3060e0", "#30a060", 0.25)]
    public void Each_simulated_eye_confuses_what_that_eye_confuses_and_keeps_white_and_black(string visionName, string first, string second, double mostOfTypical)
    {
        var vision = Vision.Impaired.Single(v => v.Name == visionName);
        var (a, b) = (Parse(first), Parse(second));
        var typical = Distance(a, b);
        var seen = Distance(vision.See(a.R, a.G, a.B), vision.See(b.R, b.G, b.B));
        Assert.True(seen < typical * mostOfTypical, $"{vision} sees {first} and {second} {seen:F0} apart, typical vision {typical:F0}");
        Assert.Equal(0, Distance((255, 255, 255), vision.See(255, 255, 255)), 0.5);
        Assert.Equal(0, Distance((0, 0, 0), vision.See(0, 0, 0)), 0.5);
    }

    private static (byte R, byte G, byte B) Parse(string hex) =>
        (Convert.ToByte(hex[1..3], 16), Convert.ToByte(hex[3..5], 16), Convert.ToByte(hex[5..7], 16));

    private static double Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        Math.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));

    private static IEnumerable<string> AlikePairs(Sprite[] sprites, string[] names, Func<Sprite, TicketPicture> paint)
    {
        var pictures = sprites.Select(paint).ToArray();
        for (var i = 0; i < pictures.Length; i++)
        {
            for (var j = i + 1; j < pictures.Length; j++)
            {
                var l = TicketPicture.Compare(pictures[i], pictures[j]);
                if (l.Shape > TicketPicture.MaxShapeLikeness && l.Structure > TicketPicture.MaxStructureLikeness && l.Lightness < MinLightnessGap)
                {
                    yield return $"{names[i]} / {names[j]}: shape {l.Shape:F2}, markings {l.Structure:F2}, lightness {l.Lightness:F0} apart";
                }
            }
        }
    }
}
