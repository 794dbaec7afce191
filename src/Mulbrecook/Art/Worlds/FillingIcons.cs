/*
 * Turns a Filling value into a picture: Paint fits the design box, then a switch hands the canvas
 * to the one method that draws that filling. The drawing methods take fixed coordinates inside the
 * box and depend on Paint for the scale, so they must not be called on an unfitted canvas. Patty,
 * OnionBulb and SqueezeBottle serve two fillings apiece through their colour arguments. Shapes are
 * built up from back to front, so reordering statements changes what covers what. Paint's closing
 * Restore returns the canvas to the caller's transform.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>
/// Fillings as button icons: the most recognisable view of each (a whole tomato, a drumstick, a
/// squeeze bottle), drawn in a 100 × 100 design box kept square in the middle of the shown box.
/// Every icon has its own silhouette so the buttons still read at 64 px.
/// </summary>
internal static partial class FillingIcons
{
    /// <summary>
    /// Main outline width in design units, so it scales with the icon: in a 64 px box it comes out
    /// at about 2 px. Smaller details use thinner widths of their own.
    /// </summary>
    private const float L = 3.2f;

    /// <summary>
    /// Fits the box and draws one icon. The switch has no default, so a Filling without a case
    /// leaves the box empty and raises no error; a new filling needs a case here as well as a
    /// drawing method.
    /// </summary>
    public static void Paint(IVectorCanvas c, float w, float h, Filling filling)
    {
        // Saved before fitting, so that the Restore after the switch takes the fit away again.
        c.Save();
        Ink.FitSquare(c, w, h, 100);
        switch (filling)
        {
            case Filling.BeefPatty: Patty(c, Ink.Hex("#93502a"), Ink.Hex("#55260f"), 3); break;
            case Filling.SmokyPatty: Patty(c, Ink.Hex("#6e381b"), Ink.Hex("#2f1407"), 8); break;
            case Filling.Cheese: CheeseSlice(c); break;
            case Filling.SwissCheese: SwissWedge(c); break;
            case Filling.Lettuce: LettuceLeaf(c); break;
            case Filling.Tomato: WholeTomato(c); break;
            case Filling.Onion: OnionBulb(c, Ink.Hex("#f0c27a"), Ink.Hex("#b47a34"), Ink.Hex("#fbf3e2")); break;
            case Filling.RedOnion: OnionBulb(c, Ink.Hex("#b0509f"), Ink.Hex("#6b2463"), Ink.Hex("#f4dcef")); break;
            case Filling.Pickles: PickleChips(c); break;
            case Filling.Bacon: BaconStrips(c); break;
            case Filling.FriedEgg: FriedEgg(c); break;
            case Filling.CrispyChicken: Drumstick(c); break;
            case Filling.BellPepper: BellPepper(c); break;
            case Filling.Ketchup: SqueezeBottle(c, Ink.Hex("#e02a1e"), Ink.Hex("#8e130b"), Ink.Hex("#f5f5f0"), Ink.Hex("#e02a1e")); break;
            case Filling.Jalapeno: Chilli(c); break;
            case Filling.FishFillet: BreadedFish(c); break;
            case Filling.Shrimp: Shrimp(c); break;
            case Filling.Avocado: AvocadoHalf(c); break;
            case Filling.Pineapple: Pineapple(c); break;
            case Filling.Lemon: Lemon(c); break;
            // Cap and label share the green here. The label colour paints the drop on the bottle's
            // cream band, where this sauce's own pale body colour would hardly show.
            case Filling.TartarSauce: SqueezeBottle(c, Ink.Hex("#f6f0d6"), Ink.Hex("#c7bb8a"), Ink.Hex("#4f9a3a"), Ink.Hex("#4f9a3a")); break;
            case Filling.Salmon: SalmonFillet(c); break;
            case Filling.Cucumber: Cucumber(c); break;
            case Filling.Mushrooms: Mushroom(c); break;
            case Filling.HashBrown: HashBrown(c); break;
            case Filling.Sausage: Sausage(c); break;
            case Filling.Beetroot: Beet(c); break;
            case Filling.CranberrySauce: CranberryJar(c); break;
            case Filling.RoastTurkey: RoastTurkey(c); break;
            case Filling.Pumpkin: Pumpkin(c); break;
        }
        c.Restore();
    }

    /// <summary>
    /// Draws either patty. The seed goes to both the top's wobbly edge and the speckles, so the two
    /// patties can differ in shape as well as colour.
    /// </summary>
    private static void Patty(IVectorCanvas c, Color meat, Color dark, int seed)
    {
        // Straight off the grill: wisps of steam rise over it, which also keeps its outline apart from the bottom bun's.
        foreach (var x in new[] { 30f, 50f, 70f })
        {
            // The two control points pull 9 units to opposite sides, which bends the wisp into an
            // S between y 40 and 6.
            var wisp = new VectorPath().MoveTo(x, 40).CubicTo(x - 9, 30, x + 9, 20, x, 6);
            c.Stroke(wisp, Brush.Stroke(Ink.Hex("#9aa4b0"), 4.5f));
        }
        // Seen at three quarters: the grilled top and the thick side below it.
        var body = new VectorPath().MoveTo(6, 58).CubicTo(6, 36, 94, 36, 94, 58).LineTo(94, 68)
            .CubicTo(94, 92, 6, 92, 6, 68).Close();
        Ink.Lifted(c, body, Ink.Vertical(42, 90, meat, dark), L);
        // The lighter top is centred at y 58, where the body's upper curve meets its straight
        // sides, and the part of the body below it is left showing as the thick side.
        var top = Ink.Blob(50, 58, 43, 17, 18, 0.025f, seed);
        c.Fill(top, Ink.Glow(40, 52, 46, Ink.Lighter(meat, 0.2f), meat));
        c.Save();
        c.ClipPath(top);
        // Five slanting grill bars start at x 18, 34, 50, 66 and 82 and lean 16 units right. The
        // clip keeps them on the top face and off the side.
        for (var i = 0; i < 5; i++)
        {
            var x = 18 + (i * 16);
            Ink.Line(c, x, 74, x + 16, 42, Ink.Darker(dark, 0.4f).WithAlpha(0.8f), 3.6f);
        }
        c.Restore();
        // These speckles belong to the side, around y 78, and are therefore drawn once the top's
        // clip has ended.
        Ink.Speckle(c, 50, 78, 36, 5, 14, 1.5f, Ink.Lighter(meat, 0.35f), seed);
        c.Fill(Ink.Oval(34, 50, 12, 4), Brush.Solid(Color.White.WithAlpha(0.3f)));
        c.Stroke(body, Brush.Stroke(Ink.Outline, L));
        c.Stroke(top, Brush.Stroke(Ink.Darker(dark, 0.3f), 1.6f));
    }

    private static void CheeseSlice(IVectorCanvas c)
    {
        c.Save();
        // The slice is drawn around the origin, so the small tilt turns it about its own middle.
        // Its highlights and outline have to stay inside this Save and Restore to tilt with it.
        c.Translate(50, 46);
        c.Rotate(-8);
        // The lower edge rests at y 26, and three curves sag from it as melting drips, to about y
        // 34, 41 and 36 from right to left. The small gloss at x 16 sits on the longest, between x
        // 8 and 24.
        var slice = new VectorPath().MoveTo(-34, -34).LineTo(34, -34).LineTo(34, 22)
            .CubicTo(34, 36, 26, 38, 24, 28).LineTo(24, 26).CubicTo(22, 46, 10, 46, 8, 26)
            .LineTo(-12, 26).CubicTo(-14, 40, -24, 40, -25, 26).LineTo(-34, 26).Close();
        Ink.Lifted(c, slice, Ink.Vertical(-34, 40, Ink.Hex("#ffd84a"), Ink.Hex("#f29a16")), L);
        c.Fill(new VectorPath().MoveTo(-30, -30).LineTo(28, -30).LineTo(-30, 10).Close(), Brush.Solid(Color.White.WithAlpha(0.2f)));
        c.Fill(Ink.Oval(16, 36, 2, 4), Brush.Solid(Color.White.WithAlpha(0.55f)));
        c.Stroke(slice, Brush.Stroke(Ink.Outline, L));
        c.Restore();
    }

    private static void SwissWedge(IVectorCanvas c)
    {
        // The two faces and the whole share the same corner points, so moving a corner means
        // editing it in each path that uses it.
        var top = new VectorPath().MoveTo(8, 50).LineTo(74, 18).LineTo(94, 42).Close();
        var front = new VectorPath().MoveTo(8, 50).LineTo(94, 42).LineTo(94, 78).LineTo(8, 86).Close();
        var whole = new VectorPath().MoveTo(8, 50).LineTo(74, 18).LineTo(94, 42).LineTo(94, 78).LineTo(8, 86).Close();
        // The whole silhouette goes down first, then the faces over it. A single seam and one
        // outer outline follow at the end, so the shared edge from (8, 50) to (94, 42) is inked
        // only once.
        Ink.Lifted(c, whole, Brush.Solid(Ink.Hex("#f6cf52")), L);
        c.Fill(top, Ink.Vertical(18, 50, Ink.Hex("#fff2ae"), Ink.Hex("#ffe27a")));
        c.Fill(front, Ink.Vertical(42, 86, Ink.Hex("#ffd95e"), Ink.Hex("#eeb32e")));
        var hole = Brush.Solid(Ink.Hex("#cf9320"));
        // The first four holes lie on the front face. The last two lie on the top face and are
        // about half as high as they are wide, since that face is seen at a slant.
        foreach (var (x, y, rx, ry) in new[] { (28f, 62f, 8f, 7f), (56f, 70f, 6f, 5f), (78f, 58f, 7f, 8f), (40f, 78f, 4f, 3.5f), (58f, 36f, 6f, 3f), (76f, 32f, 3.5f, 2f) })
        {
            c.Fill(Ink.Oval(x, y, rx, ry), hole);
        }
        c.Stroke(new VectorPath().MoveTo(8, 50).LineTo(94, 42), Brush.Stroke(Ink.Outline, 2f));
        c.Stroke(whole, Brush.Stroke(Ink.Outline, L));
    }

    private static void LettuceLeaf(IVectorCanvas c)
    {
        var leaf = Ink.Blob(50, 50, 44, 34, 11, 0.07f, 4, -28);
        Ink.Lifted(c, leaf, Ink.Glow(44, 40, 50, Ink.Hex("#c6f57f"), Ink.Hex("#4f9e2c")), L);
        var inner = Ink.Blob(50, 50, 34, 25, 9, 0.06f, 6, -28);
        c.Fill(inner, Brush.Solid(Ink.Hex("#a8e463").WithAlpha(0.7f)));
        var vein = Brush.Stroke(Ink.Hex("#f1ffd8"), 2.6f);
        // The main vein bows only about 1 unit away from the straight line between its ends, which
        // lets the side veins below start on that line.
        c.Stroke(new VectorPath().MoveTo(16, 76).QuadTo(46, 56, 84, 26), vein);
        for (var i = 0; i < 4; i++)
        {
            // The fraction t steps through 0.25, 0.42, 0.59 and 0.76 of the way from (16, 76) to
            // (84, 26). The first start point is therefore (33, 63.5). If the main vein's ends
            // move, the 16, 68, 76 and 50 below must follow.
            var t = 0.25f + (i * 0.17f);
            var x = 16 + (68 * t);
            var y = 76 - (50 * t);
            c.Stroke(new VectorPath().MoveTo(x, y).QuadTo(x - 4, y - 12, x - 12, y - 20), Brush.Stroke(Ink.Hex("#f1ffd8"), 1.6f));
            c.Stroke(new VectorPath().MoveTo(x, y).QuadTo(x + 10, y + 4, x + 20, y + 2), Brush.Stroke(Ink.Hex("#f1ffd8"), 1.6f));
        }
    }

    private static void WholeTomato(IVectorCanvas c)
    {
        var body = Ink.Blob(50, 58, 40, 33, 5, 0.025f, 2);
        Ink.Lifted(c, body, Ink.Glow(38, 46, 52, Ink.Hex("#ff7456"), Ink.Hex("#c01d12")), L);
        c.Fill(Ink.Oval(32, 46, 9, 6), Brush.Solid(Color.White.WithAlpha(0.5f)));
        var calyx = Ink.Star(50, 28, 20, 6, 5);
        Ink.Outlined(c, calyx, Brush.Solid(Ink.Hex("#3c9a2e")), 2.4f);
        var stem = new VectorPath().MoveTo(48, 28).QuadTo(46, 16, 54, 8);
        // Stroking one path twice, 7 wide in the outline colour and then 4 wide in green, leaves
        // an edge of 1.5 on both sides. It comes after the leafy star so that the stem rises out
        // of its centre.
        c.Stroke(stem, Brush.Stroke(Ink.Outline, 7f));
        c.Stroke(stem, Brush.Stroke(Ink.Hex("#4faf3a"), 4f));
    }

    /// <summary>
    /// Skin is lightened for the lit side of the bulb, and dark serves the shaded side and the
    /// stripes. Flesh is used for the soft highlight alone, at half strength.
    /// </summary>
    private static void OnionBulb(IVectorCanvas c, Color skin, Color dark, Color flesh)
    {
        var bulb = new VectorPath().MoveTo(50, 8).CubicTo(54, 24, 90, 30, 90, 60).CubicTo(90, 82, 70, 90, 50, 90)
            .CubicTo(30, 90, 10, 82, 10, 60).CubicTo(10, 30, 46, 24, 50, 8).Close();
        Ink.Lifted(c, bulb, Ink.Glow(40, 48, 56, Ink.Lighter(skin, 0.3f), dark), L);
        var stripe = Brush.Stroke(Ink.Darker(dark, 0.2f).WithAlpha(0.6f), 1.8f);
        // The three stripes leave one point near the tip and end at x 40, 60 and 50, which makes
        // the skin appear to wrap round the bulb.
        c.Stroke(new VectorPath().MoveTo(50, 14).CubicTo(30, 40, 28, 70, 40, 88), stripe);
        c.Stroke(new VectorPath().MoveTo(50, 14).CubicTo(70, 40, 72, 70, 60, 88), stripe);
        c.Stroke(new VectorPath().MoveTo(50, 14).LineTo(50, 89), stripe);
        for (var i = -2; i <= 2; i++)
        {
            // Roots start 3 apart on the bulb's lower edge and end 5 apart, so they fan out: the
            // outermost run from x 44 to 40 and from 56 to 60.
            Ink.Line(c, 50 + (i * 3), 90, 50 + (i * 5), 96, Ink.Hex("#d8c39a"), 1.8f);
        }
        c.Fill(Ink.Oval(32, 50, 5, 10), Brush.Solid(flesh.WithAlpha(0.5f)));
        // Stroked after the stripes and roots so that the outline covers the places where they
        // meet the edge.
        c.Stroke(bulb, Brush.Stroke(Ink.Outline, L));
    }

    private static void PickleChips(IVectorCanvas c)
    {
        // The third value is the shape seed, which gives the chips different edges. Their centres
        // are 42 to 44 apart with a radius of 24, so they overlap, and later chips lie over
        // earlier ones.
        foreach (var (x, y, s) in new[] { (50f, 30f, 1), (28f, 66f, 3), (72f, 66f, 5) })
        {
            var chip = Ink.Blob(x, y, 24, 24, 14, 0.05f, s);
            Ink.Lifted(c, chip, Brush.Solid(Ink.Hex("#4f8a24")), L);
            // A radius of 18 inside a chip of about 24 leaves a rind some 6 wide.
            c.Fill(Ink.Circle(x, y, 18), Ink.Glow(x - 4, y - 4, 20, Ink.Hex("#d9ee9a"), Ink.Hex("#9cc94e")));
            for (var k = 0; k < 7; k++)
            {
                // Splits the full circle into 7 equal steps, about 51 degrees each, and sets the
                // seeds 9 units from the chip's centre.
                var a = k * MathF.Tau / 7;
                c.Fill(Ink.Oval(x + (MathF.Cos(a) * 9), y + (MathF.Sin(a) * 9), 2.4f, 1.6f), Brush.Solid(Ink.Hex("#f7f9dc")));
            }
        }
    }

    private static void BaconStrips(IVectorCanvas c)
    {
        // The second strip takes the opposite amplitude, so its waves mirror those of the first.
        // Both rise to the right, from y + 8 to y - 8.
        foreach (var (y, amp) in new[] { (36f, 6f), (64f, -6f) })
        {
            var strip = Ink.WavyStrip(8, y + 8, 92, y - 8, 20, amp, 1.5f);
            Ink.Lifted(c, strip, Brush.Solid(Ink.Hex("#bd3a2c")), L);
            // Fat and lean stripes reuse the strip's amplitude and wave value so that they follow
            // its bends. They run from x 12 to 88, 4 short of either end.
            c.Stroke(Ink.WavyLine(12, y + 8, 88, y - 7, -2, amp, 1.5f), Brush.Stroke(Ink.Hex("#f8d4b6"), 4f));
            c.Stroke(Ink.WavyLine(12, y + 8, 88, y - 7, 6, amp, 1.5f), Brush.Stroke(Ink.Hex("#82210f"), 2f));
            c.Stroke(strip, Brush.Stroke(Ink.Outline, L));
        }
    }

    private static void FriedEgg(IVectorCanvas c)
    {
        var white = Ink.Blob(50, 52, 44, 38, 5, 0.09f, 12);
        Ink.Lifted(c, white, Ink.Glow(46, 48, 46, Color.White, Ink.Hex("#ebe5d8")), L);
        // The yolk is set up and to the right of the white's centre at (50, 52), and its gloss is
        // offset to the upper left of the yolk.
        var yolk = Ink.Circle(56, 46, 17);
        Ink.Outlined(c, yolk, Ink.Glow(52, 41, 20, Ink.Hex("#ffe066"), Ink.Hex("#f08a0c")), L);
        c.Fill(Ink.Oval(50, 40, 6, 4), Brush.Solid(Color.White.WithAlpha(0.7f)));
    }

    private static void Drumstick(IVectorCanvas c)
    {
        var bone = new VectorPath().MoveTo(56, 58).LineTo(76, 78);
        // A 14 wide outline under an 8 wide fill leaves 3 on both sides, close to L, so the bone
        // matches the shapes outlined the usual way.
        c.Stroke(bone, Brush.Stroke(Ink.Outline, 14f));
        c.Stroke(bone, Brush.Stroke(Ink.Hex("#fbf1de"), 8f));
        foreach (var (x, y) in new[] { (80f, 76f), (74f, 84f) })
        {
            var knob = Ink.Circle(x + 4, y + 4, 8);
            Ink.Outlined(c, knob, Brush.Solid(Ink.Hex("#fbf1de")), L);
        }
        // Drawn after the bone to hide its upper end at (56, 58), while the knobs near (84, 80)
        // stay in view.
        var meat = Ink.Blob(40, 40, 34, 26, 16, 0.05f, 9, 45);
        Ink.Lifted(c, meat, Ink.Glow(34, 30, 44, Ink.Hex("#ffd277"), Ink.Hex("#c06e1c")), L);
        // Crumbs scatter over a straight region while the meat is tilted, so the clip holds them
        // inside its edge.
        c.Save();
        c.ClipPath(meat);
        Ink.Speckle(c, 40, 40, 30, 22, 30, 2.2f, Ink.Hex("#ffe7a8"), 4);
        Ink.Speckle(c, 40, 40, 30, 22, 20, 1.7f, Ink.Hex("#a4581a"), 14);
        c.Restore();
    }

    private static void BellPepper(IVectorCanvas c)
    {
        var body = new VectorPath().MoveTo(50, 24).CubicTo(64, 14, 90, 18, 90, 46).CubicTo(90, 66, 86, 88, 72, 90)
            .CubicTo(64, 91, 58, 84, 50, 88).CubicTo(42, 84, 36, 91, 28, 90).CubicTo(14, 88, 10, 66, 10, 46)
            .CubicTo(10, 18, 36, 14, 50, 24).Close();
        Ink.Lifted(c, body, Ink.Glow(38, 40, 56, Ink.Hex("#ff6a4c"), Ink.Hex("#b81810")), L);
        c.Stroke(new VectorPath().MoveTo(50, 30).CubicTo(44, 50, 46, 74, 50, 86), Brush.Stroke(Ink.Hex("#8e0e08").WithAlpha(0.6f), 2f));
        c.Fill(Ink.Oval(28, 42, 5, 12), Brush.Solid(Color.White.WithAlpha(0.45f)));
        // Covers the dip where the two shoulders of the body meet at (50, 24). The stem starts
        // inside it at y 20, so it has to be drawn after the cap.
        var cap = Ink.Oval(50, 22, 13, 5);
        Ink.Outlined(c, cap, Brush.Solid(Ink.Hex("#3c8f2a")), 2.2f);
        var stem = new VectorPath().MoveTo(50, 20).QuadTo(50, 8, 60, 6);
        c.Stroke(stem, Brush.Stroke(Ink.Outline, 8f));
        c.Stroke(stem, Brush.Stroke(Ink.Hex("#4fae37"), 4.5f));
    }

    /// <summary>
    /// Builds the bottle from the tip down. The lid starts at y 14 and hides the nozzle's base at
    /// 16, and the bottle's top edge meets the lid's at y 28.
    /// </summary>
    private static void SqueezeBottle(IVectorCanvas c, Color body, Color dark, Color cap, Color label)
    {
        var nozzle = new VectorPath().MoveTo(46, 16).LineTo(48, 4).LineTo(52, 4).LineTo(54, 16).Close();
        Ink.Outlined(c, nozzle, Brush.Solid(cap), 2.4f);
        var lid = new VectorPath().MoveTo(34, 28).LineTo(40, 14).LineTo(60, 14).LineTo(66, 28).Close();
        Ink.Outlined(c, lid, Ink.Horizontal(34, 66, Ink.Lighter(cap, 0.2f), Ink.Darker(cap, 0.25f)), L);
        var bottle = new VectorPath().MoveTo(30, 28).LineTo(70, 28).CubicTo(76, 40, 76, 46, 74, 60)
            .LineTo(72, 88).QuadTo(72, 94, 64, 94).LineTo(36, 94).QuadTo(28, 94, 28, 88).LineTo(26, 60)
            .CubicTo(24, 46, 24, 40, 30, 28).Close();
        Ink.Lifted(c, bottle, Ink.Horizontal(24, 76, Ink.Lighter(body, 0.2f), dark), L);
        var band = Ink.Rounded(30, 52, 40, 26, 4);
        c.Fill(band, Brush.Solid(Ink.Hex("#fffdf4")));
        c.Stroke(band, Brush.Stroke(Ink.Darker(dark, 0.2f), 1.6f));
        // The drop runs from y 56 to about 74.5, so it stays within the band's 52 to 78.
        var drop = new VectorPath().MoveTo(50, 56).CubicTo(56, 64, 58, 68, 58, 70).CubicTo(58, 76, 42, 76, 42, 70).CubicTo(42, 68, 44, 64, 50, 56).Close();
        c.Fill(drop, Brush.Solid(label));
        c.Fill(Ink.Rounded(32, 34, 5, 14, 2.5f), Brush.Solid(Color.White.WithAlpha(0.5f)));
    }

    private static void Chilli(IVectorCanvas c)
    {
        var pod = new VectorPath().MoveTo(22, 30).CubicTo(50, 20, 88, 40, 90, 90).CubicTo(76, 66, 52, 50, 20, 50)
            .CubicTo(12, 48, 12, 32, 22, 30).Close();
        Ink.Lifted(c, pod, Ink.Glow(40, 34, 60, Ink.Hex("#6fd04a"), Ink.Hex("#1f6e1e")), L);
        c.Stroke(new VectorPath().MoveTo(30, 36).CubicTo(52, 34, 72, 48, 80, 68), Brush.Stroke(Color.White.WithAlpha(0.5f), 3f));
        // This crescent starts and ends on the pod's own points (22, 30) and (20, 50), wrapping
        // its blunt end. If those points move in the pod, they must move here too.
        var cap = new VectorPath().MoveTo(22, 30).CubicTo(14, 32, 14, 48, 20, 50).CubicTo(10, 48, 8, 32, 22, 30).Close();
        Ink.Outlined(c, cap, Brush.Solid(Ink.Hex("#2f7a22")), 2f);
        // Begins at (14, 40), within the crescent's thickness, so the stem looks joined to the cap
        // it is painted over.
        var stem = new VectorPath().MoveTo(14, 40).QuadTo(6, 30, 10, 16);
        c.Stroke(stem, Brush.Stroke(Ink.Outline, 8f));
        c.Stroke(stem, Brush.Stroke(Ink.Hex("#7a9a3a"), 4.5f));
    }
}
