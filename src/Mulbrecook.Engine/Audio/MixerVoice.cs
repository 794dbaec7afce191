/*
 * Plays one clip into a mixer bus at a fractional frame position and keeps a small state machine
 * of stopped, playing and paused. The game's calls change state, position and gains under the
 * mixer's gate, and the mixer's render holds that same gate while it checks Sounding and calls
 * MixInto, so a change lands between blocks, never inside one. Stopping a playing voice hands its
 * sound to a mixer tail, which leaves the voice free to start again at once. A clip that runs out
 * without looping returns the voice to stopped by itself.
 */
namespace Mulbrecook.Engine.Audio;

/// <summary>One voice of the software mixer: a clip with its own position, speed, volume and place.</summary>
internal sealed class MixerVoice : IAudioVoice
{
    private readonly AudioMixer _mixer;
    private readonly AudioClip _clip;
    private VoiceState _state;
    /// <summary>
    /// Position in clip frames while playing or paused; the fraction lets ClipReader blend
    /// neighbouring samples.
    /// </summary>
    private double _frame;
    /// <summary>
    /// Start position in seconds, meaningful only while stopped; Play turns it into _frame.
    /// </summary>
    private float _startAt;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;
    private bool _loop;
    /// <summary>
    /// Set by a start from stopped and cleared by the first block mixed, so resuming a paused voice
    /// notes no second Start.
    /// </summary>
    private bool _announce;
    private bool _disposed;

    public MixerVoice(AudioMixer mixer, AudioClip clip, AudioCategory category)
    {
        _mixer = mixer;
        _clip = clip;
        Category = category;
    }

    public AudioCategory Category { get; }

    public AudioClip Clip => _clip;

    /// <summary>True when the next block should read it (called under the mixer's lock).</summary>
    public bool Sounding => _state == VoiceState.Playing && _clip.FrameCount > 0;

    public bool IsPlaying
    {
        get
        {
            lock (_mixer.Gate)
            {
                return _state == VoiceState.Playing;
            }
        }
    }

    public float Position
    {
        get
        {
            lock (_mixer.Gate)
            {
                return _state == VoiceState.Stopped ? _startAt : (float)(_frame / _clip.SampleRate);
            }
        }
        set
        {
            lock (_mixer.Gate)
            {
                var p = Math.Clamp(value, 0f, _clip.Length);
                if (_state == VoiceState.Stopped)
                {
                    _startAt = p;
                }
                else
                {
                    // Held to the last frame because ClipReader reads the current frame unchecked:
                    // in a clip of 44100 frames at 44100 Hz, position 1.0 gives 44099.
                    _frame = Math.Min(p * (double)_clip.SampleRate, Math.Max(0, _clip.FrameCount - 1));
                }
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            lock (_mixer.Gate)
            {
                _loop = value;
            }
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            lock (_mixer.Gate)
            {
                _volume = Math.Clamp(value, 0f, 2f);
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            lock (_mixer.Gate)
            {
                _pitch = Math.Clamp(value, 0.25f, 4f);
            }
        }
    }

    public float Pan
    {
        get => _pan;
        set
        {
            lock (_mixer.Gate)
            {
                _pan = Math.Clamp(value, -1f, 1f);
            }
        }
    }

    /// <summary>Clip frames advanced per output frame.</summary>
    internal double Step => _pitch * (double)_clip.SampleRate / _mixer.SampleRate;

    internal float Gain => _volume;

    public void Play()
    {
        lock (_mixer.Gate)
        {
            if (_disposed || _state == VoiceState.Playing)
            {
                return;
            }
            // A paused voice skips this and goes on from _frame, just as Resume does.
            if (_state == VoiceState.Stopped)
            {
                _frame = Math.Min(_startAt * (double)_clip.SampleRate, Math.Max(0, _clip.FrameCount - 1));
                _startAt = 0;
                _announce = true;
            }
            _state = VoiceState.Playing;
        }
    }

    public void Stop()
    {
        lock (_mixer.Gate)
        {
            // Must come before the state changes, since it hands over only a voice that is still
            // playing.
            ReleaseSound();
            _state = VoiceState.Stopped;
            // Drops any position set earlier, so a caller wanting another start sets Position
            // after Stop, as AudioSource.Play does.
            _startAt = 0;
        }
    }

    public void Pause()
    {
        lock (_mixer.Gate)
        {
            if (_state == VoiceState.Playing)
            {
                _state = VoiceState.Paused;
            }
        }
    }

    public void Resume()
    {
        lock (_mixer.Gate)
        {
            if (_state == VoiceState.Paused)
            {
                _state = VoiceState.Playing;
            }
        }
    }

    public void Dispose()
    {
        lock (_mixer.Gate)
        {
            if (_disposed)
            {
                return;
            }
            ReleaseSound();
            _state = VoiceState.Stopped;
            _disposed = true;
            // A tail already handed over sounds on, as it holds its own copy of the clip, gains
            // and position.
            _mixer.Forget(this);
        }
    }

    /// <summary>Adds the next block of the clip into a bus and advances (called under the mixer's lock).</summary>
    internal void MixInto(Span<float> bus, float categoryVolume)
    {
        if (_announce)
        {
            _announce = false;
            // Noted here rather than in Play, so the frame is the output frame where the sound
            // begins.
            _mixer.Journal?.Note(_mixer.Frames, MixerEvent.Start, _clip, _pitch, _volume);
        }
        var (panLeft, panRight) = ClipReader.PanGains(_pan);
        var gain = _volume * categoryVolume;
        var left = gain * panLeft;
        var right = gain * panRight;
        var step = Step;
        var count = _clip.FrameCount;
        var frames = bus.Length / 2;
        for (var f = 0; f < frames; f++)
        {
            ClipReader.Read(_clip, _frame, _loop, out var l, out var r);
            bus[2 * f] += l * left;
            bus[(2 * f) + 1] += r * right;
            _frame += step;
            if (_frame >= count)
            {
                if (!_loop)
                {
                    _state = VoiceState.Stopped;
                    _frame = 0;
                    _startAt = 0;
                    return;
                }
                // Subtracting keeps the fraction, so the loop stays in time: with 1000 frames,
                // 1000.25 wraps to 0.25.
                _frame -= count;
            }
        }
    }

    // A voice stopped while sounding goes on as a tail that fades away, so a stop never clicks; a
    // clip stopped past its ring-out mark plays to its end instead. A paused voice is silent already.
    private void ReleaseSound()
    {
        if (_state != VoiceState.Playing)
        {
            return;
        }
        // The default mark is infinity, which no position reaches, so such a clip fades.
        var ringOut = _frame >= _clip.RingOutFrom * (double)_clip.SampleRate;
        _mixer.Release(this, _frame, ringOut);
        _mixer.Journal?.Note(_mixer.Frames, ringOut ? MixerEvent.RingOut : MixerEvent.Stop, _clip, _pitch, _volume);
    }

    private enum VoiceState
    {
        Stopped,
        Playing,
        Paused,
    }
}
