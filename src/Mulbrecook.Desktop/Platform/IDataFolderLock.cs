namespace Mulbrecook.Desktop.Platform;

/// <summary>Keeps a data folder to one running game: held for the life of the process, released by the system when it dies.</summary>
public interface IDataFolderLock : IDisposable
{
    /// <summary>Takes the folder; false, with a sentence saying so, when another running game holds it.</summary>
    bool TryTake(string folder, out string? refusal);
}
