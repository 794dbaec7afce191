namespace Mulbrecook.Desktop.Platform;

/// <summary>
/// The data folder where Windows keeps a user's roaming application data: %APPDATA%\Mulbrecook. The
/// path is built by Windows' rules whatever system runs the code, so the choice can be checked anywhere.
/// </summary>
public sealed class WindowsDataFolderLocator(Func<string, string?> environment) : IDataFolderLocator
{
    /// <summary>The folder's own name under the application data folder.</summary>
    public const string FolderName = "Mulbrecook";

    /// <inheritdoc/>
    public string? Find(out string? why)
    {
        why = null;
        var appData = environment("APPDATA");
        if (string.IsNullOrWhiteSpace(appData) || !IsRooted(appData))
        {
            why = "there is no application data folder to keep the save in (APPDATA is not set to a full path); give one with --data-dir DIR";
            return null;
        }
        return appData.TrimEnd('\\', '/') + "\\" + FolderName;
    }

    // A drive ("C:\...") or a network share ("\\server\share\...").
    private static bool IsRooted(string path) =>
        (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
        || path.StartsWith(@"\\", StringComparison.Ordinal);
}
