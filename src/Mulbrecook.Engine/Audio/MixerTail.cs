namespace Mulbrecook.Engine.Audio;

/// <summary>What a stopped voice was playing, fading out over a short while (or ringing on to its end) on a voice of its own.</summary>
internal struct MixerTail
{
    private readonly AudioClip _clip;
    private readonly double _step;
    private readonly float _left;
    private readonly float _right;
    private readonly float _fadeStep;
    private readonly bool _loop;
    private double _frame;

    public MixerTail(MixerVoice voice, double frame, float categoryVolume, float fadeStep)
    {
        _clip = voice.Clip;
        _step = voice.Step;
        var (l, r) = ClipReader.PanGains(voice.Pan);
        _left = voice.Gain * categoryVolume * l;
        _right = voice.Gain * categoryVolume * r;
        _fadeStep = fadeStep;
        _loop = voice.Loop;
        _frame = frame;
        Category = voice.Category;
        Fade = 1f;
        Active = _clip.FrameCount > 0;
    }

    public AudioCategory Category { get; }

    /// <summary>Sounding still.</summary>
    public bool Active { get; private set; }

    /// <summary>The fade's gain now, 1 down to 0.</summary>
    public float Fade { get; private set; }

    public void MixInto(Span<float> bus)
    {
        var frames = bus.Length / 2;
        var count = _clip.FrameCount;
        for (var f = 0; f < frames; f++)
        {
            // A squared curve: to the ear the level falls evenly instead of hanging on and then dropping.
            var g = Fade * Fade;
            ClipReader.Read(_clip, _frame, _loop, out var l, out var r);
            bus[2 * f] += l * _left * g;
            bus[(2 * f) + 1] += r * _right * g;
            _frame += _step;
            Fade -= _fadeStep;
            if (Fade <= 0f || (_frame >= count && !_loop))
            {
                Active = false;
                return;
            }
            if (_frame >= count)
            {
                _frame -= count;
            }
        }
    }
}
