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
        var kept = WindowSettings.Choose(remembered, 1280, 720, sizeGiven: false, fullscreen: false);
        Assert.Equal(remembered, kept);
        var fresh = WindowSettings.Choose(null, 1280, 720, sizeGiven: false, fullscreen: true);
        Assert.Equal((1280, 720, true), (fresh.Width, fresh.Height, fresh.Fullscreen));
        Assert.True(WindowSettings.Choose(remembered, 1280, 720, sizeGiven: false, fullscreen: true).Fullscreen);
    }
}
