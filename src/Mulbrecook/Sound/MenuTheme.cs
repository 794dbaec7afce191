namespace Mulbrecook.Sound;

/// <summary>
/// The menu loop: an unhurried 100 BPM tune in F major, 32 bars (76.8 s) in two sections over one
/// 16-bar progression: a soft flute-like melody in the middle over electric-piano chords on the left,
/// a round bass, a gentle kick and backbeat and a shaker spread wide; then the tune again an octave
/// up on the electric piano, to the right, while the flute rests.
/// </summary>
internal static class MenuTheme
{
    // 100 BPM sixteenths are exactly 6615 samples, so the loop is a whole number of samples.
    private const int StepSamples = SoundSynthesis.SampleRate * 60 / (100 * 4);
    private const int SectionBars = 16;
    private const int Bars = 2 * SectionBars;

    private static readonly string[] Progression =
    [
        "F", "Dm", "Bb", "C", "F", "Am", "Bb C", "F",
        "Bb", "C", "Am", "Dm", "Gm", "C", "F", "C",
    ];

    // One slot per eighth note.
    private static readonly string[] Melody =
    [
        "A4 - C5 - F5 - E5 D5",
        "C5 - A4 - D5 - - .",
        "D5 - F5 - Bb4 - D5 C5",
        "C5 - - - G4 - . .",
        "A4 - C5 - F5 - A5 G5",
        "E5 - C5 - A4 - C5 E5",
        "D5 - F5 D5 E5 - G5 E5",
        "F5 - - - - - . .",
        "D5 - Bb4 D5 F5 - D5 -",
        "E5 - C5 E5 G5 - E5 -",
        "C5 - E5 - A5 - G5 E5",
        "F5 - - E5 D5 - A4 -",
        "Bb4 - D5 - G5 - F5 D5",
        "E5 - G5 - C6 - Bb5 G5",
        "A5 - G5 F5 E5 - C5 -",
        "D5 - - E5 - - . .",
    ];

    /// <summary>Renders the loop.</summary>
    public static StereoLoop Render()
    {
        using var loop = new LoopSequencer(StepSamples, 16, Bars);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chords = Progression[bar % SectionBars].Split(' ');
            if (chords.Length == 1)
            {
                OneChordBar(loop, bar, Chord.Parse(chords[0]));
            }
            else
            {
                HalfBar(loop, bar, 0, Chord.Parse(chords[0]));
                HalfBar(loop, bar, 8, Chord.Parse(chords[1]));
            }
            DrumBar(loop, bar);
        }
        loop.Place(0f);
        loop.Melody(Melody, 2, Voices.SoftLead, 0.34f, 0.92f, 0, 0);
        loop.Place(0.55f);
        loop.Melody(Melody, 2, Voices.SoftKeys, 0.3f, 0.9f, SectionBars, 12);
        return loop.MixDown();
    }

    private static void OneChordBar(LoopSequencer loop, int bar, Chord chord)
    {
        var at = bar * 16;
        if (bar >= SectionBars)
        {
            // The second section's piano comps on the off-beats, higher up.
            Keys(loop, at + 2, 5, chord, 0.14f, 62);
            Keys(loop, at + 8, 3, chord, 0.11f, 62);
            Keys(loop, at + 14, 2, chord, 0.1f, 62);
        }
        else
        {
            Keys(loop, at, 7, chord, 0.17f);
            Keys(loop, at + 10, 6, chord, 0.13f);
        }
        loop.Place(0f);
        loop.Note(at, 7, chord.RootFrom(41), Voices.RoundBass, 0.45f);
        loop.Note(at + 8, 4, chord.ToneFrom(2, 41), Voices.RoundBass, 0.38f);
        loop.Note(at + 12, 3, chord.RootFrom(41), Voices.RoundBass, 0.35f);
    }

    private static void HalfBar(LoopSequencer loop, int bar, int step, Chord chord)
    {
        var at = (bar * 16) + step;
        Keys(loop, at, 7, chord, 0.16f);
        loop.Place(0f);
        loop.Note(at, 7, chord.RootFrom(41), Voices.RoundBass, 0.45f);
    }

    private static void Keys(LoopSequencer loop, int step, float steps, Chord chord, float velocity, int from = 55)
    {
        loop.Place(-0.55f, 0.006f);
        for (var tone = 0; tone < 3; tone++)
        {
            loop.Note(step, steps, chord.ToneFrom(tone, from), Voices.SoftKeys, velocity);
        }
    }

    private static void DrumBar(LoopSequencer loop, int bar)
    {
        loop.Place(0f);
        loop.Hit(bar, 0, Drums.Kick, 0.6f);
        loop.Hit(bar, 8, Drums.Kick, 0.5f);
        if (bar % 2 == 1)
        {
            loop.Hit(bar, 10, Drums.Kick, 0.3f);
        }
        if (bar >= SectionBars)
        {
            loop.Hit(bar, 6, Drums.Kick, 0.28f);
        }
        loop.Hit(bar, 4, Drums.Snare, 0.28f);
        var fill = bar % 8 == 7;
        if (!fill)
        {
            loop.Hit(bar, 12, Drums.Snare, 0.28f);
        }
        loop.Place(0f, 0.01f);
        for (var step = 0; step < 16; step += 2)
        {
            loop.Hit(bar, step, Drums.Shaker, step % 4 == 2 ? 0.16f : 0.1f);
        }
        loop.Place(0f);
        if (fill)
        {
            // A little roll into the next phrase; the last bar's stops a step early so nothing noisy
            // rings across the loop's seam.
            loop.Hit(bar, 12, Drums.Snare, 0.3f);
            loop.Hit(bar, 13, Drums.Snare, 0.18f);
            loop.Hit(bar, 14, Drums.Snare, 0.34f);
            if (bar != Bars - 1)
            {
                loop.Hit(bar, 15, Drums.Snare, 0.22f);
            }
        }
        if (bar % 8 == 0 && bar > 0)
        {
            loop.Hit(bar, 0, Drums.Crash, 0.12f);
        }
    }
}
