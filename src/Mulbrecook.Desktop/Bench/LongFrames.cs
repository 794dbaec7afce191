using System.Globalization;
using System.Text;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// The longest frames of a run with what each did, kept as the run goes (noting a frame allocates
/// nothing), so that at the end every frame much longer than the median has a named cause.
/// </summary>
public sealed class LongFrames
{
    private readonly Noted[] _kept;
    private int _count;

    /// <summary>Keeps the <paramref name="most"/> longest frames.</summary>
    public LongFrames(int most = 20) => _kept = new Noted[Math.Max(1, most)];

    /// <summary>How many frames are listed at most.</summary>
    public int Most => _kept.Length;

    /// <summary>Notes a frame; it is kept while it is among the longest.</summary>
    public void Note(int frame, double ms, in FrameMarks before, in FrameMarks after)
    {
        if (_count < _kept.Length)
        {
            _kept[_count++] = new Noted(frame, ms, before, after);
            return;
        }
        var shortest = 0;
        for (var i = 1; i < _count; i++)
        {
            if (_kept[i].Ms < _kept[shortest].Ms)
            {
                shortest = i;
            }
        }
        if (ms > _kept[shortest].Ms)
        {
            _kept[shortest] = new Noted(frame, ms, before, after);
        }
    }

    /// <summary>
    /// The frames over <paramref name="factor"/> × the median, in frame order, one line each with its
    /// time and what it did; <paramref name="times"/> are every frame's (to count those not kept).
    /// </summary>
    public string Describe(IReadOnlyList<double> times, double medianMs, double factor = 2)
    {
        var limit = medianMs * factor;
        var over = 0;
        foreach (var t in times)
        {
            if (t > limit)
            {
                over++;
            }
        }
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(inv, $"frames over {factor:0.#} x the median ({limit:0.000} ms): {over}");
        if (over > _kept.Length)
        {
            text.Append(inv, $", the {_kept.Length} longest listed");
        }
        text.Append('\n');
        var listed = _kept.AsSpan(0, _count).ToArray().Where(n => n.Ms > limit).OrderBy(n => n.Frame);
        foreach (var n in listed)
        {
            text.Append(inv, $"  frame {n.Frame}: {n.Ms:0.000} ms, {FrameMarks.Between(n.Before, n.After)}\n");
        }
        return text.ToString();
    }

    private readonly record struct Noted(int Frame, double Ms, FrameMarks Before, FrameMarks After);
}
