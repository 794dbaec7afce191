namespace Mulbrecook.Platform;

/// <summary>
/// Looks a program up in the folders of PATH, in order, taking only absolute folders: an empty
/// entry or a relative one (which would mean the folder the game was started from) is skipped, so
/// a program of the same name lying in that folder is never run.
/// </summary>
public sealed class PathProgramLocator(Func<string, string?>? environment = null) : IProgramLocator
{
    private readonly Func<string, string?> _environment = environment ?? Environment.GetEnvironmentVariable;

    /// <inheritdoc/>
    public string? Find(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains(Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return name.Length > 0 && Path.IsPathRooted(name) && IsProgram(name) ? name : null;
        }
        var path = _environment("PATH");
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        foreach (var folder in path.Split(Path.PathSeparator))
        {
            if (folder.Length == 0 || !Path.IsPathRooted(folder))
            {
                continue;
            }
            var candidate = Path.Combine(folder, name);
            if (IsProgram(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    private static bool IsProgram(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        const UnixFileMode AnyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & AnyExecute) != 0;
    }
}
