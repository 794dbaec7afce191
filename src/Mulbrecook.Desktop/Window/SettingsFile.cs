using System.Text.Json;

namespace Mulbrecook.Desktop.Window;

/// <summary>Writes a small settings file of the data folder whole, through a temporary file beside it.</summary>
internal static class SettingsFile
{
    /// <summary>
    /// Writes <paramref name="value"/> as JSON to <paramref name="fileName"/>; a failure only costs
    /// what the file remembers, so it is reported to <paramref name="log"/> as "<paramref name="what"/>:
    /// settings could not be saved" and false is returned.
    /// </summary>
    public static bool TryWrite<T>(T value, string dataDirectory, string fileName, JsonSerializerOptions json, string what, Action<string>? log)
    {
        var path = Path.Combine(dataDirectory, fileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            Engine.Storage.SafeFile.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(value, json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke(what + ": settings could not be saved: " + e.Message);
            return false;
        }
    }
}
