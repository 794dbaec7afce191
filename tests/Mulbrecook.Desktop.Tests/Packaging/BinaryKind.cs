/*
 * Classifies a file by its magic numbers and reads the processor from the matching header, so that
 * packaging tests can tell native code of one system from another's. Processors relies on Of to
 * choose the header layout, and Of relies on IsManaged to split PE files into .NET assemblies and
 * native code. The methods work on the whole file's bytes and follow offsets stored in them.
 */
using System.Buffers.Binary;

namespace Mulbrecook.Desktop.Tests.Packaging;

/// <summary>What a packed file is, read from its first bytes: which system and processor native code is for.</summary>
internal static class BinaryKind
{
    public const string Elf = "ELF";
    public const string MachO = "Mach-O";
    public const string PeNative = "PE native";
    public const string PeManaged = "PE managed";
    public const string Other = "other";

    private const uint MachOArm64 = 0x0100000C;
    private const uint MachOX64 = 0x01000007;

    public static string Of(byte[] b)
    {
        if (b.Length >= 4 && b[0] == 0x7F && b[1] == 'E' && b[2] == 'L' && b[3] == 'F')
        {
            return Elf;
        }
        // A thin 64-bit Mach-O file for these processors is little-endian, while the header of a
        // universal file, which bundles several processors, is big-endian.
        if (b.Length >= 4 && (BinaryPrimitives.ReadUInt32LittleEndian(b) == 0xFEEDFACF || BinaryPrimitives.ReadUInt32BigEndian(b) == 0xCAFEBABE))
        {
            return MachO;
        }
        // The DOS header is 0x40 bytes long, and its last four, at 0x3C, hold the offset of the PE
        // header read later.
        if (b.Length >= 0x40 && b[0] == 'M' && b[1] == 'Z')
        {
            return IsManaged(b) ? PeManaged : PeNative;
        }
        return Other;
    }

    /// <summary>The processors native code is built for, named as .NET names them ("x64", "arm64").</summary>
    public static IReadOnlyList<string> Processors(byte[] b)
    {
        switch (Of(b))
        {
            case Elf:
                return [BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(0x12)) switch { 62 => "x64", 183 => "arm64", var m => $"elf-{m}" }];
            case PeNative:
            case PeManaged:
                var pe = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(0x3C));
                // The machine number follows the four-byte PE signature. An unlisted one is
                // returned as hexadecimal text, so a failed test shows what was found.
                return [BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(pe + 4)) switch { 0x8664 => "x64", 0xAA64 => "arm64", 0x14C => "x86", var m => $"pe-{m:X}" }];
            case MachO when BinaryPrimitives.ReadUInt32BigEndian(b) == 0xCAFEBABE:
                var count = BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(4));
                // A universal header is 8 bytes, followed by 20-byte records that start with the
                // processor type, so the second record is read at 28.
                return Enumerable.Range(0, count).Select(i => MachOProcessor(BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(8 + (i * 20))))).ToList();
            case MachO:
                return [MachOProcessor(BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(4)))];
            default:
                return [];
        }
    }

    /// <summary>True when a thin 64-bit Mach-O file carries a code signature load command.</summary>
    public static bool HasCodeSignature(byte[] b)
    {
        const uint CodeSignature = 0x1D;
        var commands = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16));
        // Load commands start after the 32-byte header. Each begins with its type and then its
        // full size, which leads to the next one.
        var at = 32;
        for (var i = 0; i < commands; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at)) == CodeSignature)
            {
                return true;
            }
            at += BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 4));
        }
        return false;
    }

    private static string MachOProcessor(uint cpu) => cpu switch { MachOArm64 => "arm64", MachOX64 => "x64", _ => $"macho-{cpu:X}" };

    // A managed assembly is a PE file whose CLI header directory (the 15th) is not empty.
    private static bool IsManaged(byte[] b)
    {
        var pe = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(0x3C));
        // The 24 bytes are the PE signature (4) and the file header (20). A file too short for
        // them counts as native.
        if (pe <= 0 || pe + 24 > b.Length)
        {
            return false;
        }
        var optional = pe + 24;
        // The directory table starts 112 bytes into a 64-bit optional header (magic 0x20B) and 96
        // into a 32-bit one.
        var directories = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(optional)) == 0x20B ? optional + 112 : optional + 96;
        // Fourteen 8-byte directories precede the CLI one, so in a 64-bit file its address lies at
        // optional + 224. The length check comes first, so a table cut short gives false instead
        // of an exception.
        return directories + (14 * 8) + 8 <= b.Length && BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(directories + (14 * 8))) != 0;
    }
}
