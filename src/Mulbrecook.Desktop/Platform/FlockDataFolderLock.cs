using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Desktop.Platform;

/// <summary>
/// An advisory lock (flock) on a small file in the data folder, held while the process lives. The
/// system drops it with the process, so a game that was killed never blocks the next start. The
/// file holds the holder's process id, for the refusal's sentence; it is opened without following
/// a link.
/// </summary>
public sealed class FlockDataFolderLock : IDataFolderLock
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "mulbrecook.lock";

    private FileStream? _held;

    /// <inheritdoc/>
    public bool TryTake(string folder, out string? refusal)
    {
        var path = Path.Combine(folder, FileName);
        var stream = SafeFile.OpenLocked(path, out var heldByOther);
        if (stream == null)
        {
            var holder = heldByOther ? ReadHolder(path) : null;
            refusal = $"another game is running on the data folder {folder}{(holder != null ? $" (process {holder})" : string.Empty)}; close it first, or give this one another folder with --data-dir";
            return false;
        }
        stream.SetLength(0);
        var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
        stream.Write(pid);
        stream.Flush();
        _held = stream;
        refusal = null;
        return true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _held?.Dispose();
        _held = null;
    }

    private static string? ReadHolder(string path)
    {
        var text = SafeFile.ReadUnlocked(path, 32)?.Trim();
        return text is { Length: > 0 and < 12 } && text.All(char.IsAsciiDigit) ? text : null;
    }
}
