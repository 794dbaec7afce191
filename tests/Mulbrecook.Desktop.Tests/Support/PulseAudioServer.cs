using System.Diagnostics;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// A sound server for the tests that need real playback timing: a PulseAudio server of their own,
/// started here in a fresh runtime folder with a null sink of a name no other run uses, and stopped
/// at the end. Never a server already running: another suite on the machine may be playing into it,
/// and its monitor would record their sound with ours.
/// </summary>
public sealed class PulseAudioServer : IDisposable
{
    private const int KeptLines = 40;

    private readonly Process? _started;
    private readonly string? _runtime;
    private readonly Queue<string> _said = new();

    public PulseAudioServer()
    {
        var pulseaudio = Tools.Find("pulseaudio");
        if (pulseaudio == null || Tools.Find("pactl") == null)
        {
            Reason = "pulseaudio and pactl are not installed (apt-get install pulseaudio pulseaudio-utils)";
            return;
        }
        var id = Guid.NewGuid().ToString("N")[..8];
        SinkName = "mulbrecook_" + id;
        var runtime = Path.Combine(Path.GetTempPath(), "mulbrecook-pulse-" + id);
        Directory.CreateDirectory(runtime);
        _runtime = runtime;
        NativeEnvironment.Set("XDG_RUNTIME_DIR", runtime);
        var start = new ProcessStartInfo(pulseaudio)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Without shared memory: the server's shared-memory import aborts it now and then when a
        // playing client goes away while the monitor is being recorded, and every later test
        // would find no server. Audio data then travel over the socket, which is plenty for tests.
        foreach (var a in new[] { "--daemonize=no", "--disable-shm=yes", "--exit-idle-time=-1", "--disallow-exit", "-n", "--load=module-null-sink sink_name=" + SinkName + " rate=44100", "--load=module-native-protocol-unix" })
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        _started = Process.Start(start);
        _started!.OutputDataReceived += (_, e) => Keep(e.Data);
        _started.ErrorDataReceived += (_, e) => Keep(e.Data);
        _started.BeginOutputReadLine();
        _started.BeginErrorReadLine();
        var env = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = runtime };
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (Tools.Run("pactl", ["info"], env, 3000).Exit == 0)
            {
                Available = true;
                return;
            }
            Thread.Sleep(100);
        }
        Reason = "pulseaudio did not answer within 10 s";
    }

    /// <summary>The null sink everything plays into; its monitor source is this name with ".monitor".</summary>
    public string SinkName { get; } = string.Empty;

    /// <summary>The environment a child process needs to reach this server.</summary>
    public IDictionary<string, string> Environment => new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = _runtime ?? string.Empty };

    /// <summary>True when a server answers.</summary>
    public bool Available { get; }

    /// <summary>Why there is none.</summary>
    public string Reason { get; } = string.Empty;

    /// <summary>Whether the server still runs, and the last of what it said: for a test's failure message.</summary>
    public string Describe()
    {
        lock (_said)
        {
            var state = _started == null ? "no server was started" : _started.HasExited ? $"the server has exited ({_started.ExitCode})" : "the server is running";
            return _said.Count == 0 ? state : state + "; it said:\n" + string.Join("\n", _said);
        }
    }

    private void Keep(string? line)
    {
        if (line == null)
        {
            return;
        }
        lock (_said)
        {
            _said.Enqueue(line);
            if (_said.Count > KeptLines)
            {
                _said.Dequeue();
            }
        }
    }

    public void Dispose()
    {
        if (_started is { HasExited: false })
        {
            _started.Kill();
            _started.WaitForExit(5000);
        }
        _started?.Dispose();
        if (_runtime != null)
        {
            try
            {
                Directory.Delete(_runtime, recursive: true);
            }
            catch (IOException)
            {
                // A socket still being torn down; the temporary folder is left behind.
            }
        }
    }
}
