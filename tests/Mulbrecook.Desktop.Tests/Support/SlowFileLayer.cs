using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>The store's real file layer with a delay before every new file, or held shut until opened: a disk that answers late.</summary>
internal sealed class SlowFileLayer(TimeSpan delay) : IStoreFileLayer
{
    private readonly ManualResetEventSlim _open = new(initialState: true);
    private int _written;

    /// <summary>New files written to the end.</summary>
    public int Written => Volatile.Read(ref _written);

    /// <summary>Holds every write until <see cref="Open"/>.</summary>
    public void Hold() => _open.Reset();

    /// <summary>Lets writes through.</summary>
    public void Open() => _open.Set();

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        _open.Wait();
        if (delay > TimeSpan.Zero)
        {
            Thread.Sleep(delay);
        }
        StoreFileLayer.Instance.WriteNew(path, bytes);
        Interlocked.Increment(ref _written);
    }

    public void Replace(string source, string destination) => StoreFileLayer.Instance.Replace(source, destination);

    public void SyncFolder(string folder) => StoreFileLayer.Instance.SyncFolder(folder);
}
