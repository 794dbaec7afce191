using System.Diagnostics;
using System.Text;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Runs the built desktop executable as a child process (<c>dotnet Mulbrecook.Desktop.dll ...</c>).</summary>
internal sealed class DesktopProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();

    private DesktopProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(_stdout, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_stderr, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The built executable next to the tests.</summary>
    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Mulbrecook.Desktop.dll");

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Stdout
    {
        get
        {
            lock (_stdout)
            {
                return _stdout.ToString();
            }
        }
    }

    public string Stderr
    {
        get
        {
            lock (_stderr)
            {
                return _stderr.ToString();
            }
        }
    }

    /// <summary>Starts the executable; <paramref name="display"/> null removes DISPLAY from its environment, and an environment value of "" removes that variable.</summary>
    public static DesktopProcess Start(IEnumerable<string> args, string? display = null, IDictionary<string, string>? env = null, string? workingDirectory = null)
        => Start(args, display, env, workingDirectory, interruptible: false);

    /// <summary>
    /// Starts the executable as <see cref="Start(IEnumerable{string}, string?, IDictionary{string, string}?, string?)"/> does;
    /// with <paramref name="interruptible"/> it gets SIGINT's default handling even when the suite
    /// itself runs with SIGINT ignored (a background job of a script), as a program started from a
    /// terminal has it.
    /// </summary>
    public static DesktopProcess Start(IEnumerable<string> args, string? display, IDictionary<string, string>? env, string? workingDirectory, bool interruptible)
    {
        var dotnet = Tools.Find("dotnet") ?? "dotnet";
        var start = new ProcessStartInfo(interruptible ? Tools.Find("env") ?? "/usr/bin/env" : dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? string.Empty,
        };
        if (interruptible)
        {
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(DllPath);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        if (display == null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }
        start.Environment["LP_NUM_THREADS"] = "2";
        if (env != null)
        {
            foreach (var (k, v) in env)
            {
                if (v.Length == 0)
                {
                    start.Environment.Remove(k);
                }
                else
                {
                    start.Environment[k] = v;
                }
            }
        }
        return new DesktopProcess(Process.Start(start)!);
    }

    /// <summary>Runs to the end; the exit code, standard output and standard error.</summary>
    public static (int Exit, string Stdout, string Stderr) Run(IEnumerable<string> args, string? display = null, int timeoutSeconds = 120, IDictionary<string, string>? env = null, string? workingDirectory = null)
    {
        using var p = Start(args, display, env, workingDirectory);
        var exit = p.WaitForExit(timeoutSeconds);
        return (exit, p.Stdout, p.Stderr);
    }

    /// <summary>Waits for the end (killing the process after the timeout); the exit code.</summary>
    public int WaitForExit(int timeoutSeconds)
    {
        if (!_process.WaitForExit(timeoutSeconds * 1000))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            throw new TimeoutException($"the desktop run did not end within {timeoutSeconds} s; stderr: {Stderr}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }
        _process.Dispose();
    }

    private static void Append(StringBuilder sb, string? line)
    {
        if (line == null)
        {
            return;
        }
        lock (sb)
        {
            sb.AppendLine(line);
        }
    }
}
