namespace Mulbrecook.Sound;

/// <summary>A major or minor triad by name ("F", "Dm", "Bb", "C#m").</summary>
internal readonly record struct Chord(int RootPitchClass, bool Minor)
{
    /// <summary>Parses a chord name: a note letter, optional '#' or 'b', optional 'm'.</summary>
    public static Chord Parse(string name)
    {
        var root = Notes.Midi(name.TrimEnd('m') + "0") % 12;
        return new Chord(root, name.Length > 1 && name[^1] == 'm');
    }

    /// <summary>The root as a MIDI note within [<paramref name="lowest"/>, <paramref name="lowest"/> + 11].</summary>
    public int RootFrom(int lowest) => Place(RootPitchClass, lowest);

    /// <summary>MIDI note of the triad's tone 0 (root), 1 (third) or 2 (fifth) within an octave from <paramref name="lowest"/>.</summary>
    public int ToneFrom(int tone, int lowest)
    {
        var interval = tone switch
        {
            0 => 0,
            1 => Minor ? 3 : 4,
            _ => 7,
        };
        return Place((RootPitchClass + interval) % 12, lowest);
    }

    // Close voicing: every tone in the octave starting at the lowest note allowed.
    private static int Place(int pitchClass, int lowest) => lowest + ((pitchClass - (lowest % 12) + 12) % 12);
}
