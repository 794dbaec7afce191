using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Desktop.Window;

namespace Mulbrecook.Desktop.Tests.Window;

/// <summary>The display settings file: off by default, read when sound, and a bad file costs only its bad values, with the reason logged.</summary>
public sealed class DisplaySettingsTests
{
    [Theory]
    // file content (null: no file), render-size cap, frame cap, a log line containing (null: none)
    [InlineData(null, false, 60, null)]
    [InlineData("{\"renderSizeCap\": true, \"frameCap\": 30}", true, 30, null)]
    [InlineData("{\"frameCap\": 500}", false, 60, "frameCap 500 is not within 10 to 240")]
    [InlineData("{\"renderSizeCap\": true, \"frameCap\": 0}", true, 60, "frameCap 0 is not within 10 to 240")]
    [InlineData("{\"renderSizeCap\": tru", false, 60, "display.json cannot be read")]
    [InlineData("null", false, 60, "display.json holds no settings")]
    public void Settings_are_read_and_bad_values_fall_back_to_the_defaults_with_a_reason(string? content, bool cap, int fps, string? logged)
    {
        using var dir = new TempDir();
        if (content != null)
        {
            File.WriteAllText(dir.File(DisplaySettings.FileName), content);
        }
        var lines = new List<string>();

        var s = DisplaySettings.Load(dir.Path, lines.Add);

        Assert.Equal((cap, fps), (s.RenderSizeCap, s.FrameCap));
        if (logged == null)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.Contains(lines, l => l.Contains(logged, StringComparison.Ordinal));
        }
        if (content != null)
        {
            Assert.Equal(content, File.ReadAllText(dir.File(DisplaySettings.FileName)));
        }
    }
}
