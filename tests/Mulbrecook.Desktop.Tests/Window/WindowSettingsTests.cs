/*
 * Checks how the window's size, place and full-screen flag pass from one run to the next: through
 * a file in a temporary folder, through the choice between command line, memory and default, and
 * through the fit to a screen. Load treats bad sizes in two ways. A positive size outside 160 to
 * 16384 is clamped and kept, while zero, a negative number, a number too big for an int or broken
 * JSON gives null.
 */
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Desktop.Window;

namespace Mulbrecook.Desktop.Tests.Window;

public sealed class WindowSettingsTests
{
    [Fact]
    public void Settings_saved_in_the_data_folder_come_back_on_the_next_run()
    {
        using var dir = new TempDir();
        var s = new WindowSettings { Width = 1000, Height = 700, X = 40, Y = 30, Fullscreen = true };
        Assert.True(s.TrySave(dir.Path));
        // The loaded object is a separate one, so this relies on WindowSettings comparing by
        // value.
        Assert.Equal(s, WindowSettings.Load(dir.Path));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"width\": 0, \"height\": 500}")]
    public void An_absent_or_unreadable_file_gives_no_settings(string content)
    {
        using var dir = new TempDir();
        // With zero-length content nothing is written, so Load meets a folder without the file.
        if (content.Length > 0)
        {
            File.WriteAllText(dir.File(WindowSettings.FileName), content);
        }
        Assert.Null(WindowSettings.Load(dir.Path));
    }

    [Fact]
    public void The_command_line_size_wins_over_the_remembered_one_and_the_remembered_one_over_the_default()
    {
        var remembered = new WindowSettings { Width = 900, Height = 600, X = 5, Y = 6, Fullscreen = false };
        var given = WindowSettings.Choose(remembered, 1000, 1000, sizeGiven: true, fullscreen: false);
        Assert.Equal((1000, 1000), (given.Width, given.Height));
        // With sizeGiven false the 1280 x 720 is only a fallback, so the remembered settings come
        // back whole, their place included.
        var kept = WindowSettings.Choose(remembered, 1280, 720, sizeGiven: false, fullscreen: false);
        Assert.Equal(remembered, kept);
        var fresh = WindowSettings.Choose(null, 1280, 720, sizeGiven: false, fullscreen: true);
        Assert.Equal((1280, 720, true), (fresh.Width, fresh.Height, fresh.Fullscreen));
        Assert.True(WindowSettings.Choose(remembered, 1280, 720, sizeGiven: false, fullscreen: true).Fullscreen);
    }

    /// <summary>
    /// The sides are clamped one by one: 100000 x 500 becomes 16384 x 500. The first row has both
    /// sides out of bounds and still logs a single line.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 100000, 16384, 16384)]
    [InlineData(100000, 500, 16384, 500)]
    [InlineData(20, 30, 160, 160)]
    public void A_remembered_size_out_of_the_bounds_of_the_size_flag_is_brought_within_them_with_one_line(int width, int height, int w, int h)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(WindowSettings.FileName), $"{{\"width\": {width}, \"height\": {height}, \"x\": 10, \"y\": 20}}");
        var log = new List<string>();

        var s = WindowSettings.Load(dir.Path, log.Add);

        Assert.Equal((w, h), (s!.Width, s.Height));
        Assert.Contains("out of bounds", Assert.Single(log), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"width\": 99999999999, \"height\": 500}")]
    [InlineData("{\"width\": -5, \"height\": 500}")]
    public void A_spoilt_file_is_set_aside_with_one_line(string content)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(WindowSettings.FileName), content);
        var log = new List<string>();

        Assert.Null(WindowSettings.Load(dir.Path, log.Add));

        Assert.Contains("is set aside as", Assert.Single(log), StringComparison.Ordinal);
        Assert.False(File.Exists(dir.File(WindowSettings.FileName)));
        // The spoilt text must survive unchanged under the new name, whose ending varies and is
        // therefore matched with a wildcard.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, WindowSettings.FileName + ".unreadable-*"))));
    }

    [Fact]
    public void On_a_smaller_screen_the_window_opens_no_larger_than_the_screen_and_a_place_off_it_is_forgotten()
    {
        // X 2500 lies beyond a screen 1920 wide, so both coordinates are dropped, although Y 10
        // alone would fit.
        var remembered = new WindowSettings { Width = 3000, Height = 2000, X = 2500, Y = 10 };

        var fitted = remembered.Within(1920, 1080);

        Assert.Equal((1920, 1080, null, null), (fitted.Width, fitted.Height, fitted.X, fitted.Y));
        Assert.Equal(new WindowSettings { Width = 800, Height = 600, X = 40, Y = 30 }, new WindowSettings { Width = 800, Height = 600, X = 40, Y = 30 }.Within(1920, 1080));
    }
}
