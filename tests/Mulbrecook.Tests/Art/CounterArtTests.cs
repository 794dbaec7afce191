/*
 * Checks the counter sprites by painting them into small boolean grids and looking at which cells
 * were hit. The sprites and their registry are built once, on first use, and shared by the test
 * cases. The shape tests go through Paint, which scales a sprite's box onto a grid, and then
 * measure the mask with helpers such as TopRow and RightEndProfile, where row 0 is the top. The
 * tint test records colours instead, because a mask holds none.
 */
using Mulbrecook.Art;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Tests.Art;

public class CounterArtTests
{
    /// <summary>
    /// Constructing CounterArt is what fills the registry, so one factory makes both and the tests
    /// reach the registry through the same lazy value.
    /// </summary>
    private static readonly Lazy<(CounterArt Counter, SpriteRegistry Registry)> Set = new(() =>
    {
        var registry = new SpriteRegistry();
        return (new CounterArt(registry), registry);
    });

    private static CounterArt Counter => Set.Value.Counter;

    /// <summary>
    /// The names come from the registry's sheet, so a newly registered sprite gets a test case
    /// without an edit here.
    /// </summary>
    public static TheoryData<string> CounterSprites() => [.. Set.Value.Registry.Sheet(CounterArt.Sheet).Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(CounterSprites))]
    public void Every_counter_sprite_paints_inside_its_box(string name)
    {
        var sprite = Set.Value.Registry.TryGet(name)!;

        var mask = Paint(sprite, sprite.Width, sprite.Height, 64, 64);

        Assert.True(mask.Covered >= 20, $"{name} paints {mask.Covered} of 4096 cells");
    }

    [Fact]
    public void Every_property_of_the_set_is_a_registered_sprite_of_its_own()
    {
        var sprites = typeof(CounterArt).GetProperties().Where(p => p.PropertyType == typeof(Sprite)).Select(p => (Sprite)p.GetValue(Counter)!).ToList();

        Assert.Equal(sprites.Count, sprites.Distinct().Count());
        // A sprite registered on the sheet without a property, or a property without a
        // registration, makes these counts differ.
        Assert.Equal(sprites.Count, Set.Value.Registry.Sheet(CounterArt.Sheet).Count);
    }

    [Fact]
    public void Each_tip_layer_adds_coins_above_the_ones_below_it()
    {
        Sprite[] parts = [Counter.TipBase, Counter.TipLayer1, Counter.TipLayer2, Counter.TipLayer3];
        // Box and grid are both 110 × 90, so one cell is one unit and the row limits below read as
        // units.
        var masks = parts.Select(s => Paint(s, 110, 90, 110, 90)).ToArray();

        for (var i = 1; i < masks.Length; i++)
        {
            // Rows count downwards, so a higher top is a smaller number: above a layer that tops
            // at row 60, the next must top at row 51 or less.
            Assert.True(TopRow(masks[i]) < TopRow(masks[i - 1]) - 8, $"layer {i} tops at {TopRow(masks[i])}, below it at {TopRow(masks[i - 1])}");
            // Each layer sits on the one below it, so the stack has no gaps when shown together.
            Assert.True(BottomRow(masks[i]) >= TopRow(masks[i - 1]), $"layer {i} floats above the one below it");
        }
        Assert.True(TopRow(masks[3]) <= 6, "the full stack does not reach the top of the box");
        Assert.True(BottomRow(masks[0]) >= 80, "the base does not stand on the bottom of the box");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void The_frost_overlay_leaves_the_middle_clear_and_ices_the_edges(int w, int h)
    {
        // One cell stands for about 16 units: 1920 × 1080 becomes 120 × 67, with the division
        // rounding down and Paint still fitting the whole box.
        var mask = Paint(Counter.IceBackground, w, h, w / 16, h / 16);

        var cx = mask.Width / 2;
        var cy = mask.Height / 2;
        // On a 120 × 67 grid this walks rows 20 to 46 and columns 36 to 84.
        for (var dy = -mask.Height / 5; dy <= mask.Height / 5; dy++)
        {
            for (var dx = -mask.Width / 5; dx <= mask.Width / 5; dx++)
            {
                Assert.False(mask[cx + dx, cy + dy], $"frost at ({cx + dx},{cy + dy})");
            }
        }
        Assert.True(mask[0, 0] && mask[mask.Width - 1, 0] && mask[0, mask.Height - 1] && mask[mask.Width - 1, mask.Height - 1]);
        Assert.True(mask[cx, 0] && mask[0, cy]);
    }

    [Theory]
    [InlineData("ClockFill")]
    [InlineData("PatienceFill")]
    public void Bar_fills_are_painted_light_so_a_tint_shows_its_colour(string name)
    {
        var recorder = new PaintRecorder();

        Set.Value.Registry.TryGet(name)!.Painter.Paint(recorder, 300, 40);

        Assert.NotEmpty(recorder.Colours);
        // The weights add up to 1, so a grey scores its own level: 0.8 passes and 0.6 fails.
        // Colours with alpha of 0.2 or less are not judged.
        Assert.All(recorder.Colours.Where(c => c.A > 0.2f), c => Assert.True((0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B) > 0.7f, $"colour {c} is too dark to tint"));
    }

    [Theory]
    [InlineData("ClockFill", 300, 40, 600, 40)]
    [InlineData("PatienceFill", 340, 40, 120, 40)]
    [InlineData("ClockFrame", 420, 140, 700, 140)]
    public void Bars_keep_round_ends_at_any_length(string name, int w1, int h1, int w2, int h2)
    {
        var sprite = Set.Value.Registry.TryGet(name)!;

        // Both grids use one cell per 2 units and the same height, so the two profiles have equal
        // length and can be compared row by row.
        var a = Paint(sprite, w1, h1, w1 / 2, h1 / 2);
        var b = Paint(sprite, w2, h2, w2 / 2, h2 / 2);

        Assert.Equal(RightEndProfile(a), RightEndProfile(b));
    }

    private static MaskRasterizer Paint(Sprite sprite, float w, float h, int gridW, int gridH)
    {
        var mask = new MaskRasterizer(gridW, gridH, MaskRasterizer.Matrix.Scaling(gridW / w, gridH / h));
        sprite.Painter.Paint(mask, w, h);
        return mask;
    }

    // How far in from the right edge each row of the last few columns is painted.
    private static int[] RightEndProfile(MaskRasterizer m)
    {
        var profile = new int[m.Height];
        for (var y = 0; y < m.Height; y++)
        {
            // The walk stops after 39 columns, so a row with no paint there reads 39. The grid
            // must be at least 40 columns wide or x could drop below 0.
            var x = m.Width - 1;
            while (x > m.Width - 40 && !m[x, y])
            {
                x--;
            }
            profile[y] = m.Width - 1 - x;
        }
        return profile;
    }

    /// <summary>
    /// An empty mask gives Height, one past the last row, so it never counts as reaching higher
    /// than a painted one.
    /// </summary>
    private static int TopRow(MaskRasterizer m)
    {
        for (var y = 0; y < m.Height; y++)
        {
            for (var x = 0; x < m.Width; x++)
            {
                if (m[x, y])
                {
                    return y;
                }
            }
        }
        return m.Height;
    }

    /// <summary>
    /// An empty mask gives -1, which fails the checks that ask for paint at or below some row.
    /// </summary>
    private static int BottomRow(MaskRasterizer m)
    {
        for (var y = m.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < m.Width; x++)
            {
                if (m[x, y])
                {
                    return y;
                }
            }
        }
        return -1;
    }
}
