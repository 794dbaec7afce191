using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Mulbrecook.Engine.Storage;

/// <summary>
/// How the game writes files in its data folder without being led elsewhere by a planted link:
/// temporary files are created new and exclusive under an unguessable name (so a link in their
/// place makes the write fail instead of following it), replaced files are renamed into place
/// (a rename replaces a link, never its target), files written in place are opened without
/// following a link, and a rename is followed by a sync of its folder so that a power cut
/// cannot lose it.
/// </summary>
public static class SafeFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The ending of every temporary file this class makes.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>A fresh temporary name next to <paramref name="path"/>: the path, a dot, 16 random hex digits and ".tmp".</summary>
    public static string TempNameFor(string path)
    {
        // A new GUID's random bits come from the system's secure source without loading a
        // cryptography library (several megabytes of memory for a file name).
        Span<byte> bytes = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(bytes);
        return path + "." + Convert.ToHexStringLower(bytes[8..]) + TempSuffix;
    }

    /// <summary>Creates a file that must not exist yet (a link in its place counts as existing) and writes and syncs the bytes.</summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }
        using var fs = new FileStream(path, options);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>Writes a whole file by way of a new temporary file, a sync and a rename, then syncs the folder.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var tmp = TempNameFor(path);
        try
        {
            WriteNew(tmp, bytes);
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
        SyncFolderOf(path);
    }

    /// <summary>Opens a file to append to, created when missing; a link in its place is refused (an <see cref="IOException"/>).</summary>
    public static FileStream OpenAppend(string path)
    {
        if (!UnixCalls.Available)
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        var handle = OpenNoFollow(path, UnixCalls.WriteOnly | UnixCalls.Append);
        var fs = new FileStream(handle, FileAccess.Write);
        fs.Seek(0, SeekOrigin.End);
        return fs;
    }

    /// <summary>Opens a file (created when missing unless told otherwise) without following a link.</summary>
    internal static SafeFileHandle OpenNoFollow(string path, int access, bool create = true)
    {
        var fd = UnixCalls.Open(path, access | (create ? UnixCalls.Create : 0) | UnixCalls.NoFollow | UnixCalls.CloseOnExec, Convert.ToInt32("600", 8));
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException(errno == UnixCalls.TooManyLinks
                ? $"{path} is a symbolic link; the game writes only plain files there"
                : $"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>
    /// Opens (creating it when missing, never through a link) and locks a file for as long as the
    /// stream lives; null when another process holds the lock (<paramref name="heldByOther"/>), an
    /// <see cref="IOException"/> when the file cannot be opened. Where the system has no such lock,
    /// an exclusive open stands in.
    /// </summary>
    public static FileStream? OpenLocked(string path, out bool heldByOther)
    {
        heldByOther = false;
        if (!UnixCalls.Available)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            }
            catch (IOException)
            {
                heldByOther = true;
                return null;
            }
        }
        var handle = OpenNoFollow(path, UnixCalls.ReadWrite);
        if (UnixCalls.Flock((int)handle.DangerousGetHandle(), UnixCalls.LockExclusive | UnixCalls.LockNoWait) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            if (errno == UnixCalls.WouldBlock)
            {
                heldByOther = true;
                return null;
            }
            throw new IOException($"{path} cannot be locked: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
        }
        return new FileStream(handle, FileAccess.ReadWrite);
    }

    /// <summary>
    /// Reads up to <paramref name="most"/> bytes of a file as text without taking the runtime's own
    /// share lock, which another process's lock on the file would refuse; null when it cannot be read.
    /// </summary>
    public static string? ReadUnlocked(string path, int most)
    {
        try
        {
            using var stream = UnixCalls.Available
                ? new FileStream(OpenNoFollow(path, UnixCalls.ReadOnly, create: false), FileAccess.Read)
                : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[most];
            var n = stream.Read(buffer, 0, most);
            return System.Text.Encoding.UTF8.GetString(buffer, 0, n);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Syncs the folder holding <paramref name="path"/>, so that a rename into it survives a power cut.</summary>
    public static void SyncFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
        {
            SyncFolder(folder);
        }
    }

    /// <summary>Syncs a folder's entries to disk (nothing to do where the system has no such call).</summary>
    public static void SyncFolder(string folder)
    {
        if (!UnixCalls.Available)
        {
            return;
        }
        var fd = UnixCalls.Open(folder, UnixCalls.DirectoryOnly | UnixCalls.CloseOnExec, 0);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException($"the folder {folder} cannot be synced: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
        }
        try
        {
            if (UnixCalls.Fsync(fd) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                throw new IOException($"the folder {folder} cannot be synced: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
            }
        }
        finally
        {
            UnixCalls.Close(fd);
        }
    }

    /// <summary>True when the path is a symbolic link (whatever it points at, or nothing).</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Removes the temporary files a killed run may have left next to <paramref name="path"/> (a link among them is removed, not followed).</summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder == null || !Directory.Exists(folder))
        {
            return;
        }
        var prefix = Path.GetFileName(path) + ".";
        try
        {
            foreach (var f in Directory.EnumerateFileSystemEntries(folder, prefix + "*" + TempSuffix))
            {
                var name = Path.GetFileName(f);
                if (name.Length == prefix.Length + 16 + TempSuffix.Length)
                {
                    TryDelete(f);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only take a little room.
        }
    }

    /// <summary>A short, plain reason for a failed write, as a player would read it.</summary>
    public static string Reason(Exception e) => e switch
    {
        IOException { HResult: 28 } => "no space left on the disk",
        IOException { HResult: 122 } => "the disk quota is used up",
        IOException { HResult: 30 } => "the disk is read-only",
        UnauthorizedAccessException => "the data folder may not be written",
        _ => e.Message,
    };

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is removed at the next start.
        }
    }
}
