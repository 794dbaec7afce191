/*
 * Steps a headless world frame by frame and checks how an audio source's state and position
 * follow. Speaker builds the world with one source, Frames advances it in steps of Tick, and the
 * tests read the source or the voices listed by the host's audio. Positions are worked out by
 * counting ticks, so a changed number of frames changes the expected times after it. The test that
 * receives the host disposes of it.
 */
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Tests.Support;

namespace Mulbrecook.Engine.Tests;

public sealed class AudioSourceTests
{
    // A sixteenth of a second per frame is exact in binary, so positions compare exactly.
    private const float Tick = 0.0625f;

    /// <summary>
    /// The samples are silent because these tests look at positions and voices, not at sound. At
    /// 1000 samples a second, 0.5 s is 500 samples.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "beep") => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Adds the source while the world is being set up, then looks it up by path once the host has
    /// started. The caller owns the returned host.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Speaker(float seconds = 0.5f, bool loop = false)
    {
        var h = TestWorld.Start(s =>
        {
            var a = s.CreateRoot("Canvas").CreateChild("Speaker").AddComponent<AudioSource>();
            a.Clip = Clip(seconds);
            a.Loop = loop;
        });
        return (h, h.Require("Canvas/Speaker").GetComponent<AudioSource>()!);
    }

    private static void Frames(HeadlessHost h, int n)
    {
        for (var i = 0; i < n; i++)
        {
            h.Host.Step(Tick);
        }
    }

    [Fact]
    public void A_played_clip_advances_with_the_frames_and_stops_at_its_end()
    {
        var (h, source) = Speaker(0.5f);
        using var _ = h;
        source.Play();
        Assert.True(source.IsPlaying);
        Frames(h, 3);
        Assert.Equal(3 * Tick, source.Time);
        // Seven ticks are 0.4375 s, one short of the end; the eighth reaches 0.5 s exactly.
        Frames(h, 4);
        Assert.True(source.IsPlaying);
        Frames(h, 1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The voice stays listed after its clip has ended.
        Assert.Single(h.Audio.Voices);
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_keeps_playing()
    {
        var (h, source) = Speaker(0.5f, loop: true);
        using var _ = h;
        source.Play();
        // Eleven ticks are 0.6875 s, which is one pass of 0.5 s plus three ticks.
        Frames(h, 11);
        Assert.True(source.IsPlaying);
        Assert.Equal(3 * Tick, source.Time);
        // Looping is switched off in mid-play and still takes effect: three ticks plus five reach
        // the end, and this time the sound stops there.
        source.Loop = false;
        Frames(h, 5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sound_goes_on_while_game_time_is_stopped()
    {
        var (h, source) = Speaker(1f);
        using var _ = h;
        // Game time stands still, yet the position must advance by the full step of each frame.
        h.Host.Time.TimeScale = 0;
        source.Play();
        Frames(h, 4);
        Assert.Equal(4 * Tick, source.Time);
    }

    [Fact]
    public void Stop_silences_and_rewinds()
    {
        var (h, source) = Speaker(1f);
        using var _ = h;
        source.Play();
        Frames(h, 4);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Further frames show that the source is really stopped, not merely rewound and still
        // running.
        Frames(h, 4);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_pause_holds_the_position_and_unpause_goes_on_from_there()
    {
        var (h, source) = Speaker(1f);
        using var _ = h;
        source.Play();
        Frames(h, 4);
        source.Pause();
        Assert.False(source.IsPlaying);
        // These six frames must not count: the position stays at four ticks, and the two after the
        // unpause make six.
        Frames(h, 6);
        Assert.Equal(4 * Tick, source.Time);

        source.UnPause();
        Assert.True(source.IsPlaying);
        Frames(h, 2);
        Assert.Equal(6 * Tick, source.Time);
        // Unpausing a source that already plays must neither rewind it nor move it on.
        source.UnPause();
        Assert.Equal(6 * Tick, source.Time);
    }

    /// <summary>
    /// "playing" has no branch in the switch, so it tests a second Play on a source that is still
    /// sounding.
    /// </summary>
    [Theory]
    [InlineData("playing", 0f)]
    [InlineData("paused", 0f)]
    [InlineData("ended", 0f)]
    [InlineData("seeked", 0.5f)]
    public void Play_starts_from_the_beginning_unless_a_position_was_set_just_before(string state, float expectedStart)
    {
        var (h, source) = Speaker(1f);
        using var _ = h;
        source.Play();
        Frames(h, 4);
        switch (state)
        {
            case "paused":
                source.Pause();
                break;
            case "ended":
                // With the four before, this makes 24 ticks or 1.5 s, past the end of the
                // one-second clip.
                Frames(h, 20);
                break;
            case "seeked":
                // Set while the source is sounding; the next Play must start here instead of
                // rewinding.
                source.Time = 0.5f;
                break;
        }

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(expectedStart, source.Time);
        Frames(h, 1);
        Assert.Equal(expectedStart + Tick, source.Time);
    }

    [Fact]
    public void Playing_from_the_position_resumes_a_paused_sound_without_rewinding()
    {
        var (h, source) = Speaker(1f);
        using var _ = h;
        source.Play();
        Frames(h, 4);
        source.Pause();
        // Play would start a paused sound again from zero; this call keeps the four ticks already
        // played.
        source.PlayFromPosition();
        Assert.True(source.IsPlaying);
        Assert.Equal(4 * Tick, source.Time);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hide parent")]
    [InlineData("disable")]
    public void A_source_stops_when_its_object_is_hidden_and_stays_silent_when_shown(string how)
    {
        // The clip loops, so it cannot fall silent by reaching its end during the test.
        var (h, source) = Speaker(1f, loop: true);
        using var _ = h;
        source.Play();
        Frames(h, 2);
        switch (how)
        {
            case "hide":
                source.Owner.SetActive(false);
                break;
            case "hide parent":
                source.Owner.Parent!.SetActive(false);
                break;
            default:
                source.Enabled = false;
                break;
        }
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        // Undoes the three ways of hiding without asking which was used; showing the source again
        // must not restart it.
        source.Owner.SetActive(true);
        source.Owner.Parent!.SetActive(true);
        source.Enabled = true;
        Frames(h, 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_on_a_hidden_object_does_not_play()
    {
        var (h, source) = Speaker(1f);
        using var _ = h;
        source.Owner.SetActive(false);
        source.Play();
        // Both ways of starting are tried, since each has to refuse while the object is hidden.
        source.PlayFromPosition();
        Assert.False(source.IsPlaying);
        Assert.True(h.Log.Contains("disabled audio source"));
    }

    [Fact]
    public void Destroying_the_object_releases_its_voice()
    {
        var (h, source) = Speaker(1f, loop: true);
        using var _ = h;
        source.Play();
        // Kept from before the destruction, so that the voice itself can be checked and not just
        // the source.
        var voice = Assert.Single(h.Audio.Voices);
        source.Owner.Destroy();
        // The check comes after a step, so the test does not demand that the voice stops inside
        // Destroy itself.
        h.Step();
        Assert.False(voice.IsPlaying);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_is_kept_within_zero_and_two_and_reaches_the_voice()
    {
        var (h, source) = Speaker();
        using var _ = h;
        source.Volume = 3f;
        Assert.Equal(2f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        // Set before Play, so the volume has to be carried over to the voice that then sounds.
        source.Volume = 0.4f;
        source.Play();
        Assert.Equal(0.4f, Assert.Single(h.Audio.Voices).Volume);
    }

    [Fact]
    public void A_new_clip_gets_a_voice_of_its_own_a_clip_played_before_gets_its_voice_back_and_no_clip_plays_nothing()
    {
        var (h, source) = Speaker();
        using var _ = h;
        var first = source.Clip;
        source.Play();
        source.Clip = Clip(2f, "long");
        source.Play();
        Assert.Equal(2, h.Audio.Voices.Count);
        // Voices are listed in order of creation; starting the new clip has silenced the first
        // one.
        Assert.False(h.Audio.Voices[0].IsPlaying);
        Assert.Equal("long", h.Audio.Voices[1].Clip.Name);
        Assert.True(source.IsPlaying);

        // Taking turns between takes of one sound: the old voice again, and one sound at a time.
        source.Clip = first;
        source.Play();
        // The count stays at two because a voice is found again by its clip, so switching back and
        // forth does not pile up voices.
        Assert.Equal(2, h.Audio.Voices.Count);
        Assert.True(h.Audio.Voices[0].IsPlaying);
        Assert.False(h.Audio.Voices[1].IsPlaying);
        source.Clip = h.Audio.Voices[1].Clip;

        // Without a clip the three calls must pass without an exception and without adding a
        // voice.
        source.Clip = null;
        source.Play();
        source.Pause();
        source.Stop();
        Assert.Equal(2, h.Audio.Voices.Count);
    }
}
