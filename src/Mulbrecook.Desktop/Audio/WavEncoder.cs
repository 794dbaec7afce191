using System.Buffers.Binary;
using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Desktop.Audio;

/// <summary>Turns a clip's samples into the bytes of a 16-bit PCM WAV file.</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;

    /// <summary>The WAV bytes of a clip, in an array the garbage collector never moves (the sound device reads it for as long as the sound lives).</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Pcm;
        var dataSize = samples.Length * 2;
        var bytes = GC.AllocateArray<byte>(HeaderSize + dataSize, pinned: true);
        var span = bytes.AsSpan();
        WriteHeader(span, clip.Channels, clip.SampleRate, dataSize);
        var data = span[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.Slice(i * 2, 2), samples[i]);
        }
        return bytes;
    }

    private static void WriteHeader(Span<byte> h, int channels, int sampleRate, int dataSize)
    {
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataSize);
    }
}
