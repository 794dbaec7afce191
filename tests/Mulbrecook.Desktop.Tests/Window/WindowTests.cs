/*
 * Starts the desktop program as a separate process, either with DesktopProcess.Run, which gives
 * back the exit code and output, or with Start, which leaves it running to be driven by xdotool
 * and X focus calls. Results are read from what the process leaves: pictures, its output,
 * debug.log and the files in its data folder. At, CountIn and Click take canvas units, with the
 * origin in the centre and y pointing up, and turn them into pixels through the shared Layout. The
 * tests that drive a live window wait for a log line before a step that depends on the one before.
 */
using Mulbrecook.Desktop.Fixtures;
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Desktop.Window;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Desktop.Tests.Window;

/// <summary>
/// The real window under X (Xvfb when no display runs): the test card is drawn and its pixels checked,
/// the mouse and keys reach its buttons through the letterbox, and a close by the window manager
/// quits the game with the store on disk.
/// </summary>
[Collection(nameof(XDisplay))]
public sealed class WindowTests
{
    /// <summary>
    /// A square window forces bars on a 16:9 canvas: 1000 pixels wide makes it 562.5 high, which
    /// leaves 218.75 above and below. A game whose pixels or buttons are addressed through Layout
    /// must be started at this size, or the positions will be off.
    /// </summary>
    private const int Side = 1000;
    private static readonly ScreenLayout Layout = ScreenLayout.For(Side, Side);
    private readonly XDisplay _display;

    public WindowTests(XDisplay display) => _display = display;

    [SkippableFact]
    public void The_test_card_is_drawn_letterboxed_with_tints_fills_text_and_button_looks()
    {
        Skip.IfNot(_display.Available, _display.Reason);
        using var dir = new TempDir();
        var shot = dir.File("card.png");
        var (exit, _, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute", "--size", $"{Side}x{Side}", "--scene", TestCardScene.Name, "--screenshot", shot, "--seconds", "1"], _display.Name, 120);
        Assert.True(exit == 0, err);
        using var png = Png.Load(shot);
        Assert.Equal((Side, Side), (png.Width, png.Height));

        // Black bars above and below the 16:9 canvas.
        foreach (var (x, y) in new[] { (500, 5), (10, 210), (990, 100), (500, 790), (5, 995) })
        {
            Assert.True(Png.Near(png.At(x, y), 0, 0, 0, 2), $"bar pixel {x},{y} is {png.At(x, y)}");
        }
        // The expected colours come from the scene's own constants, so a changed constant there
        // needs no change here.
        var bg = Bytes(TestCardScene.Background);
        Assert.True(Png.Near(At(png, 0, 530), bg.R, bg.G, bg.B, 3), "the canvas starts right below the bar");

        var tint = Bytes(TestCardScene.PanelTint);
        Assert.True(Png.Near(At(png, -800, 350), tint.R, tint.G, tint.B), $"the tinted panel is {At(png, -800, 350)}");
        Assert.True(Png.Near(At(png, -550, 350), 0, 255, 0, 2));

        // Fills: a quarter from the left, the top half, three quarters of a pie clockwise from the top.
        Assert.True(IsWhite(At(png, -385, 350)) && IsBackground(At(png, -340, 350), bg) && IsBackground(At(png, -300, 350), bg));
        // The samples straddle the middle of the picture at y 350: 365 is filled and 335 is not.
        Assert.True(IsWhite(At(png, -50, 430)) && IsWhite(At(png, -50, 365)) && IsBackground(At(png, -50, 335), bg));
        // Around the centre at (200, 350) the samples go upper right, lower right, lower left and
        // upper left. A clockwise fill of three quarters from the top leaves only the last one
        // empty.
        Assert.True(IsWhite(At(png, 250, 400)) && IsWhite(At(png, 250, 300)) && IsWhite(At(png, 150, 300)) && IsBackground(At(png, 150, 400), bg));

        // The rotated square is a diamond: its centre and points inside, its old corners empty.
        Assert.True(Png.Near(At(png, 450, 350), 255, 153, 0, 3));
        // From the centre at (450, 350) this point is 85 units away along one axis, while the next
        // is 60 + 60 = 120 along both. A diamond is bounded by that sum, so it holds the first and
        // not the second, where an upright square would reach the corner sooner.
        Assert.True(Png.Near(At(png, 535, 350), 255, 153, 0, 3));
        Assert.True(IsBackground(At(png, 510, 410), bg));

        // Text: white letters with a black outline in the title, yellow in the rich text.
        Assert.True(CountIn(png, -900, 70, -100, 170, p => p.R > 235 && p.G > 235 && p.B > 235) > 400, "the title's letters");
        // The counts here are lower limits on matching pixels, so the test does not depend on
        // exact letter shapes.
        Assert.True(CountIn(png, -900, 70, -100, 170, p => p.R < 15 && p.G < 15 && p.B < 15) > 150, "the title's outline");
        Assert.True(CountIn(png, -100, 90, 400, 150, p => p.R > 200 && p.G > 200 && p.B < 80) > 60, "the yellow run");
        Assert.True(CountIn(png, -760, -110, -240, 70, p => p.B > 200 && p.R > 180) > 200, "the wrapped lines");

        // Buttons: pressed is darker and narrower than normal, disabled darker still.
        var normal = At(png, -790, -220);
        // The three samples sit 300 units apart on one line, which puts them at the same spot of
        // three equal button places.
        var pressed = At(png, -490, -220);
        var disabled = At(png, -190, -220);
        Assert.True(Png.Near(normal, 51, 140, 242, 6), $"normal button {normal}");
        Assert.True(Png.Brightness(pressed) < Png.Brightness(normal) - 20, $"pressed {pressed} vs normal {normal}");
        Assert.True(Png.Brightness(disabled) < Png.Brightness(pressed), $"disabled {disabled} vs pressed {pressed}");
        // Both strips cover the same rows and the same width, so comparing their pixel counts
        // compares the widths of the buttons.
        var normalWidth = CountIn(png, -850, -222, -550, -218, p => Png.Near(p, normal.R, normal.G, normal.B, 8));
        var pressedWidth = CountIn(png, -550, -222, -250, -218, p => Png.Near(p, pressed.R, pressed.G, pressed.B, 8));
        Assert.True(pressedWidth < normalWidth - 8, $"pressed is smaller ({pressedWidth} against {normalWidth} pixels)");

        // Clipping, a faded group and a hidden object.
        Assert.True(Png.Near(At(png, -700, -450), 255, 235, 4, 8), "the masked content shows inside its mask");
        Assert.True(IsBackground(At(png, -700, -525), bg), "and is cut off below it");
        Assert.InRange(At(png, -300, -450).R, 130, 150);
        Assert.True(IsBackground(At(png, 400, -450), bg), "the hidden block is not drawn");

        // A 240 x 100 picture keeping its proportions in a 360 x 120 rectangle: 288 wide, centred.
        var face = At(png, 700, -450);
        // The tint multiplies the picture's colour, which is the normal button's 51, 140, 242: red
        // times 0.3 is 15, green stays 140 and blue times 0.6 is 145.
        Assert.True(Png.Near(face, (int)(51 * 0.3f), 140, (int)(242 * 0.6f), 6), $"the tinted face {face}");
        // Half of the 288 is 144, so 130 from the centre is still inside the picture. 165 is
        // outside it but within the rectangle's half width of 180, where a stretched picture would
        // show.
        Assert.True(Png.Near(At(png, 700 - 130, -450), face.R, face.G, face.B, 6));
        Assert.True(IsBackground(At(png, 700 - 165, -450), bg) && IsBackground(At(png, 700 + 165, -450), bg), "nothing is drawn beside it");
    }

    [SkippableFact]
    public void Clicks_and_keys_reach_the_buttons_F11_goes_full_screen_and_a_close_by_the_window_manager_saves_what_was_just_flushed()
    {
        Skip.IfNot(_display.Available, _display.Reason);
        Skip.If(Tools.Find("xdotool") == null, "xdotool is not installed (apt-get install xdotool)");
        using var dir = new TempDir();
        using var game = DesktopProcess.Start(["--data-dir", dir.Path, "--mute", "--size", $"{Side}x{Side}", "--scene", TestCardScene.Name], _display.Name);
        var env = new Dictionary<string, string> { ["DISPLAY"] = _display.Name };
        var window = WaitForWindow(game, dir.Path, env);

        Click(window, env, 200, -250);
        Click(window, env, 200, -250);
        // The key stays down for 0.15 seconds, so that frames pass between press and release.
        Xdo(env, "keydown", "c", "sleep", "0.15", "keyup", "c");
        // Two mouse clicks and the c key make three. Waiting for the count here makes sure all of
        // them arrived before the save button is pressed.
        WaitForLog(dir.Path, "TestCard click 3", game);
        Click(window, env, 500, -250);
        WaitForLog(dir.Path, "TestCard saved 3", game);
        Xdo(env, "keydown", "F11", "sleep", "0.15", "keyup", "F11");
        // The close must come after the switch has taken effect, or the full-screen flag checked
        // at the end might not be set yet.
        WaitForLog(dir.Path, "window: full screen", game);
        WindowManagerClose.Send(_display.Name, window);

        Assert.Equal(0, game.WaitForExit(30));
        var values = FilePreferenceBackend.Deserialize(File.ReadAllBytes(Path.Combine(dir.Path, FilePreferenceBackend.FileName)), out _)!;
        Assert.Equal(3, values[TestCardBehaviour.SavedClicksKey].IntValue);
        // The quit notice is read from the same file, so the quit handling must have run and been
        // stored before the process ended.
        Assert.Equal(1, values[TestCardBehaviour.QuitNoticeKey].IntValue);
        // Full screen is remembered with the windowed size to come back to.
        var settings = WindowSettings.Load(dir.Path);
        Assert.Equal((Side, Side, true), (settings!.Width, settings.Height, settings.Fullscreen));
    }

    [SkippableFact]
    public void With_the_focus_elsewhere_a_moving_scene_is_drawn_a_few_times_a_second_while_the_game_steps_on()
    {
        Skip.IfNot(_display.Available, _display.Reason);
        Skip.If(Tools.Find("xdotool") == null, "xdotool is not installed (apt-get install xdotool)");
        using var dir = new TempDir();
        // The star turns every frame, so every frame shows something new.
        File.WriteAllText(dir.File("s.txt"), "set TestCardState.starSpin 2.5\nwait 60\n");
        // The script's wait of 60 seconds keeps the scene running for far longer than the test
        // needs.
        using var game = DesktopProcess.Start(["--data-dir", dir.Path, "--mute", "--size", "640x360", "--scene", TestCardScene.Name, "--script", dir.File("s.txt")], _display.Name);
        var env = new Dictionary<string, string> { ["DISPLAY"] = _display.Name };
        var window = WaitForWindow(game, dir.Path, env);

        XFocus.ToDesktop(_display.Name);
        WaitForLog(dir.Path, "window: focus lost", game);
        Thread.Sleep(3000);
        XFocus.To(_display.Name, window);
        WaitForLog(dir.Path, "window: focus gained", game);

        // The log line written when the focus returns carries both counts for the time away, so it
        // can be parsed only after the wait above.
        var away = System.Text.RegularExpressions.Regex.Match(GameLog.Read(dir.Path), "focus gained; ([0-9]+) frames drawn of ([0-9]+) stepped");
        Assert.True(away.Success, GameLog.Read(dir.Path));
        var (drawn, stepped) = (int.Parse(away.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), int.Parse(away.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        // Three seconds and more away: the game stepped on at its full rate, and drew about one frame in fifteen.
        Assert.True(stepped >= 90, $"{stepped} frames stepped while away");
        // At least two drawn frames rule out a window that stopped drawing. The upper limit is one
        // in eight: with 180 steps, 22 frames would pass, against the 12 that one in fifteen
        // gives.
        Assert.True(drawn >= 2 && drawn * 8 <= stepped, $"{drawn} frames drawn of {stepped} stepped while away");
    }

    [SkippableFact]
    public void A_windowed_bench_of_the_test_card_allocates_nothing_per_frame_and_counts_draw_calls()
    {
        Skip.IfNot(_display.Available, _display.Reason);
        using var dir = new TempDir();
        var (exit, output, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute", "--size", "1280x720", "--scene", TestCardScene.Name, "--bench", "120"], _display.Name, 120);
        Assert.True(exit == 0, err);
        Assert.Contains("bench: 120 frames of TestCard (window 1280x720 canvas pixels)", output, StringComparison.Ordinal);
        // The largest value must be zero too, so a single allocating frame among the 120 fails the
        // test.
        Assert.Contains("allocated per frame: median 0 B, mean 0.0 B, most 0 B", output, StringComparison.Ordinal);
        Assert.Matches(@"draw calls: [1-9][0-9]*, draw items: [1-9][0-9]*, textures: [1-9]", output);
    }

    [SkippableFact]
    public void A_shot_in_a_windowed_script_is_written_and_a_screenshot_into_an_unusable_place_fails_with_2()
    {
        Skip.IfNot(_display.Available, _display.Reason);
        using var dir = new TempDir();
        File.WriteAllText(dir.File("s.txt"), $"wait 0.3\nshot {dir.File("out/one.png")}\nexpect Canvas/Title live\n");
        var (exit, _, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute", "--size", "640x360", "--scene", TestCardScene.Name, "--script", dir.File("s.txt")], _display.Name, 120);
        Assert.True(exit == 0, err);
        using (var png = Png.Load(dir.File("out/one.png")))
        {
            Assert.Equal((640, 360), (png.Width, png.Height));
        }
        (exit, _, err) = DesktopProcess.Run(["--data-dir", dir.Path, "--mute", "--size", "640x360", "--scene", TestCardScene.Name, "--screenshot", "/proc/nowhere/x.png", "--seconds", "0.1"], _display.Name, 120);
        // Nothing can be created under /proc, even by root, so the write fails whoever runs the
        // test.
        Assert.Equal(2, exit);
        Assert.Contains("--screenshot: the picture could not be written", err, StringComparison.Ordinal);
    }

    private static (int R, int G, int B, int A) At(Png png, float cx, float cy)
    {
        var p = Layout.ToScreen(new System.Numerics.Vector2(cx, cy));
        return png.At(p.X, p.Y);
    }

    /// <summary>
    /// Counts matching pixels in a canvas rectangle given with its lower y first. Canvas y points
    /// up and picture y down, so the top left pixel comes from (x0, y1) and the bottom right from
    /// (x1, y0). The corners are cut to whole pixels.
    /// </summary>
    private static int CountIn(Png png, float x0, float y0, float x1, float y1, Func<(int R, int G, int B, int A), bool> match)
    {
        var a = Layout.ToScreen(new System.Numerics.Vector2(x0, y1));
        var b = Layout.ToScreen(new System.Numerics.Vector2(x1, y0));
        return png.Count((int)a.X, (int)a.Y, (int)b.X, (int)b.Y, match);
    }

    private static bool IsWhite((int R, int G, int B, int A) p) => p.R > 245 && p.G > 245 && p.B > 245;

    private static bool IsBackground((int R, int G, int B, int A) p, (int R, int G, int B) bg) => Png.Near(p, bg.R, bg.G, bg.B, 3);

    /// <summary>
    /// Scales components from 0..1 to 0..255 and drops alpha. Rounding rather than cutting matters:
    /// 0.6 * 255 may come out a hair under 153.
    /// </summary>
    private static (int R, int G, int B) Bytes(Mulbrecook.Engine.Color c) =>
        ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    /// <summary>
    /// Polls for up to 60 seconds in two stages: first debug.log must mention the window, then
    /// xdotool must find it by process id and exact title. Returns the X window id that the later
    /// clicks and focus calls need.
    /// </summary>
    private static long WaitForWindow(DesktopProcess game, string dataDir, Dictionary<string, string> env)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            // A game that has died fails the test at once with its error output instead of using
            // up the whole minute.
            Assert.False(game.HasExited, "the game ended early: " + game.Stderr);
            var log = Path.Combine(dataDir, "debug.log");
            if (File.Exists(log) && File.ReadAllText(log).Contains("window:", StringComparison.Ordinal))
            {
                var (exit, output) = Tools.Run("xdotool", ["search", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Mulbrecook$"], env, 5000);
                // Takes the first line that is a number, so any other text in the output is passed
                // over.
                var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault(l => long.TryParse(l, out _));
                if (exit == 0 && first != null)
                {
                    // Let the first frames draw before the pointer moves in.
                    Thread.Sleep(500);
                    return long.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("the window did not appear: " + game.Stderr);
    }

    /// <summary>
    /// Moves the pointer to a canvas point, relative to the window, and presses the left button.
    /// The pauses let the game see the move, the press and the release in different frames.
    /// </summary>
    private static void Click(long window, Dictionary<string, string> env, float cx, float cy)
    {
        var p = Layout.ToScreen(new System.Numerics.Vector2(cx, cy));
        Xdo(env, "mousemove", "--window", window.ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)p.X).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)p.Y).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "sleep", "0.1", "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.1");
    }

    private static void Xdo(Dictionary<string, string> env, params string[] args)
    {
        var (exit, output) = Tools.Run("xdotool", args, env, 10000);
        Assert.True(exit == 0, "xdotool " + string.Join(' ', args) + ": " + output);
    }

    private static void WaitForLog(string dataDir, string text, DesktopProcess game) => GameLog.WaitFor(dataDir, text, game);
}

/// <summary>
/// The test classes in this collection share one XDisplay, which xUnit creates once and disposes
/// after the last of them. Running it apart from other collections matters because pointer and
/// keyboard focus belong to the whole display, so two tests at once would steal them from each
/// other.
/// </summary>
[CollectionDefinition(nameof(XDisplay), DisableParallelization = true)]
public sealed class XDisplayCollection : ICollectionFixture<XDisplay>;
