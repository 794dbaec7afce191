namespace Mulbrecook.Packaging;

/// <summary>
/// Writes a Windows icon file whose images are PNG-compressed (read by every Windows since Vista),
/// one image per size; sizes of 256 and more are stored with 0 in the size bytes, as the format says.
/// </summary>
public static class IcoFile
{
    /// <summary>The sizes an application icon carries.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The bytes of an .ico holding the given square PNG images.</summary>
    public static byte[] Build(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        var offset = 6 + (16 * images.Count);
        foreach (var (size, png) in images)
        {
            WriteDirectoryEntry(w, size, png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
        {
            w.Write(png);
        }
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// The icon group of a Windows executable's resources for the same images: the directory of the
    /// .ico with each image's file offset replaced by the id of its own icon resource.
    /// </summary>
    public static byte[] GroupResource(IReadOnlyList<(int Size, byte[] Png)> images, int firstId)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            WriteDirectoryEntry(w, images[i].Size, images[i].Png.Length);
            w.Write((ushort)(firstId + i));
        }
        w.Flush();
        return stream.ToArray();
    }

    private static void WriteDirectoryEntry(BinaryWriter w, int size, int length)
    {
        var side = (byte)(size >= 256 ? 0 : size);
        w.Write(side);
        w.Write(side);
        w.Write((byte)0);
        w.Write((byte)0);
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(length);
    }
}
