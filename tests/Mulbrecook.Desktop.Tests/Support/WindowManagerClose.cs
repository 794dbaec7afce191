/*
 * Asks a window to close by laying out a client message byte by byte and sending it over a
 * connection that XConnection.With opens, flushes and closes around the lambda, so the event is
 * pushed out before the display is closed.
 */
using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Asks a window to close as a window manager does: a WM_DELETE_WINDOW client message.</summary>
internal static partial class WindowManagerClose
{
    private const int ClientMessage = 33;

    public static void Send(string display, long window) => XConnection.With(display, d =>
    {
        var protocols = XInternAtom(d, "WM_PROTOCOLS", 0);
        var delete = XInternAtom(d, "WM_DELETE_WINDOW", 0);
        // XClientMessageEvent on 64-bit Linux, inside the 192-byte XEvent union.
        var ev = new byte[192];
        BitConverter.TryWriteBytes(ev.AsSpan(0), ClientMessage);
        BitConverter.TryWriteBytes(ev.AsSpan(16), 1);
        BitConverter.TryWriteBytes(ev.AsSpan(24), d.ToInt64());
        BitConverter.TryWriteBytes(ev.AsSpan(32), window);
        BitConverter.TryWriteBytes(ev.AsSpan(40), protocols.ToInt64());
        // Format 32 makes Xlib read the data as longs, and those take 8 bytes each here, so the
        // atom that follows is written as a 64-bit value.
        BitConverter.TryWriteBytes(ev.AsSpan(48), 32);
        BitConverter.TryWriteBytes(ev.AsSpan(56), delete.ToInt64());
        _ = XSendEvent(d, new IntPtr(window), 0, 0, ev);
    });

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, IntPtr window, int propagate, long mask, byte[] ev);
}
