namespace Mulbrecook.Engine.Storage;

/// <summary>The real file layer: <see cref="SafeFile"/>'s exclusive creation, renames and folder syncs.</summary>
public sealed class StoreFileLayer : IStoreFileLayer
{
    /// <summary>The one instance.</summary>
    public static readonly StoreFileLayer Instance = new();

    private StoreFileLayer()
    {
    }

    /// <inheritdoc/>
    public void WriteNew(string path, ReadOnlySpan<byte> bytes) => SafeFile.WriteNew(path, bytes);

    /// <inheritdoc/>
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <inheritdoc/>
    public void SyncFolder(string folder) => SafeFile.SyncFolder(folder);
}
