/*
 * Paints three themed panels for a world: the burger poster, the slot behind an item and a
 * repeatable piece of table front. Each saves the canvas, maps its own design space onto the
 * requested size, and switches on the theme's number, with 1 and 2 named and any other number
 * taking the third look. Details are painted over the base and edge lines come near the end, so
 * the order of the calls decides what covers what. PosterBurger stacks the shared bun and filling
 * painters through Layer, and Anchor serves only the second world's table piece.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

internal static partial class CounterPieces
{
    public static void BurgerPoster(IVectorCanvas c, float w, float h, WorldTheme t)
    {
        c.Save();
        Ink.Stretch(c, w, h, 300, 400);
        var p = t.Palette;
        // One switch sets frame, paper, ink, title and fillings together, so a poster cannot mix
        // two worlds. The fillings are listed from the bottom of the burger upwards.
        var (frame, paper, ink, title, fillings) = t.Number switch
        {
            1 => (p.Accent, Ink.Hex("#fff4dc"), p.Accent, "BEST BURGERS", new[] { Filling.BeefPatty, Filling.Cheese, Filling.Lettuce, Filling.Tomato }),
            2 => (Ink.Hex("#1f5f86"), Ink.Hex("#eaf7f7"), Ink.Hex("#e8553a"), "CATCH OF THE DAY", new[] { Filling.FishFillet, Filling.Lettuce, Filling.Tomato, Filling.Lemon }),
            _ => (p.WoodDark, Ink.Hex("#f2e2c4"), p.Accent, "HOT & HEARTY", new[] { Filling.SmokyPatty, Filling.SwissCheese, Filling.Bacon, Filling.Mushrooms }),
        };
        var outer = Ink.Rounded(6, 6, 288, 388, 16);
        c.SetShadow(0, 6, 12, new Color(0, 0, 0, 0.35f));
        c.Fill(outer, Ink.Vertical(6, 394, Ink.Lighter(frame, 0.15f), Ink.Darker(frame, 0.2f)));
        // The shadow stays set on the canvas until it is replaced, so it is cleared here;
        // otherwise the paper and everything after it would cast one too.
        c.SetShadow(0, 0, 0, Color.Clear);
        var sheet = Ink.Rounded(24, 24, 252, 352, 8);
        c.Fill(sheet, Ink.Vertical(24, 376, paper, Ink.Darker(paper, 0.08f)));
        c.Fill(Ink.Circle(150, 232, 112), Ink.Glow(150, 232, 112, Ink.Hex("#ffd95a").WithAlpha(0.7f), Ink.Hex("#ffd95a").WithAlpha(0f)));
        // Longer titles get a smaller size to stay on the paper. "CATCH OF THE DAY" has 16
        // characters and takes 21, while the two titles of exactly 12 keep 27.
        var size = title.Length > 12 ? 21f : 27f;
        // Centres the title by estimate, counting 0.68 of the size per character. Twelve
        // characters at 27 start near x 40 and sixteen at 21 near x 36. At size 27 the longer
        // title would start near x 3, left of the paper's edge at 24.
        c.Text(title, 150 - (title.Length * size * 0.34f), 68, size, ink, bold: true);
        Ink.Line(c, 50, 84, 250, 84, ink.WithAlpha(0.6f), 3f);
        PosterBurger(c, t.Bun, fillings);
        // Painted after the burger so that the badge lies over its lower right part.
        var burst = Ink.Star(236, 316, 34, 25, 12, 0);
        Ink.Outlined(c, burst, Brush.Solid(Ink.Hex("#ffd23f")), 2.5f, p.Outline);
        c.Text("YUM!", 211, 324, 17, p.Outline, bold: true);
        c.Stroke(sheet, Brush.Stroke(Ink.Darker(frame, 0.35f), 2.5f));
        c.Stroke(outer, Brush.Stroke(p.Outline, 4f));
        // The four dots sit in the frame's border, which runs from 6 to 24 on the left and top.
        foreach (var (x, y) in new[] { (16f, 16f), (284f, 16f), (16f, 384f), (284f, 384f) })
        {
            c.Fill(Ink.Circle(x, y, 4), Brush.Solid(p.Metal));
        }
        c.Restore();
    }

    // The poster's burger is the game's own stack, drawn layer on layer from the bottom up.
    private static void PosterBurger(IVectorCanvas c, BunStyle bun, Filling[] fillings)
    {
        // 46 on either side of 208 centres the stack in the 300 wide poster.
        const float x = 46;
        const float lw = 208;
        const float lh = 70;
        Layer(c, x, 262, lw, lh, (cv, w, h) => BunPainter.BottomLayer(cv, w, h, bun));
        // Each filling is painted 18 units above the one before and overlaps it. Four fillings
        // land at 240, 222, 204 and 186, which leaves y at 168 and puts the top bun at 134. Every
        // further filling would lift the bun 18 units towards the title rule at 84.
        var y = 240f;
        foreach (var f in fillings)
        {
            Layer(c, x, y, lw, lh, (cv, w, h) => FillingLayers.Paint(cv, w, h, f));
            y -= 18;
        }
        // The dome is stretched to 91 units in height, so it reaches down to y 225 and overlaps
        // the upper fillings.
        Layer(c, x, y - 34, lw, lh * 1.3f, (cv, w, h) => BunPainter.TopLayer(cv, w, h, bun));
    }

    /// <summary>
    /// The painters draw from the origin, so the origin is moved instead. Restoring it afterwards
    /// keeps the offsets of successive layers from adding up.
    /// </summary>
    private static void Layer(IVectorCanvas c, float x, float y, float w, float h, Action<IVectorCanvas, float, float> paint)
    {
        c.Save();
        c.Translate(x, y);
        paint(c, w, h);
        c.Restore();
    }

    public static void SlotBackground(IVectorCanvas c, float w, float h, WorldTheme t)
    {
        c.Save();
        Ink.Stretch(c, w, h, 150, 150);
        var p = t.Palette;
        var outer = Ink.Rounded(4, 4, 142, 142, 28);
        var inner = Ink.Rounded(17, 17, 116, 116, 20);
        c.SetShadow(0, 4, 8, new Color(0, 0, 0, 0.3f));
        c.Fill(outer, Brush.Solid(t.Number switch { 1 => p.Accent2, 2 => Ink.Hex("#d8b77a"), _ => p.WoodDark }));
        c.SetShadow(0, 0, 0, Color.Clear);
        // A second save, so that the clip to the outer shape ends with the pattern and does not
        // cut the outline stroked later.
        c.Save();
        c.ClipPath(outer);
        switch (t.Number)
        {
            case 1:
                // Gingham: overlapping translucent stripes both ways.
                for (var i = 0; i < 8; i++)
                {
                    // Stripes 10 wide every 20 units end exactly at 150. Where two cross, the
                    // colour covers about 80 percent instead of 55, which gives the darker squares
                    // of the cloth.
                    c.Fill(Ink.Rounded(i * 20, 0, 10, 150, 0), Brush.Solid(p.Accent.WithAlpha(0.55f)));
                    c.Fill(Ink.Rounded(0, i * 20, 150, 10, 0), Brush.Solid(p.Accent.WithAlpha(0.55f)));
                }
                break;
            case 2:
                for (var i = -10; i < 40; i++)
                {
                    // Each strand leans 12 units to the left on its way down. The loop starts and
                    // ends well outside the 150 units so that the slant leaves no bare corner, and
                    // the clip removes the excess.
                    Ink.Line(c, i * 8, 0, (i * 8) - 12, 150, Ink.Hex("#9a7438"), 2.2f);
                }
                break;
            default:
                for (var y = 14f; y < 150; y += 18)
                {
                    c.Stroke(new VectorPath().MoveTo(0, y).QuadTo(75, y + 5, 150, y), Brush.Stroke(Ink.Darker(p.WoodDark, 0.3f), 2f));
                }
                break;
        }
        c.Restore();
        // Covers the middle of the pattern, which remains visible only as a border 13 units wide.
        c.Fill(inner, Ink.Glow(62, 56, 96, Ink.Lighter(p.Tile, 0.4f), Ink.Darker(p.Tile, 0.08f)));
        c.Stroke(inner, Brush.Stroke(Ink.Darker(p.Tile, 0.35f), 2.5f));
        // Tests for 3 exactly, while the wood grain above is the fallback for any number other
        // than 1 and 2.
        if (t.Number == 3)
        {
            foreach (var (x, y) in new[] { (11f, 11f), (139f, 11f), (11f, 139f), (139f, 139f) })
            {
                c.Fill(Ink.Circle(x, y, 3.5f), Brush.Solid(Ink.Hex("#b8b8c0")));
            }
        }
        c.Stroke(outer, Brush.Stroke(p.Outline, 3.5f));
        c.Restore();
    }

    public static void TablePiece(IVectorCanvas c, float w, float h, WorldTheme t)
    {
        c.Save();
        Ink.Stretch(c, w, h, 240, 260);
        var p = t.Palette;
        var back = Ink.Rounded(0, 0, 240, 260, 0);
        // Stays in force until the final restore. The square corners let pieces stand side by side
        // without gaps, and shapes that run past the edge are cut off flush.
        c.ClipPath(back);
        c.Fill(back, Ink.Vertical(0, 260, p.Wood, p.WoodDark));
        switch (t.Number)
        {
            case 1:
                var panel = Ink.Rounded(26, 26, 188, 208, 12);
                c.Fill(panel, Ink.Vertical(26, 234, p.WoodLight, p.Wood));
                c.Stroke(Ink.Rounded(30, 30, 180, 200, 10), Brush.Stroke(Color.White.WithAlpha(0.3f), 3f));
                c.Stroke(panel, Brush.Stroke(p.WoodDark, 3.5f));
                var heart = new VectorPath().MoveTo(120, 150).CubicTo(80, 124, 92, 92, 120, 108).CubicTo(148, 92, 160, 124, 120, 150).Close();
                Ink.Outlined(c, heart, Brush.Solid(p.Accent), 3f, p.Outline);
                break;
            case 2:
                for (var i = 0; i < 4; i++)
                {
                    // Planks are 56 wide at a spacing of 60, so 4 units of the darkening base show
                    // between neighbours as a seam.
                    var plank = Ink.Rounded((i * 60) + 2, 0, 56, 260, 4);
                    c.Fill(plank, Ink.Horizontal((i * 60) + 2, (i * 60) + 58, Ink.Lighter(p.Wood, 0.1f), Ink.Darker(p.Wood, 0.1f)));
                    c.Fill(Ink.Circle((i * 60) + 30, 40, 3), Brush.Solid(p.WoodDark));
                    c.Fill(Ink.Circle((i * 60) + 30, 220, 3), Brush.Solid(p.WoodDark));
                }
                c.Fill(Ink.Rounded(0, 16, 240, 12, 0), Brush.Solid(p.Accent2));
                c.Fill(Ink.Rounded(0, 232, 240, 12, 0), Brush.Solid(p.Accent2));
                Anchor(c, 120, 130, p);
                break;
            default:
                for (var i = 0; i < 4; i++)
                {
                    var y = i * 65f;
                    // Four logs of 65 fill the height of 260. They run from -10 to 250, so the
                    // clip trims their rounded ends.
                    var log = Ink.Rounded(-10, y + 2, 260, 61, 30);
                    c.Fill(log, Ink.Vertical(y, y + 65, p.WoodLight, p.WoodDark));
                    c.Stroke(new VectorPath().MoveTo(10, y + 22).QuadTo(120, y + 16, 230, y + 24), Brush.Stroke(p.WoodDark.WithAlpha(0.6f), 2f));
                    c.Stroke(log, Brush.Stroke(p.Outline, 2.5f));
                }
                // A fir tree burnt into the middle log pair.
                var tree = new VectorPath().Polygon(120, 84, 150, 128, 136, 128, 160, 164, 80, 164, 104, 128, 90, 128);
                // The tree and its trunk span y 84 to 180, inside the second and third logs, which
                // cover 65 to 195.
                Ink.Outlined(c, tree, Brush.Solid(p.Accent2), 3f, p.Outline);
                var trunk = Ink.Rounded(112, 164, 16, 16, 2);
                Ink.Outlined(c, trunk, Brush.Solid(p.WoodDark), 2.5f, p.Outline);
                break;
        }
        Ink.Line(c, 0, 1, 240, 1, p.Outline, 2f);
        Ink.Line(c, 1, 0, 1, 260, p.Outline.WithAlpha(0.6f), 2f);
        Ink.Line(c, 239, 0, 239, 260, p.Outline.WithAlpha(0.6f), 2f);
        c.Restore();
    }

    private static void Anchor(IVectorCanvas c, float x, float y, WorldPalette p)
    {
        var ink = Brush.Stroke(p.Outline, 13f);
        var white = Brush.Stroke(p.Accent2, 7f);
        var shaft = new VectorPath().MoveTo(x, y - 44).LineTo(x, y + 40);
        var bar = new VectorPath().MoveTo(x - 24, y - 24).LineTo(x + 24, y - 24);
        var hook = new VectorPath().MoveTo(x - 40, y + 8).QuadTo(x - 36, y + 44, x, y + 44).QuadTo(x + 36, y + 44, x + 40, y + 8);
        var ring = Ink.Circle(x, y - 54, 10);
        // The outer loop goes over the brushes, so every dark stroke is down before the first
        // light one. Finishing part by part would let the dark edge of a later part cut across an
        // earlier one. The widths 13 and 7 leave a rim of 3 on each side.
        foreach (var brush in new[] { ink, white })
        {
            c.Stroke(shaft, brush);
            c.Stroke(bar, brush);
            c.Stroke(hook, brush);
            c.Stroke(ring, brush);
        }
    }
}
