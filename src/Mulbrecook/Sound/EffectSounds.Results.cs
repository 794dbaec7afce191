namespace Mulbrecook.Sound;

/// <summary>The sounds of the level's course: power-ups, the countdown, winning and losing.</summary>
internal static partial class EffectSounds
{
    /// <summary>Seconds from the countdown's start to its final bell.</summary>
    public const float CountdownBellAt = 10f;

    /// <summary>A power-up bought: a wobbling sweep rising three octaves.</summary>
    public static SampleBuffer PowerUp()
    {
        var b = SampleBuffer.OfSeconds(0.8f);
        Tone.Glide(b, 0f, 0.75f, 220f, 1760f, Wave.Square, 0.45f, attack: 0.01f, release: 0.12f, vibratoRate: 18f, vibratoDepth: 0.03f, lowpass: 5000f);
        Tone.Glide(b, 0f, 0.75f, 330f, 2640f, Wave.Sine, 0.3f, attack: 0.05f, release: 0.12f);
        return b;
    }

    /// <summary>A boost switched on: a chime with a spray of sparkling high bells.</summary>
    public static SampleBuffer Boost()
    {
        var b = SampleBuffer.OfSeconds(1.1f);
        Tone.Bell(b, 0f, Notes.Frequency("C6"), 0.6f, 0.35f, modulatorRatio: 3.5f, brightness: 1f, length: 0.9f);
        float[] times = [0.03f, 0.08f, 0.12f, 0.17f, 0.22f, 0.28f, 0.34f];
        string[] sparkles = ["G6", "E7", "A6", "C7", "D7", "G7", "E7"];
        for (var i = 0; i < times.Length; i++)
        {
            Tone.Bell(b, times[i], Notes.Frequency(sparkles[i]), 0.25f, 0.1f, modulatorRatio: 2f, brightness: 0.7f);
        }
        b.Echo(0.09f, 0.25f);
        return b;
    }

    /// <summary>
    /// The last ten seconds of a level: a tick-tock every second, beeps over the last three that get
    /// higher and doubled, and a ringing bell over a buzzer when time is up at ten seconds.
    /// </summary>
    public static SampleBuffer TimeCountDown()
    {
        var b = SampleBuffer.OfSeconds(CountdownBellAt + 1.2f);
        float[] beeps = [880f, 988f, 1175f];
        for (var second = 0; second < 10; second++)
        {
            var urgent = second >= 7;
            // The calm ticks are struck nearly as hard as the urgent ones: they must carry over the music.
            Tick(b, second, second % 2 == 0 ? 1900f : 1500f, urgent ? 0.75f : 0.65f);
            if (urgent)
            {
                var pitch = beeps[second - 7];
                Tone.Glide(b, second, 0.14f, pitch, pitch, Wave.Square, 0.3f, attack: 0.004f, release: 0.03f, lowpass: 4000f);
                if (second == 9)
                {
                    Tone.Glide(b, second + 0.2f, 0.14f, pitch, pitch, Wave.Square, 0.3f, attack: 0.004f, release: 0.03f, lowpass: 4000f);
                }
            }
        }
        // Time's up: a bell struck rapidly like an alarm, with a short buzzer under it.
        for (var strike = 0; strike < 8; strike++)
        {
            Tone.Bell(b, CountdownBellAt + (strike * 0.07f), 1760f, 0.35f, strike == 7 ? 0.3f : 0.08f, modulatorRatio: 2.76f, brightness: 1.4f, length: strike == 7 ? 0.65f : 0.07f);
        }
        Tone.Glide(b, CountdownBellAt, 0.55f, 220f, 215f, Wave.Saw, 0.35f, attack: 0.005f, release: 0.08f, lowpass: 2000f);
        Tone.Glide(b, CountdownBellAt, 0.55f, 233f, 228f, Wave.Square, 0.25f, attack: 0.005f, release: 0.08f, lowpass: 2000f);
        return b;
    }

    /// <summary>A level won: a short triumphant brass fanfare ending on a held major chord.</summary>
    public static SampleBuffer Win()
    {
        var b = SampleBuffer.OfSeconds(2.6f);
        Trumpet(b, 0f, 0.11f, "G4", 0.5f);
        Trumpet(b, 0.13f, 0.11f, "C5", 0.5f);
        Trumpet(b, 0.26f, 0.11f, "E5", 0.5f);
        Trumpet(b, 0.4f, 0.42f, "G5", 0.6f);
        Trumpet(b, 0.9f, 0.14f, "E5", 0.5f);
        Trumpet(b, 1.08f, 1.2f, "G5", 0.6f, vibrato: 0.008f);
        Trumpet(b, 1.08f, 1.2f, "E5", 0.35f);
        Trumpet(b, 1.08f, 1.2f, "C5", 0.35f);
        Trumpet(b, 1.08f, 1.2f, "C4", 0.3f);
        Trumpet(b, 0.4f, 0.42f, "C4", 0.25f);
        // Timpani under the long notes, and a cymbal on the last.
        Tone.Glide(b, 0.4f, 0.5f, 110f, 98f, Wave.Sine, 0.5f, attack: 0.002f, decay: 0.15f, release: 0.1f);
        Tone.Glide(b, 1.08f, 1.2f, 110f, 98f, Wave.Sine, 0.6f, attack: 0.002f, decay: 0.3f, release: 0.2f);
        Tone.NoiseBurst(b, 1.08f, 1.4f, 5000f, 0.8f, NoiseFilter.High, 0.18f, 0xC7A5u, decay: 0.4f);
        return b;
    }

    /// <summary>A level lost: a sad trombone sliding down four notes, the last one long and wobbling.</summary>
    public static SampleBuffer Lose()
    {
        var b = SampleBuffer.OfSeconds(2.2f);
        Trombone(b, 0f, 0.38f, "Bb3", 0.004f, 0f);
        Trombone(b, 0.42f, 0.38f, "A3", 0.004f, 0f);
        Trombone(b, 0.84f, 0.38f, "Ab3", 0.004f, 0f);
        Trombone(b, 1.26f, 0.78f, "G3", 0.025f, 0.03f);
        return b;
    }

    // A woodblock tick of the countdown.
    private static void Tick(SampleBuffer b, float at, float pitch, float gain)
    {
        Tone.Glide(b, at, 0.05f, pitch, pitch * 0.97f, Wave.Sine, gain, attack: 0.001f, decay: 0.012f, release: 0.01f);
        Tone.NoiseBurst(b, at, 0.008f, 3000f, 1.2f, NoiseFilter.Band, gain * 0.4f, 0x71C4u, decay: 0.002f);
    }

    private static void Trumpet(SampleBuffer b, float at, float length, string note, float velocity, float vibrato = 0.004f) =>
        Voices.Brass(b, SampleBuffer.ToSamples(at), SampleBuffer.ToSamples(length), Notes.Frequency(note), velocity, bite: 0.03f, vibrato: vibrato);

    // The slow-opening "waah" of each note is what makes it sound sorry for itself.
    private static void Trombone(SampleBuffer b, float at, float length, string note, float vibrato, float droop) =>
        Voices.Brass(b, SampleBuffer.ToSamples(at), SampleBuffer.ToSamples(length), Notes.Frequency(note), 0.7f, bite: 0.22f, vibrato: vibrato, droop: droop);
}
