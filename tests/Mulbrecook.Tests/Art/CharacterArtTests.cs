/*
 * Checks the generated character pictures and the layout that assembles them into a figure.
 * Pictures are painted into boolean masks of one common size, so that two outlines can be compared
 * cell by cell and must differ by a minimum share. The layout is checked as a tree of named parts:
 * positions and visibility are worked out by following parent links up to the root. The looks are
 * built once, on first use, and shared by the theory data and the tests, so tests must not change
 * them.
 */
using Mulbrecook.Art;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Tests.Art;

public class CharacterArtTests
{
    /// <summary>
    /// Each mask has 64 × 64 = 4096 cells; the thresholds below are shares of that number or of the
    /// painted area.
    /// </summary>
    private const int Grid = 64;

    /// <summary>
    /// Building is put off until the first access and then done once, so the sprite names listed as
    /// theory data come from the same looks in which the tests search for them.
    /// </summary>
    private static readonly Lazy<CharacterLook[]> Looks = new(() => CharacterArtFactory.CreateLooks(new SpriteRegistry()));

    // The figure's images in the order the look composer dresses them; the layout must name exactly these.
    private static readonly string[] TableImages =
    [
        "head", "body", "neck", "upperArmLeft", "upperArmRight", "lowerArmLeft", "lowerArmRight",
        "handLeft", "handLeft2", "handRight", "handRight2", "legRight", "legLeft",
        "EyeRightWhiteNormal", "EyeBallRightNormal", "EyeRightOutlineNormal", "EyeClosedRight1Normal", "EyeClosedRight2Normal",
        "EyeRightWhiteMad", "EyeBallRightMad", "EyeRightOutlineMad", "EyeBrowRightMad", "EyeBagRightMad",
        "EyeLeftWhiteNormal", "EyeBallLeftNormal", "EyeLeftOutlineNormal", "EyeClosedLeft1Normal", "EyeClosedLeft2Normal",
        "EyeLeftWhiteMad", "EyeBallLeftMad", "EyeLeftOutlineMad", "EyeBrowLeftMad", "EyeBagLeftMad",
        "mouthSad", "mouthNormal", "mouthMad", "mouthHappy", "nose",
        "shadowBig", "shadowSmallLeft", "shadowSmallRight", "downAccessory", "upAccessory",
    ];

    public static TheoryData<int> LookNumbers() => [.. Enumerable.Range(0, CharacterArtFactory.LookCount)];

    /// <summary>
    /// Seven types of three looks each take up look indexes 0 to 20.
    /// </summary>
    public static TheoryData<int> CustomerTypes() => [.. Enumerable.Range(0, 7)];

    /// <summary>
    /// Yields one row for each sprite of each look. A row carries the look number and the sprite's
    /// name instead of the sprite, so a failing case can be read by name.
    /// </summary>
    public static TheoryData<int, string> LookSprites()
    {
        var data = new TheoryData<int, string>();
        for (var i = 0; i < CharacterArtFactory.LookCount; i++)
        {
            foreach (var sprite in SpritesOf(Looks.Value[i]))
            {
                data.Add(i, sprite.Name);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LookSprites))]
    public void Every_sprite_of_every_look_paints_inside_its_box(int look, string name)
    {
        // Single throws if the name is missing or occurs twice, so names have to be unique within
        // a look.
        var sprite = SpritesOf(Looks.Value[look]).Single(s => s.Name == name);

        var mask = Paint(sprite);

        // The mask covers just the sprite's box, so a picture painted outside it would leave the
        // mask empty. Four of 4096 cells is a low bar that even thin shapes can pass.
        Assert.True(mask.Covered >= 4, $"{name} paints {mask.Covered} cells");
    }

    [Theory]
    [MemberData(nameof(LookNumbers))]
    public void A_look_is_25_distinct_sprites_with_open_hand_and_fist_drawn_apart(int look)
    {
        var l = Looks.Value[look];
        var sprites = SpritesOf(l);

        Assert.Equal(25, sprites.Length);
        // Comparing the sprites catches one used in two slots; comparing the names catches two
        // sprites that could not be told apart in the theory data.
        Assert.Equal(25, sprites.Distinct().Count());
        Assert.Equal(25, sprites.Select(s => s.Name).Distinct().Count());
        // The limits are shares of the whole grid: 0.04 means at least 164 differing cells, 0.03
        // means 123, 0.1 means 410, and the 0.02 for mouths means 82.
        Assert.True(Difference(Paint(l.fist1), Paint(l.fist2)) > 0.04, "open hand and fist have the same outline");
        Assert.True(Difference(Paint(l.eyeOutlineNormal), Paint(l.eyeOutlineMad)) > 0.03, "mad eye is shaped like the calm one");
        Assert.True(Difference(Paint(l.eyeLidOpen), Paint(l.eyeLidClosed)) > 0.1, "closed lid covers no more than the open one");
        Sprite[] mouths = [l.mouthSad, l.mouthNormal, l.mouthMad, l.mouthHappy];
        for (var i = 0; i < mouths.Length; i++)
        {
            // Starting at i + 1 visits each pair once and never compares a mouth with itself, so
            // four mouths give six comparisons.
            for (var j = i + 1; j < mouths.Length; j++)
            {
                Assert.True(Difference(Paint(mouths[i]), Paint(mouths[j])) > 0.02, $"{mouths[i].Name} and {mouths[j].Name} look alike");
            }
        }
    }

    [Fact]
    public void No_two_looks_share_a_sprite()
    {
        var all = Looks.Value.SelectMany(SpritesOf).ToList();

        // A sprite shared by two looks would be counted once and bring the total below 25 per
        // look.
        Assert.Equal(CharacterArtFactory.LookCount * 25, all.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(CustomerTypes))]
    public void The_three_looks_of_a_type_differ_in_haircut_and_headwear_not_just_colour(int type)
    {
        // Looks of one type lie next to each other: type 2, for instance, takes indexes 6, 7 and
        // 8.
        var looks = Looks.Value.Skip(type * 3).Take(3).ToArray();

        for (var i = 0; i < 3; i++)
        {
            for (var j = i + 1; j < 3; j++)
            {
                AssertShapesDiffer(looks[i].upAccessory, looks[j].upAccessory, 0.15);
                AssertShapesDiffer(looks[i].downAccessory, looks[j].downAccessory, 0.15);
                // Heads need to differ by only 5 % of their joint area, against 15 % for the
                // accessories.
                AssertShapesDiffer(looks[i].head, looks[j].head, 0.05);
            }
        }
    }

    [Fact]
    public void The_layout_names_exactly_the_43_images_and_every_parent_comes_first()
    {
        var parts = CharacterFigureLayout.Parts;
        var images = parts.Where(p => p.IsImage).Select(p => p.Name).ToList();

        // Sorting both sides compares the names regardless of the order in the layout. The next
        // check then demands the exact order from ImageNames.
        Assert.Equal(TableImages.Order(StringComparer.Ordinal), images.Order(StringComparer.Ordinal));
        Assert.Equal(TableImages, CharacterFigureLayout.ImageNames);
        // Parts are found by name and refer to their parents by name, so a duplicate would make
        // those links ambiguous.
        Assert.Equal(parts.Count, parts.Select(p => p.Name).Distinct().Count());
        var root = Assert.Single(parts, p => p.Parent is null);
        Assert.Equal(CharacterFigureLayout.Root, root.Name);
        var seen = new HashSet<string>();
        foreach (var part in parts)
        {
            // With parents listed first, the tree can be built in one pass. It also rules out
            // cycles, which the walks up the parent links in Origin and ShownInFigure rely on to
            // come to an end.
            Assert.True(part.Parent is null || seen.Contains(part.Parent), $"{part.Name}'s parent {part.Parent} is not listed before it");
            seen.Add(part.Name);
            Assert.InRange(part.PivotX, 0f, 1f);
            Assert.InRange(part.PivotY, 0f, 1f);
            // A part is an image exactly when both its width and its height are positive; a pure
            // holder must lack at least one of them.
            Assert.Equal(part.IsImage, part.Width > 0 && part.Height > 0);
        }
    }

    [Fact]
    public void The_figure_starts_calm_with_open_hands_and_the_normal_mouth()
    {
        Assert.False(ShownInFigure("EyeLeftWhiteMad"));
        Assert.False(ShownInFigure("EyeBrowRightMad"));
        Assert.True(ShownInFigure("EyeLeftWhiteNormal"));
        Assert.False(ShownInFigure("EyeClosedLeft2Normal"));
        Assert.False(ShownInFigure("EyeClosedRight2Normal"));
        // Filtering all four mouths and comparing the result shows that the normal one is visible
        // and that no other is.
        Assert.Equal(["mouthNormal"], new[] { "mouthSad", "mouthNormal", "mouthMad", "mouthHappy" }.Where(ShownInFigure));
        Assert.True(ShownInFigure("handLeft") && ShownInFigure("handRight"));
        Assert.False(ShownInFigure("handLeft2") || ShownInFigure("handRight2"));
        Assert.All(new[] { "head", "body", "upAccessory", "downAccessory", "legLeft", "shadowBig" }, n => Assert.True(ShownInFigure(n), n));
    }

    [Theory]
    [MemberData(nameof(LookNumbers))]
    public void Every_image_gets_a_sprite_of_its_own_box_and_the_shared_ones_are_shared(int look)
    {
        var l = Looks.Value[look];

        foreach (var part in CharacterFigureLayout.Parts)
        {
            var sprite = CharacterFigureLayout.SpriteFor(l, part.Name);
            if (!part.IsImage)
            {
                // Holder nodes have no picture, so for them null is the correct answer and the
                // size check is skipped.
                Assert.Null(sprite);
                continue;
            }
            Assert.NotNull(sprite);
            if (!part.Name.StartsWith("shadowSmall", StringComparison.Ordinal))
            {
                // The small shadows show the big shadow's picture at a smaller size.
                Assert.Equal((part.Width, part.Height), (sprite.Width, sprite.Height));
            }
        }
        // The same object is expected here, not an equal one: the three shadows share a single
        // sprite, while the two pictures of each hand must be separate.
        Assert.Same(CharacterFigureLayout.SpriteFor(l, "shadowBig"), CharacterFigureLayout.SpriteFor(l, "shadowSmallLeft"));
        Assert.Same(CharacterFigureLayout.SpriteFor(l, "shadowBig"), CharacterFigureLayout.SpriteFor(l, "shadowSmallRight"));
        Assert.NotSame(CharacterFigureLayout.SpriteFor(l, "handLeft"), CharacterFigureLayout.SpriteFor(l, "handLeft2"));
        Assert.NotSame(CharacterFigureLayout.SpriteFor(l, "handRight"), CharacterFigureLayout.SpriteFor(l, "handRight2"));
    }

    [Fact]
    public void Right_hand_limbs_and_eyes_mirror_the_left_ones_about_the_middle()
    {
        // Shadows are left out because their picture is shared and they need not be mirrored.
        foreach (var part in CharacterFigureLayout.Parts.Where(p => p.IsImage && p.Name.Contains("Right", StringComparison.Ordinal) && !p.Name.StartsWith("shadow", StringComparison.Ordinal)))
        {
            // The partner comes from the name, so "EyeClosedRight1Normal" is paired with
            // "EyeClosedLeft1Normal". A right part without such a partner makes the test fail.
            var left = CharacterFigureLayout.Find(part.Name.Replace("Right", "Left", StringComparison.Ordinal))!;
            Assert.True(part.MirrorX, part.Name);
            Assert.False(left.MirrorX, left.Name);
            var (rx, ry) = Origin(part.Name);
            var (lx, ly) = Origin(left.Name);
            // The middle of the figure is x = 0: a left pivot at -60 needs its right partner at
            // 60, at the same height. The small tolerance absorbs rounding from adding up offsets.
            Assert.Equal(-lx, rx, 0.01f);
            Assert.Equal(ly, ry, 0.01f);
        }
    }

    [Fact]
    public void The_joints_line_up_into_one_standing_figure()
    {
        // Each pair shares a joint, so their boxes must overlap in the assembled figure.
        (string, string)[] joined =
        [
            ("head", "neck"), ("neck", "body"), ("upperArmLeft", "body"), ("upperArmLeft", "lowerArmLeft"),
            ("lowerArmLeft", "handLeft"), ("lowerArmLeft", "handLeft2"), ("upperArmRight", "lowerArmRight"), ("lowerArmRight", "handRight"),
            ("legLeft", "body"), ("legRight", "body"), ("legLeft", "shadowSmallLeft"), ("EyeLeftWhiteNormal", "head"),
            ("mouthNormal", "head"), ("nose", "head"), ("upAccessory", "head"), ("downAccessory", "body"),
        ];
        foreach (var (a, b) in joined)
        {
            // Boxes that only touch along an edge do not count as overlapping, so a joint needs
            // some real overlap.
            Assert.True(Overlap(Box(a), Box(b)), $"{a} does not meet {b}");
        }
        // Feet on the ground, head on top, hands hanging below the shoulders.
        Assert.InRange(Box("legLeft").Bottom, -5f, 10f);
        Assert.True(Box("head").Top > Box("body").Top + 150);
        Assert.True(Box("handLeft").Bottom < Box("upperArmLeft").Bottom);
        // Headwear is left out, so a tall hat cannot push the figure past the height limit. Width
        // and height are measured from the outermost edges of all the other image boxes.
        var images = CharacterFigureLayout.Parts.Where(p => p.IsImage && p.Name != "upAccessory").Select(p => Box(p.Name)).ToList();
        Assert.InRange(images.Max(b => b.Right) - images.Min(b => b.Left), 300f, 440f);
        Assert.InRange(images.Max(b => b.Top) - images.Min(b => b.Bottom), 560f, 680f);
    }

    /// <summary>
    /// Lists the 25 sprites that make up a look. A slot added to CharacterLook goes unchecked until
    /// it is listed here, and the counts of 25 above must then change with it.
    /// </summary>
    private static Sprite[] SpritesOf(CharacterLook l) =>
    [
        l.head, l.body, l.upperArm, l.lowerArm, l.neck, l.fist1, l.fist2, l.leg, l.eyeOutlineNormal, l.eyeWhiteNormal,
        l.eyeOutlineMad, l.eyeWhiteMad, l.eyeLidOpen, l.eyeLidClosed, l.mouthSad, l.mouthNormal, l.mouthMad, l.mouthHappy,
        l.eyeBall, l.eyeBag, l.eyeBrown, l.nose, l.whiteCircle, l.downAccessory, l.upAccessory,
    ];

    /// <summary>
    /// Scales each axis on its own so that the sprite's box fills the grid: a box of 128 × 32 is
    /// scaled by 0.5 and by 2. All masks therefore have the same length and can be compared by
    /// index, whatever size the sprites are.
    /// </summary>
    private static MaskRasterizer Paint(Sprite sprite)
    {
        var mask = new MaskRasterizer(Grid, Grid, MaskRasterizer.Matrix.Scaling(Grid / sprite.Width, Grid / sprite.Height));
        sprite.Painter.Paint(mask, sprite.Width, sprite.Height);
        return mask;
    }

    // Outlines compared by the share of their combined area that only one of them covers.
    private static void AssertShapesDiffer(Sprite a, Sprite b, double atLeast)
    {
        var ma = Paint(a);
        var mb = Paint(b);
        var only = 0;
        var either = 0;
        for (var i = 0; i < ma.Mask.Length; i++)
        {
            // If one outline covers 100 cells, the other 120, and 80 are common to both, 60 cells
            // belong to only one and 140 to either, which gives a share of 0.43. Measuring against
            // the joint area keeps small shapes from looking alike merely because most of the grid
            // is empty.
            only += ma.Mask[i] != mb.Mask[i] ? 1 : 0;
            either += ma.Mask[i] || mb.Mask[i] ? 1 : 0;
        }
        // Two blank masks give 0 / 0.0, which is NaN. No comparison with NaN is true, so the
        // assertion fails in that case.
        var share = only / (double)either;
        Assert.True(share >= atLeast, $"{a.Name} and {b.Name} share their outline ({share:F2} differs)");
    }

    // Share of cells painted in one picture but not the other.
    private static double Difference(MaskRasterizer a, MaskRasterizer b)
    {
        var differ = 0;
        for (var i = 0; i < a.Mask.Length; i++)
        {
            if (a.Mask[i] != b.Mask[i])
            {
                differ++;
            }
        }
        // Here the divisor is the whole grid, so 60 differing cells give only about 0.015. These
        // shares cannot be set against the limits in AssertShapesDiffer.
        return differ / (double)a.Mask.Length;
    }

    /// <summary>
    /// Walks from the part up to the root, because a hidden holder hides everything below it even
    /// when the part itself is shown by default.
    /// </summary>
    private static bool ShownInFigure(string name)
    {
        for (var part = CharacterFigureLayout.Find(name); part is not null; part = part.Parent is null ? null : CharacterFigureLayout.Find(part.Parent))
        {
            if (!part.ShownByDefault)
            {
                return false;
            }
        }
        return true;
    }

    // Where a node's pivot lands in figure space (no rotations in the resting pose; mirrors flip only the picture).
    private static (float X, float Y) Origin(string name)
    {
        var part = CharacterFigureLayout.Find(name)!;
        if (part.Parent is null)
        {
            return (part.X, part.Y);
        }
        // Offsets are relative to the parent's pivot and add up: a root at (0, 0), a child at (10,
        // 200) and its child at (5, -20) put the last pivot at (15, 180).
        var (px, py) = Origin(part.Parent);
        return (px + part.X, py + part.Y);
    }

    private static (float Left, float Bottom, float Right, float Top) Box(string name)
    {
        var part = CharacterFigureLayout.Find(name)!;
        var (x, y) = Origin(name);
        // The pivot is a fraction of the size, counted from the bottom left. With the pivot (0.5,
        // 1) at (100, 200) and a size of 40 × 80, the box runs from 80 to 120 across and from 120
        // to 200 upwards.
        var left = x - (part.PivotX * part.Width);
        var bottom = y - (part.PivotY * part.Height);
        return (left, bottom, left + part.Width, bottom + part.Height);
    }

    /// <summary>
    /// Two boxes overlap when their ranges cross on both axes. The comparisons are strict, so
    /// ranges of 0 to 10 and 10 to 20 do not meet.
    /// </summary>
    private static bool Overlap((float Left, float Bottom, float Right, float Top) a, (float Left, float Bottom, float Right, float Top) b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
