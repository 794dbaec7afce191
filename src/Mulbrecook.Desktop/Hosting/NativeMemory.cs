using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>
/// Keeps the C allocator's memory close to what is in use. Painting sprites and fonts side by side
/// on many threads gives each thread an arena of its own, and what those arenas free stays with the
/// process; the arenas are limited before any thread starts, and what is free is handed back while
/// and after painting, on a thread of its own. The size from which blocks are mapped apart is fixed
/// at 16 MB: the software renderer copies the whole frame through a block of the window's size every
/// frame (8 MB at 1920 x 1080, 15 MB at 2560 x 1440), and mapped apart that block comes back as fresh
/// pages to fault in every frame (a 128 KB bound nearly doubled the frame at 1920 x 1080), while the
/// pictures painted below the bound are handed back by the trims. Does nothing where the C library
/// is not glibc.
/// </summary>
public static partial class NativeMemory
{
    private const int ArenaMaxOption = -8;
    private const int MostArenas = 2;
    private const int MmapThresholdOption = -3;
    private const int MappedFrom = 16 * 1024 * 1024;

    private static readonly AutoResetEvent TrimAsked = new(false);
    private static readonly Lock TrimmerStart = new();
    private static Thread? _trimmer;
    private static int _trimming;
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

    /// <summary>Hands the allocator's free memory back to the system (a millisecond or two).</summary>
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

    /// <summary>
    /// Asks for the free memory to be handed back on a background thread, so no frame waits for it;
    /// false, and nothing asked, while the trim asked before is still running.
    /// </summary>
    public static bool TrimInBackground()
    {
        if (_missing || !OperatingSystem.IsLinux() || Interlocked.CompareExchange(ref _trimming, 1, 0) != 0)
        {
            return false;
        }
        if (_trimmer == null)
        {
            lock (TrimmerStart)
            {
                _trimmer ??= StartTrimmer();
            }
        }
        TrimAsked.Set();
        return true;
    }

    private static Thread StartTrimmer()
    {
        var thread = new Thread(() =>
        {
            while (true)
            {
                TrimAsked.WaitOne();
                Trim();
                Volatile.Write(ref _trimming, 0);
            }
        })
        {
            IsBackground = true,
            Name = "allocator trim",
        };
        thread.Start();
        return thread;
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
