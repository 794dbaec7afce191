/*
 * Checks that a scratch sample buffer starts silent, keeps what is written, yields the same clip
 * as an array, and refuses access out of range or after disposal.
 */
using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Engine.Tests;

public sealed class ScratchSamplesTests
{
    [Fact]
    public void Scratch_samples_start_silent_hold_what_is_written_and_make_the_clip_an_array_would()
    {
        using var scratch = new ScratchSamples(5000);
        Assert.All(scratch.Span.ToArray(), s => Assert.Equal(0f, s));
        // Includes values beyond -1 and 1, so the two clips must also agree on samples outside
        // that range.
        float[] given = [0f, 0.5f, -0.25f, 1.5f, -7f];
        given.CopyTo(scratch.Span);
        scratch[4999] += 0.75f;
        scratch[4999] += 0.25f;
        Assert.Equal(1f, scratch.Span[^1]);
        // The buffer is longer than the data, so it is cut to the five given samples before
        // comparing.
        Assert.Equal(new AudioClip("a", given, 1000).Pcm, new AudioClip("s", scratch.Span[..given.Length], 1000).Pcm);
    }

    /// <summary>
    /// For 16 samples the last valid index is 15, so 16 tests the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    [InlineData(int.MaxValue)]
    public void A_sample_outside_the_buffer_is_refused_rather_than_read_from_memory_it_does_not_own(int index)
    {
        using var scratch = new ScratchSamples(16);
        Assert.Throws<ArgumentOutOfRangeException>(() => scratch[index]);
    }

    [Fact]
    public void Disposed_samples_are_refused_and_disposing_twice_is_harmless()
    {
        var scratch = new ScratchSamples(8);
        scratch.Dispose();
        scratch.Dispose();
        Assert.Throws<ObjectDisposedException>(() => scratch[0]);
        Assert.Throws<ObjectDisposedException>(() => scratch.Span.Length);
    }
}
