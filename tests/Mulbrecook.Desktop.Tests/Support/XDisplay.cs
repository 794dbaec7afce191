using System.Diagnostics;
using Mulbrecook.Desktop.Window;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when it answers, else a private Xvfb server
/// started here on a free display number (other suites may run their own windows at the same time,
/// and a shared display would let their windows take these tests' clicks), stopped at the end.
/// The window tests skip with the reason when neither is possible.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? _xvfb;

    public XDisplay()
        : this(null)
    {
    }

    private XDisplay(string? privateScreen)
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (privateScreen == null && !string.IsNullOrEmpty(current) && DisplayProbe.WhyNoDisplay() == null)
        {
            Name = current;
            return;
        }
        var xvfb = Tools.Find("Xvfb");
        if (xvfb == null)
        {
            Reason = "no X display and Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        // -displayfd makes the server pick a free number and write it to standard output.
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", privateScreen ?? "1920x1080x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }
        _xvfb = Process.Start(start)!;
        _xvfb.BeginErrorReadLine();
        var number = _xvfb.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(number.Result, out var n))
        {
            Reason = "Xvfb did not start within 10 s";
            return;
        }
        var name = ":" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (DisplayProbe.WhyNoDisplay(v => v == "DISPLAY" ? name : null) == null)
            {
                Name = name;
                return;
            }
            Thread.Sleep(100);
        }
        Reason = $"Xvfb on {name} did not answer within 10 s";
    }

    /// <summary>The display to use ("" when none).</summary>
    public string Name { get; } = string.Empty;

    /// <summary>A server of this test's own with a screen of the given size (as "2560x1440x24"), whatever DISPLAY says.</summary>
    public static XDisplay Private(string screen) => new(screen);

    /// <summary>True when a display answers.</summary>
    public bool Available => Name.Length > 0;

    /// <summary>Why there is none.</summary>
    public string Reason { get; } = string.Empty;

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        _xvfb?.Dispose();
    }
}
