using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Moves the X input focus as a player clicking elsewhere does: to the desktop (the root window) or back to a window.</summary>
internal static partial class XFocus
{
    private const int RevertToPointerRoot = 1;

    /// <summary>Gives the focus to the root window: the game's window loses it.</summary>
    public static void ToDesktop(string display) => XConnection.With(display, d => XSetInputFocus(d, XDefaultRootWindow(d), RevertToPointerRoot, 0));

    /// <summary>Gives the focus to a window.</summary>
    public static void To(string display, long window) => XConnection.With(display, d => XSetInputFocus(d, new IntPtr(window), RevertToPointerRoot, 0));

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, long time);
}
