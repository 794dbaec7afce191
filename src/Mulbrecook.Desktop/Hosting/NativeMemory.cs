using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>
/// Keeps the C allocator's memory close to what is in use. Painting sprites and fonts side by side
/// on many threads gives each thread an arena of its own, and what those arenas free stays with the
/// process; the arenas are limited before any thread starts, and what is free is handed back after
/// a burst of painting. The size from which blocks are mapped apart is fixed at 16 MB: the software
/// renderer copies the whole frame through a block of the window's size every frame (8 MB at
/// 1920 x 1080, 15 MB at 2560 x 1440), and mapped apart that block comes back as fresh pages to fault
/// in every frame (a 128 KB bound nearly doubled the frame at 1920 x 1080), while the pictures painted
/// below the bound are handed back by the trim after each burst. Does nothing where the C library is
/// not glibc.
/// </summary>
public static partial class NativeMemory
{
    private const int ArenaMaxOption = -8;
    private const int MostArenas = 2;
    private const int MmapThresholdOption = -3;
    private const int MappedFrom = 16 * 1024 * 1024;

    private static bool _missing;

    /// <summary>Limits the allocator's arenas and fixes the size from which blocks are mapped apart; call first thing, before other threads allocate.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = mallopt(ArenaMaxOption, MostArenas);
            _ = mallopt(MmapThresholdOption, MappedFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
        }
    }

    /// <summary>Hands the allocator's free memory back to the system (a millisecond or two), once a burst of painting is over.</summary>
    public static void Trim()
    {
        if (_missing || !OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
