namespace Mulbrecook.Sound;

/// <summary>
/// A step grid over a looping buffer: bars of equal steps, each step a whole number of samples, so the
/// loop is exactly its bars long and any tail ringing past the last step lands at the first.
/// Melodies are written one bar per string, one token per note slot: a note name ("F#5"), "-" to hold
/// the note before, or "." for a rest.
/// </summary>
internal sealed class LoopSequencer
{
    /// <summary>Creates an empty loop of <paramref name="bars"/> bars.</summary>
    public LoopSequencer(int stepSamples, int stepsPerBar, int bars)
    {
        StepSamples = stepSamples;
        StepsPerBar = stepsPerBar;
        Bars = bars;
        Buffer = new SampleBuffer(stepSamples * stepsPerBar * bars, wraps: true);
    }

    /// <summary>Samples per step.</summary>
    public int StepSamples { get; }

    /// <summary>Steps per bar.</summary>
    public int StepsPerBar { get; }

    /// <summary>Bars in the loop.</summary>
    public int Bars { get; }

    /// <summary>The loop being written.</summary>
    public SampleBuffer Buffer { get; }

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
        var tokens = Tokens(bars, StepsPerBar / stepsPerToken);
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
            Note(at * stepsPerToken, held * stepsPerToken * gate, Notes.Midi(token), instrument, velocity);
        }
    }

    // Flattens the bars into tokens and refuses a bar of the wrong length: a miscounted bar would
    // shift everything after it out of time.
    private List<string> Tokens(string[] bars, int tokensPerBar)
    {
        if (bars.Length != Bars)
        {
            throw new ArgumentException($"a melody of {bars.Length} bars in a loop of {Bars}", nameof(bars));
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
