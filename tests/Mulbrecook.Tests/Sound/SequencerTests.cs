/*
 * Checks the musical groundwork of the sound code: note names to MIDI numbers and frequencies,
 * chord names to tones, and the LoopSequencer that renders notes into a circular buffer. The
 * sequencer tests use tiny loops, so step boundaries fall on round sample positions.
 */
using Mulbrecook.Sound;

namespace Mulbrecook.Tests.Sound;

public class SequencerTests
{
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.63)]
    [InlineData("F#3", 54, 185.0)]
    [InlineData("Bb5", 82, 932.33)]
    [InlineData("C#5", 73, 554.37)]
    public void Note_names_map_to_midi_numbers_and_pitches(string name, int midi, double hertz)
    {
        Assert.Equal(midi, Notes.Midi(name));
        // The third argument is a tolerance of 0.01% of the pitch, about 0.044 Hz at 440 Hz.
        Assert.Equal(hertz, Notes.Frequency(name), 0.01 * hertz / 100);
    }

    [Theory]
    [InlineData("F", "F3 A3 C4")]
    [InlineData("Dm", "D3 F3 A3")]
    [InlineData("Bb", "Bb3 D3 F3")]
    [InlineData("C#m", "C#4 E3 G#3")]
    public void Chords_spell_their_triads_within_the_octave_above_the_lowest_note(string chord, string tones)
    {
        var expected = tones.Split(' ').Select(Notes.Midi).ToArray();
        var parsed = Chord.Parse(chord);
        var lowest = Notes.Midi("D3");
        // Each tone takes its first pitch at or above D3 (50), so the order need not rise: C#
        // becomes C#4 (61) because C#3 (49) is too low, while E stays at 52.
        int[] spelled = [parsed.ToneFrom(0, lowest), parsed.ToneFrom(1, lowest), parsed.ToneFrom(2, lowest)];
        Assert.Equal(expected, spelled);
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_sounds_at_its_start()
    {
        using var loop = new LoopSequencer(stepSamples: 10000, stepsPerBar: 4, bars: 1);
        // Starts at sample 30000 and lasts 20000, so its second half wraps to samples 0 to 10000.
        // The silence check begins at 13000 to leave room for the release.
        loop.Note(3, 2, Notes.Midi("A4"), Voices.RoundBass, 1f);
        var s = loop.Buffer.Samples;
        Assert.Equal(40000, s.Length);
        Assert.True(ClipMeasure.Rms(s.Slice(0, 10000)) > 0.3, "the part held past the end sounds at the start");
        Assert.Equal(0f, ClipMeasure.Peak(s.Slice(13000, 17000)));
    }

    [Fact]
    public void A_melody_bar_with_the_wrong_number_of_slots_is_refused()
    {
        using var loop = new LoopSequencer(stepSamples: 100, stepsPerBar: 8, bars: 2);
        // Eight steps a bar at two per slot make four slots; the second bar has three. The message
        // counts bars from one.
        var error = Assert.Throws<ArgumentException>(() =>
            loop.Melody(["C5 - E5 -", "G5 - -"], 2, Voices.SoftLead, 1f, 1f));
        Assert.Contains("bar 2", error.Message);
    }

    [Fact]
    public void A_melody_holds_notes_over_dashes_and_rests_on_dots()
    {
        using var loop = new LoopSequencer(stepSamples: 4410, stepsPerBar: 4, bars: 1);
        loop.Melody(["A4 - . ."], 1, Voices.RoundBass, 1f, 1f);
        var s = loop.Buffer.Samples;
        Assert.True(ClipMeasure.Rms(s.Slice(4410, 4410)) > 0.2, "held through the dash");
        // The note ends at sample 8820; one further step of 4410 samples (100 ms) is allowed for
        // its release.
        Assert.True(ClipMeasure.Peak(s.Slice(8820 + 4410, 4410)) == 0f, "silent on the rests once the release is over");
    }
}
