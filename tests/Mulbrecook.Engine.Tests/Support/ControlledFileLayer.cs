using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Engine.Tests.Support;

/// <summary>The real file layer with a hand on it: writes can be held at a gate, slowed, or made to fail as a full disk does.</summary>
public sealed class ControlledFileLayer : IStoreFileLayer
{
    private readonly ManualResetEventSlim _open = new(initialState: true);

    /// <summary>ENOSPC, as the runtime reports it.</summary>
    public const int NoSpace = 28;

    /// <summary>While true, every new file fails as on a full disk.</summary>
    public volatile bool DiskFull;

    /// <summary>Added to every new file's write.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>How many new files were asked for, including failed ones.</summary>
    public int Writes => _writes;

    private int _writes;

    /// <summary>Holds every write until <see cref="Open"/>.</summary>
    public void Close() => _open.Reset();

    /// <summary>Lets writes through again.</summary>
    public void Open() => _open.Set();

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        Interlocked.Increment(ref _writes);
        _open.Wait();
        if (Delay > TimeSpan.Zero)
        {
            Thread.Sleep(Delay);
        }
        if (DiskFull)
        {
            throw new IOException("No space left on device : '" + path + "'", NoSpace);
        }
        SafeFile.WriteNew(path, bytes);
    }

    public void Replace(string source, string destination) => StoreFileLayer.Instance.Replace(source, destination);

    public void SyncFolder(string folder) => StoreFileLayer.Instance.SyncFolder(folder);
}
