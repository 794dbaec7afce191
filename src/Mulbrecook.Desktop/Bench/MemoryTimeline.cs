using System.Globalization;
using System.Text;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// The memory of a long played session (and the textures' share of it), noted every <see cref="Every"/> of game time from its start,
/// and how far the resident set moved over a stretch of it: what is to be flat over minutes of play.
/// </summary>
public sealed class MemoryTimeline
{
    /// <summary>Seconds of game time between two notes.</summary>
    public const double Every = 30;

    private readonly List<(double Seconds, MemoryFigures Figures)> _notes = [];
    private readonly List<long> _textureBytes = [];

    /// <summary>The notes taken, oldest first.</summary>
    public IReadOnlyList<(double Seconds, MemoryFigures Figures)> Notes => _notes;

    /// <summary>Notes the memory now when game time has reached the next mark (the first at 0 s); reads /proc, so call it between measured frames.</summary>
    public void At(double seconds)
    {
        if (seconds + 1e-9 >= _notes.Count * Every)
        {
            _notes.Add((seconds, MemoryFigures.Now()));
            _textureBytes.Add(Rendering.ResidentTextures.Bytes);
        }
    }

    /// <summary>
    /// The smallest and largest resident set noted from <paramref name="from"/> to <paramref name="to"/>
    /// seconds, and the largest over the smallest less one; null when fewer than two notes fall there.
    /// </summary>
    public (long Least, long Most, double Spread)? Between(double from, double to)
    {
        long least = long.MaxValue, most = 0;
        var count = 0;
        foreach (var (seconds, figures) in _notes)
        {
            if (seconds + 1e-9 >= from && seconds <= to + 1e-9)
            {
                least = Math.Min(least, figures.ResidentBytes);
                most = Math.Max(most, figures.ResidentBytes);
                count++;
            }
        }
        return count < 2 || least <= 0 ? null : (least, most, (most / (double)least) - 1);
    }

    /// <summary>One line per note, then the spread from minute 2 to minute 10 when the session got that far.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        for (var i = 0; i < _notes.Count; i++)
        {
            var ((seconds, figures), textures) = (_notes[i], _textureBytes[i]);
            text.Append(CultureInfo.InvariantCulture, $"memory at {seconds / 60:0.0} min: {figures.Describe()}, textures {textures / (1024.0 * 1024):0.0} MB").AppendLine();
        }
        if (Between(120, 600) is var (least, most, spread) && _notes[^1].Seconds >= 600 - 1e-9)
        {
            text.Append(CultureInfo.InvariantCulture, $"resident from minute 2 to 10: {least / (1024.0 * 1024):0} to {most / (1024.0 * 1024):0} MB, the largest {spread * 100:0.0} % over the smallest").AppendLine();
        }
        return text.ToString();
    }
}
