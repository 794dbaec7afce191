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

    /// <summary>Reads the settings; null when the file is absent or unreadable (a fresh window is fine then).</summary>
    public static WindowSettings? Load(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            var s = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllBytes(path), Json);
            return s is { Width: > 0, Height: > 0 } ? s : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the settings; a failure only costs the remembered size, so it is reported and ignored.</summary>
    public bool TrySave(string dataDirectory, Action<string>? log = null)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var tmp = path + ".tmp";
            File.WriteAllBytes(tmp, JsonSerializer.SerializeToUtf8Bytes(this, Json));
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke("window: settings could not be saved: " + e.Message);
            return false;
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
