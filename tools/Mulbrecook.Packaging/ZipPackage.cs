using System.IO.Compression;

namespace Mulbrecook.Packaging;

/// <summary>
/// Zips a folder as a release archive: the folder itself is the archive's one top entry, and every
/// file keeps its Unix permissions, so a macOS bundle's programs stay executable when unpacked.
/// </summary>
public static class ZipPackage
{
    /// <summary>Writes <paramref name="archive"/> holding <paramref name="folder"/> and everything under it.</summary>
    public static void Create(string folder, string archive)
    {
        folder = Path.GetFullPath(folder);
        var root = Path.GetDirectoryName(folder)!;
        var temp = archive + ".partial";
        using (var stream = File.Create(temp))
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Prepend(folder).Order(StringComparer.Ordinal))
            {
                var name = Path.GetRelativePath(root, path).Replace('\\', '/');
                var isFolder = Directory.Exists(path);
                var entry = zip.CreateEntry(isFolder ? name + "/" : name, CompressionLevel.SmallestSize);
                var mode = OperatingSystem.IsWindows() ? (isFolder ? 0x1ED : 0x1A4) : (int)File.GetUnixFileMode(path);
                // The high half is the Unix mode with its file-type bits (a folder or a regular file).
                entry.ExternalAttributes = ((isFolder ? 0x4000 : 0x8000) | mode) << 16;
                entry.LastWriteTime = File.GetLastWriteTime(path);
                if (!isFolder)
                {
                    using var source = File.OpenRead(path);
                    using var target = entry.Open();
                    source.CopyTo(target);
                }
            }
        }
        File.Move(temp, archive, overwrite: true);
    }
}
