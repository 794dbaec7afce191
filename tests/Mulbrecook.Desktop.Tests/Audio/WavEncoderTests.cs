/*
 * Encodes one six-sample clip as mono and as stereo, then reads the bytes back at fixed offsets,
 * so the header and the sample scaling are checked against the RIFF layout itself.
 */
using System.Buffers.Binary;
using System.Text;
using Mulbrecook.Desktop.Audio;
using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Desktop.Tests.Audio;

public sealed class WavEncoderTests
{
    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void A_clip_becomes_a_16_bit_pcm_wav_with_its_rate_and_channels(int channels, int rate)
    {
        var clip = new AudioClip("c", [0f, 1f, -1f, 0.5f, 2f, -3f], rate, channels);
        var wav = WavEncoder.Encode(clip);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        // The RIFF size leaves out the tag and the size field, eight bytes together.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second at two bytes a sample: 44100 for the mono row, 176400 for the stereo
        // row.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        // Six floats at two bytes each, whatever the channel count.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short S(int i) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (2 * i)));
        // Both signs scale by 32767, 0.5 gives 16383.5 and rounds up, and 2 and -3 clamp to full
        // scale.
        Assert.Equal([0, 32767, -32767, 16384, 32767, -32767], Enumerable.Range(0, 6).Select(S).Select(x => (int)x));
    }
}
