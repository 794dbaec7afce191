namespace Mulbrecook.Sound;

/// <summary>
/// A step grid over a looping buffer: bars of equal steps, each step a whole number of samples, so the
/// loop is exactly its bars long and any tail ringing past the last step lands at the first.
/// Melodies are written one bar per string, one token per note slot: a note name ("F#5"), "-" to hold
/// the note before, or "." for a rest. Parts can be placed between the speakers: each place is a
/// stem of its own, mixed down to stereo at the end. Disposing it frees the stems.
/// </summary>
internal sealed class LoopSequencer : IDisposable
{
    private readonly List<(SampleBuffer Buffer, float Pan, int Spread)> _stems = [];

    /// <summary>Creates an empty loop of <paramref name="bars"/> bars.</summary>
    public LoopSequencer(int stepSamples, int stepsPerBar, int bars)
    {
        StepSamples = stepSamples;
        StepsPerBar = stepsPerBar;
        Bars = bars;
        Place(0f);
    }

    /// <summary>Samples per step.</summary>
    public int StepSamples { get; }

    /// <summary>Steps per bar.</summary>
    public int StepsPerBar { get; }

    /// <summary>Bars in the loop.</summary>
    public int Bars { get; }

    /// <summary>The stem being written (the centre until <see cref="Place"/> says otherwise).</summary>
    public SampleBuffer Buffer { get; private set; } = null!;

    /// <summary>
    /// Writes what follows to the stem at <paramref name="pan"/> (−1 left, 1 right); a spread delays
    /// its right side by that many seconds, which the ear hears as width rather than as an echo.
    /// </summary>
    public void Place(float pan, float spreadSeconds = 0f)
    {
        var spread = SampleBuffer.ToSamples(spreadSeconds);
        foreach (var stem in _stems)
        {
            if (stem.Pan == pan && stem.Spread == spread)
            {
                Buffer = stem.Buffer;
                return;
            }
        }
        Buffer = new SampleBuffer(StepSamples * StepsPerBar * Bars, wraps: true);
        _stems.Add((Buffer, pan, spread));
    }

    /// <summary>Mixes every stem down to a stereo loop; delays wrap round, so the loop still joins itself.</summary>
    public StereoLoop MixDown()
    {
        var length = StepSamples * StepsPerBar * Bars;
        var mix = new StereoLoop(length);
        foreach (var (buffer, pan, spread) in _stems)
        {
            var left = MathF.Min(1f, 1f - pan);
            var right = MathF.Min(1f, 1f + pan);
            var s = buffer.Samples;
            var mixLeft = mix.Left;
            var mixRight = mix.Right;
            for (var i = 0; i < length; i++)
            {
                mixLeft[i] += s[i] * left;
                mixRight[(i + spread) % length] += s[i] * right;
            }
        }
        return mix;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var stem in _stems)
        {
            stem.Buffer.Dispose();
        }
        _stems.Clear();
    }

    /// <summary>Plays a note <paramref name="steps"/> steps long at a step counted from the loop's start.</summary>
    public void Note(float step, float steps, int midi, Instrument instrument, float velocity) =>
        instrument(Buffer, (int)MathF.Round(step * StepSamples), (int)MathF.Round(steps * StepSamples), Notes.Frequency(midi), velocity);

    /// <summary>Plays a drum hit at a step counted from the loop's start.</summary>
    public void Hit(int bar, int step, DrumVoice drum, float velocity) => drum(Buffer, ((bar * StepsPerBar) + step) * StepSamples, velocity);

    /// <summary>
    /// Plays a melody written one string per bar, each token lasting <paramref name="stepsPerToken"/>
    /// steps; each note sounds for <paramref name="gate"/> of its written length (below 1 is detached).
    /// </summary>
    public void Melody(string[] bars, int stepsPerToken, Instrument instrument, float velocity, float gate)
    {
        if (bars.Length != Bars)
        {
            throw new ArgumentException($"a melody of {bars.Length} bars in a loop of {Bars}", nameof(bars));
        }
        Melody(bars, stepsPerToken, instrument, velocity, gate, 0, 0);
    }

    /// <summary>Plays a melody as above from bar <paramref name="firstBar"/> on, moved by <paramref name="transpose"/> semitones.</summary>
    public void Melody(string[] bars, int stepsPerToken, Instrument instrument, float velocity, float gate, int firstBar, int transpose)
    {
        var tokens = Tokens(bars, StepsPerBar / stepsPerToken, firstBar);
        var first = firstBar * StepsPerBar;
        for (var at = 0; at < tokens.Count; at++)
        {
            var token = tokens[at];
            if (token is "." or "-")
            {
                continue;
            }
            var held = 1;
            while (at + held < tokens.Count && tokens[at + held] == "-")
            {
                held++;
            }
            Note(first + (at * stepsPerToken), held * stepsPerToken * gate, Notes.Midi(token) + transpose, instrument, velocity);
        }
    }

    // Flattens the bars into tokens and refuses a bar of the wrong length: a miscounted bar would
    // shift everything after it out of time.
    private List<string> Tokens(string[] bars, int tokensPerBar, int firstBar)
    {
        if (firstBar < 0 || firstBar + bars.Length > Bars)
        {
            throw new ArgumentException($"a melody of {bars.Length} bars from bar {firstBar + 1} in a loop of {Bars}", nameof(bars));
        }
        var tokens = new List<string>(bars.Length * tokensPerBar);
        for (var b = 0; b < bars.Length; b++)
        {
            var bar = bars[b].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (bar.Length != tokensPerBar)
            {
                throw new ArgumentException($"bar {b + 1} has {bar.Length} slots, not {tokensPerBar}", nameof(bars));
            }
            tokens.AddRange(bar);
        }
        return tokens;
    }
}
