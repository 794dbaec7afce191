using System.Diagnostics;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// A sound server for the tests that need real playback timing: the one already running, or a
/// PulseAudio server with its null sink started here in a fresh runtime folder and stopped at the end.
/// </summary>
public sealed class PulseAudioServer : IDisposable
{
    private readonly Process? _started;
    private readonly string? _runtime;

    public PulseAudioServer()
    {
        if (Tools.Find("pactl") != null && Tools.Run("pactl", ["info"], timeoutMs: 3000).Exit == 0)
        {
            Available = true;
            return;
        }
        var pulseaudio = Tools.Find("pulseaudio");
        if (pulseaudio == null || Tools.Find("pactl") == null)
        {
            Reason = "pulseaudio and pactl are not installed (apt-get install pulseaudio pulseaudio-utils)";
            return;
        }
        var runtime = Path.Combine(Path.GetTempPath(), "mulbrecook-pulse-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(runtime);
        _runtime = runtime;
        NativeEnvironment.Set("XDG_RUNTIME_DIR", runtime);
        var start = new ProcessStartInfo(pulseaudio)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "-n", "--load=module-null-sink", "--load=module-native-protocol-unix" })
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        _started = Process.Start(start);
        _started!.BeginOutputReadLine();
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

    /// <summary>True when a server answers.</summary>
    public bool Available { get; }

    /// <summary>Why there is none.</summary>
    public string Reason { get; } = string.Empty;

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
