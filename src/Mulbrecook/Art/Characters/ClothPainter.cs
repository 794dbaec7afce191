/*
 * Draws the repeating fabric print of a top and says which colour its sleeves take. Print picks a
 * pattern from the look's Top and tiles marks at a fixed pitch across the given rectangle. Many
 * marks start before an edge or run past it, so the caller's clip must already be set or they
 * spill onto the background. Tops without a case, such as Suit or Hoodie, get no print and stay
 * plain. Flower is shared with the garland that DownAccessoryPainter hangs on the chest.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Characters;

/// <summary>The fabric of a look's top: its colour and the print that runs over torso and sleeves alike.</summary>
internal static class ClothPainter
{
    /// <summary>The colour the sleeves of the top are made of.</summary>
    public static Color SleeveColour(CustomerStyle s) => s.Top == TopKind.Dungarees ? s.TopAccent : s.TopMain;

    /// <summary>Whether the upper arm shows any sleeve at all.</summary>
    public static bool HasSleeves(CustomerStyle s) => s.Top != TopKind.Jersey;

    /// <summary>Draws the top's print over a region; the caller has clipped to the garment.</summary>
    public static void Print(IVectorCanvas c, CustomerStyle s, float x0, float y0, float x1, float y1, bool sleeve)
    {
        switch (s.Top)
        {
            case TopKind.StripedTee:
                // Stripes are 17 high on a pitch of 40, leaving gaps of 23; a region from 0 to 100
                // gets them at 30 and 70.
                for (var y = y0 + 30; y < y1; y += 40)
                {
                    c.Fill(new VectorPath().RoundRect(x0 - 10, y, x1 - x0 + 20, 17, 2), Brush.Solid(s.TopAccent));
                }
                break;
            case TopKind.Flannel:
                {
                    // The bands are see-through and filled one by one, so where an upright one
                    // crosses a level one the accent builds up to about 0.54, which makes the
                    // woven check.
                    var band = Brush.Solid(s.TopAccent.WithAlpha(0.32f));
                    for (var x = x0 + 10; x < x1; x += 46)
                    {
                        c.Fill(new VectorPath().RoundRect(x, y0 - 10, 18, y1 - y0 + 20, 0), band);
                    }
                    for (var y = y0 + 20; y < y1; y += 46)
                    {
                        c.Fill(new VectorPath().RoundRect(x0 - 10, y, x1 - x0 + 20, 18, 0), band);
                    }
                    var thin = Ink.Line(Ink.Lighter(s.TopMain, 0.45f).WithAlpha(0.7f), 2);
                    for (var x = x0 + 38; x < x1; x += 46)
                    {
                        c.Stroke(Ink.Segment(x, y0 - 10, x, y1 + 10), thin);
                    }
                    break;
                }
            case TopKind.Hawaiian:
                {
                    // Sleeves are narrower, so their flowers sit closer and are smaller. Rows are
                    // 0.8 of a step apart: 32 on a sleeve, 49.6 on the torso.
                    var step = sleeve ? 40f : 62f;
                    var row = 0;
                    for (var y = y0 + 26; y < y1 + 20; y += step * 0.8f, row++)
                    {
                        // Odd rows shift by half a step, 31 on the torso, so flowers do not line
                        // up in columns.
                        for (var x = x0 + ((row % 2) * step / 2) + 10; x < x1 + 20; x += step)
                        {
                            // The leaf goes first so that the flower covers its inner end.
                            Leaf(c, x + 14, y + 10, Ink.Darker(s.TopMain, 0.35f));
                            Flower(c, x, y, sleeve ? 10 : 14, s.TopAccent);
                        }
                    }
                    break;
                }
            case TopKind.Blouse:
                {
                    var dot = Brush.Solid(s.TopAccent.WithAlpha(0.85f));
                    var row = 0;
                    for (var y = y0 + 20; y < y1; y += 26, row++)
                    {
                        for (var x = x0 + ((row % 2) * 13) + 6; x < x1; x += 26)
                        {
                            c.Fill(Ink.Circle(x, y, 3.5f), dot);
                        }
                    }
                    break;
                }
            case TopKind.Turtleneck:
            case TopKind.Cardigan:
                {
                    var rib = Ink.Line(Ink.Darker(s.TopMain, 0.12f), 2.5f);
                    for (var x = x0 + 8; x < x1; x += 13)
                    {
                        c.Stroke(Ink.Segment(x, y0, x, y1), rib);
                    }
                    break;
                }
            case TopKind.DenimShirt:
                {
                    var weave = Ink.Line(Ink.Lighter(s.TopMain, 0.18f).WithAlpha(0.5f), 1.5f);
                    // Each thread rises to the right by the region's height, so the first one
                    // starts that far left of the region; starting at x0 would leave the upper
                    // left corner bare.
                    for (var x = x0 - (y1 - y0); x < x1; x += 9)
                    {
                        c.Stroke(Ink.Segment(x, y1, x + (y1 - y0), y0), weave);
                    }
                    break;
                }
        }
    }

    /// <summary>A five-petal flower.</summary>
    public static void Flower(IVectorCanvas c, float x, float y, float r, Color petals)
    {
        for (var i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart, and the -90 points the first one straight up because y
            // grows downwards.
            var a = (i * 72 - 90) * MathF.PI / 180f;
            Ink.Outlined(c, Ink.Circle(x + (r * 0.55f * MathF.Cos(a)), y + (r * 0.55f * MathF.Sin(a)), r * 0.5f), Brush.Solid(petals), Ink.Darker(petals, 0.35f), 1.5f);
        }
        c.Fill(Ink.Circle(x, y, r * 0.3f), Brush.Solid(Ink.Rgb(0xE86A20)));
    }

    private static void Leaf(IVectorCanvas c, float x, float y, Color colour)
    {
        var leaf = new VectorPath().MoveTo(x - 10, y - 6).QuadTo(x + 4, y - 14, x + 12, y + 6).QuadTo(x - 4, y + 10, x - 10, y - 6).Close();
        c.Fill(leaf, Brush.Solid(colour));
    }
}
