namespace Mulbrecook.Engine.Audio;

/// <summary>
/// Sums every voice into one stereo output, the way a mixing desk would: effects and music on two
/// buses, the music ducked a few decibels while effects sound so the feedback of play sits on top,
/// stopped voices faded out instead of cut, and a look-ahead limiter on the sum so no sample ever
/// reaches full scale. Voices play clips of any length, at any pitch, from one frame on.
/// </summary>
/// <remarks>
/// <see cref="Render"/> runs on the sound device's thread while the game commands voices from its
/// own; both go through one lock, held for the few microseconds a block takes. Rendering allocates
/// nothing once the scratch buses have grown to the device's block size.
/// </remarks>
public sealed class AudioMixer
{
    /// <summary>How long stopped music takes to fade away, seconds.</summary>
    public const float MusicFadeSeconds = 0.4f;

    /// <summary>How long a stopped effect takes to fade away, seconds: just enough not to click.</summary>
    public const float EffectFadeSeconds = 0.015f;

    /// <summary>How far the music sinks under sounding effects, decibels.</summary>
    public const float DuckDecibels = -4f;

    /// <summary>The highest level the output reaches, decibels of full scale.</summary>
    public const float CeilingDecibels = -1f;

    // An effects bus quieter than this (−54 dBFS) no longer holds the music down.
    private const float DuckThreshold = 0.002f;
    private const float DuckAttackSeconds = 0.015f;
    private const float DuckHoldSeconds = 0.12f;
    private const float DuckReleaseSeconds = 0.35f;
    private const int TailCount = 24;

    private readonly object _gate = new();
    private readonly List<MixerVoice> _voices = [];
    private readonly MixerTail[] _tails = new MixerTail[TailCount];
    private readonly float[] _categoryVolumes = [1f, 1f];
    private readonly PeakLimiter _limiter;
    private readonly float _duckGain;
    private readonly float _duckAttack;
    private readonly float _duckRelease;
    private readonly int _duckHoldFrames;
    private float[] _music = new float[2048];
    private float[] _effects = new float[2048];
    private float _duck = 1f;
    private int _duckHold;
    private long _frames;

    /// <summary>Creates a mixer whose output runs at <paramref name="sampleRate"/> frames a second.</summary>
    public AudioMixer(int sampleRate = 44100)
    {
        SampleRate = sampleRate;
        _limiter = new PeakLimiter(sampleRate, Decibels.ToGain(CeilingDecibels));
        _duckGain = Decibels.ToGain(DuckDecibels);
        _duckAttack = OnePole(DuckAttackSeconds);
        _duckRelease = OnePole(DuckReleaseSeconds);
        _duckHoldFrames = (int)(DuckHoldSeconds * sampleRate);
    }

    /// <summary>Output frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Frames rendered since creation: the output's clock.</summary>
    public long FramesRendered
    {
        get
        {
            lock (_gate)
            {
                return _frames;
            }
        }
    }

    /// <summary>The gain the music bus has now (1 when nothing holds it down).</summary>
    public float MusicGain
    {
        get
        {
            lock (_gate)
            {
                return _duck;
            }
        }
    }

    /// <summary>When set, every start and stop of a voice is noted with the output frame it happened at.</summary>
    public MixerJournal? Journal { get; set; }

    internal object Gate => _gate;

    internal long Frames => _frames;

    /// <summary>Creates a voice for a clip on the bus of its category.</summary>
    public IAudioVoice CreateVoice(AudioClip clip, AudioCategory category)
    {
        var voice = new MixerVoice(this, clip, category);
        lock (_gate)
        {
            _voices.Add(voice);
        }
        return voice;
    }

    /// <summary>Volume of a category, 0..1.</summary>
    public void SetCategoryVolume(AudioCategory category, float volume)
    {
        lock (_gate)
        {
            _categoryVolumes[(int)category] = Math.Clamp(volume, 0f, 1f);
        }
    }

    /// <summary>Fills interleaved stereo frames (left, right) with the mix and advances every voice.</summary>
    public void Render(Span<float> interleaved)
    {
        var frames = interleaved.Length / 2;
        lock (_gate)
        {
            if (_music.Length < frames * 2)
            {
                _music = new float[frames * 2];
                _effects = new float[frames * 2];
            }
            var music = _music.AsSpan(0, frames * 2);
            var effects = _effects.AsSpan(0, frames * 2);
            music.Clear();
            effects.Clear();
            for (var i = 0; i < _voices.Count; i++)
            {
                var v = _voices[i];
                if (v.Sounding)
                {
                    v.MixInto(v.Category == AudioCategory.Music ? music : effects, _categoryVolumes[(int)v.Category]);
                }
            }
            for (var i = 0; i < _tails.Length; i++)
            {
                if (_tails[i].Active)
                {
                    _tails[i].MixInto(_tails[i].Category == AudioCategory.Music ? music : effects);
                }
            }
            for (var f = 0; f < frames; f++)
            {
                var l = effects[2 * f];
                var r = effects[(2 * f) + 1];
                if (MathF.Max(MathF.Abs(l), MathF.Abs(r)) > DuckThreshold)
                {
                    _duckHold = _duckHoldFrames;
                }
                else if (_duckHold > 0)
                {
                    _duckHold--;
                }
                var target = _duckHold > 0 ? _duckGain : 1f;
                _duck += (target - _duck) * (target < _duck ? _duckAttack : _duckRelease);
                l += music[2 * f] * _duck;
                r += music[(2 * f) + 1] * _duck;
                _limiter.Process(ref l, ref r);
                interleaved[2 * f] = l;
                interleaved[(2 * f) + 1] = r;
            }
            interleaved[(frames * 2)..].Clear();
            _frames += frames;
        }
    }

    // Hands what a stopped voice was playing to a tail that fades it out (or lets it ring on).
    internal void Release(MixerVoice voice, double position, bool ringOut)
    {
        var slot = 0;
        for (var i = 0; i < _tails.Length; i++)
        {
            if (!_tails[i].Active)
            {
                slot = i;
                break;
            }
            if (_tails[i].Fade < _tails[slot].Fade)
            {
                slot = i;
            }
        }
        var fadeSeconds = voice.Category == AudioCategory.Music ? MusicFadeSeconds : EffectFadeSeconds;
        _tails[slot] = new MixerTail(voice, position, _categoryVolumes[(int)voice.Category], ringOut ? 0f : 1f / (fadeSeconds * SampleRate));
    }

    internal void Forget(MixerVoice voice) => _voices.Remove(voice);

    private float OnePole(float seconds) => 1f - MathF.Exp(-1f / (seconds * SampleRate));
}
