namespace Mulbrecook.Engine.Storage;

/// <summary>The writes a file-backed store makes, one seam so that tests can slow or fail them.</summary>
public interface IStoreFileLayer
{
    /// <summary>Creates a new file (never an existing one, nor through a link) holding the bytes, synced to disk.</summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Syncs a folder's entries to disk.</summary>
    void SyncFolder(string folder);
}
