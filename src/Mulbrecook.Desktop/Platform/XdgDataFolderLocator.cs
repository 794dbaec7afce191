namespace Mulbrecook.Desktop.Platform;

/// <summary>
/// The data folder by the XDG rules: $XDG_DATA_HOME/mulbrecook when that is an absolute path (a
/// relative one is ignored, as the rules say), else HOME/.local/share/mulbrecook, HOME being the
/// variable or, when it is unset, the user's entry in the password database. Never a folder
/// relative to wherever the game happened to be started.
/// </summary>
public sealed class XdgDataFolderLocator(Func<string, string?> environment, Func<string?> passwordHome) : IDataFolderLocator
{
    /// <summary>The folder's own name under the data home.</summary>
    public const string FolderName = "mulbrecook";

    /// <summary>A locator reading this process's environment and password entry.</summary>
    public static XdgDataFolderLocator ForThisProcess(Func<string, string?>? environment = null) =>
        new(environment ?? Environment.GetEnvironmentVariable, PasswordDatabaseHome);

    /// <inheritdoc/>
    public string? Find(out string? why)
    {
        why = null;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = passwordHome();
        }
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            why = "there is no home folder to keep the save in (HOME is not set and the user has no home in the password database); give one with --data-dir DIR, or set HOME or XDG_DATA_HOME";
            return null;
        }
        return Path.Combine(home, ".local", "share", FolderName);
    }

    // The runtime reads the password database (getpwuid_r) for the user profile when HOME is unset,
    // which is exactly the lookup wanted here.
    private static string? PasswordDatabaseHome()
    {
        var saved = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(saved))
        {
            return saved;
        }
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(profile) ? null : profile;
    }
}
