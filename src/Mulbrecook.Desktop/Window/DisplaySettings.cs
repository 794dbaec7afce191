using System.Text.Json;

namespace Mulbrecook.Desktop.Window;

/// <summary>
/// How the window draws, kept in a small file of its own in the data folder (the settings pages
/// write it): the render-size cap, the frame cap and vertical sync. The caps are off by default: the scene is drawn at
/// the window's full size, 60 frames a second.
/// </summary>
public sealed record DisplaySettings
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "display.json";

    /// <summary>Frames a second drawn by default.</summary>
    public const int DefaultFrameCap = 60;

    /// <summary>The fewest frames a second that can be chosen.</summary>
    public const int LeastFrameCap = 10;

    /// <summary>The most frames a second that can be chosen.</summary>
    public const int MostFrameCap = 240;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>When true, the scene is drawn at most 1920 × 1080 pixels and scaled up to the window: faster on large windows, softer.</summary>
    public bool RenderSizeCap { get; init; }

    /// <summary>Frames drawn a second at most.</summary>
    public int FrameCap { get; init; } = DefaultFrameCap;

    /// <summary>Frames wait for the screen's refresh (on unless the player turns it off).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Writes the settings through a temporary file; a failure is reported and the settings still hold for this run.</summary>
    public bool TrySave(string dataDirectory, Action<string>? log = null) =>
        SettingsFile.TryWrite(this, dataDirectory, FileName, Json, "display", log);

    /// <summary>Reads the settings: the defaults when the file is absent; when it cannot be read or holds a value out of range, the defaults for what is wrong, and the reason goes to <paramref name="log"/>.</summary>
    public static DisplaySettings Load(string dataDirectory, Action<string>? log = null)
    {
        var path = Path.Combine(dataDirectory, FileName);
        DisplaySettings? s;
        try
        {
            if (!File.Exists(path))
            {
                return new DisplaySettings();
            }
            s = JsonSerializer.Deserialize<DisplaySettings>(File.ReadAllBytes(path), Json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log?.Invoke($"display: {FileName} cannot be read, the defaults are used: {e.Message}");
            return new DisplaySettings();
        }
        if (s == null)
        {
            log?.Invoke($"display: {FileName} holds no settings, the defaults are used");
            return new DisplaySettings();
        }
        if (s.FrameCap is < LeastFrameCap or > MostFrameCap)
        {
            log?.Invoke($"display: frameCap {s.FrameCap} is not within {LeastFrameCap} to {MostFrameCap}; {DefaultFrameCap} is used");
            s = s with { FrameCap = DefaultFrameCap };
        }
        return s;
    }
}
