using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Mulbrecook.Desktop.Bench;

/// <summary>
/// Marks of the start-up in milliseconds since the process started (as the system saw it start, so
/// the runtime's own start is counted): the steps before the first frame, then the first drawn frame
/// of each scene shown.
/// </summary>
public sealed class StartupReport
{
    private readonly DateTime _processStart;
    private readonly List<(string What, double Ms)> _marks = [];
    private readonly HashSet<string> _scenesDrawn = new(StringComparer.Ordinal);

    /// <summary>Starts the report; the clock runs from the process's start.</summary>
    public StartupReport()
    {
        using var self = Process.GetCurrentProcess();
        _processStart = self.StartTime.ToUniversalTime();
    }

    /// <summary>The marks so far, in order.</summary>
    public IReadOnlyList<(string What, double Ms)> Marks => _marks;

    /// <summary>Milliseconds since the process started.</summary>
    public double Now => (DateTime.UtcNow - _processStart).TotalMilliseconds;

    /// <summary>Notes that a step is done now (from any thread: the first scene is built while the window opens), in the order of the times.</summary>
    public void Mark(string what)
    {
        lock (_marks)
        {
            var ms = Now;
            var at = _marks.Count;
            while (at > 0 && _marks[at - 1].Ms > ms)
            {
                at--;
            }
            _marks.Insert(at, (what, ms));
        }
    }

    /// <summary>Notes a drawn frame of <paramref name="scene"/>; only the first of each scene is kept. True when it was the first.</summary>
    public bool FrameDrawn(string scene)
    {
        if (!_scenesDrawn.Add(scene))
        {
            return false;
        }
        Mark("first frame of " + scene);
        return true;
    }

    /// <summary>The time of the first frame of a scene, or null when it was not drawn.</summary>
    public double? FirstFrameOf(string scene)
    {
        foreach (var (what, ms) in _marks)
        {
            if (what == "first frame of " + scene)
            {
                return ms;
            }
        }
        return null;
    }

    /// <summary>One line per mark: the time since process start and since the mark before.</summary>
    public string Describe()
    {
        var text = new StringBuilder("start-up, milliseconds after the process started:");
        var before = 0.0;
        foreach (var (what, ms) in _marks)
        {
            text.Append(CultureInfo.InvariantCulture, $"\n  {ms,8:0.0}  (+{ms - before,7:0.0})  {what}");
            before = ms;
        }
        return text.ToString();
    }
}
