using System.Diagnostics;
using Mulbrecook.Desktop.Audio;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Logging;

namespace Mulbrecook.Desktop.Tests.Audio;

/// <summary>The real sound path, on a PulseAudio null sink: clips play, pause, resume where they were, seek, loop and end.</summary>
[Collection(nameof(SoundServerCollection))]
public sealed class DeviceAudioBackendTests
{
    private readonly PulseAudioServer _server;

    public DeviceAudioBackendTests(PulseAudioServer server) => _server = server;

    [SkippableFact]
    public void A_clip_plays_pauses_and_resumes_at_its_position_and_ends_by_itself()
    {
        Skip.IfNot(_server.Available, _server.Reason);
        using var log = new DebugLog();
        using var backend = Open(log);
        var voice = backend.CreateVoice(Tone("tone", 3f), AudioCategory.Effects);

        voice.Play();
        Assert.True(voice.IsPlaying);
        // The device starts late after it opens; wait for the position to move before timing anything.
        Assert.True(PumpUntil(backend, () => voice.Position > 0.3f, 8), "the clip never advanced");

        voice.Pause();
        var paused = voice.Position;
        Assert.False(voice.IsPlaying);
        Pump(backend, 0.4f);
        Assert.Equal(paused, voice.Position, 0.02f);

        voice.Resume();
        Assert.True(voice.IsPlaying);
        // It goes on from where it paused rather than from the start. The device's thread may pull a block
        // between the resume and this reading, so only the floor is exact; how far it has got by a later
        // moment depends on the machine's speed, so that is not measured.
        var resumed = voice.Position;
        Assert.True(resumed >= paused - 0.001f, $"resumed at {resumed:F3} s, before the paused {paused:F3} s");
        Assert.True(PumpUntil(backend, () => voice.Position > paused + 0.2f, 5), "the clip did not go on after resuming");

        Assert.True(PumpUntil(backend, () => !voice.IsPlaying, 8), "the clip did not end");
        Assert.Equal(0f, voice.Position, 0.001f);
    }

    [SkippableFact]
    public void The_shortest_sound_of_the_game_reaches_the_speakers_whole()
    {
        Skip.IfNot(_server.Available, _server.Reason);
        var shortest = Mulbrecook.Sound.SoundBank.Shared.Clips.Values.MinBy(c => c.FrameCount)!;
        using var log = new DebugLog();
        using var recorder = new PulseRecorder(_server);
        using (var backend = Open(log))
        {
            var voice = backend.CreateVoice(shortest, AudioCategory.Effects);
            // The device starts late after it opens: wait until it pulls the mix, then play the clip
            // twice, the second time once the first has gone out.
            Assert.True(PumpUntil(backend, () => backend.Mixer.FramesRendered > PulseRecorder.Rate / 2, 10), "the device never pulled the mix");
            voice.Play();
            Assert.True(PumpUntil(backend, () => !voice.IsPlaying, 5), "the clip never ended");
            Pump(backend, 0.5f);
            voice.Play();
            // Closing the device drops what it still holds: wait well past its latency first.
            Pump(backend, 2f);
        }
        var (left, right) = recorder.Stop();
        var recording = CueMatch.Mono(left, right);
        var reference = CueMatch.Reference(shortest, 1f, shortest.Length);
        var onset = Array.FindIndex(recording, v => MathF.Abs(v) > 1e-4f);
        Assert.True(onset >= 0, $"{shortest.Name} ({shortest.FrameCount} frames) never reached the speakers");
        var first = CueMatch.Best(recording, reference, onset, PulseRecorder.Rate / 50);
        Assert.True(first.Correlation > 0.99, $"{shortest.Name} arrived changed (correlation {first.Correlation:F3})");
        var second = CueMatch.Best(recording, reference, first.At + (PulseRecorder.Rate * 6 / 10), PulseRecorder.Rate * 4 / 10);
        Assert.True(second.Correlation > 0.99, $"the second play of {shortest.Name} is not there (correlation {second.Correlation:F3})");
    }

    [SkippableFact]
    public void Setting_the_position_before_playing_starts_there_and_stop_rewinds()
    {
        Skip.IfNot(_server.Available, _server.Reason);
        using var log = new DebugLog();
        using var backend = Open(log);
        var voice = backend.CreateVoice(Tone("long", 6f), AudioCategory.Music);

        voice.Position = 4f;
        voice.Play();
        Assert.True(PumpUntil(backend, () => voice.Position > 4.05f, 8), $"the clip did not start at 4 s (at {voice.Position})");
        Assert.True(voice.Position < 5.5f);

        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Position, 0.001f);
    }

    [SkippableFact]
    public void A_looping_clip_goes_round_and_keeps_playing()
    {
        Skip.IfNot(_server.Available, _server.Reason);
        using var log = new DebugLog();
        using var backend = Open(log);
        var voice = backend.CreateVoice(Tone("loop", 0.5f), AudioCategory.Music);
        voice.Loop = true;
        voice.Play();

        var wrapped = false;
        var last = 0f;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(8) && !wrapped)
        {
            backend.Update(0.016f);
            var p = voice.Position;
            wrapped = p + 0.2f < last;
            last = p;
            Thread.Sleep(16);
        }
        Assert.True(wrapped, "the position never went back to the start");
        Assert.True(voice.IsPlaying);
    }

    [SkippableFact]
    public void A_source_paused_and_set_back_to_its_position_plays_on_from_there_as_the_countdown_does()
    {
        Skip.IfNot(_server.Available, _server.Reason);
        using var log = new DebugLog();
        var backend = Open(log);
        using var host = new GameHost(new HostOptions { Audio = backend, Log = log });
        AudioSource? source = null;
        host.Scenes.Register("S", scene => source = scene.CreateRoot("Sound").AddComponent(new AudioSource { Clip = Tone("countdown", 4f) }));
        host.Scenes.LoadNow("S");

        source!.Play();
        Assert.True(StepUntil(host, () => source.Time > 0.5f, 8), "the source never advanced");
        source.Pause();
        var remembered = source.Time;
        StepUntil(host, static () => false, 0.3f);
        Assert.False(source.IsPlaying);

        source.Time = remembered;
        source.PlayFromPosition();
        Assert.True(source.IsPlaying);
        Assert.True(StepUntil(host, () => source.Time > remembered + 0.2f, 5));
        Assert.InRange(source.Time, remembered, remembered + 1.5f);

        host.Scenes.LoadNow("S");
        Assert.False(source.IsPlaying, "a source stops with its scene");
    }

    private static bool StepUntil(GameHost host, Func<bool> condition, float seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            host.Step(0.016f);
            if (condition())
            {
                return true;
            }
            Thread.Sleep(16);
        }
        return condition();
    }

    private static AudioClip Tone(string name, float seconds)
    {
        const int rate = 22050;
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.2f * MathF.Sin(2 * MathF.PI * 440 * i / rate);
        }
        return new AudioClip(name, samples, rate);
    }

    // On a busy machine a connection to the server can fail once, and the device then falls back to
    // a sound card there is none of: a few tries a second apart reach it. When none does, the
    // message says whether the server is still there and what it last said.
    private DeviceAudioBackend Open(DebugLog log)
    {
        for (var attempt = 1; ; attempt++)
        {
            var backend = DeviceAudioBackend.TryOpen(log);
            if (backend != null)
            {
                return backend;
            }
            Assert.True(attempt < 5, "the sound device did not open in 5 tries: " + _server.Describe());
            Thread.Sleep(1000);
        }
    }

    private static void Pump(IAudioBackend backend, float seconds) => PumpUntil(backend, static () => false, seconds);

    private static bool PumpUntil(IAudioBackend backend, Func<bool> condition, float seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            backend.Update(0.016f);
            if (condition())
            {
                return true;
            }
            Thread.Sleep(16);
        }
        return condition();
    }
}
