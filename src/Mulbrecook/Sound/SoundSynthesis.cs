using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Sound;

/// <summary>Synthesises every clip of the bank.</summary>
internal static class SoundSynthesis
{
    public const int SampleRate = 44100;

    public static Dictionary<string, AudioClip> CreateAll()
    {
        var d = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var n in SoundBank.SourceNames)
        {
            var len = n.EndsWith("Music", StringComparison.Ordinal) ? SampleRate * 30 : SampleRate / 4;
            var s = new float[len];
            for (var i = 0; i < len; i++)
            {
                s[i] = 0.2f * MathF.Sin(i * 2 * MathF.PI * 440f / SampleRate) * (1f - ((float)i / len));
            }
            d[n] = new AudioClip(n, s, SampleRate);
        }
        return d;
    }
}
