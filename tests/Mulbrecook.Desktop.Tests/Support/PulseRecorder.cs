/*
 * Captures what a sink plays by running parec on its monitor source and collecting the raw bytes
 * in memory. Recording starts in the constructor, where a background task copies the child's
 * output into the stream. Stop ends the child, lets that copy finish and splits the bytes into two
 * channels; Dispose also ends a recording that was never stopped.
 */
using System.Diagnostics;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Records a sink's monitor as 44.1 kHz float stereo, from start until stopped, as the speakers would have heard it.</summary>
internal sealed class PulseRecorder : IDisposable
{
    public const int Rate = 44100;

    private readonly Process _parec;
    private readonly MemoryStream _bytes = new();
    private readonly Task _copy;

    public PulseRecorder(PulseAudioServer server)
    {
        var start = new ProcessStartInfo(Tools.Find("parec") ?? throw new InvalidOperationException("parec is not installed (pulseaudio-utils)"))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The format, rate and channel count here fix the byte layout that Stop decodes and must
        // agree with Rate.
        foreach (var a in new[] { "--device=" + server.SinkName + ".monitor", "--format=float32le", "--rate=44100", "--channels=2", "--raw", "--latency-msec=20" })
        {
            start.ArgumentList.Add(a);
        }
        foreach (var (k, v) in server.Environment)
        {
            start.Environment[k] = v;
        }
        _parec = Process.Start(start)!;
        // Standard error is redirected, so it has to be drained or a full pipe could block parec.
        _parec.BeginErrorReadLine();
        _copy = _parec.StandardOutput.BaseStream.CopyToAsync(_bytes);
    }

    /// <summary>Stops recording; the left and right channels.</summary>
    public (float[] Left, float[] Right) Stop()
    {
        if (!_parec.HasExited)
        {
            _parec.Kill();
        }
        _parec.WaitForExit(5000);
        // The copy ends once the dead process's pipe is drained; reading the bytes earlier could
        // lose the tail.
        _copy.Wait(TimeSpan.FromSeconds(5));
        var raw = _bytes.ToArray();
        // A frame is two 4-byte floats, left then right. The division drops a frame cut short by
        // the kill: 20 bytes give 2 frames.
        var frames = raw.Length / 8;
        var left = new float[frames];
        var right = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            left[i] = BitConverter.ToSingle(raw, i * 8);
            right[i] = BitConverter.ToSingle(raw, (i * 8) + 4);
        }
        return (left, right);
    }

    public void Dispose()
    {
        if (!_parec.HasExited)
        {
            _parec.Kill();
            _parec.WaitForExit(5000);
        }
        _parec.Dispose();
    }
}
