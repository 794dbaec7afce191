using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mulbrecook.Desktop.Art;

/// <summary>
/// Bitmaps for painted pictures whose pixels are mapped from the system for them alone on Linux,
/// and handed back to it the moment the bitmap is disposed. Left to the C allocator, a level's
/// pictures (a backdrop is 3.6 MB at 1280 x 720) stayed in its arenas once made textures, and
/// handing them back took trims of up to 12 ms that held up the frame's own allocations while they
/// ran. Small bitmaps, and every bitmap elsewhere, come from the allocator as before.
/// </summary>
internal static partial class MappedBitmaps
{
    // Below this the allocator's own blocks do: the trims hand back little of them.
    private const long MappedFrom = 256 * 1024;

    private const int ProtectReadWrite = 0x1 | 0x2;
    private const int MapPrivateAnonymous = 0x02 | 0x20;

    private static readonly SKBitmapReleaseDelegate Release = ReleasePixels;
    private static bool _unavailable;

    /// <summary>A bitmap of the given size and format (its pixels not cleared: the painting clears them).</summary>
    public static SKBitmap Create(SKImageInfo info)
    {
        var bytes = info.BytesSize64;
        if (!OperatingSystem.IsLinux() || _unavailable || bytes < MappedFrom)
        {
            return new SKBitmap(info);
        }
        nint pixels;
        try
        {
            pixels = Map(0, (nuint)bytes, ProtectReadWrite, MapPrivateAnonymous, -1, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return new SKBitmap(info);
        }
        if (pixels == -1)
        {
            return new SKBitmap(info);
        }
        var bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(info, pixels, info.RowBytes, Release, (nuint)bytes))
        {
            bitmap.Dispose();
            _ = Unmap(pixels, (nuint)bytes);
            return new SKBitmap(info);
        }
        return bitmap;
    }

    private static void ReleasePixels(nint address, object context) => _ = Unmap(address, (nuint)context);

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int descriptor, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
