/*
 * Renders short synthetic clips through a mixer and compares the output with what the clips hold.
 * A test creates a voice, plays it, then pulls audio, mostly with RenderLeft; the mixer moves on
 * by the frames pulled, so successive calls continue one timeline and their order matters. Sound
 * leaves the limiter Latency frames late, so exact sample checks add that offset to their index.
 * The ramp, constant and sine builders give signals whose value at a frame is known in advance.
 */
using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Engine.Tests;

public sealed class AudioMixerTests
{
    private const int Rate = 44100;

    // What the limiter's look-ahead delays everything by.
    private static readonly int Latency = new PeakLimiter(Rate, 1f).Latency;

    /// <summary>
    /// Clips of 1, 7 and 2600 frames end inside their first block; 300 frames spread over five
    /// blocks of 64.
    /// </summary>
    [Theory]
    [InlineData(1, 512)]
    [InlineData(7, 512)]
    [InlineData(300, 64)]
    [InlineData(2600, 4096)]
    public void A_clip_of_any_length_comes_out_whole_whatever_the_block_size(int frames, int block)
    {
        var mixer = new AudioMixer(Rate);
        var clip = Ramp("blip", frames, 0.5f);
        var voice = mixer.CreateVoice(clip, AudioCategory.Effects);
        voice.Play();

        // The two spare blocks leave 2 * block frames after the clip in which silence can be
        // checked.
        var left = RenderLeft(mixer, frames + Latency + (2 * block), block);

        for (var i = 0; i < frames; i++)
        {
            // Comparing with the stored sample, not the ramp's formula, keeps 16-bit rounding out
            // of the result.
            Assert.Equal(clip.Sample(i), left[Latency + i], 5);
        }
        Assert.All(left[(Latency + frames)..], v => Assert.Equal(0f, v));
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Position);
    }

    [Fact]
    public void Cues_stacked_on_one_sample_never_pass_the_ceiling_and_quiet_ones_pass_untouched()
    {
        var mixer = new AudioMixer(Rate);
        var ceiling = Decibels.ToGain(AudioMixer.CeilingDecibels);
        // Three loud tones struck together, as a serving stacks its cues.
        foreach (var f in new[] { 440f, 660f, 990f })
        {
            // Three peaks of 0.85 can add up to as much as 2.55, so the limiter has to act.
            mixer.CreateVoice(Sine("loud", f, 0.3f, 0.85f), AudioCategory.Effects).Play();
        }
        var loud = RenderLeft(mixer, Rate / 2, 441);
        Assert.True(loud.Max(MathF.Abs) <= ceiling + 1e-6f, $"peak {loud.Max(MathF.Abs)} over {ceiling}");
        // Without this lower bound, a limiter that muted everything would pass the ceiling check.
        Assert.True(loud.Max(MathF.Abs) > 0.8f * ceiling, "the limiter turned the sum down far more than needed");

        // Long after the release (two seconds are 16 of its time constants), a quiet tone is not touched at all.
        RenderLeft(mixer, 2 * Rate, 441);
        var quietClip = Sine("quiet", 500f, 0.2f, 0.3f);
        mixer.CreateVoice(quietClip, AudioCategory.Effects).Play();
        var quiet = RenderLeft(mixer, Rate / 4, 441);
        for (var i = 0; i < 2000; i++)
        {
            Assert.Equal(quietClip.Sample(i), quiet[Latency + i], 5);
        }
    }

    [Fact]
    public void Music_sinks_under_a_sounding_effect_and_comes_back_after_it()
    {
        var mixer = new AudioMixer(Rate);
        var music = mixer.CreateVoice(Constant("music", Rate * 3, 0.2f), AudioCategory.Music);
        music.Play();
        RenderLeft(mixer, Rate / 10, 441);
        Assert.Equal(1f, mixer.MusicGain, 4);

        mixer.CreateVoice(Sine("tap", 800f, 0.25f, 0.3f), AudioCategory.Effects).Play();
        RenderLeft(mixer, Rate / 10, 441);
        // The tap lasts 0.25 s and 0.1 s has been rendered, so it is still sounding and the music
        // is held down.
        Assert.Equal(AudioMixer.DuckDecibels, Decibels.FromGain(mixer.MusicGain), 1);

        // The tap ended long ago: hold and release are over, the music is back at full level.
        RenderLeft(mixer, Rate * 2, 441);
        Assert.Equal(1f, mixer.MusicGain, 2);
    }

    [Theory]
    [InlineData(AudioCategory.Music, AudioMixer.MusicFadeSeconds)]
    [InlineData(AudioCategory.Effects, AudioMixer.EffectFadeSeconds)]
    public void A_stop_fades_the_sound_out_instead_of_cutting_it(AudioCategory category, float fadeSeconds)
    {
        var mixer = new AudioMixer(Rate);
        // After the half second rendered below, 3.5 s of clip remain, so the silence at the end
        // comes from the fade and not from the clip running out.
        var voice = mixer.CreateVoice(Constant("held", Rate * 4, 0.5f), category);
        voice.Play();
        RenderLeft(mixer, Rate / 2, 441);

        voice.Stop();
        // The voice reports itself stopped and rewound at once, although the mixer goes on
        // rendering its fade.
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Position);
        var after = RenderLeft(mixer, (int)(fadeSeconds * Rate) + Rate / 10, 64);
        var steps = after.Zip(after.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // A hard cut would jump by the full 0.5; a tenth of that is the most two neighbouring
        // frames may differ.
        Assert.True(steps < 0.5f * 0.1f, $"the level jumped by {steps} in one frame");
        // The bounds are 10% and 90% of the level, which proves a fade is under way without fixing
        // the shape of its curve.
        var halfway = after[Latency + (int)(fadeSeconds * Rate / 2)];
        Assert.InRange(halfway, 0.05f, 0.45f);
        Assert.Equal(0f, after[^1]);
    }

    [Fact]
    public void A_clip_stopped_past_its_ring_out_mark_plays_to_its_end_and_one_stopped_before_it_fades()
    {
        var mixer = new AudioMixer(Rate);
        // The clip lasts one second with its mark halfway, so the two stops below, at 0.25 s and
        // 0.6 s, fall on either side of it.
        var bell = new AudioClip("bell", Constant("x", Rate, 0.4f).ToFloats(), Rate) { RingOutFrom = 0.5f };
        var voice = mixer.CreateVoice(bell, AudioCategory.Effects);

        voice.Play();
        RenderLeft(mixer, Rate / 4, 441);
        voice.Stop();
        var early = RenderLeft(mixer, Rate / 4, 441);
        // This is about 0.5 s into the clip, where it would still be at 0.4 had the stop not faded
        // it.
        Assert.Equal(0f, early[^1]);

        voice.Play();
        RenderLeft(mixer, (int)(0.6f * Rate), 441);
        voice.Stop();
        Assert.False(voice.IsPlaying);
        var late = RenderLeft(mixer, Rate / 2, 441);
        // 0.3 s after a stop at 0.6 s, the clip is near 0.9 s and still at full level, though the
        // voice already counts as stopped.
        Assert.Equal(0.4f, late[(int)(0.3f * Rate)], 4);
        Assert.Equal(0f, late[^1]);
    }

    [Fact]
    public void Pitch_pan_and_volume_shape_a_voice_and_the_journal_notes_when_it_started()
    {
        var mixer = new AudioMixer(Rate) { Journal = new MixerJournal() };
        var clip = Constant("tone", Rate / 2, 0.5f);
        // Moves the mixer to frame 1000 first, so that the start frame in the journal differs from
        // zero.
        RenderLeft(mixer, 1000, 500);
        var voice = mixer.CreateVoice(clip, AudioCategory.Effects);
        voice.Pitch = 1.25f;
        voice.Pan = -1f;
        voice.Volume = 0.5f;
        voice.Play();
        var stereo = new float[Rate * 2];
        mixer.Render(stereo);

        // The level is 0.5 * 0.5 = 0.25, so 0.2 separates sound from silence. At pitch 1.25 the
        // 22050 frames are used up in 17640, give or take two at the edges.
        var sounding = Enumerable.Range(0, Rate).Count(i => stereo[2 * i] > 0.2f);
        Assert.InRange(sounding, (int)(Rate / 2 / 1.25f) - 2, (int)(Rate / 2 / 1.25f) + 2);
        Assert.Equal(0.25f, stereo[2 * (Latency + 100)], 4);
        Assert.All(Enumerable.Range(0, Rate), i => Assert.Equal(0f, stereo[(2 * i) + 1]));

        var text = new StringWriter();
        mixer.Journal.WriteTo(text, Rate);
        Assert.Contains("1000 Start tone 1.25000 0.50000", text.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Pulls the given number of frames in blocks and keeps the left channel, which sits at the
    /// even indices of the interleaved buffer. The last block may be shorter: 1000 frames in blocks
    /// of 441 are 441, 441 and 118. The block size must be above zero, or the loop would not
    /// advance.
    /// </summary>
    private static float[] RenderLeft(AudioMixer mixer, int frames, int block)
    {
        var left = new float[frames];
        var buffer = new float[block * 2];
        for (var at = 0; at < frames; at += block)
        {
            var n = Math.Min(block, frames - at);
            mixer.Render(buffer.AsSpan(0, n * 2));
            for (var i = 0; i < n; i++)
            {
                left[at + i] = buffer[2 * i];
            }
        }
        return left;
    }

    /// <summary>
    /// Rises from peak / frames to exactly peak. No sample is zero and neighbours differ, so a lost
    /// or shifted frame shows; a one-frame ramp is just the peak.
    /// </summary>
    private static AudioClip Ramp(string name, int frames, float peak)
    {
        var s = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            s[i] = peak * (i + 1) / frames;
        }
        return new AudioClip(name, s, Rate);
    }

    private static AudioClip Constant(string name, int frames, float level) => new(name, Enumerable.Repeat(level, frames).ToArray(), Rate);

    private static AudioClip Sine(string name, float frequency, float seconds, float peak)
    {
        var s = new float[(int)(seconds * Rate)];
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = peak * MathF.Sin(2 * MathF.PI * frequency * i / Rate);
        }
        return new AudioClip(name, s, Rate);
    }
}
