using System.Buffers.Binary;
using System.Text;

namespace Mulbrecook.Packaging;

/// <summary>Writes a macOS icon file (.icns) of PNG images, one element per size the format names.</summary>
public static class IcnsFile
{
    // The element types that hold PNG data, by their pixel size.
    private static readonly (int Size, string Type)[] Types =
    [
        (16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10"),
    ];

    /// <summary>The sizes an .icns carries.</summary>
    public static IEnumerable<int> Sizes => Types.Select(t => t.Size);

    /// <summary>The bytes of an .icns holding a PNG for each of <see cref="Sizes"/>, looked up by size.</summary>
    public static byte[] Build(Func<int, byte[]> pngOfSize)
    {
        var elements = Types.Select(t => (t.Type, Png: pngOfSize(t.Size))).ToList();
        var total = 8 + elements.Sum(e => 8 + e.Png.Length);
        var bytes = new byte[total];
        Encoding.ASCII.GetBytes("icns", bytes.AsSpan(0, 4));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in elements)
        {
            Encoding.ASCII.GetBytes(type, bytes.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }
}
