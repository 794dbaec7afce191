/*
 * Works the settings pop-up as a player does, with taps, keys and pad, and checks its tabs, its
 * display rows and its readability rows. Open enters the main scene, opens the pop-up and returns
 * the harness, which the calling test disposes. After each press a test compares the text in the
 * row with the value in use, read from the display service or the host's Readability. Tests about
 * kept or unusual values pass in their own options backend, which can outlive one harness and feed
 * the next.
 */
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Platform;
using static Mulbrecook.Tests.Menus.PlayerKeys;

namespace Mulbrecook.Tests.Menus;

public class SettingsPagesTests
{
    /// <summary>
    /// Relative to the canvas: h.Text takes it as it is, while PlayerTap and IsLive need "Canvas/"
    /// in front.
    /// </summary>
    private const string Content = "PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder";
    /// <summary>
    /// LivePages checks these in this order, so a page left open beside the right one makes the
    /// list too long and fails the test.
    /// </summary>
    private static readonly string[] Pages = ["PageSound", "PageControls", "PageAssist", "PageDisplay"];

    [Fact]
    public void Each_tab_shows_its_page_alone_and_the_pop_up_opens_on_the_sound_page_again()
    {
        using var h = Open();
        Assert.Equal(["PageSound"], LivePages(h));
        // Sound comes last because the pop-up opens on it; that way every tap has to change the
        // page.
        foreach (var (tab, page) in new[] { ("TabDisplay", "PageDisplay"), ("TabAssist", "PageAssist"), ("TabControls", "PageControls"), ("TabSound", "PageSound") })
        {
            PlayerTap.Tap(h.Headless, "Canvas/" + Content + "/" + tab);
            Assert.Equal([page], LivePages(h));
        }

        // Closes the pop-up while the display page is showing, so finding the sound page
        // afterwards proves a reset.
        PlayerTap.Tap(h.Headless, "Canvas/" + Content + "/TabDisplay");
        PlayerTap.Tap(h.Headless, "Canvas/" + "PopUps/PopUpSettings/AnimationHolder/Body/ButtonClose");
        h.Run(1.3f);
        PlayerTap.Tap(h.Headless, "Canvas/" + "Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
        h.Run(0.6f);
        Assert.Equal(["PageSound"], LivePages(h));
    }

    [Fact]
    public void The_display_rows_step_their_values_apply_them_at_once_and_show_them()
    {
        using var h = Open();
        var display = GameServices.Current.Display;
        PlayerTap.Tap(h.Headless, "Canvas/" + Content + "/TabDisplay");
        string Value(string row) => h.Text(Content + "/PageDisplay/" + row + "/TextValue");
        Assert.Equal(("OFF", "1280 × 720", "ON", "60 FPS", "OFF"), (Value("FullScreen"), Value("WindowSize"), Value("VSync"), Value("FrameCap"), Value("RenderSizeCap")));

        // The order matters, as each row starts from the values the one before left. The window
        // goes 720, 900, 1080 and back to 900; the second Less on the frame cap finds 30 already
        // the lowest and stays there. Read returns an object, so Expected must have the same type
        // as well as the same value.
        var steps = new (string Row, string Button, string Shown, Func<DisplayChoices, object> Read, object Expected)[]
        {
            ("WindowSize", "ButtonMore", "1600 × 900", c => (c.Width, c.Height), (1600, 900)),
            ("WindowSize", "ButtonMore", "1920 × 1080", c => (c.Width, c.Height), (1920, 1080)),
            ("WindowSize", "ButtonLess", "1600 × 900", c => (c.Width, c.Height), (1600, 900)),
            ("FrameCap", "ButtonLess", "30 FPS", c => c.FrameCap, 30),
            ("FrameCap", "ButtonLess", "30 FPS", c => c.FrameCap, 30),
            ("FrameCap", "ButtonMore", "60 FPS", c => c.FrameCap, 60),
            ("FrameCap", "ButtonMore", "90 FPS", c => c.FrameCap, 90),
            ("FullScreen", "ButtonMore", "ON", c => c.Fullscreen, true),
            ("VSync", "ButtonLess", "OFF", c => c.VSync, false),
            ("RenderSizeCap", "ButtonMore", "ON", c => c.RenderSizeCap, true),
            ("RenderSizeCap", "ButtonLess", "OFF", c => c.RenderSizeCap, false),
        };
        foreach (var (row, button, shown, read, expected) in steps)
        {
            PlayerTap.Tap(h.Headless, "Canvas/" + Content + "/PageDisplay/" + row + "/" + button);
            Assert.Equal(shown, Value(row));
            Assert.Equal(expected, read(display.Current));
        }
        // This is the state after the last step: the window back at 1600 by 900, the cap at 90 and
        // the render-size cap off again.
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("settings: display fullscreen ON, window 1600x900, vsync OFF, frame cap 90, render-size cap OFF", StringComparison.Ordinal));
    }

    [Fact]
    public void The_text_size_and_high_contrast_rows_draw_at_once_by_mouse_keys_or_pad_and_are_kept_for_the_next_start()
    {
        // Shared by both harnesses below, so the second start reads what the first one kept.
        var options = new MemoryPreferenceBackend();
        using (var h = Open(options))
        {
            var look = h.Host.Readability;
            PlayerTap.Tap(h.Headless, "Canvas/" + Content + "/TabDisplay");
            string Value(string row) => h.Text(Content + "/PageDisplay/" + row + "/TextValue");
            void Step(string row, string button) => PlayerTap.Tap(h.Headless, "Canvas/" + Content + "/PageDisplay/" + row + "/" + button);
            Assert.Equal(("100 %", "OFF", 1f, false), (Value("TextSize"), Value("HighContrast"), look.TextScale, look.HighContrast));

            // Row, button, the value shown, the text size and contrast drawn from the next frame.
            var steps = new (string Row, string Button, string Shown, float Scale, bool Contrast)[]
            {
                ("TextSize", "ButtonLess", "100 %", 1f, false),
                ("TextSize", "ButtonMore", "125 %", 1.25f, false),
                ("TextSize", "ButtonMore", "150 %", 1.5f, false),
                ("TextSize", "ButtonMore", "150 %", 1.5f, false),
                ("TextSize", "ButtonLess", "125 %", 1.25f, false),
                ("HighContrast", "ButtonMore", "ON", 1.25f, true),
                ("HighContrast", "ButtonLess", "OFF", 1.25f, false),
            };
            // The ends hold: Less at 100 % and the second More at 150 % change nothing. The steps
            // finish at 125 % with contrast off, which is where the keyboard part begins.
            foreach (var (row, button, shown, scale, contrast) in steps)
            {
                Step(row, button);
                Assert.Equal((shown, scale, contrast), (Value(row), look.TextScale, look.HighContrast));
            }

            // By keyboard: Down until the ring is on a text size arrow, Enter; by pad to the next row, A.
            for (var i = 0; i < 20 && Key(h.Headless) is not "TextSize"; i++)
            {
                PlayerKeys.Key(h.Headless, Engine.Input.Key.Down);
            }
            Assert.Equal("TextSize", Key(h.Headless));
            // The ring may arrive on either arrow, so the expected size depends on it: from 125 %,
            // More gives 150 % and Less gives 100 %. It is read before Enter is pressed.
            var more = FocusedButton(h.Headless)!.Owner.Name == "ButtonMore";
            PlayerKeys.Key(h.Headless, Engine.Input.Key.Enter);
            Assert.Equal(more ? 1.5f : 1f, look.TextScale);
            Pad(h.Headless, Engine.Input.PadButton.Down);
            Assert.Equal("HighContrast", Key(h.Headless));
            Pad(h.Headless, Engine.Input.PadButton.A);
            Assert.True(look.HighContrast);
            Assert.Equal("ON", Value("HighContrast"));
        }

        using (var h = Open(options))
        {
            Assert.True(h.Host.Readability.HighContrast, "high contrast kept");
            // Which of the two it is depends on the arrow Enter pressed; 1.25 here would mean that
            // the last change was not kept.
            Assert.Contains(h.Host.Readability.TextScale, new[] { 1f, 1.5f });
            Assert.Equal(1f, options.Saved["display.highContrast"].FloatValue);
            Assert.Equal(h.Host.Readability.TextScale, options.Saved["display.textSize"].FloatValue);
        }
    }

    [Fact]
    public void Readability_values_not_offered_start_as_made_with_a_line_each_in_the_log_and_the_other_options_kept()
    {
        // 1.3 lies close to the offered 1.25 but is not rounded to it, and 2 does not count as on.
        // The valid patience value beside them must survive.
        var options = MenuHarness.Seeded(
            ("display.textSize", PreferenceValue.Of(1.3f)),
            ("display.highContrast", PreferenceValue.Of(2f)),
            ("assist.patience", PreferenceValue.Of(1.5f)));
        using var h = MenuHarness.InMainScene(options: options);
        Assert.Equal((1f, false), (h.Host.Readability.TextScale, h.Host.Readability.HighContrast));
        Assert.Equal(1.5f, Options.AssistOptions.PatienceFactor);
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("options: display.textSize 1.3 is not offered, taken as 100 %", StringComparison.Ordinal));
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("options: display.highContrast 2 is not offered, taken as off", StringComparison.Ordinal));
    }

    // The row of the focused button while its ring shows.
    private static string? Key(HeadlessHost h) => FocusedButton(h)?.Owner.Parent?.Name;

    private static List<string> LivePages(MenuHarness h) => Pages.Where(p => h.IsLive("Canvas/" + Content + "/" + p)).ToList();

    /// <summary>
    /// With no backend given, the harness gets null for its options. PlayerTap fails when something
    /// else lies on top of the button, so the menu runs for a second before the tap, and the pop-up
    /// gets 0.6 s to open.
    /// </summary>
    private static MenuHarness Open(MemoryPreferenceBackend? options = null)
    {
        var h = MenuHarness.InMainScene(options: options);
        h.Run(1);
        PlayerTap.Tap(h.Headless, "Canvas/" + "Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
        h.Run(0.6f);
        return h;
    }
}
