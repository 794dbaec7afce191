using System.Globalization;

namespace Mulbrecook.Platform;

/// <summary>Appends every report as one tab-separated line (time, method, argument) to a local file.</summary>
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
        File.AppendAllText(_path, line);
    }
}
