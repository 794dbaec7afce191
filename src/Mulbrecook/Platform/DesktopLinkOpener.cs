using System.Diagnostics;
using Mulbrecook.State;

namespace Mulbrecook.Platform;

/// <summary>
/// Opens links with the desktop's opener (xdg-open on Linux, open on macOS), found by absolute path on PATH (never in the
/// folder the game was started from). The link is passed as one argument and no shell is involved,
/// so a link can never run a command.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly string _opener;
    private readonly IProgramLocator _programs;

    /// <summary>Uses the given opener program (xdg-open by default), looked up by <paramref name="programs"/> (PATH by default).</summary>
    public DesktopLinkOpener(string opener = "xdg-open", IProgramLocator? programs = null)
    {
        _opener = opener;
        _programs = programs ?? new PathProgramLocator();
    }

    /// <summary>The program started for <paramref name="url"/>: the opener by its absolute path with the link as its one argument; null when the link or the opener is missing.</summary>
    public ProcessStartInfo? StartInfoFor(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.StartsWith('-') || _programs.Find(_opener) is not { } program)
        {
            return null;
        }
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(url);
        return psi;
    }

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.StartsWith('-'))
        {
            Log.Write("link not opened: \"" + url + "\" is not a link");
            return false;
        }
        // Every link the game opens leaves its trace, so a player's report (or a script) can tell it happened.
        Log.Write("opening link " + url);
        if (StartInfoFor(url) is not { } psi)
        {
            Log.Write("link not opened: " + _opener + " is not found on PATH");
            return false;
        }
        try
        {
            using var p = Process.Start(psi);
            if (p == null)
            {
                Log.Write("link not opened: " + _opener + " did not start");
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Write("link not opened (" + url + "): " + e.Message);
            return false;
        }
    }
}
