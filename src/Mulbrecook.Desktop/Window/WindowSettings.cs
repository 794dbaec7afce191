using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mulbrecook.Desktop.Window;

/// <summary>The window's size, place and full-screen state, remembered between runs in a small file of its own in the data folder.</summary>
public sealed record WindowSettings
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Window width in pixels (windowed).</summary>
    public int Width { get; init; }

    /// <summary>Window height in pixels (windowed).</summary>
    public int Height { get; init; }

    /// <summary>Left edge on the desktop, or null to let the system place it.</summary>
    public int? X { get; init; }

    /// <summary>Top edge on the desktop, or null to let the system place it.</summary>
    public int? Y { get; init; }

    /// <summary>True when the window was full screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>
    /// Reads the settings; null when the file is absent. A file that is not settings is set aside
    /// (as window.json.unreadable-TIME) with one log line, and a size out of the bounds of
    /// <c>--size</c> is brought within them, also with one log line: a spoilt file never stops the
    /// window from opening.
    /// </summary>
    public static WindowSettings? Load(string dataDirectory, Action<string>? log = null)
    {
        var path = Path.Combine(dataDirectory, FileName);
        WindowSettings? s;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            s = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllBytes(path), Json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"window: {path} cannot be read ({e.Message}); the default size is used");
            return null;
        }
        catch (JsonException e)
        {
            SetAside(path, "it is not window settings: " + e.Message, log);
            return null;
        }
        if (s is not { Width: > 0, Height: > 0 })
        {
            SetAside(path, "it holds no window size", log);
            return null;
        }
        var fitted = s.Within(CommandLine.CommandLineParser.MaxWindowSide, CommandLine.CommandLineParser.MaxWindowSide);
        if (fitted != s)
        {
            log?.Invoke($"window: the remembered size {s.Width}x{s.Height} at {s.X},{s.Y} is out of bounds; {fitted.Width}x{fitted.Height} is used");
        }
        return fitted;
    }

    /// <summary>The settings with the size brought within the bounds of <c>--size</c> and the screen's size, and a place off the screen forgotten.</summary>
    public WindowSettings Within(int screenWidth, int screenHeight)
    {
        var min = CommandLine.CommandLineParser.MinWindowSide;
        var maxW = Math.Clamp(screenWidth, min, CommandLine.CommandLineParser.MaxWindowSide);
        var maxH = Math.Clamp(screenHeight, min, CommandLine.CommandLineParser.MaxWindowSide);
        var w = Math.Clamp(Width, min, maxW);
        var h = Math.Clamp(Height, min, maxH);
        var onScreen = X is { } x && Y is { } y && x >= 0 && y >= 0 && x <= screenWidth - min && y <= screenHeight - min;
        return this with { Width = w, Height = h, X = onScreen ? X : null, Y = onScreen ? Y : null };
    }

    /// <summary>Writes the settings (a new temporary file, then a rename: never through a planted link); a failure only costs the remembered size, so it is reported and ignored.</summary>
    public bool TrySave(string dataDirectory, Action<string>? log = null)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            Engine.Storage.SafeFile.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(this, Json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke("window: settings could not be saved: " + e.Message);
            return false;
        }
    }

    private static void SetAside(string path, string why, Action<string>? log)
    {
        var aside = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: false);
            log?.Invoke($"window: {path} is set aside as {aside} ({why}); the default size is used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"window: {path} is not used ({why}) and could not be set aside: {e.Message}");
        }
    }

    /// <summary>What the window opens with: the command line's size when given, else the remembered one, else the default.</summary>
    public static WindowSettings Choose(WindowSettings? remembered, int width, int height, bool sizeGiven, bool fullscreen)
    {
        if (remembered == null || sizeGiven)
        {
            return new WindowSettings { Width = width, Height = height, X = sizeGiven ? null : remembered?.X, Y = sizeGiven ? null : remembered?.Y, Fullscreen = fullscreen || (remembered?.Fullscreen ?? false) };
        }
        return remembered with { Fullscreen = fullscreen || remembered.Fullscreen };
    }

    [JsonIgnore]
    internal bool HasPosition => X != null && Y != null;
}
