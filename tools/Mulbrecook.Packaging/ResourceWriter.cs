/*
 * Works in two passes: the first walks the tree and gives every table, name, data entry and blob
 * its offset, the second fills one array of the final size. Tables point forward to things written
 * later, so all offsets must be known before any byte is written. A single 10-byte leaf under
 * three one-entry directories gives tables at 0, 24 and 48, its entry at 72, its data at 88 and a
 * section of 104 bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mulbrecook.Packaging;

/// <summary>
/// Lays a resource tree out as a resource section: every directory table first (breadth first),
/// then the names, then the data entries, then the data itself, each blob 8-byte aligned.
/// </summary>
internal static class ResourceWriter
{
    public static byte[] Write(ResourceNode root, uint sectionAddress)
    {
        var directories = new List<ResourceNode>();
        var queue = new Queue<ResourceNode>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            directories.Add(node);
            // A node without data counts as a directory even when it has no children, and then
            // takes a bare 16-byte table.
            foreach (var child in node.Children.Values.Where(c => c.Data == null))
            {
                queue.Enqueue(child);
            }
        }
        var directoryOffset = new Dictionary<ResourceNode, int>();
        var at = 0;
        foreach (var d in directories)
        {
            directoryOffset[d] = at;
            at += 16 + (8 * d.Children.Count);
        }
        // Equal names share one stored copy. The comparison is ordinal, so names in different
        // directories that differ only in case each keep their own spelling.
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in directories.SelectMany(d => d.Children.Keys).Where(k => k.Name != null))
        {
            if (!names.ContainsKey(key.Name!))
            {
                names[key.Name!] = at;
                at += 2 + (2 * key.Name!.Length);
            }
        }
        // Names take an even number of bytes but not always a multiple of four, so the data
        // entries need realigning.
        at = Align(at, 4);
        var leaves = directories.SelectMany(d => d.Children.Values).Where(c => c.Data != null).ToList();
        var entryOffset = new Dictionary<ResourceNode, int>();
        foreach (var leaf in leaves)
        {
            entryOffset[leaf] = at;
            at += 16;
        }
        var dataOffset = new Dictionary<ResourceNode, int>();
        foreach (var leaf in leaves)
        {
            at = Align(at, 8);
            dataOffset[leaf] = at;
            at += leaf.Data!.Length;
        }
        var bytes = new byte[Align(at, 8)];
        foreach (var d in directories)
        {
            var p = directoryOffset[d];
            // The table gives only counts, so named entries must come first; the order of
            // ResourceKey in the sorted children ensures that.
            var named = d.Children.Keys.Count(k => k.Name != null);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(p + 12), (ushort)named);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(p + 14), (ushort)(d.Children.Count - named));
            var e = p + 16;
            foreach (var (key, child) in d.Children)
            {
                // The high bit marks a name offset here and a subdirectory offset in the next
                // word; without it they would read as a plain id and a data entry.
                var name = key.Name != null ? 0x80000000u | (uint)names[key.Name] : key.Id;
                var target = child.Data != null ? (uint)entryOffset[child] : 0x80000000u | (uint)directoryOffset[child];
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(e), name);
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(e + 4), target);
                e += 8;
            }
        }
        foreach (var (name, p) in names)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(p), (ushort)name.Length);
            Encoding.Unicode.GetBytes(name, bytes.AsSpan(p + 2));
        }
        foreach (var leaf in leaves)
        {
            var p = entryOffset[leaf];
            // Data is addressed relative to the loaded image, not the section: offset 88 in a
            // section at 0x5000 is stored as 0x5058.
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(p), sectionAddress + (uint)dataOffset[leaf]);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(p + 4), (uint)leaf.Data!.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(p + 8), leaf.CodePage);
            leaf.Data.CopyTo(bytes, dataOffset[leaf]);
        }
        return bytes;
    }

    private static int Align(int value, int alignment) => (value + alignment - 1) / alignment * alignment;
}
