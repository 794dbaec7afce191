using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Moves the X input focus as a player clicking elsewhere does: to the desktop (the root window) or back to a window.</summary>
internal static partial class XFocus
{
    private const int RevertToPointerRoot = 1;

    /// <summary>Gives the focus to the root window: the game's window loses it.</summary>
    public static void ToDesktop(string display) => With(display, d => XDefaultRootWindow(d));

    /// <summary>Gives the focus to a window.</summary>
    public static void To(string display, long window) => With(display, _ => new IntPtr(window));

    private static void With(string display, Func<IntPtr, IntPtr> window)
    {
        var d = XOpenDisplay(display);
        if (d == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open display {display}");
        }
        try
        {
            _ = XSetInputFocus(d, window(d), RevertToPointerRoot, 0);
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
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, long time);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
}
