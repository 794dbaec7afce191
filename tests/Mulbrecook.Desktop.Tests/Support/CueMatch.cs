using System.Globalization;
using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>One line of the game's sound log: a voice started or stopped at an output frame.</summary>
internal readonly record struct SoundNote(long Frame, string Event, string Clip, float Pitch, float Volume)
{
    /// <summary>Reads a sound log written with --sound-log.</summary>
    public static List<SoundNote> Read(string path)
    {
        var notes = new List<SoundNote>();
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var p = line.Split(' ');
            notes.Add(new SoundNote(long.Parse(p[0], CultureInfo.InvariantCulture), p[1], p[2], float.Parse(p[3], CultureInfo.InvariantCulture), float.Parse(p[4], CultureInfo.InvariantCulture)));
        }
        return notes;
    }
}

/// <summary>Finds a clip in a recording: its waveform, played at a pitch, slid over the recording near where it should be.</summary>
internal static class CueMatch
{
    /// <summary>The first <paramref name="seconds"/> of a clip (mono, both channels averaged), read at a pitch as the mixer reads it.</summary>
    public static float[] Reference(AudioClip clip, float pitch, double seconds)
    {
        var frames = (int)Math.Min(seconds * clip.SampleRate, clip.FrameCount / pitch);
        var r = new float[Math.Max(0, frames - 1)];
        for (var i = 0; i < r.Length; i++)
        {
            var at = i * (double)pitch;
            var j = (int)at;
            var t = (float)(at - j);
            var a = Mono(clip, j);
            var b = j + 1 < clip.FrameCount ? Mono(clip, j + 1) : 0f;
            r[i] = a + ((b - a) * t);
        }
        return r;
    }

    /// <summary>
    /// The best place for a reference within <paramref name="window"/> frames of <paramref name="expected"/>:
    /// where it starts, how alike (normalised correlation, 1 for the reference alone) and at what gain.
    /// </summary>
    public static (long At, double Correlation, double Gain) Best(float[] recording, float[] reference, long expected, int window)
    {
        var best = (At: expected, Correlation: double.NegativeInfinity, Gain: 0.0);
        double rr = 0;
        foreach (var v in reference)
        {
            rr += v * (double)v;
        }
        for (var at = expected - window; at <= expected + window; at++)
        {
            if (at < 0 || at + reference.Length > recording.Length)
            {
                continue;
            }
            double xr = 0, xx = 0;
            for (var i = 0; i < reference.Length; i++)
            {
                var x = recording[at + i];
                xr += x * (double)reference[i];
                xx += x * (double)x;
            }
            var c = xx == 0 || rr == 0 ? 0 : xr / Math.Sqrt(xx * rr);
            if (c > best.Correlation)
            {
                best = (at, c, xr / rr);
            }
        }
        return best;
    }

    /// <summary>Left and right averaged.</summary>
    public static float[] Mono(float[] left, float[] right)
    {
        var m = new float[left.Length];
        for (var i = 0; i < m.Length; i++)
        {
            m[i] = 0.5f * (left[i] + right[i]);
        }
        return m;
    }

    private static float Mono(AudioClip clip, int frame) =>
        clip.Channels == 1 ? clip.Sample(frame) : 0.5f * (clip.Sample(2 * frame) + clip.Sample((2 * frame) + 1));
}
