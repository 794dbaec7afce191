namespace Mulbrecook.Sound;

/// <summary>
/// The pitched instruments of the music and of the fanfares. Each adds a note held for a number of
/// samples and then rings out over a short release, so the caller places notes on a grid and never
/// thinks about tails.
/// </summary>
internal static class Voices
{
    private const float Rate = SoundSynthesis.SampleRate;

    /// <summary>Electric-piano keys (two-operator FM): a bell-like bite that mellows while held.</summary>
    public static void SoftKeys(SampleBuffer buffer, int start, int length, float frequency, float velocity)
    {
        var tail = SampleBuffer.ToSamples(0.25f);
        var attack = SampleBuffer.ToSamples(0.004f);
        var step = frequency / Rate;
        var levelStep = MathF.Exp(-1f / (1.6f * Rate));
        var brightStep = MathF.Exp(-1f / (0.3f * Rate));
        float phase = 0f, level = velocity, bright = 1f;
        for (var i = 0; i < length + tail; i++)
        {
            var index = ((1.1f * bright) + 0.12f) / (2f * MathF.PI);
            var v = Oscillator.Sine(phase + (index * Oscillator.Sine(phase)));
            phase = Oscillator.Advance(phase, step);
            buffer.Add(start + i, v * level * Ramp(i, attack) * Release(i, length, tail));
            level *= levelStep;
            bright *= brightStep;
        }
    }

    /// <summary>A soft flute-like lead with a mallet tap at its start and a vibrato that grows in.</summary>
    public static void SoftLead(SampleBuffer buffer, int start, int length, float frequency, float velocity)
    {
        var tail = SampleBuffer.ToSamples(0.15f);
        var attack = SampleBuffer.ToSamples(0.012f);
        var vibratoStart = SampleBuffer.ToSamples(0.22f);
        var tapStep = MathF.Exp(-1f / (0.04f * Rate));
        var bodyStep = MathF.Exp(-1f / (0.35f * Rate));
        float phase = 0f, tap = 1f, body = 1f;
        for (var i = 0; i < length + tail; i++)
        {
            var vibrato = i > vibratoStart ? 0.004f * MathF.Min(1f, (i - vibratoStart) / (0.3f * Rate)) * Oscillator.Sine(i * 5f / Rate) : 0f;
            var step = frequency * (1f + vibrato) / Rate;
            var v = Oscillator.Sine(phase) + (0.2f * Oscillator.Sine(2f * phase)) + (0.3f * tap * Oscillator.Sine(4f * phase));
            phase = Oscillator.Advance(phase, step);
            var level = 0.7f + (0.3f * body);
            buffer.Add(start + i, v * velocity * level * Ramp(i, attack) * Release(i, length, tail));
            tap *= tapStep;
            body *= bodyStep;
        }
    }

    /// <summary>A round, warm bass: sine with a little triangle edge and a brief second-harmonic thump.</summary>
    public static void RoundBass(SampleBuffer buffer, int start, int length, float frequency, float velocity)
    {
        var tail = SampleBuffer.ToSamples(0.06f);
        var attack = SampleBuffer.ToSamples(0.006f);
        var step = frequency / Rate;
        var thumpStep = MathF.Exp(-1f / (0.08f * Rate));
        var bodyStep = MathF.Exp(-1f / (0.8f * Rate));
        float phase = 0f, thump = 1f, body = 1f;
        for (var i = 0; i < length + tail; i++)
        {
            var v = Oscillator.Sine(phase) + (0.25f * Oscillator.Triangle(phase)) + (0.2f * thump * Oscillator.Sine(2f * phase));
            phase = Oscillator.Advance(phase, step);
            buffer.Add(start + i, v * velocity * (0.6f + (0.4f * body)) * Ramp(i, attack) * Release(i, length, tail));
            thump *= thumpStep;
            body *= bodyStep;
        }
    }

    /// <summary>A chirpy narrow-pulse lead through a gentle low-pass, with a late vibrato.</summary>
    public static void PulseLead(SampleBuffer buffer, int start, int length, float frequency, float velocity)
    {
        var tail = SampleBuffer.ToSamples(0.05f);
        var attack = SampleBuffer.ToSamples(0.004f);
        var vibratoStart = SampleBuffer.ToSamples(0.12f);
        var filter = new StateVariableFilter(3200f, 0.8f);
        var bodyStep = MathF.Exp(-1f / (0.2f * Rate));
        float phase = 0f, body = 1f;
        for (var i = 0; i < length + tail; i++)
        {
            var vibrato = i > vibratoStart ? 0.005f * Oscillator.Sine((i - vibratoStart) * 5.5f / Rate) : 0f;
            var step = frequency * (1f + vibrato) / Rate;
            filter.Process(Oscillator.Pulse(phase, step, 0.25f));
            phase = Oscillator.Advance(phase, step);
            buffer.Add(start + i, filter.Low * velocity * (0.75f + (0.25f * body)) * Ramp(i, attack) * Release(i, length, tail));
            body *= bodyStep;
        }
    }

    /// <summary>A plucky bass: square plus sub sine through a low-pass that snaps shut after the attack.</summary>
    public static void PluckBass(SampleBuffer buffer, int start, int length, float frequency, float velocity)
    {
        var tail = SampleBuffer.ToSamples(0.03f);
        var attack = SampleBuffer.ToSamples(0.002f);
        var step = frequency / Rate;
        var filter = new StateVariableFilter(2400f, 1.2f);
        var snapStep = MathF.Exp(-16f / (0.05f * Rate));
        float phase = 0f, snap = 1f;
        for (var i = 0; i < length + tail; i++)
        {
            if ((i & 15) == 0)
            {
                filter.Tune(220f + (2200f * snap), 1.2f);
                snap *= snapStep;
            }
            filter.Process((0.6f * Oscillator.Pulse(phase, step, 0.5f)) + (0.6f * Oscillator.Sine(phase)));
            phase = Oscillator.Advance(phase, step);
            buffer.Add(start + i, filter.Low * velocity * Ramp(i, attack) * Release(i, length, tail));
        }
    }

    /// <summary>A short chord stab: two detuned saws through a low-pass that closes quickly.</summary>
    public static void Stab(SampleBuffer buffer, int start, int length, float frequency, float velocity)
    {
        var tail = SampleBuffer.ToSamples(0.04f);
        var attack = SampleBuffer.ToSamples(0.002f);
        var stepA = frequency * 0.997f / Rate;
        var stepB = frequency * 1.003f / Rate;
        var filter = new StateVariableFilter(3500f, 0.9f);
        var closeStep = MathF.Exp(-16f / (0.06f * Rate));
        var levelStep = MathF.Exp(-1f / (0.2f * Rate));
        float a = 0f, b = 0.37f, close = 1f, level = velocity;
        for (var i = 0; i < length + tail; i++)
        {
            if ((i & 15) == 0)
            {
                filter.Tune(500f + (3000f * close), 0.9f);
                close *= closeStep;
            }
            filter.Process(0.5f * (Oscillator.Saw(a, stepA) + Oscillator.Saw(b, stepB)));
            a = Oscillator.Advance(a, stepA);
            b = Oscillator.Advance(b, stepB);
            buffer.Add(start + i, filter.Low * level * Ramp(i, attack) * Release(i, length, tail));
            level *= levelStep;
        }
    }

    /// <summary>A tiny plucked triangle for quick arpeggios.</summary>
    public static void Blip(SampleBuffer buffer, int start, int length, float frequency, float velocity)
    {
        var tail = SampleBuffer.ToSamples(0.02f);
        var attack = SampleBuffer.ToSamples(0.002f);
        var step = frequency / Rate;
        var levelStep = MathF.Exp(-1f / (0.09f * Rate));
        float phase = 0f, level = velocity;
        for (var i = 0; i < length + tail; i++)
        {
            var v = Oscillator.Triangle(phase) + (0.3f * Oscillator.Sine(2f * phase));
            phase = Oscillator.Advance(phase, step);
            buffer.Add(start + i, v * level * Ramp(i, attack) * Release(i, length, tail));
            level *= levelStep;
        }
    }

    /// <summary>
    /// A brass note: detuned saws through a low-pass that opens with the breath. A short
    /// <paramref name="bite"/> (seconds) is a bright trumpet attack, a long one a slow trombone "waah";
    /// <paramref name="droop"/> lets the pitch sag by that fraction over the note.
    /// </summary>
    public static void Brass(
        SampleBuffer buffer, int start, int length, float frequency, float velocity,
        float bite = 0.03f, float vibrato = 0.006f, float droop = 0f)
    {
        var tail = SampleBuffer.ToSamples(0.09f);
        var attack = SampleBuffer.ToSamples(0.018f);
        var vibratoStart = SampleBuffer.ToSamples(0.15f);
        var filter = new StateVariableFilter(frequency, 0.9f);
        var openStep = MathF.Exp(-16f / (bite * Rate));
        float a = 0f, b = 0.5f, closed = 1f;
        for (var i = 0; i < length + tail; i++)
        {
            if ((i & 15) == 0)
            {
                var open = 1f - closed;
                filter.Tune(frequency * (1.3f + (5f * open)), 0.9f);
                closed *= openStep;
            }
            var wobble = i > vibratoStart ? vibrato * MathF.Min(1f, (i - vibratoStart) / (0.25f * Rate)) * Oscillator.Sine((i - vibratoStart) * 5.5f / Rate) : 0f;
            var sag = 1f - (droop * MathF.Min(1f, (float)i / length));
            var f = frequency * sag * (1f + wobble);
            var stepA = f * 0.998f / Rate;
            var stepB = f * 1.002f / Rate;
            filter.Process(0.5f * (Oscillator.Saw(a, stepA) + Oscillator.Saw(b, stepB)));
            a = Oscillator.Advance(a, stepA);
            b = Oscillator.Advance(b, stepB);
            buffer.Add(start + i, filter.Low * velocity * Ramp(i, attack) * Release(i, length, tail));
        }
    }

    private static float Ramp(int i, int attack) => i < attack ? (float)i / attack : 1f;

    // Squared fade from the end of the held part to silence at the end of the tail.
    private static float Release(int i, int length, int tail)
    {
        if (i < length)
        {
            return 1f;
        }
        var x = 1f - ((float)(i - length) / tail);
        return x * x;
    }
}
