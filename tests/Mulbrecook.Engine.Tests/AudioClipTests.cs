/*
 * Checks how a clip stores float samples as 16-bit integers and reads them back, and how
 * interleaved stereo samples count as frames.
 */
using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_keeps_sixteen_bits_of_each_sample_and_clips_what_is_louder_than_full_scale()
    {
        float[] given = [0f, 0.5f, -0.25f, 1f, -1f, 1.5f, -7f, 1e-6f, 0.123456f];
        var clip = new AudioClip("c", given, 1000);
        // Samples are scaled by 32767 and rounded: 0.5 gives 16383.5, stored as 16384, while 1.5
        // is held at 32767.
        Assert.Equal(new short[] { 0, 16384, -8192, 32767, -32767, 32767, -32767, 0, 4045 }, clip.Pcm);
        var back = clip.ToFloats();
        for (var i = 0; i < given.Length; i++)
        {
            Assert.Equal(Math.Clamp(given[i], -1f, 1f), back[i], 1f / 32767);
            Assert.Equal(back[i], clip.Sample(i));
        }
        var stereo = new AudioClip("s", [0.1f, -0.1f, 0.2f, -0.2f], 1000, channels: 2);
        Assert.Equal((2, 0.002f), (stereo.FrameCount, stereo.Length));
    }
}
