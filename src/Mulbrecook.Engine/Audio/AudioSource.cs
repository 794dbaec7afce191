using Mulbrecook.Engine.Scene;

namespace Mulbrecook.Engine.Audio;

/// <summary>A sound player on an object: a clip, loop flag and volume, played through the host's backend. It stops when its object is hidden or destroyed.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private AudioClip? _voiceClip;
    private bool _loop;
    private float _volume = 1f;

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

    /// <summary>Volume 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null)
            {
                _voice.Volume = _volume;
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
            }
        }
    }

    /// <summary>Plays from the start (or from a position set just before).</summary>
    public void Play()
    {
        var v = Voice();
        if (v == null)
        {
            return;
        }
        if (v.IsPlaying)
        {
            v.Stop();
        }
        v.Play();
    }

    /// <summary>Plays from the position set with <see cref="Time"/>, without rewinding.</summary>
    public void PlayFromPosition() => Voice()?.Play();

    /// <summary>Stops and rewinds.</summary>
    public void Stop() => _voice?.Stop();

    /// <summary>Pauses at the current position.</summary>
    public void Pause() => _voice?.Pause();

    /// <summary>Continues after a pause.</summary>
    public void UnPause() => _voice?.Resume();

    internal void ReleaseVoice()
    {
        _voice?.Stop();
        _voice?.Dispose();
        _voice = null;
        _voiceClip = null;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        _voice = null;
        _voiceClip = null;
    }

    private IAudioVoice? Voice()
    {
        if (Clip == null || Host == null)
        {
            return null;
        }
        if (_voice == null || !ReferenceEquals(_voiceClip, Clip))
        {
            _voice?.Dispose();
            _voice = Host.Audio.CreateVoice(Clip, Category);
            _voice.Loop = _loop;
            _voice.Volume = _volume;
            _voiceClip = Clip;
        }
        return _voice;
    }
}
