namespace Mulbrecook.Desktop.Platform;

/// <summary>
/// The data folder where macOS keeps an application's files for a user:
/// ~/Library/Application Support/Mulbrecook, the home being HOME or, when it is unset, the user's
/// entry in the password database.
/// </summary>
public sealed class MacDataFolderLocator(Func<string, string?> environment, Func<string?> passwordHome) : IDataFolderLocator
{
    /// <summary>The folder's own name under Application Support.</summary>
    public const string FolderName = "Mulbrecook";

    /// <inheritdoc/>
    public string? Find(out string? why)
    {
        why = null;
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = passwordHome();
        }
        if (string.IsNullOrWhiteSpace(home) || !home.StartsWith('/'))
        {
            why = "there is no home folder to keep the save in (HOME is not set and the user has no home in the password database); give one with --data-dir DIR, or set HOME";
            return null;
        }
        return home.TrimEnd('/') + "/Library/Application Support/" + FolderName;
    }
}
