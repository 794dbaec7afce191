using Mulbrecook.Sound;

namespace Mulbrecook.Tests.Sound;

public class MusicLoopTests
{
    [Theory]
    [InlineData("menuMusic")]
    [InlineData("gameplayMusic")]
    public void The_loop_joins_its_end_to_its_start_without_a_jump_or_a_kink(string name)
    {
        foreach (var channel in new[] { 0, 1 })
        {
            SeamIsSmooth(name + (channel == 0 ? " left" : " right"), Channel(SoundBankTests.Clip(name), channel));
        }
    }

    private static void SeamIsSmooth(string name, float[] s)
    {
        var n = s.Length;
        var jump = MathF.Abs(s[0] - s[n - 1]);
        var kink = MathF.Abs(s[0] - (2f * s[n - 1]) + s[n - 2]);
        Assert.True(jump < 0.01f, $"{name} jumps by {jump} across its seam");
        // Played round, the seam must be as smooth as the few milliseconds on either side of it.
        var around = new float[400];
        Array.Copy(s, n - 200, around, 0, 200);
        Array.Copy(s, 0, around, 200, 200);
        var steps = ClipMeasure.Steps(around);
        var bends = ClipMeasure.Bends(around);
        Assert.True(jump <= (4 * ClipMeasure.Percentile(steps, 0.9)) + 1e-5f, $"{name} seam step {jump}");
        Assert.True(kink <= (4 * ClipMeasure.Percentile(bends, 0.9)) + 1e-5f, $"{name} seam bend {kink}");
    }

    [Theory]
    [InlineData("menuMusic")]
    [InlineData("gameplayMusic")]
    public void The_loop_has_bass_melody_and_drums(string name)
    {
        var s = Mono(SoundBankTests.Clip(name));
        var bass = ClipMeasure.Rms(ClipMeasure.LowPass(s, 150f));
        var melody = ClipMeasure.Rms(ClipMeasure.HighPass(ClipMeasure.LowPass(s, 2500f), 400f));
        var cymbals = ClipMeasure.Rms(ClipMeasure.HighPass(s, 6000f));
        Assert.True(bass > 0.05, $"bass RMS {bass:F4}");
        Assert.True(melody > 0.03, $"melody RMS {melody:F4}");
        Assert.True(cymbals > 0.003, $"hat and snare RMS {cymbals:F4}");
    }

    [Fact]
    public void Gameplay_music_is_busier_than_menu_music()
    {
        var menu = OnsetsPerSecond(Mono(SoundBankTests.Clip("menuMusic")));
        var gameplay = OnsetsPerSecond(Mono(SoundBankTests.Clip("gameplayMusic")));
        Assert.True(gameplay > 1.3 * menu, $"gameplay {gameplay:F2} onsets/s, menu {menu:F2}");
    }

    [Fact]
    public void The_loops_are_whole_bars_long()
    {
        // 32 bars at 100 and 126 beats a minute: a loop cut at any other length would stumble on its seam.
        Assert.Equal(32 * 4 * 60.0 / 100, SoundBankTests.Clip("menuMusic").Length, 3);
        Assert.Equal(32 * 4 * 60.0 / 126, SoundBankTests.Clip("gameplayMusic").Length, 3);
    }

    [Theory]
    [InlineData("menuMusic")]
    [InlineData("gameplayMusic")]
    public void The_loop_has_a_stereo_image_and_a_second_section_unlike_its_first(string name)
    {
        var clip = SoundBankTests.Clip(name);
        var left = Channel(clip, 0);
        var right = Channel(clip, 1);
        var side = new float[left.Length];
        for (var i = 0; i < side.Length; i++)
        {
            side[i] = 0.5f * (left[i] - right[i]);
        }
        // Above the bass and kick, which stay in the middle, the panned parts and spread cymbals make
        // the difference of the sides a clear part of the sound, while the middle carries the tune (a
        // mono loop has no side at all).
        var mono = Mono(clip);
        var width = 20 * Math.Log10(ClipMeasure.Rms(ClipMeasure.HighPass(side, 400f)) / ClipMeasure.Rms(ClipMeasure.HighPass(mono, 400f)));
        Assert.InRange(width, -20, -4);

        // The two halves share a progression and a rhythm section (so the drums alone keep them alike)
        // but not an arrangement: where the tune and the chords sound, they are far from a repeat,
        // which would correlate at 1.
        var tune = ClipMeasure.HighPass(ClipMeasure.LowPass(mono, 2500f), 400f);
        var half = tune.Length / 2;
        var c = ClipMeasure.Correlation(tune, tune[half..], half);
        Assert.True(c < 0.8, $"{name}'s second half repeats its first (correlation {c:F2})");
    }

    private static float[] Channel(Engine.Audio.AudioClip clip, int channel)
    {
        var s = new float[clip.FrameCount];
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = clip.Sample((i * clip.Channels) + Math.Min(channel, clip.Channels - 1));
        }
        return s;
    }

    private static float[] Mono(Engine.Audio.AudioClip clip)
    {
        var left = Channel(clip, 0);
        var right = Channel(clip, 1);
        for (var i = 0; i < left.Length; i++)
        {
            left[i] = 0.5f * (left[i] + right[i]);
        }
        return left;
    }

    // Counts 10 ms frames of the low band whose energy at least doubles over the frame before: kicks
    // and bass notes starting.
    private static double OnsetsPerSecond(float[] s)
    {
        var low = ClipMeasure.LowPass(s, 200f);
        var frame = ClipMeasure.At(0.01);
        var previous = 0.0;
        var onsets = 0;
        var floor = ClipMeasure.Rms(low) * 0.3;
        for (var at = 0; at + frame <= low.Length; at += frame)
        {
            var energy = ClipMeasure.Rms(low.AsSpan(at, frame));
            if (energy > floor && energy > 2 * previous)
            {
                onsets++;
            }
            previous = energy;
        }
        return onsets / (s.Length / (double)ClipMeasure.Rate);
    }
}
