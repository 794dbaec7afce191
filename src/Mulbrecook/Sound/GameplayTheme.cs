namespace Mulbrecook.Sound;

/// <summary>
/// The gameplay loop: a bouncy 126 BPM tune in G major, 32 bars (61 s) in two sections over one
/// 16-bar progression. A: a chirpy pulse lead in the middle, off-beat chord stabs on the right, an
/// octave-jumping bass on the eighths, four-on-the-floor kick, backbeat snare, sixteenth hats spread
/// wide, and a quick arpeggio on the left that lifts its second half. B: the tune answered an octave
/// up by a bell-like blip, the arpeggio all through, opening with four bars without the kick.
/// </summary>
internal static class GameplayTheme
{
    // 126 BPM sixteenths are exactly 5250 samples.
    private const int StepSamples = SoundSynthesis.SampleRate * 60 / (126 * 4);
    private const int SectionBars = 16;
    private const int Bars = 2 * SectionBars;

    private static readonly string[] Progression =
    [
        "G", "D", "Em", "C", "G", "D", "C", "D",
        "Em", "C", "G", "D", "Em", "C", "A", "D",
    ];

    // One slot per eighth note.
    private static readonly string[] Melody =
    [
        "G4 B4 D5 B4 G5 - D5 B4",
        "A4 - F#4 A4 D5 - A4 -",
        "B4 G4 B4 E5 G5 - E5 -",
        "E5 D5 C5 - G4 - . .",
        "G4 B4 D5 G5 B5 - A5 G5",
        "F#5 - D5 - A4 - D5 F#5",
        "E5 - G5 - E5 C5 D5 E5",
        "D5 - - - F#5 - A5 -",
        "G5 - E5 - B4 - E5 G5",
        "A5 G5 E5 - C5 - E5 -",
        "D5 - B4 D5 G5 - B4 -",
        "A4 - D5 - F#5 E5 D5 -",
        "E5 F#5 G5 - B5 - G5 -",
        "A5 - G5 - E5 - C5 -",
        "C#5 - E5 - A5 - G5 -",
        "F#5 - E5 - D5 - . .",
    ];

    /// <summary>Renders the loop.</summary>
    public static StereoLoop Render()
    {
        using var loop = new LoopSequencer(StepSamples, 16, Bars);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chord.Parse(Progression[bar % SectionBars]);
            loop.Place(0f);
            BassBar(loop, bar, chord);
            loop.Place(0.7f, 0.009f);
            StabBar(loop, bar, chord);
            if (bar >= 8)
            {
                loop.Place(-0.7f, 0.007f);
                ArpeggioBar(loop, bar, chord);
            }
            DrumBar(loop, bar);
        }
        loop.Place(0f);
        loop.Melody(Melody, 2, Voices.PulseLead, 0.3f, 0.7f, 0, 0);
        loop.Place(-0.35f);
        loop.Melody(Melody, 2, Voices.Blip, 0.2f, 0.8f, SectionBars, 12);
        return loop.MixDown();
    }

    private static void BassBar(LoopSequencer loop, int bar, Chord chord)
    {
        var root = chord.RootFrom(38);
        for (var step = 0; step < 16; step += 2)
        {
            var up = step % 4 == 2;
            loop.Note((bar * 16) + step, 1.6f, up ? root + 12 : root, Voices.PluckBass, up ? 0.32f : 0.42f);
        }
    }

    // Off-beat stabs in the first section; in the second they push ahead of the beat, voiced higher.
    private static readonly int[] StabSteps = [2, 6, 10, 14];
    private static readonly int[] PushedStabSteps = [3, 6, 11, 14];

    private static void StabBar(LoopSequencer loop, int bar, Chord chord)
    {
        var second = bar >= SectionBars;
        foreach (var step in second ? PushedStabSteps : StabSteps)
        {
            for (var tone = 0; tone < 3; tone++)
            {
                loop.Note((bar * 16) + step, second ? 0.9f : 1.2f, chord.ToneFrom(tone, second ? 64 : 59), Voices.Stab, 0.11f);
            }
        }
    }

    private static void ArpeggioBar(LoopSequencer loop, int bar, Chord chord)
    {
        // The second section's arpeggio runs down instead of up.
        var falling = bar >= SectionBars;
        for (var step = 0; step < 16; step++)
        {
            var tone = falling ? 3 - (step % 4) : step % 4;
            var midi = tone == 3 ? chord.RootFrom(74) + 12 : chord.ToneFrom(tone, 74);
            loop.Note((bar * 16) + step, 1.2f, midi, Voices.Blip, step % 2 == 0 ? 0.07f : 0.05f);
        }
    }

    private static void DrumBar(LoopSequencer loop, int bar)
    {
        var last = bar == Bars - 1;
        var fill = bar % 8 == 7;
        var breakdown = bar is >= SectionBars and < SectionBars + 4;
        loop.Place(0f);
        for (var step = 0; step < 16 && !breakdown; step += 4)
        {
            loop.Hit(bar, step, Drums.Kick, 0.85f);
        }
        loop.Hit(bar, 4, Drums.Snare, 0.5f);
        if (!fill)
        {
            loop.Hit(bar, 12, Drums.Snare, 0.5f);
        }
        loop.Place(0f, 0.012f);
        for (var step = 0; step < 16; step++)
        {
            if (step == 14 && bar % 2 == 1 && !last)
            {
                loop.Hit(bar, step, Drums.OpenHat, 0.2f);
                continue;
            }
            var velocity = (step % 4) switch
            {
                0 => 0.2f,
                2 => 0.28f,
                _ => 0.12f,
            };
            loop.Hit(bar, step, Drums.ClosedHat, velocity);
        }
        loop.Place(0f);
        if (fill)
        {
            // The last bar's roll stops a step early so no snare rattles across the loop's seam.
            loop.Hit(bar, 12, Drums.Snare, 0.45f);
            loop.Hit(bar, 13, Drums.Snare, 0.3f);
            loop.Hit(bar, 14, Drums.Snare, 0.5f);
            if (!last)
            {
                loop.Hit(bar, 15, Drums.Snare, 0.4f);
            }
        }
        if (bar % 8 == 0)
        {
            loop.Place(0f, 0.012f);
            loop.Hit(bar, 0, Drums.Crash, 0.2f);
        }
    }
}
