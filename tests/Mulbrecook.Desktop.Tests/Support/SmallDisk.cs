namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// A small disk of its own (a tmpfs mounted on a fresh folder) that a test can fill to the last
/// byte and free again; needs root. <see cref="Reason"/> says why there is none otherwise.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string _mount;
    private readonly string _filler;

    public SmallDisk(int kilobytes)
    {
        _mount = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mulbrecook-disk-" + Guid.NewGuid().ToString("N")[..10]);
        _filler = System.IO.Path.Combine(_mount, "filler");
        Directory.CreateDirectory(_mount);
        if (Environment.UserName != "root")
        {
            Reason = "a small disk needs root (a tmpfs mount)";
            return;
        }
        var (exit, err) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", _mount);
        if (exit != 0)
        {
            Reason = "tmpfs could not be mounted: " + err;
            return;
        }
        Mounted = true;
        Path = System.IO.Path.Combine(_mount, "data");
        Directory.CreateDirectory(Path);
    }

    public bool Mounted { get; }

    public string? Reason { get; }

    /// <summary>The data folder on the disk.</summary>
    public string Path { get; } = string.Empty;

    /// <summary>Writes a file that takes every free byte.</summary>
    public void Fill()
    {
        // Unbuffered, so that the failing write is the last one and nothing is left to flush.
        using var fs = new FileStream(_filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                fs.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
        // Single bytes to the very end, so no block is left half used.
        try
        {
            while (true)
            {
                fs.WriteByte(0);
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Removes the filler.</summary>
    public void Free() => File.Delete(_filler);

    public void Dispose()
    {
        if (Mounted)
        {
            Run("umount", "-l", _mount);
        }
        try
        {
            Directory.Delete(_mount, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static (int Exit, string Err) Run(string program, params string[] args) => Tools.Run(Tools.Find(program) ?? program, args);
}
