/*
 * Checks how the sound manager plays, pauses, resumes and stops its voices, and how the effects
 * and music switches and late clips change that. Each test builds a SoundFixture, which loads a
 * headless scene holding the manager, and moves game time forward only through its Run. The
 * switches and the remembered countdown place are static, so the fixture resets class-wide state
 * both before and after a test. Tests that replace another static hook put the earlier value back
 * in a finally block.
 */
using Mulbrecook.Audio;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Platform;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Audio;

public class SoundManagerTests
{
    [Fact]
    public void With_effects_off_the_effects_are_silent_but_the_countdown_still_pauses_and_resumes()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.Play_TimeCountDown();
        f.Run(2f);
        // The field is set directly while the countdown is already sounding, so the voice keeps
        // running and only later calls meet the switch.
        SoundManager.soundOn = 0;

        m.Play_Coins();
        Assert.False(m.Coins!.IsPlaying);

        m.Pause_TimeCountDown();
        Assert.False(m.TimeCountDown!.IsPlaying);
        var remembered = SoundManager.resumeCountdownTime;
        // Two seconds were run, so the remembered place is about 2.0; the tolerance of 0.1 leaves
        // room for stepping in whole frames.
        Assert.InRange(remembered, 1.9f, 2.1f);

        m.Resume_TimeCountDown();
        Assert.True(m.TimeCountDown.IsPlaying);
        Assert.Equal(remembered, m.TimeCountDown.Time, 3);
        // Resuming uses up the remembered place. Zero means nothing is waiting, so a second resume
        // would find nothing to play.
        Assert.Equal(0f, SoundManager.resumeCountdownTime);

        // A stop obeys the switch: with effects off it leaves the countdown alone.
        m.Stop_TimeCountDown();
        Assert.True(m.TimeCountDown.IsPlaying);
    }

    [Fact]
    public void A_second_pause_keeps_the_first_place_and_a_resume_with_nothing_remembered_plays_nothing()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        // Nothing has been paused yet, so the remembered place is still zero and the resume must
        // not start the countdown from its beginning.
        m.Resume_TimeCountDown();
        Assert.False(m.TimeCountDown!.IsPlaying);

        m.Play_TimeCountDown();
        f.Run(1.5f);
        m.Pause_TimeCountDown();
        var first = SoundManager.resumeCountdownTime;
        f.Run(1f);
        // The voice is already paused here. If this call stored a place again, the 1.5 seconds
        // kept by the first pause could be lost.
        m.Pause_TimeCountDown();
        Assert.Equal(first, SoundManager.resumeCountdownTime);
        Assert.InRange(first, 1.4f, 1.6f);
    }

    [Fact]
    public void The_countdown_always_starts_from_its_beginning_and_the_angry_sound_never_restarts_itself()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.Play_TimeCountDown();
        f.Run(3f);
        m.Play_TimeCountDown();
        Assert.True(m.TimeCountDown!.IsPlaying);
        Assert.Equal(0f, m.TimeCountDown.Time, 3);

        m.Play_CustomerMad();
        // Asks for the angry sound again after every frame. A restart on each call would hold its
        // time near zero, so the range below, 18 to about 23 frames, shows that one playing ran
        // through.
        for (var frame = 0; frame < 20; frame++)
        {
            f.Run(HeadlessHost.FrameTime);
            m.Play_CustomerMad();
        }
        Assert.True(m.CustomerMad!.IsPlaying);
        Assert.InRange(m.CustomerMad.Time, 20 * HeadlessHost.FrameTime * 0.9f, 21 * HeadlessHost.FrameTime * 1.1f);
    }

    /// <summary>
    /// The first row saves nothing and expects both switches on by default; the other two save one
    /// switch off each, so that a mix-up of the two keys would show.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 1, 0)]
    public void The_manager_takes_the_saved_switches_once_a_toggle_has_saved_them_and_keeps_the_screen_awake(bool saved, int sound, int music)
    {
        var backend = new MemoryPreferenceBackend();
        if (saved)
        {
            backend.Seed("SoundOn", PreferenceValue.Of(sound));
            backend.Seed("MusicOn", PreferenceValue.Of(music));
        }
        var previous = ScreenSleep.KeepAwake;
        var asked = 0;
        // The hook must be in place before the fixture is built, because the manager asks for the
        // screen to stay awake while its scene loads.
        ScreenSleep.KeepAwake = () => asked++;
        try
        {
            using var f = new SoundFixture(backend);
            Assert.Equal((sound, music), (SoundManager.soundOn, SoundManager.musicOn));
            Assert.Equal(1, asked);

            f.Manager.Play_MenuMusic();
            Assert.Equal(music == 1, f.Manager.menuMusic!.IsPlaying);
            f.Manager.Play_ButtonClick();
            Assert.Equal(sound == 1, f.Manager.buttonClick!.IsPlaying);
        }
        finally
        {
            ScreenSleep.KeepAwake = previous;
        }
    }

    [Fact]
    public void Music_switched_off_while_playing_is_not_stopped_by_a_stop_call()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.Play_GameplayMusic();
        // Stop_GameplayMusic obeys the music switch as playing does: at 0 it leaves the voice
        // running, and the same call works again once the switch is back at 1.
        SoundManager.musicOn = 0;
        m.Stop_GameplayMusic();
        Assert.True(m.gameplayMusic!.IsPlaying);
        SoundManager.musicOn = 1;
        m.Stop_GameplayMusic();
        Assert.False(m.gameplayMusic.IsPlaying);
    }

    // A headless game with only the sound manager's object in its scene.
    [Fact]
    public void A_sound_asked_for_before_its_clip_is_made_starts_once_it_is_made_unless_stopped_or_switched_off_meanwhile()
    {
        var previous = GameServices.Current;
        GameServices.Current = new GameServices { SoundArrivesLate = true };
        // Names in this set have no clip yet. The lambda below reads the set at each call, so
        // removing a name makes its clip available the next time the manager asks.
        var held = new HashSet<string>(StringComparer.Ordinal) { "menuMusic", "gameplayMusic", "Coins", "WorldChosse" };
        try
        {
            using var f = new SoundFixture(made: name => held.Contains(name) ? null : [.. Mulbrecook.Sound.SoundBank.Shared.Takes(name)]);
            var m = f.Manager;
            Assert.Null(m.menuMusic!.Clip);
            Assert.NotNull(m.buttonClick!.Clip);

            m.Play_MenuMusic();
            m.Play_Coins();
            m.Play_GameplayMusic();
            // The stop must also cancel the waiting request, otherwise the music would start when
            // its clip arrives.
            m.Stop_GameplayMusic();
            f.Run(0.5f);
            Assert.False(m.menuMusic.IsPlaying);
            Assert.False(m.Coins!.IsPlaying);

            held.Remove("menuMusic");
            held.Remove("gameplayMusic");
            held.Remove("Coins");
            // One frame is enough for the manager to pick up the clips and start what is still
            // wanted.
            f.Run(1f / 60f);
            Assert.NotNull(m.menuMusic.Clip);
            Assert.True(m.menuMusic.IsPlaying, "the menu's music starts once its synthesis is done");
            Assert.True(m.Coins.IsPlaying, "an effect asked for before its clip was made sounds once it is");
            Assert.False(m.gameplayMusic!.IsPlaying, "a music stopped before its clip was made stays silent");

            // Effects switched off meanwhile: what was asked for before stays silent.
            m.Play_WorldChosse();
            SoundManager.soundOn = 0;
            held.Clear();
            f.Run(1f / 60f);
            // Switching effects back on must not revive the request: the clip arrived while they
            // were off, and that dropped it.
            SoundManager.soundOn = 1;
            f.Run(0.1f);
            Assert.NotNull(m.WorldChosse!.Clip);
            Assert.False(m.WorldChosse.IsPlaying);
        }
        finally
        {
            GameServices.Current = previous;
        }
    }

    private sealed class SoundFixture : IDisposable
    {
        public SoundFixture(MemoryPreferenceBackend? backend = null, Func<string, AudioClip[]?>? made = null)
        {
            MulbrecookGame.ResetClassState();
            if (made != null)
            {
                // Set before the scene loads, since the manager already asks for its clips during
                // the load.
                SoundManager.MadeTakes = made;
            }
            Headless = new HeadlessHost(preferences: backend ?? new MemoryPreferenceBackend());
            ClassWideHost.Attach(Headless.Host);
            Headless.Host.Scenes.Register("Sounds", s => SoundManager.CreateIn(s));
            Headless.Load("Sounds");
            Manager = SoundManager.Instance ?? throw new InvalidOperationException("no sound manager in the scene");
        }

        public HeadlessHost Headless { get; }

        public SoundManager Manager { get; }

        public void Run(float seconds) => Headless.Run(seconds);

        public void Dispose()
        {
            // The host goes first, then the static state, so the next test does not inherit
            // switches, a remembered place or a replaced clip source.
            Headless.Dispose();
            MulbrecookGame.ResetClassState();
        }
    }
}
