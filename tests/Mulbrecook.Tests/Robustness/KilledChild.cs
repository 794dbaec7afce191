using System.Diagnostics;
using System.Globalization;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// One run of a child process that prints a rising number after every save it completed: started,
/// left to run for a while, killed with SIGKILL, and read to the end of what it printed.
/// </summary>
internal sealed class KilledChild
{
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _firstLine = new();
    private long _last = -1;
    private int _lines;

    private KilledChild()
    {
    }

    /// <summary>The last number the child printed before it died; −1 when it printed none.</summary>
    public long LastPrinted
    {
        get
        {
            lock (_gate)
            {
                return _last;
            }
        }
    }

    /// <summary>How many numbers it printed.</summary>
    public int Lines => _lines;

    /// <summary>True when it had already ended by itself when the kill came.</summary>
    public bool ExitedBeforeKill { get; private set; }

    /// <summary>What it wrote to standard error (its log).</summary>
    public string Errors { get; private set; } = string.Empty;

    /// <summary>
    /// Starts <c>dotnet DLL ARGS</c>, waits until it has printed its first number (or
    /// <paramref name="startTimeout"/> passes), lets it run <paramref name="runFor"/> more, kills it
    /// and waits until all it printed has been read.
    /// </summary>
    public static KilledChild Run(string dll, IEnumerable<string> args, TimeSpan startTimeout, TimeSpan runFor)
    {
        var child = new KilledChild();
        return child.RunAndKill(dll, args, () => child._firstLine.Wait(startTimeout), runFor, null);
    }

    /// <summary>
    /// Starts <c>dotnet DLL ARGS</c>, waits until <paramref name="ready"/> holds (polled, at most
    /// <paramref name="startTimeout"/>), lets it run <paramref name="runFor"/> more, calls
    /// <paramref name="beforeKill"/>, kills it and waits for its end.
    /// </summary>
    public static KilledChild RunWatching(string dll, IEnumerable<string> args, Func<bool> ready, TimeSpan startTimeout, TimeSpan runFor, Action beforeKill)
    {
        var child = new KilledChild();
        return child.RunAndKill(dll, args, () => WaitFor(ready, startTimeout), runFor, beforeKill);
    }

    private static void WaitFor(Func<bool> ready, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (!ready() && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }
    }

    private KilledChild RunAndKill(string dll, IEnumerable<string> args, Action waitUntilReady, TimeSpan runFor, Action? beforeKill)
    {
        var child = this;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        info.Environment["DOTNET_NOLOGO"] = "1";
        using var process = new Process { StartInfo = info };
        var errors = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) => child.OnLine(e.Data);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        waitUntilReady();
        Thread.Sleep(runFor);
        beforeKill?.Invoke();
        child.ExitedBeforeKill = process.HasExited;
        try
        {
            // On Linux this is SIGKILL: no handler, no flush, no finally block runs in the child.
            process.Kill(entireProcessTree: false);
        }
        catch (InvalidOperationException)
        {
            // It had already exited.
        }
        // Without a timeout this also waits for the end of both output streams.
        process.WaitForExit();
        lock (errors)
        {
            child.Errors = errors.ToString();
        }
        return child;
    }

    private void OnLine(string? line)
    {
        if (line == null)
        {
            return;
        }
        if (long.TryParse(line.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
        {
            lock (_gate)
            {
                _last = v;
                _lines++;
            }
            _firstLine.Set();
        }
    }
}
