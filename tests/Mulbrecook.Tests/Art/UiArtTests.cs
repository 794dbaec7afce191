/*
 * Checks that the interface sprites are registered and keep their look when painted at different
 * box sizes. The skin and its registry are built once and shared; a test fetches a sprite by name
 * and has Paint run its painter for a chosen box on a coarse grid. The assertions then work on
 * cells: how many are covered, where the topmost row lies, or how far in the corner begins. Sizes
 * under comparison use about the same units per cell, so cell counts can be set against each
 * other.
 */
using Mulbrecook.Art;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Tests.Art;

public class UiArtTests
{
    private static readonly Lazy<(UiArt Ui, SpriteRegistry Registry)> Skin = new(() =>
    {
        var registry = new SpriteRegistry();
        return (new UiArt(registry), registry);
    });

    private static UiArt Ui => Skin.Value.Ui;

    /// <summary>
    /// A sprite added to the sheet is tested without an edit here, because the names are read from
    /// the registry.
    /// </summary>
    public static TheoryData<string> SkinSprites() => [.. Skin.Value.Registry.Sheet(UiArt.Sheet).Select(s => s.Name)];

    [Fact]
    public void Every_property_of_the_skin_is_a_registered_sprite_of_its_own()
    {
        // Reflection picks up public properties whose type is exactly Sprite, so a property of
        // another type is not counted.
        var sprites = typeof(UiArt).GetProperties().Where(p => p.PropertyType == typeof(Sprite)).Select(p => (Sprite)p.GetValue(Ui)!).ToList();

        Assert.Equal(sprites.Count, sprites.Distinct().Count());
        Assert.Equal(sprites.Count, Skin.Value.Registry.Sheet(UiArt.Sheet).Count);
        // The lookup by name must return this very object, so two sprites sharing a name would
        // fail here.
        Assert.All(sprites, s => Assert.Same(s, Skin.Value.Registry.TryGet(s.Name)));
    }

    [Theory]
    [MemberData(nameof(SkinSprites))]
    public void Every_interface_sprite_paints_inside_its_box(string name)
    {
        var sprite = Skin.Value.Registry.TryGet(name)!;

        var mask = Paint(sprite, sprite.Width, sprite.Height, 64, 64);

        // The 64 × 64 grid spans exactly the sprite's own box, so this asks for paint on about
        // half a percent of it.
        Assert.True(mask.Covered >= 20, $"{name} paints {mask.Covered} of 4096 cells");
    }

    [Theory]
    [InlineData("Panel", 1400, 800, 600, 400)]
    [InlineData("Panel", 1000, 700, 1800, 500)]
    [InlineData("ButtonGreen", 360, 130, 720, 130)]
    [InlineData("PanelInner", 800, 400, 400, 400)]
    [InlineData("Ribbon", 700, 140, 1200, 140)]
    public void Panels_keep_their_corners_when_shown_at_another_size(string name, int w1, int h1, int w2, int h2)
    {
        var sprite = Skin.Value.Registry.TryGet(name)!;

        // Both grids use about 4 units per cell, so a corner of fixed size gives nearly the same
        // inset in each; the tolerance of 2 cells is about 8 units.
        var a = Paint(sprite, w1, h1, w1 / 4, h1 / 4);
        var b = Paint(sprite, w2, h2, w2 / 4, h2 / 4);

        // A stretched picture would move its rounded corner with the box; a repainted one keeps it.
        Assert.InRange(CornerInset(a) - CornerInset(b), -2, 2);
        // This also catches an empty picture: two empty masks both give an inset of int.MaxValue,
        // whose difference of 0 passes the check above.
        Assert.True(a.Covered > a.Mask.Length * 0.6, $"{name} at {w1}x{h1} covers {a.Covered}");
        Assert.True(b.Covered > b.Mask.Length * 0.6, $"{name} at {w2}x{h2} covers {b.Covered}");
    }

    [Theory]
    [InlineData("MenuBackground", 1920, 1080)]
    [InlineData("MenuBackground", 1440, 1080)]
    [InlineData("LoadingBackground", 1920, 1080)]
    [InlineData("LoadingBackground", 2560, 1080)]
    [InlineData("Dim", 64, 64)]
    [InlineData("Dim", 1920, 1080)]
    public void Full_screen_pictures_cover_the_whole_box_at_any_shape(string name, int w, int h)
    {
        var mask = Paint(Skin.Value.Registry.TryGet(name)!, w, h, w / 16, h / 16);

        // No cell may stay bare. The grid shrinks with the box, from 160 × 67 at 2560 × 1080 down
        // to 4 × 4 for the 64 × 64 case.
        Assert.Equal(mask.Mask.Length, mask.Covered);
    }

    [Theory]
    [InlineData("IconPlay")]
    [InlineData("IconSettings")]
    [InlineData("IconLock")]
    [InlineData("IconCoin")]
    public void Icons_stay_square_and_centred_in_a_wide_box(string name)
    {
        var sprite = Skin.Value.Registry.TryGet(name)!;

        // At 4 units per cell the middle square fills columns 16 to 47. The loop checks the outer
        // 14 columns on each side, which leaves 2 columns of slack.
        var mask = Paint(sprite, 256, 128, 64, 32);

        // Only the middle square of a 2:1 box receives paint.
        for (var y = 0; y < mask.Height; y++)
        {
            for (var x = 0; x < 14; x++)
            {
                Assert.False(mask[x, y], $"{name} paints at the far left ({x},{y})");
                Assert.False(mask[mask.Width - 1 - x, y], $"{name} paints at the far right ({mask.Width - 1 - x},{y})");
            }
        }
        Assert.True(mask.Covered > 100);
    }

    [Theory]
    [InlineData("TabChampionshipSelected", "TabChampionshipDeselected")]
    [InlineData("TabCampaignSelected", "TabCampaignDeselected")]
    [InlineData("TabTimeAttackSelected", "TabTimeAttackDeselected")]
    public void A_selected_tab_stands_higher_than_its_deselected_face(string selected, string deselected)
    {
        // Both faces are painted in the same box at 4 units per cell, so their top rows compare
        // directly; the smaller row is the higher one.
        var up = Paint(Skin.Value.Registry.TryGet(selected)!, 300, 120, 75, 30);
        var down = Paint(Skin.Value.Registry.TryGet(deselected)!, 300, 120, 75, 30);

        Assert.True(TopRow(up) < TopRow(down), $"{selected} top {TopRow(up)}, {deselected} top {TopRow(down)}");
    }

    /// <summary>
    /// The painter is given the full box size and lays itself out for it; the matrix then shrinks
    /// the result, for example by 0.25 for a 300-unit box on 75 columns.
    /// </summary>
    private static MaskRasterizer Paint(Sprite sprite, float w, float h, int gridW, int gridH)
    {
        var mask = new MaskRasterizer(gridW, gridH, MaskRasterizer.Matrix.Scaling(gridW / w, gridH / h));
        sprite.Painter.Paint(mask, w, h);
        return mask;
    }

    // Cells along the diagonal from the top-left corner before the first painted one.
    private static int CornerInset(MaskRasterizer m)
    {
        // The walk moves one cell right and one down at a time, so a rounder corner gives a larger
        // number. It stops at the shorter side of the grid.
        for (var i = 0; i < Math.Min(m.Width, m.Height); i++)
        {
            if (m[i, i])
            {
                return i;
            }
        }
        return int.MaxValue;
    }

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
        // An empty mask gives a row past the last one, so it counts as lower than any painted
        // picture.
        return m.Height;
    }
}
