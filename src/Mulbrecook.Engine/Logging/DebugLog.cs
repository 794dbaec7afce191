namespace Mulbrecook.Engine.Logging;

/// <summary>
/// The process's debug log: the game's own lines (some carrying rich-text colour markup), kept in
/// memory for tests and scripts, appended to a file in the data folder and, when verbose, echoed to
/// the console. Never shown to the player.
/// </summary>
public sealed class DebugLog : IDisposable
{
    private readonly List<string> _lines = [];
    private readonly object _gate = new();
    private StreamWriter? _file;
    private int _errors;

    /// <summary>How many lines are kept in memory; older ones are dropped.</summary>
    public int Capacity { get; init; } = 20000;

    /// <summary>Echo every line to standard error.</summary>
    public bool Verbose { get; set; }

    /// <summary>Total lines written since creation (including dropped ones).</summary>
    public long TotalLines { get; private set; }

    /// <summary>Number of error lines written since creation.</summary>
    public int ErrorCount => _errors;

    /// <summary>Raised for every line, after it is stored.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Starts appending to a file (the folder is created when missing).</summary>
    public void OpenFile(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        _file = new StreamWriter(Storage.SafeFile.OpenAppend(path)) { AutoFlush = true };
    }

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        lock (_gate)
        {
            TotalLines++;
            if (_lines.Count >= Capacity)
            {
                _lines.RemoveRange(0, Capacity / 10);
            }
            _lines.Add(line);
            WriteToFile(line);
            if (Verbose)
            {
                Console.Error.WriteLine(line);
            }
        }
        LineWritten?.Invoke(line);
    }

    // A full disk must not end the game through its log: the line stays in memory, and the file
    // takes lines again once there is room.
    private void WriteToFile(string line)
    {
        if (_file == null)
        {
            return;
        }
        try
        {
            _file.WriteLine(line);
        }
        catch (IOException)
        {
            FileWriteFailures++;
        }
    }

    /// <summary>Lines that could not be written to the file (a full disk, say).</summary>
    public int FileWriteFailures { get; private set; }

    /// <summary>Writes an error line; errors start with "ERROR " so tests and soaks can count them.</summary>
    public void Error(string message)
    {
        Interlocked.Increment(ref _errors);
        Write("ERROR " + message);
    }

    /// <summary>Writes an error for an exception that ended a handler, routine or hook.</summary>
    public void Exception(string where, Exception e)
    {
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        var frame = inner.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? string.Empty;
        Error($"{where}: {inner.GetType().Name}: {inner.Message} {frame}");
    }

    /// <summary>A copy of the lines kept in memory, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>True when some kept line contains the text.</summary>
    public bool Contains(string text)
    {
        lock (_gate)
        {
            foreach (var l in _lines)
            {
                if (l.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Forgets the lines kept in memory.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
