namespace Mulbrecook.Sound;

/// <summary>
/// The sound effects, one method per sound source. Each returns a buffer exactly as long as its sound;
/// levels are relative, because the bank normalises every effect afterwards. Times are seconds.
/// </summary>
internal static partial class EffectSounds
{
    /// <summary>A short soft pop for any button.</summary>
    public static SampleBuffer ButtonClick()
    {
        var b = SampleBuffer.OfSeconds(0.06f);
        Tone.Glide(b, 0f, 0.05f, 1400f, 500f, Wave.Sine, 1f, attack: 0.001f, decay: 0.012f, release: 0.01f);
        Tone.NoiseBurst(b, 0f, 0.008f, 3000f, 1.5f, NoiseFilter.Band, 0.25f, 0xB077u, decay: 0.002f);
        return b;
    }

    /// <summary>A whoosh that rises and falls again as the worlds slide past.</summary>
    public static SampleBuffer WorldChosse()
    {
        var b = SampleBuffer.OfSeconds(0.6f);
        Tone.Whoosh(b, 0f, 0.3f, 350f, 2600f, 0.8f, 1f, 0x3010u, q: 1.1f);
        Tone.Whoosh(b, 0.24f, 0.36f, 2600f, 500f, 0.12f, 1f, 0x3011u, q: 1.1f);
        return b;
    }

    /// <summary>The loading curtain sweeping in: a swoosh rising from a rumble to a hiss.</summary>
    public static SampleBuffer LoadingArrival()
    {
        var b = SampleBuffer.OfSeconds(0.8f);
        Tone.Whoosh(b, 0f, 0.8f, 250f, 4500f, 0.75f, 1f, 0x10ADu, q: 2f);
        Tone.Glide(b, 0.05f, 0.7f, 180f, 720f, Wave.Sine, 0.12f, attack: 0.4f, release: 0.2f);
        return b;
    }

    /// <summary>The loading curtain sweeping away: the same swoosh falling from a hiss to a rumble.</summary>
    public static SampleBuffer LoadingDeparting()
    {
        var b = SampleBuffer.OfSeconds(0.8f);
        Tone.Whoosh(b, 0f, 0.8f, 4500f, 250f, 0.25f, 1f, 0xDE9Au, q: 2f);
        Tone.Glide(b, 0.05f, 0.7f, 720f, 180f, Wave.Sine, 0.12f, attack: 0.1f, release: 0.45f);
        return b;
    }

    /// <summary>A locked "clunk": a dull metal knock followed by the small rattle of a latch.</summary>
    public static SampleBuffer LockedItem()
    {
        var b = SampleBuffer.OfSeconds(0.4f);
        Knock(b, 0f, 1f, 1f);
        Knock(b, 0.075f, 1.9f, 0.35f);
        Tone.NoiseBurst(b, 0f, 0.015f, 1800f, 0.7f, NoiseFilter.Low, 0.5f, 0x10C4u, decay: 0.004f);
        return b;
    }

    /// <summary>A magical shimmering arpeggio climbing two octaves, ringing on in echoes.</summary>
    public static SampleBuffer UnlockNewItem()
    {
        var b = SampleBuffer.OfSeconds(1.8f);
        string[] arpeggio = ["C5", "E5", "G5", "B5", "C6", "E6", "G6", "B6", "C7"];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var f = Notes.Frequency(arpeggio[i]);
            Tone.Bell(b, i * 0.065f, f, 0.32f, 0.35f, modulatorRatio: 2f, brightness: 0.8f);
            Tone.Glide(b, i * 0.065f, 0.5f, f, f, Wave.Sine, 0.18f, attack: 0.003f, decay: 0.15f, release: 0.1f);
        }
        // A glittering halo over the top: high sines trembling at different rates.
        Shimmer(b, 0.25f, 1.1f, Notes.Frequency("E7"), 9f, 0.06f);
        Shimmer(b, 0.3f, 1.0f, Notes.Frequency("G7"), 11f, 0.05f);
        Shimmer(b, 0.35f, 0.95f, Notes.Frequency("C8"), 7f, 0.04f);
        b.Echo(0.12f, 0.3f);
        return b;
    }

    // A dull metal knock from a few inharmonic partials that die quickly.
    private static void Knock(SampleBuffer b, float at, float pitch, float gain)
    {
        Tone.Glide(b, at, 0.25f, 170f * pitch, 160f * pitch, Wave.Sine, gain, attack: 0.001f, decay: 0.07f, release: 0.05f);
        Tone.Glide(b, at, 0.15f, 410f * pitch, 400f * pitch, Wave.Sine, 0.6f * gain, attack: 0.001f, decay: 0.04f, release: 0.04f);
        Tone.Glide(b, at, 0.1f, 690f * pitch, 690f * pitch, Wave.Sine, 0.4f * gain, attack: 0.001f, decay: 0.025f, release: 0.03f);
        Tone.Glide(b, at, 0.06f, 1150f * pitch, 1150f * pitch, Wave.Sine, 0.25f * gain, attack: 0.001f, decay: 0.015f, release: 0.02f);
    }

    // A high sine whose level trembles, fading in and out over its length.
    private static void Shimmer(SampleBuffer b, float at, float length, float frequency, float tremble, float gain)
    {
        var first = SampleBuffer.ToSamples(at);
        var n = SampleBuffer.ToSamples(length);
        var step = frequency / SoundSynthesis.SampleRate;
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var x = (float)i / n;
            var swell = MathF.Sin(MathF.PI * x);
            var flutter = 0.5f + (0.5f * Oscillator.Sine(i * tremble / SoundSynthesis.SampleRate));
            b.Add(first + i, Oscillator.Sine(phase) * gain * swell * swell * flutter);
            phase = Oscillator.Advance(phase, step);
        }
    }
}
