/*
 * Checks the art of the three worlds: the make-up of each set, sprite names that do not clash, and
 * what the painters put on a grid. The sets are built once into a shared registry, and tests pick
 * one by world number minus one. Paint and Fitted turn item pictures into silhouettes of one size,
 * which IntersectionOverUnion compares pair by pair. Because these results rest on MaskRasterizer,
 * one test checks that class itself against shapes whose area and place are known.
 */
using Mulbrecook.Art;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Tests.Art;

public class WorldArtTests
{
    /// <summary>
    /// Side of the square grid in cells, so a full box is 4096 cells; the pixel limits below are
    /// fractions of that.
    /// </summary>
    private const int Grid = 64;

    /// <summary>
    /// One registry serves the three worlds, and the array order fixes the lookup: world 1 is at
    /// index 0.
    /// </summary>
    private static readonly Lazy<WorldArtSet[]> Worlds = new(() =>
    {
        var registry = new SpriteRegistry();
        return [WorldArtFactory.Create(registry, 1), WorldArtFactory.Create(registry, 2), WorldArtFactory.Create(registry, 3)];
    });

    public static TheoryData<int> WorldNumbers => [1, 2, 3];

    public static TheoryData<int, string> WorldSprites()
    {
        var data = new TheoryData<int, string>();
        foreach (var set in Worlds.Value)
        {
            foreach (var sprite in AllSprites(set))
            {
                // A row carries the world number and sprite name, and the test uses both to find
                // the sprite again.
                data.Add(set.WorldNumber, sprite.Name);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WorldNumbers))]
    public void Each_world_has_its_ten_pieces_and_named_food_in_campaign_order(int world)
    {
        var set = Worlds.Value[world - 1];

        Assert.Equal(world, set.WorldNumber);
        Assert.False(string.IsNullOrWhiteSpace(set.ThemeName));
        Assert.Equal(10, set.Pieces.Length);
        Assert.Equal(14, set.Ingredients.Length);
        Assert.Equal(14, set.IngredientButtons.Length);
        Assert.Equal(14, set.IngredientNames.Length);
        Assert.Equal(4, set.SideFoods.Length);
        Assert.Equal(4, set.SideFoodNames.Length);
        Assert.Equal("Bottom bun", set.IngredientNames[0]);
        Assert.Equal("Top bun", set.IngredientNames[1]);
        Assert.Equal(14, set.IngredientNames.Distinct().Count());
        Assert.Equal(4, set.SideFoodNames.Distinct().Count());
        Assert.All(set.IngredientNames.Concat(set.SideFoodNames), n => Assert.False(string.IsNullOrWhiteSpace(n)));

        // Side dish 1, then ingredients 6..14, then side dishes 2..4.
        Sprite[] expected = [set.SideFoods[0], .. set.IngredientButtons[5..14], set.SideFoods[1], set.SideFoods[2], set.SideFoods[3]];
        // Compared in order. The range 5..14 takes indexes 5 to 13, which are ingredients 6 to 14,
        // so the list has 1 + 9 + 3 = 13 items and the first five ingredients are not in it.
        Assert.Equal(expected, set.UnlockItems);
    }

    [Fact]
    public void Worlds_have_different_names_and_every_sprite_name_is_its_own()
    {
        // A fresh registry holds just the sprites made here, so the lookups below do not depend on
        // what other tests have built.
        var registry = new SpriteRegistry();
        var sets = new[] { WorldArtFactory.Create(registry, 1), WorldArtFactory.Create(registry, 2), WorldArtFactory.Create(registry, 3) };

        Assert.Equal(3, sets.Select(s => s.ThemeName).Distinct().Count());
        var sprites = sets.SelectMany(AllSprites).ToList();
        var duplicates = sprites.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
        // The registry hands back the first sprite of a name, so a clash would silently show the wrong picture.
        Assert.All(sprites, s => Assert.Same(s, registry.TryGet(s.Name)));
        // The world number in the prefix keeps names apart between worlds, as in W1 and W2.
        Assert.All(sets, s => Assert.All(AllSprites(s), sp => Assert.StartsWith($"W{s.WorldNumber}", sp.Name)));
    }

    [Theory]
    [MemberData(nameof(WorldSprites))]
    public void Every_world_sprite_paints_inside_its_box_at_any_shown_size(int world, string name)
    {
        // Single throws if the name is missing from the set or occurs twice.
        var sprite = AllSprites(Worlds.Value[world - 1]).Single(s => s.Name == name);

        // The natural size, half of it, and a box stretched wide and low, which changes the
        // proportions by 1.4 / 0.8 = 1.75.
        foreach (var (w, h) in new[] { (sprite.Width, sprite.Height), (sprite.Width * 0.5f, sprite.Height * 0.5f), (sprite.Width * 1.4f, sprite.Height * 0.8f) })
        {
            // The grid shows the box with a margin of half a box all round, to catch paint that spills out.
            var mask = new MaskRasterizer(Grid * 2, Grid * 2, MaskRasterizer.Matrix.Scaling(Grid / w, Grid / h).Then(MaskRasterizer.Matrix.Translation(Grid / 2f, Grid / 2f)));
            sprite.Painter.Paint(mask, w, h);

            var inside = 0;
            var outside = 0;
            for (var y = 0; y < mask.Height; y++)
            {
                for (var x = 0; x < mask.Width; x++)
                {
                    if (!mask[x, y])
                    {
                        continue;
                    }
                    // The box fills cells 32 to 95 of the 128 in each direction. Paint beyond the
                    // 32-cell margin falls off the grid and is not counted.
                    var inBox = x >= Grid / 2 && x < Grid * 3 / 2 && y >= Grid / 2 && y < Grid * 3 / 2;
                    if (inBox)
                    {
                        inside++;
                    }
                    else
                    {
                        outside++;
                    }
                }
            }
            // Integer division sets the limits: more than 204 cells painted inside, and at most 40
            // outside.
            Assert.True(inside > Grid * Grid / 20, $"{name} at {w}x{h} covers only {inside} of {Grid * Grid} pixels of its box");
            Assert.True(outside <= Grid * Grid / 100, $"{name} at {w}x{h} paints {outside} pixels outside its box");
        }
    }

    [Theory]
    [MemberData(nameof(WorldNumbers))]
    public void Backgrounds_and_counter_tiles_cover_their_whole_box(int world)
    {
        var set = Worlds.Value[world - 1];

        foreach (var piece in new[] { set.Pieces[0], set.Pieces[1], set.Pieces[9] })
        {
            var mask = Paint(piece, Grid, Grid);
            // The limit is 4075.52, so at least 4076 of the 4096 cells must be painted; up to 20
            // may stay bare, such as cells along an edge.
            Assert.True(mask.Covered >= Grid * Grid * 0.995, $"{piece.Name} leaves {(Grid * Grid) - mask.Covered} pixels bare");
        }
    }

    [Theory]
    [MemberData(nameof(WorldNumbers))]
    public void No_two_item_pictures_of_a_world_share_a_silhouette(int world)
    {
        var set = Worlds.Value[world - 1];
        var items = set.IngredientButtons.Concat(set.SideFoods).ToList();
        // Painting at 128 gives twice the detail of the final 64 grid, so little shape is lost
        // when Fitted resizes it.
        var silhouettes = items.Select(s => Fitted(Paint(s, 128, 128))).ToList();

        var alike = new List<string>();
        for (var i = 0; i < items.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no picture with itself: 18 items make
            // 153 pairs. Matches are collected so that a failure names them all.
            for (var j = i + 1; j < items.Count; j++)
            {
                var iou = IntersectionOverUnion(silhouettes[i], silhouettes[j]);
                if (iou > 0.9)
                {
                    alike.Add($"{items[i].Name} ~ {items[j].Name} ({iou:0.00})");
                }
            }
        }
        Assert.Empty(alike);
    }

    [Fact]
    public void The_mask_rasterizer_fills_rings_transforms_and_clips_faithfully()
    {
        // The silhouette test is only as good as its masks: a ring must keep its hole, a rotation
        // must move paint, and a clip must hold it back.
        var ring = new MaskRasterizer(64, 64, MaskRasterizer.Matrix.Identity);
        var path = new VectorPath().Ellipse(32, 32, 28, 28);
        // The inner contour, a circle of radius 14, runs anticlockwise on screen. The hole stays
        // open only if the ellipse runs the other way, so that the windings cancel.
        path.MoveTo(46, 32).CubicTo(46, 24, 40, 18, 32, 18).CubicTo(24, 18, 18, 24, 18, 32).CubicTo(18, 40, 24, 46, 32, 46).CubicTo(40, 46, 46, 40, 46, 32).Close();
        ring.Fill(path, Brush.Solid(Color.Black));
        Assert.False(ring[32, 32]);
        Assert.True(ring[32, 8]);
        // The ring's area is π × (784 - 196), about 1847 cells, and 5 percent either way allows
        // for flattened curves and whole cells.
        Assert.InRange(ring.Covered, MathF.PI * ((28 * 28) - (14 * 14)) * 0.95f, MathF.PI * ((28 * 28) - (14 * 14)) * 1.05f);

        var turned = new MaskRasterizer(64, 64, MaskRasterizer.Matrix.Identity);
        turned.Save();
        turned.Translate(32, 32);
        turned.Rotate(90);
        // Rotated and then moved, the bar covers x 30 to 34 and y 32 to 62. So (32, 60) is
        // painted, while (60, 32), where it would lie unturned, is bare.
        turned.Fill(new VectorPath().Polygon(0, -2, 30, -2, 30, 2, 0, 2), Brush.Solid(Color.Black));
        turned.Restore();
        // Drawn after Restore, this square must land at the grid's corner; if the transform had
        // stayed, it would lie near the middle and (1, 1) would be bare.
        turned.Fill(new VectorPath().Polygon(0, 0, 4, 0, 4, 4, 0, 4), Brush.Solid(Color.Black));
        Assert.True(turned[32, 60]);
        Assert.False(turned[60, 32]);
        Assert.True(turned[1, 1]);

        var clipped = new MaskRasterizer(64, 64, MaskRasterizer.Matrix.Identity);
        clipped.Save();
        clipped.ClipPath(new VectorPath().Polygon(0, 0, 32, 0, 32, 64, 0, 64));
        // The fill covers the whole grid, so the left-hand count shows the clip lets its half
        // through, and the right-hand count shows it holds back the rest.
        clipped.Fill(new VectorPath().Polygon(0, 0, 64, 0, 64, 64, 0, 64), Brush.Solid(Color.Black));
        clipped.Restore();
        // This stroke lies wholly outside the old clip, so it appears only if Restore has lifted
        // it.
        clipped.Stroke(new VectorPath().MoveTo(40, 10).LineTo(60, 10), Brush.Stroke(Color.Black, 4));
        var left = 0;
        var right = 0;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                left += clipped[x, y] && x < 32 ? 1 : 0;
                right += clipped[x, y] && x >= 32 ? 1 : 0;
            }
        }
        Assert.Equal(32 * 64, left);
        // Only the 20 × 4 stroke (and its round ends) lands right of the clip.
        Assert.InRange(right, 80, 110);
        Assert.True(clipped[50, 10]);
    }

    /// <summary>
    /// UnlockItems is left out because its entries are already among the buttons and side foods,
    /// and would show up as duplicate names.
    /// </summary>
    private static IEnumerable<Sprite> AllSprites(WorldArtSet set) =>
        set.Pieces.Concat(set.Ingredients).Concat(set.IngredientButtons).Concat(set.SideFoods);

    /// <summary>
    /// The sprite is painted at its natural size and its box stretched to fill the grid, so a box
    /// of other proportions is distorted to fit.
    /// </summary>
    private static MaskRasterizer Paint(Sprite sprite, int w, int h)
    {
        var mask = new MaskRasterizer(w, h, MaskRasterizer.Matrix.Scaling(w / sprite.Width, h / sprite.Height));
        sprite.Painter.Paint(mask, sprite.Width, sprite.Height);
        return mask;
    }

    // The painted area cut to its bounding box and scaled, keeping its proportions, into the middle
    // of a 64 × 64 grid: two pictures of one shape at different sizes or places come out alike.
    private static bool[] Fitted(MaskRasterizer m)
    {
        // The bounds start inside out, so the first painted cell sets all four. If none is found
        // x1 stays -1, which the assertion after the loop reports.
        int x0 = m.Width, y0 = m.Height, x1 = -1, y1 = -1;
        for (var y = 0; y < m.Height; y++)
        {
            for (var x = 0; x < m.Width; x++)
            {
                if (m[x, y])
                {
                    x0 = Math.Min(x0, x);
                    y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x);
                    y1 = Math.Max(y1, y);
                }
            }
        }
        Assert.True(x1 >= 0, "a picture painted nothing");
        var bw = x1 - x0 + 1;
        var bh = y1 - y0 + 1;
        // The longer side fills the grid and the other is centred: a 100 × 50 area gets scale
        // 0.64, becomes 64 × 32, and starts at row 16.
        var scale = (float)Grid / Math.Max(bw, bh);
        var ox = (Grid - (bw * scale)) / 2f;
        var oy = (Grid - (bh * scale)) / 2f;
        var fitted = new bool[Grid * Grid];
        for (var y = 0; y < Grid; y++)
        {
            for (var x = 0; x < Grid; x++)
            {
                // Each target cell looks back to the source cell under its centre, so enlarging
                // leaves no gaps. Cells that fall outside the bounding box stay empty, and the
                // range checks run before the mask is read.
                var sx = (int)MathF.Floor(((x + 0.5f - ox) / scale) + x0);
                var sy = (int)MathF.Floor(((y + 0.5f - oy) / scale) + y0);
                fitted[(y * Grid) + x] = sx >= x0 && sx <= x1 && sy >= y0 && sy <= y1 && m[sx, sy];
            }
        }
        return fitted;
    }

    /// <summary>
    /// Expects arrays of equal length. Cells painted in both are divided by cells painted in
    /// either: 1800 shared out of 2000 gives 0.9, which is still within the limit.
    /// </summary>
    private static double IntersectionOverUnion(bool[] a, bool[] b)
    {
        var both = 0;
        var either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }
        // Two empty masks count as identical, which avoids dividing zero by zero.
        return either == 0 ? 1 : (double)both / either;
    }
}
