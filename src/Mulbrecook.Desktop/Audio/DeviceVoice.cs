/*
 * Streams one clip through a Raylib music stream and tracks its own stopped, playing or paused
 * state beside it. Play, Pause, Resume and Stop act only from the states they fit, and Refill must
 * be called repeatedly while the voice plays, because it feeds the stream and notices when the
 * clip has run out. If the stream failed to load or was released, playback calls do nothing,
 * though position, loop and volume can still be set.
 */
using Mulbrecook.Engine.Audio;
using Raylib_cs;

namespace Mulbrecook.Desktop.Audio;

/// <summary>One voice of the device backend: a Raylib music stream over a clip, with play, pause, seek and loop.</summary>
internal sealed class DeviceVoice : IAudioVoice
{
    private readonly DeviceAudioBackend _backend;
    private readonly AudioClip _clip;
    private readonly AudioCategory _category;
    private Music _music;
    private bool _loaded;
    private VoiceState _state;
    /// <summary>
    /// Start position held while there is no running stream to seek; the next successful Play uses
    /// it up.
    /// </summary>
    private float _startAt;
    private float _volume = 1f;
    private bool _loop;

    public DeviceVoice(DeviceAudioBackend backend, AudioClip clip, byte[] wav, AudioCategory category)
    {
        _backend = backend;
        _clip = clip;
        _category = category;
        // The array lives on the pinned heap, so the stream may keep reading it after this call.
        _music = Raylib.LoadMusicStreamFromMemory(".wav", wav);
        _loaded = Raylib.IsMusicValid(_music);
        if (_loaded)
        {
            // Music is a struct passed by value, so the flag set on this copy takes effect at the
            // next call given it.
            _music.Looping = false;
            ApplyVolume();
        }
    }

    public bool IsPlaying => _state == VoiceState.Playing;

    public float Position
    {
        get => _state == VoiceState.Stopped || !_loaded ? _startAt : Raylib.GetMusicTimePlayed(_music);
        set
        {
            // Clamped to the clip: with a Length of 4, setting 10 gives 4 and -1 gives 0.
            var p = Math.Clamp(value, 0f, _clip.Length);
            if (_state == VoiceState.Stopped || !_loaded)
            {
                _startAt = p;
                return;
            }
            Raylib.SeekMusicStream(_music, p);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_loaded)
            {
                _music.Looping = value;
            }
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public void Play()
    {
        if (!_loaded)
        {
            return;
        }
        switch (_state)
        {
            case VoiceState.Paused:
                Resume();
                return;
            case VoiceState.Playing:
                return;
        }
        Raylib.PlayMusicStream(_music);
        if (_startAt > 0)
        {
            Raylib.SeekMusicStream(_music, _startAt);
        }
        // Cleared once used, so a replay after the clip ends starts from the beginning.
        _startAt = 0;
        // Fill the buffers now rather than a frame later, so that short effects start at once.
        Raylib.UpdateMusicStream(_music);
        _state = VoiceState.Playing;
    }

    public void Stop()
    {
        if (_loaded && _state != VoiceState.Stopped)
        {
            Raylib.StopMusicStream(_music);
        }
        _state = VoiceState.Stopped;
        // Runs even when already stopped, so a position set before Play is dropped too.
        _startAt = 0;
    }

    public void Pause()
    {
        if (_loaded && _state == VoiceState.Playing)
        {
            Raylib.PauseMusicStream(_music);
            _state = VoiceState.Paused;
        }
    }

    public void Resume()
    {
        if (_loaded && _state == VoiceState.Paused)
        {
            Raylib.ResumeMusicStream(_music);
            _state = VoiceState.Playing;
        }
    }

    public void Dispose()
    {
        Release();
        _backend.Forget(this);
    }

    internal void Refill()
    {
        if (_state != VoiceState.Playing)
        {
            return;
        }
        Raylib.UpdateMusicStream(_music);
        // Without looping, Raylib stops the stream itself at the clip's end; IsPlaying stays true
        // until this check sees it.
        if (!Raylib.IsMusicStreamPlaying(_music))
        {
            _state = VoiceState.Stopped;
            _startAt = 0;
        }
    }

    internal void ApplyVolume()
    {
        if (_loaded)
        {
            // The two volumes multiply: 0.5 in a category at 0.8 plays at 0.4. A changed category
            // volume is heard only after this runs again.
            Raylib.SetMusicVolume(_music, _volume * _backend.CategoryVolume(_category));
        }
    }

    internal void Release()
    {
        if (_loaded)
        {
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
            // Guards against unloading twice and turns later calls on the stream into no-ops.
            _loaded = false;
        }
        _state = VoiceState.Stopped;
    }

    private enum VoiceState
    {
        /// <summary>
        /// First, hence the default: a new voice starts stopped.
        /// </summary>
        Stopped,
        Playing,
        Paused,
    }
}
