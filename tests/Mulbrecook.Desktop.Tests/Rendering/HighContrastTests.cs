using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Desktop.Tests.Rendering;

/// <summary>
/// High contrast as the window draws it, read from the real game's frames at 1280 × 720: the order
/// ticket's pictures and frame stand out more from its paper, a button's text more from what is
/// behind it, the focus ring still shows; and with the option off the frame is the one drawn without
/// any option.
/// </summary>
[Collection(nameof(XDisplay))]
public sealed class HighContrastTests(XDisplay display)
{
    // Canvas units to pixels at 1280 × 720 (the canvas is 1920 × 1080, origin at the centre, y up).
    private const double Scale = 720.0 / 1080.0;

    [SkippableFact]
    public void The_ticket_and_a_button_show_more_contrast_with_it_on_and_with_it_off_the_frame_is_unchanged()
    {
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        using var none = Png.Load(BenchShot(dir, "gameplay", null));
        using var off = Png.Load(BenchShot(dir, "gameplay", false));
        using var on = Png.Load(BenchShot(dir, "gameplay", true));

        // Off is as if the option did not exist: the same frame, pixel for pixel.
        Assert.Equal(0, Differing(none, off));
        Assert.True(Differing(off, on) > 1000, "high contrast changed nothing");

        // The ticket stands at (-770, 165), 290 × 500. Inside it, below the title: the paper is the
        // bright majority, the pictures' edges the darkest pixels.
        var (paperOff, edgesOff) = PaperAndEdges(off);
        var (paperOn, edgesOn) = PaperAndEdges(on);
        var pictureOff = Contrast(paperOff, edgesOff);
        var pictureOn = Contrast(paperOn, edgesOn);
        Assert.True(pictureOn > pictureOff * 1.3, $"the pictures' edges against the paper: {pictureOn:0.0}:1 on, {pictureOff:0.0}:1 off");
        Assert.True(pictureOn >= 10, $"the pictures' edges against the paper with it on: {pictureOn:0.0}:1");

        // The ticket's left edge against its paper.
        var frameOff = Contrast(paperOff, Darkest(off, -915, -900, 0, 300));
        var frameOn = Contrast(paperOn, Darkest(on, -915, -900, 0, 300));
        Assert.True(frameOn > frameOff * 2, $"the ticket's frame against its paper: {frameOn:0.0}:1 on, {frameOff:0.0}:1 off");

        // The main menu's PLAY: its text against what lies around the letters.
        using var menuOff = Png.Load(BenchShot(dir, "main-menu", false));
        using var menuOn = Png.Load(BenchShot(dir, "main-menu", true));
        var labelOff = LabelContrast(menuOff, -111, 214, -166, -46);
        var labelOn = LabelContrast(menuOn, -111, 214, -166, -46);
        Assert.True(labelOn > labelOff * 2, $"PLAY against its plate: {labelOn:0.0}:1 on, {labelOff:0.0}:1 off");
        Assert.True(labelOn >= 7, $"PLAY against its plate with it on: {labelOn:0.0}:1");
    }

    [SkippableFact]
    public void With_it_on_the_focus_ring_still_shows_around_the_focused_button()
    {
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        WriteOption(dir.Path, true);
        var script = dir.File("ring.script");
        File.WriteAllLines(script,
        [
            "until Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay 20",
            "wait 2",
            $"shot {dir.File("before.png")}",
            "key down",
            "key down",
            "wait 0.5",
            "expect Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonRecords focused",
            $"shot {dir.File("after.png")}",
        ]);
        var (exit, output, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute", "--size", "1280x720", "--script", script], display.Name, 180);
        Assert.True(exit == 0, output + err);
        using var before = Png.Load(dir.File("before.png"));
        using var after = Png.Load(dir.File("after.png"));
        // Around the Records button (-120, -345): pixels turned the ring's yellow, where the outlined button showed none.
        var (x0, y0, x1, y1) = Pixels(-240, 0, -475, -215);
        var ring = 0;
        for (var y = y0; y < Math.Min(y1, after.Height); y++)
        {
            for (var x = x0; x < x1; x++)
            {
                ring += Png.Near(after.At(x, y), 255, 214, 64, 16) && !Png.Near(before.At(x, y), 255, 214, 64, 16) ? 1 : 0;
            }
        }
        Assert.True(ring > 800, $"{ring} pixels turned ring-yellow around the focused button");
    }

    private string BenchShot(TempDir dir, string state, bool? highContrast)
    {
        var name = $"{state}-{(highContrast is { } v ? (v ? "on" : "off") : "none")}";
        var data = Path.Combine(dir.Path, name);
        Directory.CreateDirectory(data);
        if (highContrast is { } on)
        {
            WriteOption(data, on);
        }
        var path = dir.File(name + ".png");
        var (exit, _, err) = DesktopProcess.Run(["--data-dir", data, "--mute", "--seed", "5", "--size", "1280x720", "--bench-state", state, "--screenshot", path, "--seconds", "1"], display.Name, 180);
        Assert.True(exit == 0, err);
        return path;
    }

    // The options file as the game keeps it, with high contrast chosen on or off.
    private static void WriteOption(string dataFolder, bool on) =>
        File.WriteAllBytes(Path.Combine(dataFolder, "options.json"), FilePreferenceBackend.Serialize(new Dictionary<string, PreferenceValue> { ["display.highContrast"] = PreferenceValue.Of(on ? 1f : 0f) }));

    private static (double Paper, double Edges) PaperAndEdges(Png p)
    {
        var l = Luminances(p, -905, -635, -60, 350);
        l.Sort();
        return (l[(int)(l.Count * 0.8)], l[(int)(l.Count * 0.02)]);
    }

    private static double Darkest(Png p, double x0, double x1, double y0, double y1)
    {
        var l = Luminances(p, x0, x1, y0, y1);
        l.Sort();
        return l[(int)(l.Count * 0.02)];
    }

    // The text: the brightest pixels of the label's box; behind it: what lies just beside the letters.
    private static double LabelContrast(Png p, double x0, double x1, double y0, double y1)
    {
        var (px0, py0, px1, py1) = Pixels(x0, x1, y0, y1);
        var all = Luminances(p, x0, x1, y0, y1);
        all.Sort();
        var text = all[(int)(all.Count * 0.99)];
        int bx0 = int.MaxValue, by0 = int.MaxValue, bx1 = -1, by1 = -1;
        for (var y = py0; y < py1; y++)
        {
            for (var x = px0; x < px1; x++)
            {
                if (Luminance(p.At(x, y)) >= text * 0.85)
                {
                    (bx0, by0, bx1, by1) = (Math.Min(bx0, x), Math.Min(by0, y), Math.Max(bx1, x), Math.Max(by1, y));
                }
            }
        }
        // Beside the first and last letters, clear of their outlines: the plate, or the picture.
        var around = new List<double>();
        for (var y = by0; y <= by1; y++)
        {
            for (var d = 4; d <= 7; d++)
            {
                around.Add(Luminance(p.At(bx0 - d, y)));
                around.Add(Luminance(p.At(bx1 + d, y)));
            }
        }
        around.Sort();
        return Contrast(text, around[around.Count / 2]);
    }

    private static List<double> Luminances(Png p, double x0, double x1, double y0, double y1)
    {
        var (px0, py0, px1, py1) = Pixels(x0, x1, y0, y1);
        var l = new List<double>();
        for (var y = py0; y < py1; y++)
        {
            for (var x = px0; x < px1; x++)
            {
                l.Add(Luminance(p.At(x, y)));
            }
        }
        return l;
    }

    // A canvas box to pixel bounds.
    private static (int X0, int Y0, int X1, int Y1) Pixels(double x0, double x1, double y0, double y1) =>
        ((int)((960 + x0) * Scale), (int)((540 - y1) * Scale), (int)((960 + x1) * Scale), (int)((540 - y0) * Scale));

    // Relative luminance of an sRGB colour, and the contrast ratio of two luminances.
    private static double Luminance((int R, int G, int B, int A) c)
    {
        static double Linear(int v)
        {
            var s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));
    }

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    private static int Differing(Png a, Png b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var n = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                n += a.At(x, y) == b.At(x, y) ? 0 : 1;
            }
        }
        return n;
    }
}
