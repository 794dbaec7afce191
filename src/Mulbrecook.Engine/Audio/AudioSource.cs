using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Audio;

/// <summary>
/// A sound player on an object: a clip, loop flag, volume, pitch and place, played through the host's
/// backend. It stops when its object is hidden or destroyed. A source whose clip is changed between
/// plays (another take of the same sound) keeps a voice for each clip it has played, so switching
/// between takes allocates nothing; a play still stops what the source played before.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(AudioClip Clip, IAudioVoice Voice)> _voices = [];
    private IAudioVoice? _voice;
    private AudioClip? _voiceClip;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;
    private bool _paused;
    private bool _positionSet;

    /// <summary>The clip played; null makes the operations do nothing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Which volume slider applies.</summary>
    public AudioCategory Category { get; set; }

    /// <summary>Starts again at the end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null)
            {
                _voice.Loop = value;
            }
        }
    }

    /// <summary>Volume 0..2: 1 as the clip was made; above 1 lifts it (the mix's limiter keeps the sum below full scale).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 2f);
            if (_voice != null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    /// <summary>Playback speed, 1 as recorded (a play may be varied by a small step either way).</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.25f, 4f);
            if (_voice != null)
            {
                _voice.Pitch = _pitch;
            }
        }
    }

    /// <summary>Place between the speakers: -1 left, 0 centre, 1 right.</summary>
    public float Pan
    {
        get => _pan;
        set
        {
            _pan = Math.Clamp(value, -1f, 1f);
            if (_voice != null)
            {
                _voice.Pan = _pan;
            }
        }
    }

    /// <summary>True while sounding.</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get => _voice?.Position ?? 0f;
        set
        {
            if (Voice() is { } v)
            {
                v.Position = value;
                _positionSet = true;
            }
        }
    }

    /// <summary>Plays from the start (or from a position set just before with <see cref="Time"/>); a paused sound starts over. A source whose object is not live plays nothing.</summary>
    public void Play()
    {
        var v = PlayableVoice();
        if (v == null)
        {
            return;
        }
        var from = _positionSet ? v.Position : 0f;
        v.Stop();
        v.Position = from;
        v.Play();
        _paused = false;
        _positionSet = false;
    }

    /// <summary>Plays from the position set with <see cref="Time"/> (or where it was paused), without rewinding.</summary>
    public void PlayFromPosition()
    {
        PlayableVoice()?.Play();
        _paused = false;
        _positionSet = false;
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        _voice?.Stop();
        _paused = false;
        _positionSet = false;
    }

    /// <summary>Pauses at the current position.</summary>
    public void Pause()
    {
        if (_voice is { IsPlaying: true } v)
        {
            v.Pause();
            _paused = true;
        }
    }

    /// <summary>Continues after a pause.</summary>
    public void UnPause()
    {
        if (_paused && IsActiveAndEnabled)
        {
            _voice?.Resume();
            _paused = false;
        }
    }

    internal override void OnEnabledFlagChanged()
    {
        if (!Enabled)
        {
            Stop();
        }
    }

    internal void ReleaseVoice()
    {
        _paused = false;
        foreach (var (_, voice) in _voices)
        {
            voice.Stop();
            voice.Dispose();
        }
        _voices.Clear();
        _voice = null;
        _voiceClip = null;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        _voices.Clear();
        _voice = null;
        _voiceClip = null;
        _paused = false;
        _positionSet = false;
    }

    private IAudioVoice? PlayableVoice()
    {
        if (Clip == null || Host == null)
        {
            return null;
        }
        if (!IsActiveAndEnabled)
        {
            Host.Log.Write($"Can not play a disabled audio source on '{Owner.PathName}'");
            return null;
        }
        return Voice();
    }

    private IAudioVoice? Voice()
    {
        if (Clip == null || Host == null)
        {
            return null;
        }
        if (_voice == null || !ReferenceEquals(_voiceClip, Clip))
        {
            // One sound at a time per source: what the last clip was playing stops (and fades).
            _voice?.Stop();
            _voice = null;
            foreach (var (clip, voice) in _voices)
            {
                if (ReferenceEquals(clip, Clip))
                {
                    _voice = voice;
                    break;
                }
            }
            if (_voice == null)
            {
                _voice = Host.Audio.CreateVoice(Clip, Category);
                _voices.Add((Clip, _voice));
            }
            _voice.Loop = _loop;
            _voice.Volume = _volume;
            _voice.Pitch = _pitch;
            _voice.Pan = _pan;
            _voiceClip = Clip;
        }
        return _voice;
    }
}
