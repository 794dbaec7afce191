/*
 * Simulates playback of one clip by arithmetic alone: Advance moves the position by elapsed time
 * and pitch while IsPlaying is set, and the transport methods only switch flags and rewind.
 */
namespace Mulbrecook.Engine.Audio;

/// <summary>A voice of the silent backend.</summary>
public sealed class SilentVoice : IAudioVoice
{
    private readonly AudioClip _clip;
    private float _position;

    internal SilentVoice(AudioClip clip) => _clip = clip;

    /// <summary>The clip.</summary>
    public AudioClip Clip => _clip;

    /// <summary>How many times play was called.</summary>
    public int PlayCount { get; private set; }

    /// <inheritdoc/>
    public bool IsPlaying { get; private set; }

    /// <inheritdoc/>
    public float Position
    {
        get => _position;
        set => _position = Math.Clamp(value, 0, _clip.Length);
    }

    /// <inheritdoc/>
    public bool Loop { get; set; }

    /// <inheritdoc/>
    public float Volume { get; set; } = 1f;

    /// <inheritdoc/>
    public float Pitch { get; set; } = 1f;

    /// <inheritdoc/>
    public float Pan { get; set; }

    /// <summary>
    /// Set by Pause and cleared by Play, Resume and Stop, so it is never true together with
    /// IsPlaying; Resume does nothing without it, which keeps a stopped or finished voice silent.
    /// </summary>
    private bool _paused;

    /// <inheritdoc/>
    public void Play()
    {
        PlayCount++;
        if (!_paused && !IsPlaying)
        {
            // The setter allows a position exactly at the clip's end; starting from there would
            // end or wrap on the next Advance.
            _position = _position >= _clip.Length ? 0 : _position;
        }
        _paused = false;
        IsPlaying = true;
    }

    /// <inheritdoc/>
    public void Stop()
    {
        IsPlaying = false;
        _paused = false;
        _position = 0;
    }

    /// <inheritdoc/>
    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            _paused = true;
        }
    }

    /// <inheritdoc/>
    public void Resume()
    {
        if (_paused)
        {
            _paused = false;
            IsPlaying = true;
        }
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying)
        {
            return;
        }
        _position += dt * Pitch;
        if (_position >= _clip.Length)
        {
            if (Loop && _clip.Length > 0)
            {
                // Keeps the overshoot: with length 2, 1.9 plus 0.2 continues at 0.1. A zero length
                // would give NaN here, hence the test above.
                _position %= _clip.Length;
            }
            else
            {
                _position = 0;
                IsPlaying = false;
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose() => IsPlaying = false;
}
