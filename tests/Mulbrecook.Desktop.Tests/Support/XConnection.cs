using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>A connection to an X display for the length of one request, flushed before it closes.</summary>
internal static partial class XConnection
{
    /// <summary>Opens the display, runs the request with it, flushes and closes it.</summary>
    public static void With(string display, Action<IntPtr> request)
    {
        var d = XOpenDisplay(display);
        if (d == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open display {display}");
        }
        try
        {
            request(d);
            _ = XFlush(d);
        }
        finally
        {
            _ = XCloseDisplay(d);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
}
