using System.Globalization;

namespace Mulbrecook.Platform;

/// <summary>
/// Appends every report as one tab-separated line (time, method, argument) to a local file, opened
/// without following a link; a report that cannot be written (a full disk) is dropped, as a lost
/// analytics line is worth nothing to the player.
/// </summary>
public sealed class FileAnalytics : IAnalytics
{
    private readonly string _path;

    /// <summary>Appends to the given file.</summary>
    public FileAnalytics(string path) => _path = path;

    /// <summary>The file written.</summary>
    public string Path => _path;

    /// <inheritdoc/>
    public void Report(string method, string argument)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:o}\t{method}\t{argument}{Environment.NewLine}");
        try
        {
            using var file = Engine.Storage.SafeFile.OpenAppend(_path);
            file.Write(System.Text.Encoding.UTF8.GetBytes(line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            State.Log.Write("analytics: a report could not be written: " + e.Message);
        }
    }
}
