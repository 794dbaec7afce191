/*
 * These tests paint small vector pictures through SpriteRasterizer and check the result by reading
 * single pixels or counting them in a region. Most go through the Paint helper, which wraps a
 * drawing callback in a sprite, rasterizes it and returns a Png to probe. Coordinates inside a
 * callback are design units while the probes are pixels, so the two agree only where box and pixel
 * size match. The last test drives ContactSheetWriter instead and reads back a file it wrote.
 */
using Mulbrecook.Desktop.Art;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Logging;

namespace Mulbrecook.Desktop.Tests.Art;

public sealed class SkiaPaintingTests
{
    /// <summary>
    /// The default box and pixel size are both 100 × 100, so one design unit is one pixel unless a
    /// test passes other sizes. The bitmap is disposed on return, and callers work only with the
    /// Png made from it.
    /// </summary>
    private static Png Paint(Action<IVectorCanvas, float, float> painter, float boxW = 100, float boxH = 100, int px = 100, int py = 100, DebugLog? log = null)
    {
        var sprite = new Sprite("test", boxW, boxH, new DelegatePainter(painter));
        using var bitmap = SpriteRasterizer.Paint(sprite, boxW, boxH, px, py, log);
        return Png.Of(bitmap);
    }

    [Fact]
    public void Solid_and_gradient_brushes_fill_their_paths_in_design_units_scaled_to_the_pixels()
    {
        // At 200 pixels for 100 units each unit is two pixels: the halves meet at pixel 100, so x
        // 50 probes the red one and x 150 the gradient.
        using var png = Paint((c, w, h) =>
        {
            c.Fill(new VectorPath().Polygon(0, 0, w / 2, 0, w / 2, h, 0, h), Brush.Solid(Color.Red));
            c.Fill(new VectorPath().Polygon(w / 2, 0, w, 0, w, h, w / 2, h), Brush.Linear(0, 0, 0, h, [Color.Black, Color.White]));
        }, px: 200, py: 200);
        Assert.Equal((255, 0, 0, 255), png.At(50, 100));
        var top = png.At(150, 5);
        var bottom = png.At(150, 195);
        Assert.True(top.R < 20 && bottom.R > 235, $"the gradient runs from black ({top}) to white ({bottom})");
        // Halfway down, an even ramp from black to white gives about 127; the range leaves room
        // for rounding and interpolation.
        Assert.InRange(png.At(150, 100).R, 110, 145);
    }

    [Fact]
    public void A_radial_brush_is_brightest_at_its_centre()
    {
        using var png = Paint((c, w, h) => c.Fill(new VectorPath().Ellipse(50, 50, 50, 50), Brush.Radial(50, 50, 50, [Color.White, Color.Black])));
        Assert.True(Png.Brightness(png.At(50, 50)) > 240);
        // This pixel lies 40 of the 50 units from the centre, where a white to black ramp has
        // fallen to about 51.
        Assert.True(Png.Brightness(png.At(50, 90)) < 60);
        Assert.Equal(0, png.At(2, 2).A);
    }

    [Fact]
    public void A_stroke_draws_the_outline_only_with_its_width()
    {
        // A 6-unit stroke is centred on its path, so the top edge at y 20 covers y 17 to 23: rows
        // 20 and 22 are inked, while row 27 and the middle stay empty.
        using var png = Paint((c, w, h) => c.Stroke(new VectorPath().Polygon(20, 20, 80, 20, 80, 80, 20, 80), Brush.Stroke(Color.Black, 6)));
        Assert.Equal(255, png.At(50, 20).A);
        Assert.Equal(255, png.At(50, 22).A);
        Assert.Equal(0, png.At(50, 27).A);
        Assert.Equal(0, png.At(50, 50).A);
        Assert.True(png.At(18, 18).A > 0, "round joins reach round the corner");
    }

    [Fact]
    public void A_shadow_falls_offset_and_soft_until_it_is_cleared()
    {
        // The first box spans 10 to 40 both ways, so its shadow spans 30 to 60. Pixel (50, 50) is
        // thus shadow with no box over it, and (50, 65) is reached only by the blur.
        using var png = Paint((c, w, h) =>
        {
            c.SetShadow(20, 20, 6, new Color(0, 0, 0, 0.8f));
            c.Fill(new VectorPath().RoundRect(10, 10, 30, 30, 2), Brush.Solid(Color.White));
            // Shadow settings last from one fill to the next, so they are zeroed before the second
            // box. Left on, its shadow would span x 80 to 110 and y 30 to 60, and the blur would
            // tint (90, 60).
            c.SetShadow(0, 0, 0, Color.Clear);
            c.Fill(new VectorPath().RoundRect(60, 10, 30, 30, 2), Brush.Solid(Color.White));
        });
        var shadow = png.At(50, 50);
        Assert.True(shadow.A > 100 && shadow.R < 30, $"a dark shadow below and right of the first box ({shadow})");
        Assert.Equal(0, png.At(90, 60).A);
        Assert.True(png.At(50, 65).A < shadow.A, "the shadow fades at its edge");
    }

    [Fact]
    public void A_clip_limits_drawing_and_restore_lifts_it_with_the_transform()
    {
        // The clip is set before the translation, so it stays at x 0 to 50 while the green shape
        // moves to x 10 to 100. Only x 10 to 50 turns green: x 5 is left of the moved shape and x
        // 70 is outside the clip.
        using var png = Paint((c, w, h) =>
        {
            c.Save();
            c.ClipPath(new VectorPath().Polygon(0, 0, 50, 0, 50, 100, 0, 100));
            c.Translate(10, 0);
            c.Fill(new VectorPath().Polygon(0, 0, 90, 0, 90, 40, 0, 40), Brush.Solid(Color.Green));
            c.Restore();
            c.Fill(new VectorPath().Polygon(0, 60, 100, 60, 100, 100, 0, 100), Brush.Solid(Color.Red));
        });
        Assert.Equal(0, png.At(5, 20).A);
        Assert.Equal((0, 255, 0, 255), png.At(30, 20));
        Assert.Equal(0, png.At(70, 20).A);
        // Red at x 90 shows that the clip is gone, and red at x 2 that the 10-unit shift is gone
        // too.
        Assert.Equal((255, 0, 0, 255), png.At(90, 80));
        Assert.Equal((255, 0, 0, 255), png.At(2, 80));
    }

    [Fact]
    public void Text_is_painted_with_the_font()
    {
        // Box and pixel width both grow to 150, which makes room for the word and keeps one unit
        // to a pixel.
        using var png = Paint((c, w, h) => c.Text("Mulbrecook", 4, 60, 20, Color.Black, bold: true), boxW: 150, px: 150);
        Assert.True(png.Count(0, 40, 150, 64, p => p.A > 128) > 150, "letters cover part of the line");
        Assert.Equal(0, png.Count(0, 0, 150, 30, p => p.A > 0));
    }

    [Fact]
    public void The_painter_gets_the_shown_box_and_a_failing_painter_is_logged_not_thrown()
    {
        (float W, float H) seen = default;
        using var log = new DebugLog();
        // The painter fills the box before it throws, so the opaque last pixel shows that what was
        // drawn before the failure is kept. It must see the 200 × 50 design box, not the 400 × 100
        // pixels.
        using var png = Paint((c, w, h) =>
        {
            seen = (w, h);
            c.Fill(new VectorPath().Polygon(0, 0, w, 0, w, h, 0, h), Brush.Solid(Color.White));
            throw new InvalidOperationException("brush dropped");
        }, boxW: 200, boxH: 50, px: 400, py: 100, log: log);
        Assert.Equal((200f, 50f), seen);
        Assert.Equal((400, 100), (png.Width, png.Height));
        Assert.Equal(255, png.At(399, 99).A);
        Assert.Equal(1, log.ErrorCount);
        Assert.True(log.Contains("painting sprite test"));
    }

    [Fact]
    public void A_contact_sheet_is_written_per_sheet_with_every_sprite_in_a_cell()
    {
        using var dir = new TempDir();
        var registry = new SpriteRegistry();
        registry.Add("World 1", new Sprite("bun", 100, 100, new DelegatePainter((c, w, h) => c.Fill(new VectorPath().Ellipse(w / 2, h / 2, w / 2, h / 2), Brush.Solid(Color.Red)))));
        registry.Add("World 1", new Sprite("plate", 600, 300, new DelegatePainter((c, w, h) => c.Fill(new VectorPath().Polygon(0, 0, w, 0, w, h, 0, h), Brush.Solid(Color.Green)))));
        registry.Add("ui/buttons", new Sprite("ok", 50, 50, new DelegatePainter((c, w, h) => c.Fill(new VectorPath().Polygon(0, 0, w, 0, w, h, 0, h), Brush.Solid(Color.White)))));
        var files = ContactSheetWriter.WriteAll(registry, dir.Path);
        // One file per sheet, in the order the sheets were added; the space and the slash in their
        // names both become dashes.
        Assert.Equal([dir.File("World-1.png"), dir.File("ui-buttons.png")], files);
        using var sheet = Png.Load(files[0]);
        // The first cell holds the bun at its natural size; the large plate is scaled down into the second.
        Assert.Equal((255, 0, 0, 255), sheet.At(12 + (ContactSheetWriter.CellWidth / 2), 60 + (ContactSheetWriter.CellHeight / 2)));
        // Cells start 12 pixels from the left and 60 from the top, with 12 pixels between
        // neighbours.
        var second = 12 + ContactSheetWriter.CellWidth + 12;
        // Green this close to the cell's left edge, at mid-height, shows the plate is fitted to
        // the cell's width rather than cropped or shrunk further.
        Assert.Equal((0, 255, 0, 255), sheet.At(second + 5, 60 + (ContactSheetWriter.CellHeight / 2)));
        Assert.True(sheet.Count(12, 60 + ContactSheetWriter.CellHeight, 12 + ContactSheetWriter.CellWidth, 60 + ContactSheetWriter.CellHeight + 34, p => Png.Brightness(p) > 200) > 20, "the name is written under the cell");
    }
}
