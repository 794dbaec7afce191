namespace Mulbrecook.Engine.Audio;

/// <summary>
/// A look-ahead peak limiter for a stereo pair: the output is the input a few milliseconds late,
/// turned down smoothly just before any peak that would pass the ceiling, and let back up slowly.
/// </summary>
/// <remarks>
/// The gain wanted for each incoming frame is ceiling ÷ peak (at most 1). The gain applied is the
/// minimum of those wanted over the look-ahead, released slowly, then averaged over the look-ahead:
/// every value averaged is at most the gain the delayed frame needs, so the average is too and no
/// frame passes the ceiling, while the averaging turns the gain down as a ramp instead of a step.
/// </remarks>
internal sealed class PeakLimiter
{
    private const float LookAheadSeconds = 0.003f;
    private const float ReleaseSeconds = 0.12f;

    private readonly float _ceiling;
    private readonly float _release;
    private readonly int _lookAhead;
    private readonly float[] _delayLeft;
    private readonly float[] _delayRight;
    private readonly float[] _envelopes;
    private readonly long[] _minimumAt;
    private readonly float[] _minimumOf;
    private int _minimumHead;
    private int _minimumCount;
    private int _at;
    private long _frame;
    private float _reduction;
    private double _sum;

    public PeakLimiter(int sampleRate, float ceiling)
    {
        _ceiling = ceiling;
        _lookAhead = Math.Max(1, (int)(LookAheadSeconds * sampleRate));
        _release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        _delayLeft = new float[_lookAhead];
        _delayRight = new float[_lookAhead];
        _envelopes = new float[_lookAhead];
        Array.Fill(_envelopes, 1f);
        _sum = _lookAhead;
        _minimumAt = new long[_lookAhead + 2];
        _minimumOf = new float[_lookAhead + 2];
    }

    /// <summary>Frames of delay between input and output.</summary>
    public int Latency => _lookAhead;

    /// <summary>Takes one frame in and gives the frame of <see cref="Latency"/> frames ago, limited.</summary>
    public void Process(ref float left, ref float right)
    {
        var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
        var wanted = peak > _ceiling ? _ceiling / peak : 1f;
        var minimum = SlidingMinimum(wanted);
        // The release shrinks the reduction, kept as the distance below 1 (a value near 1 stepping up
        // by tiny amounts would stall in float), and lets go entirely once it is inaudible, so the
        // sound then passes bit for bit.
        _reduction *= 1f - _release;
        if (_reduction < 1e-6f)
        {
            _reduction = 0f;
        }
        _reduction = MathF.Max(_reduction, 1f - minimum);
        var envelope = 1f - _reduction;
        _sum += envelope - _envelopes[_at];
        _envelopes[_at] = envelope;
        var gain = (float)(_sum / _lookAhead);

        var outLeft = _delayLeft[_at] * gain;
        var outRight = _delayRight[_at] * gain;
        _delayLeft[_at] = left;
        _delayRight[_at] = right;
        _at = _at + 1 == _lookAhead ? 0 : _at + 1;
        _frame++;
        // Rounding in the running sum may leave a sliver over; the ceiling is a promise.
        left = Math.Clamp(outLeft, -_ceiling, _ceiling);
        right = Math.Clamp(outRight, -_ceiling, _ceiling);
    }

    // The smallest wanted gain over this frame and the look-ahead frames before it, kept in a
    // queue whose values rise from front to back.
    private float SlidingMinimum(float wanted)
    {
        var capacity = _minimumAt.Length;
        while (_minimumCount > 0 && _minimumOf[(_minimumHead + _minimumCount - 1) % capacity] >= wanted)
        {
            _minimumCount--;
        }
        var back = (_minimumHead + _minimumCount) % capacity;
        _minimumAt[back] = _frame;
        _minimumOf[back] = wanted;
        _minimumCount++;
        while (_minimumAt[_minimumHead] < _frame - _lookAhead)
        {
            _minimumHead = (_minimumHead + 1) % capacity;
            _minimumCount--;
        }
        return _minimumOf[_minimumHead];
    }
}
