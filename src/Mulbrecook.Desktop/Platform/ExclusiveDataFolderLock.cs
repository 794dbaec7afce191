using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Desktop.Platform;

/// <summary>
/// The data folder's lock on Windows and macOS: the lock file held open with no sharing. Windows
/// refuses a second open of it outright; on macOS the runtime takes an exclusive lock on it for such
/// an open. Either way the system lets go when the process ends, so a killed game never blocks the
/// next start.
/// </summary>
public sealed class ExclusiveDataFolderLock : IDataFolderLock
{
    private FileStream? _held;

    /// <inheritdoc/>
    public bool TryTake(string folder, out string? refusal)
    {
        var path = Path.Combine(folder, FlockDataFolderLock.FileName);
        // A link planted under the lock's name would have the game truncate whatever it points at.
        if (new FileInfo(path).LinkTarget != null)
        {
            refusal = $"the lock file {path} is a link; the game writes no file through a link (remove it and start again)";
            return false;
        }
        try
        {
            _held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            refusal = $"another game is running on the data folder {folder}; close it first, or give this one another folder with --data-dir";
            return false;
        }
        _held.SetLength(0);
        _held.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"));
        _held.Flush();
        refusal = null;
        return true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _held?.Dispose();
        _held = null;
    }
}
