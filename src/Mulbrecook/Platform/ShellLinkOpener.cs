using System.Diagnostics;
using Mulbrecook.State;

namespace Mulbrecook.Platform;

/// <summary>
/// Opens links the Windows way, through the shell's association for the link's scheme (the default
/// browser). Only web links are handed over: the shell would just as well start a program or open a
/// file named by the text, so anything that is not an absolute http or https address is refused.
/// </summary>
public sealed class ShellLinkOpener : ILinkOpener
{
    /// <summary>What the shell is asked to open for <paramref name="url"/>, or null when it is not a web link.</summary>
    public static ProcessStartInfo? StartInfoFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            || url.Any(char.IsWhiteSpace) || url.Contains('"', StringComparison.Ordinal))
        {
            return null;
        }
        return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
    }

    /// <inheritdoc/>
    public bool Open(string url)
    {
        Log.Write("opening link " + url);
        if (StartInfoFor(url) is not { } start)
        {
            Log.Write("link not opened: \"" + url + "\" is not a web link");
            return false;
        }
        try
        {
            using var p = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Write("link not opened (" + url + "): " + e.Message);
            return false;
        }
    }
}
