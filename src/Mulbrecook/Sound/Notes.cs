namespace Mulbrecook.Sound;

/// <summary>Note names ("C4", "F#3", "Bb5") to MIDI numbers and frequencies (A4 = 440 Hz).</summary>
internal static class Notes
{
    /// <summary>Frequency in Hz of a MIDI note number.</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Frequency in Hz of a note name.</summary>
    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>MIDI number of a note name: letter, optional '#' or 'b', octave.</summary>
    public static int Midi(string name)
    {
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name"),
        };
        var at = 1;
        if (at < name.Length && name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (at < name.Length && name[at] == 'b')
        {
            semitone--;
            at++;
        }
        if (!int.TryParse(name.AsSpan(at), out var octave))
        {
            throw new FormatException($"'{name}' has no octave");
        }
        return (12 * (octave + 1)) + semitone;
    }
}
