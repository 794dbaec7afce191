/*
 * Turns the headers of an executable into file offsets, loads its resource directory into a tree
 * of nodes, and lets a caller edit that tree and the subsystem field before producing new bytes.
 * The constructor finds the header positions first, because the resource reader and the later
 * methods work from them. A subsystem change goes straight into the held byte array, while
 * resource changes stay in the tree until ToBytes lays them out through ResourceWriter and patches
 * the header fields that depend on the section's length.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mulbrecook.Packaging;

/// <summary>
/// A Windows executable opened for the two changes a release needs and that the SDK can make only
/// on Windows: new resources (the icon) and the windowed subsystem. The resource section must be the
/// file's last section, as in the .NET application host; it is rewritten whole.
/// </summary>
public sealed class PortableExecutable
{
    /// <summary>Resource type of one icon image.</summary>
    public const uint IconType = 3;

    /// <summary>Resource type of an icon group.</summary>
    public const uint IconGroupType = 14;

    /// <summary>
    /// Index into the table of 8-byte data directories, so the resource address sits 16 bytes into
    /// that table and its size at 20.
    /// </summary>
    private const int ResourceDirectory = 2;
    private const ushort WindowsGui = 2;

    /// <summary>
    /// Holds the constructor's array itself, not a copy, so MakeWindowed writes into the caller's
    /// bytes; after ToBytes it is the array that method returned.
    /// </summary>
    private byte[] _file;
    private readonly int _optionalHeader;
    private readonly int _sections;
    private readonly int _sectionCount;
    private readonly int _dataDirectories;

    /// <summary>Reads an executable's bytes; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public PortableExecutable(byte[] file)
    {
        _file = file;
        if (file.Length < 0x40 || file[0] != 'M' || file[1] != 'Z')
        {
            throw new InvalidDataException("not a Windows executable (no MZ header)");
        }
        var pe = I32(0x3C);
        if (pe < 0 || pe + 24 > file.Length || I32(pe) != 0x00004550)
        {
            throw new InvalidDataException("not a Windows executable (no PE header)");
        }
        _sectionCount = U16(pe + 6);
        var optionalSize = U16(pe + 20);
        _optionalHeader = pe + 24;
        var magic = U16(_optionalHeader);
        // The two layouts differ in where the data directories begin; the other optional header
        // fields used here (at 8, 32, 36, 56 and 68) have the same offsets in both.
        _dataDirectories = magic switch
        {
            0x20B => _optionalHeader + 112,
            0x10B => _optionalHeader + 96,
            _ => throw new InvalidDataException($"unknown optional header magic 0x{magic:X}"),
        };
        _sections = _optionalHeader + optionalSize;
        Resources = ReadResources();
    }

    /// <summary>The resource tree; change it, then <see cref="ToBytes"/> writes it back.</summary>
    public ResourceNode Resources { get; }

    /// <summary>The subsystem field (2 windowed, 3 console).</summary>
    public ushort Subsystem => U16(_optionalHeader + 68);

    /// <summary>Marks the program as windowed, so starting it opens no console.</summary>
    public void MakeWindowed() => BinaryPrimitives.WriteUInt16LittleEndian(_file.AsSpan(_optionalHeader + 68), WindowsGui);

    /// <summary>Replaces the icon with the given images (square PNGs), as icon resources and one group.</summary>
    public void SetIcon(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        // Old images and groups are dropped in every language, so only the new ones remain; three
        // images get the ids 1, 2 and 3.
        var icons = Resources.Child(ResourceKey.Of(IconType));
        icons.Children.Clear();
        for (var i = 0; i < images.Count; i++)
        {
            icons.Child(ResourceKey.Of((uint)(i + 1))).Child(ResourceKey.Of(0)).Data = images[i].Png;
        }
        var groups = Resources.Child(ResourceKey.Of(IconGroupType));
        groups.Children.Clear();
        // The first id passed here must match the numbering in the loop above, since the group
        // refers to each image by its id.
        groups.Child(ResourceKey.Of(1)).Child(ResourceKey.Of(0)).Data = IcoFile.GroupResource(images, 1);
    }

    /// <summary>The executable with its resource section rewritten from <see cref="Resources"/>.</summary>
    public byte[] ToBytes()
    {
        // This header offset stays valid in the new array, because everything ahead of the
        // section's data is copied to the same position.
        var header = ResourceSection();
        var virtualAddress = I32(header + 12);
        var rawPointer = I32(header + 20);
        var fileAlignment = I32(_optionalHeader + 36);
        var sectionAlignment = I32(_optionalHeader + 32);
        var oldRaw = I32(header + 16);
        var section = ResourceWriter.Write(Resources, (uint)virtualAddress);
        var raw = Align(section.Length, fileAlignment);
        var result = new byte[rawPointer + raw];
        Array.Copy(_file, result, rawPointer);
        section.CopyTo(result, rawPointer);
        // I32 and W32 work on the held array, so the swap has to come before the patches below and
        // after the old sizes are read.
        _file = result;
        W32(header + 8, section.Length);
        W32(header + 16, raw);
        // The header's total includes this section's padded size, so only the difference is
        // applied: growing from 512 to 1536 bytes raises it by 1024.
        W32(_optionalHeader + 8, I32(_optionalHeader + 8) - oldRaw + raw);
        // The section's end in memory, rounded up, becomes the image size: 0x5000 + 0x1234 with an
        // alignment of 0x1000 gives 0x7000.
        W32(_optionalHeader + 56, Align(virtualAddress + section.Length, sectionAlignment));
        W32(_dataDirectories + (ResourceDirectory * 8), virtualAddress);
        W32(_dataDirectories + (ResourceDirectory * 8) + 4, section.Length);
        return result;
    }

    private ResourceNode ReadResources()
    {
        var rva = I32(_dataDirectories + (ResourceDirectory * 8));
        var root = new ResourceNode();
        if (rva == 0)
        {
            throw new InvalidDataException("the executable has no resource section to extend");
        }
        var start = FileOffset(rva);
        ReadDirectory(root, start, start, 0);
        return root;
    }

    private void ReadDirectory(ResourceNode node, int start, int at, int depth)
    {
        // The limit also ends the recursion when a directory's offset leads back to itself.
        if (depth > 3)
        {
            throw new InvalidDataException("resource tree deeper than three levels");
        }
        var count = U16(at + 12) + U16(at + 14);
        for (var i = 0; i < count; i++)
        {
            var entry = at + 16 + (i * 8);
            var name = (uint)I32(entry);
            var offset = (uint)I32(entry + 4);
            // The high bit selects the meaning in both words, and the other 31 bits are then an
            // offset from the start of the resources: 0x80000030 is a name stored at start + 0x30,
            // while 3 is simply id 3.
            var key = (name & 0x80000000) != 0 ? ResourceKey.Named(ReadName(start + (int)(name & 0x7FFFFFFF))) : ResourceKey.Of(name);
            var child = node.Child(key);
            if ((offset & 0x80000000) != 0)
            {
                ReadDirectory(child, start, start + (int)(offset & 0x7FFFFFFF), depth + 1);
            }
            else
            {
                var data = start + (int)offset;
                // Unlike the offsets above, a leaf's data address is relative to the loaded image,
                // so it has to go through the section table.
                var from = FileOffset(I32(data));
                child.Data = _file.AsSpan(from, I32(data + 4)).ToArray();
                child.CodePage = (uint)I32(data + 8);
            }
        }
    }

    private string ReadName(int at) => Encoding.Unicode.GetString(_file, at + 2, U16(at) * 2);

    private int ResourceSection()
    {
        var rva = I32(_dataDirectories + (ResourceDirectory * 8));
        var last = -1;
        var lastEnd = 0;
        var found = -1;
        for (var i = 0; i < _sectionCount; i++)
        {
            var h = _sections + (i * 40);
            var end = I32(h + 20) + I32(h + 16);
            if (end >= lastEnd)
            {
                lastEnd = end;
                last = i;
            }
            if (I32(h + 12) == rva)
            {
                found = i;
            }
        }
        // Bytes after the last section make its end differ from the file length and are refused,
        // because ToBytes builds a file that stops at the resource section.
        if (found < 0 || found != last || lastEnd != _file.Length)
        {
            throw new InvalidDataException("the resource section is not the last part of the file, so it cannot grow in place");
        }
        return _sections + (found * 40);
    }

    private int FileOffset(int rva)
    {
        for (var i = 0; i < _sectionCount; i++)
        {
            var h = _sections + (i * 40);
            var va = I32(h + 12);
            // Memory size and stored size can differ, so the larger one bounds the section. With a
            // section at 0x3000 stored at 0x1800, address 0x3010 maps to 0x1810.
            var size = Math.Max(I32(h + 8), I32(h + 16));
            if (rva >= va && rva < va + size)
            {
                return rva - va + I32(h + 20);
            }
        }
        throw new InvalidDataException($"address 0x{rva:X} lies in no section");
    }

    /// <summary>
    /// Rounds up to a multiple of the alignment, which must not be zero: 1000 with 512 gives 1024,
    /// and 1024 stays 1024.
    /// </summary>
    private static int Align(int value, int alignment) => (value + alignment - 1) / alignment * alignment;

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16LittleEndian(_file.AsSpan(at));

    private int I32(int at) => BinaryPrimitives.ReadInt32LittleEndian(_file.AsSpan(at));

    private void W32(int at, int value) => BinaryPrimitives.WriteInt32LittleEndian(_file.AsSpan(at), value);
}
