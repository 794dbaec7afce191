namespace Mulbrecook.Engine.Audio;

/// <summary>Reads a clip between its samples, so it can be played faster or slower than recorded.</summary>
internal static class ClipReader
{
    /// <summary>The left and right values at a fractional frame; past the end it reads silence, or the start when looping.</summary>
    public static void Read(AudioClip clip, double frame, bool loop, out float left, out float right)
    {
        var count = clip.FrameCount;
        var i = (int)frame;
        var t = (float)(frame - i);
        var next = i + 1;
        if (next >= count)
        {
            next = loop ? next - count : -1;
        }
        if (clip.Channels == 1)
        {
            var a = clip.Sample(i);
            var b = next < 0 ? 0f : clip.Sample(next);
            left = right = a + ((b - a) * t);
            return;
        }
        var al = clip.Sample(2 * i);
        var ar = clip.Sample((2 * i) + 1);
        var bl = next < 0 ? 0f : clip.Sample(2 * next);
        var br = next < 0 ? 0f : clip.Sample((2 * next) + 1);
        left = al + ((bl - al) * t);
        right = ar + ((br - ar) * t);
    }

    /// <summary>The left and right gains of a place between the speakers: the centre keeps both at full level.</summary>
    public static (float Left, float Right) PanGains(float pan) => (MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));
}
