/*
 * Loads a whole release archive into memory as a dictionary from path to entry, so that tests can
 * look files up by name whatever the format. A name ending in .tar.gz is read as a gzipped tar,
 * and any other is opened as a zip. Both branches trim the trailing slash of folder names, so keys
 * have one form, and a repeated name keeps the last entry.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Mulbrecook.Desktop.Tests.Packaging;

/// <summary>Reads every entry of a .tar.gz or .zip release archive.</summary>
internal static class ArchiveReader
{
    public static IReadOnlyDictionary<string, ArchiveEntry> Read(string archive)
    {
        var entries = new Dictionary<string, ArchiveEntry>(StringComparer.Ordinal);
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var file = File.OpenRead(archive);
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            using var tar = new TarReader(gzip);
            while (tar.GetNextEntry(copyData: true) is { } e)
            {
                var isFolder = e.EntryType == TarEntryType.Directory;
                var content = e.DataStream == null ? [] : ReadAll(e.DataStream);
                var name = e.Name.TrimEnd('/');
                entries[name] = new ArchiveEntry(name, (int)e.Mode, isFolder, content);
            }
            return entries;
        }
        using var zip = ZipFile.OpenRead(archive);
        foreach (var e in zip.Entries)
        {
            var isFolder = e.FullName.EndsWith('/');
            var name = e.FullName.TrimEnd('/');
            using var stream = e.Open();
            // A zip made with Unix modes holds them in the upper 16 bits of the attributes. The
            // mask drops the file type and keeps the permissions: 0x81ED becomes 0x1ED, octal 755.
            entries[name] = new ArchiveEntry(name, (e.ExternalAttributes >> 16) & 0xFFF, isFolder, isFolder ? [] : ReadAll(stream));
        }
        return entries;
    }

    private static byte[] ReadAll(Stream s)
    {
        using var copy = new MemoryStream();
        s.CopyTo(copy);
        return copy.ToArray();
    }
}
