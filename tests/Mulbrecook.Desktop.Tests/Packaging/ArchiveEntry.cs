namespace Mulbrecook.Desktop.Tests.Packaging;

/// <summary>One file or folder of a release archive: its path inside, its Unix mode and its bytes.</summary>
internal sealed record ArchiveEntry(string Path, int Mode, bool IsFolder, byte[] Content)
{
    public bool IsExecutable => (Mode & 0b001_001_001) != 0;

    public string FileName => System.IO.Path.GetFileName(Path.TrimEnd('/'));
}
