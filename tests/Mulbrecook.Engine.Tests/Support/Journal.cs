namespace Mulbrecook.Engine.Tests.Support;

/// <summary>What the probes saw, in order: "who.what" lines, each with the frame it happened in.</summary>
public sealed class Journal
{
    private readonly List<(string Line, long Frame)> _entries = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            var lines = new string[_entries.Count];
            for (var i = 0; i < lines.Length; i++)
            {
                lines[i] = _entries[i].Line;
            }
            return lines;
        }
    }

    public void Add(string line, long frame) => _entries.Add((line, frame));

    public void Clear() => _entries.Clear();

    /// <summary>The lines that start with a probe's tag, without the tag.</summary>
    public string[] Of(string who)
    {
        var prefix = who + ".";
        var list = new List<string>();
        foreach (var (line, _) in _entries)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                list.Add(line[prefix.Length..]);
            }
        }
        return [.. list];
    }

    /// <summary>Index of the first line equal to the text, or -1.</summary>
    public int IndexOf(string line)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Line == line)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The frame of the first line equal to the text, or -1.</summary>
    public long FrameOf(string line)
    {
        foreach (var (l, f) in _entries)
        {
            if (l == line)
            {
                return f;
            }
        }
        return -1;
    }

    public int Count(string line)
    {
        var n = 0;
        foreach (var (l, _) in _entries)
        {
            if (l == line)
            {
                n++;
            }
        }
        return n;
    }
}
