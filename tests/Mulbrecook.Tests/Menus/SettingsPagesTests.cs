using Mulbrecook.Platform;
using static Mulbrecook.Tests.Menus.PlayerKeys;

namespace Mulbrecook.Tests.Menus;

public class SettingsPagesTests
{
    private const string Content = "PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder";
    private static readonly string[] Pages = ["PageSound", "PageControls", "PageAssist", "PageDisplay"];

    [Fact]
    public void Each_tab_shows_its_page_alone_and_the_pop_up_opens_on_the_sound_page_again()
    {
        using var h = Open();
        Assert.Equal(["PageSound"], LivePages(h));
        foreach (var (tab, page) in new[] { ("TabDisplay", "PageDisplay"), ("TabAssist", "PageAssist"), ("TabControls", "PageControls"), ("TabSound", "PageSound") })
        {
            PlayerTap.Tap(h.Headless, "Canvas/" + Content + "/" + tab);
            Assert.Equal([page], LivePages(h));
        }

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
        Assert.Contains(h.Host.Log.Lines, l => l.Contains("settings: display fullscreen ON, window 1600x900, vsync OFF, frame cap 90, render-size cap OFF", StringComparison.Ordinal));
    }

    private static List<string> LivePages(MenuHarness h) => Pages.Where(p => h.IsLive("Canvas/" + Content + "/" + p)).ToList();

    private static MenuHarness Open()
    {
        var h = MenuHarness.InMainScene();
        h.Run(1);
        PlayerTap.Tap(h.Headless, "Canvas/" + "Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
        h.Run(0.6f);
        return h;
    }
}
