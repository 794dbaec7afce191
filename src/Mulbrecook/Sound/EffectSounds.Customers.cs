namespace Mulbrecook.Sound;

/// <summary>The customers' sounds: the door chime and their voices.</summary>
internal static partial class EffectSounds
{
    /// <summary>
    /// A customer comes in: the "ding-dong" of a door chime. The door swings a little differently
    /// each time: the falling third, a wider fourth, or three bars brushed in a quick run.
    /// </summary>
    public static SampleBuffer CustomerArrival(int variant)
    {
        var b = SampleBuffer.OfSeconds(1.4f);
        switch (variant)
        {
            case 1:
                Chime(b, 0f, Notes.Frequency("G5"), 0.7f);
                Chime(b, 0.32f, Notes.Frequency("D5"), 1.08f);
                break;
            case 2:
                Chime(b, 0f, Notes.Frequency("G5"), 0.5f);
                Chime(b, 0.16f, Notes.Frequency("E5"), 0.55f);
                Chime(b, 0.34f, Notes.Frequency("C5"), 1.06f);
                break;
            default:
                Chime(b, 0f, Notes.Frequency("E5"), 0.75f);
                Chime(b, 0.36f, Notes.Frequency("C5"), 1.04f);
                break;
        }
        return b;
    }

    /// <summary>A customer who waited too long walks off: a grumpy falling mutter, worded three ways.</summary>
    public static SampleBuffer CustomerMadDeparting(int variant)
    {
        var b = SampleBuffer.OfSeconds(1f);
        switch (variant)
        {
            case 1:
                // Three syllables and a sigh through the nose.
                Grumble(b, 0f, 0.3f, 190f, 165f, 680f, 1f);
                Grumble(b, 0.3f, 0.26f, 150f, 128f, 560f, 0.9f);
                Grumble(b, 0.58f, 0.22f, 118f, 96f, 430f, 0.8f);
                Tone.NoiseBurst(b, 0.78f, 0.2f, 900f, 0.6f, NoiseFilter.Low, 0.35f, 0x51C4u, attack: 0.02f, decay: 0.06f);
                break;
            case 2:
                // Two long groans, the second sinking away.
                Grumble(b, 0f, 0.42f, 165f, 150f, 600f, 1f);
                Grumble(b, 0.44f, 0.5f, 150f, 88f, 480f, 0.9f);
                break;
            default:
                // Four muttered syllables, each a little lower and darker than the one before.
                Grumble(b, 0f, 0.26f, 175f, 160f, 720f, 1f);
                Grumble(b, 0.24f, 0.22f, 160f, 140f, 640f, 0.9f);
                Grumble(b, 0.44f, 0.24f, 140f, 120f, 560f, 0.85f);
                Grumble(b, 0.66f, 0.32f, 122f, 92f, 460f, 0.8f);
                break;
        }
        return b;
    }

    /// <summary>A customer running out of patience: a short angry "hm-hmph", a "tsk-tsk-hm" or a rising "hmm?!".</summary>
    public static SampleBuffer CustomerMad(int variant)
    {
        var b = SampleBuffer.OfSeconds(0.8f);
        switch (variant)
        {
            case 1:
                // Two clicks of the tongue, then a grunt.
                Tone.NoiseBurst(b, 0f, 0.03f, 2600f, 2f, NoiseFilter.Band, 0.8f, 0x75C1u, decay: 0.006f);
                Tone.NoiseBurst(b, 0.14f, 0.03f, 2400f, 2f, NoiseFilter.Band, 0.8f, 0x75C2u, decay: 0.006f);
                Grumble(b, 0.3f, 0.34f, 170f, 135f, 470f, 1f);
                break;
            case 2:
                // One hum rising in disbelief, cut off with a puff.
                Grumble(b, 0f, 0.45f, 130f, 210f, 500f, 1f);
                Tone.NoiseBurst(b, 0.46f, 0.14f, 1300f, 0.7f, NoiseFilter.Low, 0.45f, 0x4EA0u, attack: 0.008f, decay: 0.04f);
                break;
            default:
                Grumble(b, 0f, 0.22f, 150f, 140f, 420f, 0.7f);
                Grumble(b, 0.3f, 0.26f, 195f, 150f, 520f, 1f);
                // The "ph": a puff of breath through the lips.
                Tone.NoiseBurst(b, 0.52f, 0.16f, 1400f, 0.7f, NoiseFilter.Low, 0.5f, 0x4E9Fu, attack: 0.008f, decay: 0.045f);
                break;
        }
        return b;
    }

    /// <summary>A served customer leaves happy: two cheerful rising chirps.</summary>
    public static SampleBuffer CustomerHappyDeparting()
    {
        var b = SampleBuffer.OfSeconds(0.55f);
        Tone.Glide(b, 0f, 0.16f, 620f, 1240f, Wave.Triangle, 0.8f, attack: 0.01f, release: 0.04f, vibratoRate: 14f, vibratoDepth: 0.02f);
        Tone.Glide(b, 0f, 0.16f, 1240f, 2480f, Wave.Sine, 0.12f, attack: 0.01f, release: 0.04f);
        Tone.Glide(b, 0.2f, 0.3f, 820f, 1840f, Wave.Triangle, 0.9f, attack: 0.01f, release: 0.12f, vibratoRate: 14f, vibratoDepth: 0.025f);
        Tone.Glide(b, 0.2f, 0.3f, 1640f, 3680f, Wave.Sine, 0.12f, attack: 0.01f, release: 0.12f);
        return b;
    }

    // One chime bar: a mellow bell with a warm partial an octave below the strike tone.
    private static void Chime(SampleBuffer b, float at, float frequency, float length)
    {
        Tone.Bell(b, at, frequency, 0.7f, 0.45f, modulatorRatio: 3.5f, brightness: 1.1f, length: length);
        Tone.Glide(b, at, length, frequency * 0.5f, frequency * 0.5f, Wave.Sine, 0.35f, attack: 0.003f, decay: 0.4f, release: 0.1f);
        Tone.Glide(b, at, length * 0.5f, frequency * 2f, frequency * 2f, Wave.Sine, 0.12f, attack: 0.002f, decay: 0.12f, release: 0.05f);
    }

    // A voiced syllable: a buzzing saw with a pitch glide, shaped by a vowel-like band-pass and a hump
    // of loudness, the way a grumbled "hm" or "mph" sounds.
    private static void Grumble(SampleBuffer b, float at, float length, float from, float to, float vowel, float gain)
    {
        var first = SampleBuffer.ToSamples(at);
        var n = SampleBuffer.ToSamples(length);
        var formant = new StateVariableFilter(vowel, 2.2f);
        var body = new StateVariableFilter(vowel * 1.6f, 0.7f);
        var ratio = MathF.Pow(to / from, 1f / n);
        var frequency = from;
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var wobble = 1f + (0.015f * Oscillator.Sine(i * 7f / SoundSynthesis.SampleRate));
            var step = frequency * wobble / SoundSynthesis.SampleRate;
            var source = Oscillator.Saw(phase, step);
            phase = Oscillator.Advance(phase, step);
            frequency *= ratio;
            formant.Process(source);
            body.Process(source);
            var x = (float)i / n;
            var hump = MathF.Sin(MathF.PI * MathF.Pow(x, 0.6f));
            b.Add(first + i, ((0.7f * formant.Band) + (0.5f * body.Low)) * gain * hump);
        }
    }
}
