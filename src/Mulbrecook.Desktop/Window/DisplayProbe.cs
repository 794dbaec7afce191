using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Window;

/// <summary>
/// Checks that an X display can be reached before a window is opened: the window library crashes the
/// whole process (it cannot be caught) when asked for a window without one.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else the reason it cannot.</summary>
    public static string? WhyNoDisplay(Func<string, string?>? environment = null, Platform.SystemKind? system = null)
    {
        // Windows and macOS always have their own display; DISPLAY and the X server are Linux's.
        if ((system ?? Platform.DesktopPlatform.Running) != Platform.SystemKind.Linux)
        {
            return null;
        }
        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "no display: DISPLAY is not set (run under X, or use --headless)";
        }
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                return $"the display '{display}' cannot be reached (is the X server running?)";
            }
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X client library (libX11) could not be loaded: {e.Message}";
        }
    }

    /// <summary>The size in pixels of the display's default screen; false when it cannot be asked.</summary>
    public static bool TryScreenSize(out int width, out int height, Func<string, string?>? environment = null)
    {
        width = height = 0;
        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return false;
        }
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                return false;
            }
            var screen = XDefaultScreen(handle);
            width = XDisplayWidth(handle, screen);
            height = XDisplayHeight(handle, screen);
            XCloseDisplay(handle);
            return width > 0 && height > 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
