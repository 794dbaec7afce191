using System.Globalization;

namespace Mulbrecook.Engine.Audio;

/// <summary>
/// The mixer's notes of every voice started and stopped, with the output frame it happened at, kept
/// in memory (nothing is allocated or written while playing) and written out at the end of a run.
/// </summary>
public sealed class MixerJournal
{
    private readonly MixerNote[] _entries;
    private int _count;

    /// <summary>Creates a journal that keeps up to <paramref name="capacity"/> notes; later ones are counted but dropped.</summary>
    public MixerJournal(int capacity = 200_000) => _entries = new MixerNote[capacity];

    /// <summary>Notes dropped because the journal was full.</summary>
    public int Dropped { get; private set; }

    /// <summary>Notes kept.</summary>
    public int Count => _count;

    /// <summary>A copy of the notes kept, oldest first (read it while nothing plays, or under no lock at all in tests that render themselves).</summary>
    public MixerNote[] Notes() => _entries[.._count];

    /// <summary>Writes one line a note: output frame, event, clip name, pitch and volume.</summary>
    public void WriteTo(TextWriter writer, int sampleRate)
    {
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# rate {sampleRate}; frame event clip pitch volume"));
        for (var i = 0; i < _count; i++)
        {
            var e = _entries[i];
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{e.Frame} {e.Kind} {e.Clip.Name} {e.Pitch:F5} {e.Volume:F5}"));
        }
        if (Dropped > 0)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# {Dropped} notes dropped"));
        }
    }

    internal void Note(long frame, MixerEvent kind, AudioClip clip, float pitch, float volume)
    {
        if (_count == _entries.Length)
        {
            Dropped++;
            return;
        }
        _entries[_count++] = new MixerNote(frame, kind, clip, pitch, volume);
    }
}
