namespace Mulbrecook.Engine.Storage;

/// <summary>
/// Writes the store's snapshots on a thread of its own, so that no frame waits on the disk. The
/// frame thread copies the whole store into a reused buffer (no allocation once the buffer is big
/// enough) and returns; the writer takes the newest snapshot, so snapshots are written in the
/// order they were taken and an older one never lands after a newer one. A failed write is tried
/// again every <see cref="RetryDelay"/> until it succeeds or a newer snapshot replaces it; while
/// the last write failed, <see cref="Problem"/> says why.
/// </summary>
internal sealed class BackgroundSaver : IDisposable
{
    /// <summary>The pause before a failed write is tried again.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(500);

    private readonly IPreferenceBackend _backend;
    private readonly Action<string> _log;
    private readonly object _gate = new();
    private readonly Thread _thread;
    private readonly Dictionary<string, PreferenceValue> _writing = new(StringComparer.Ordinal);
    private KeyValuePair<string, PreferenceValue>[] _pending = new KeyValuePair<string, PreferenceValue>[64];
    private KeyValuePair<string, PreferenceValue>[] _taken = new KeyValuePair<string, PreferenceValue>[64];
    private int _pendingCount;
    private bool _hasPending;
    private long _queued;
    private long _saved;
    private long _attempted;
    private bool _stopping;
    private volatile string? _problem;

    public BackgroundSaver(IPreferenceBackend backend, Action<string> log)
    {
        _backend = backend;
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "preference writer" };
        _thread.Start();
    }

    /// <summary>Why the last write failed, or null when it succeeded (or none was made yet).</summary>
    public string? Problem => _problem;

    /// <summary>Copies the store as it is now and hands it to the writer; returns at once.</summary>
    public void Queue(Dictionary<string, PreferenceValue> values)
    {
        lock (_gate)
        {
            if (_pending.Length < values.Count)
            {
                _pending = new KeyValuePair<string, PreferenceValue>[values.Count * 2];
            }
            var n = 0;
            foreach (var kv in values)
            {
                _pending[n++] = kv;
            }
            _pendingCount = n;
            _hasPending = true;
            _queued++;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every snapshot queued so far is on disk, or the timeout passes; false when it did not get there.</summary>
    public bool WaitUntilWritten(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            var target = _queued;
            while (_saved < target)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    /// <summary>Stops the writer after what is queued has been written (or has failed once more).</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
    }

    private void Run()
    {
        var count = 0;
        long number = 0;
        var failed = false;
        while (true)
        {
            lock (_gate)
            {
                if (!_hasPending && !_stopping)
                {
                    Monitor.Wait(_gate, failed ? RetryDelay : Timeout.InfiniteTimeSpan);
                }
                if (_hasPending)
                {
                    (_taken, _pending) = (_pending, _taken);
                    count = _pendingCount;
                    number = _queued;
                    _hasPending = false;
                }
                else if (!failed || (_stopping && _attempted >= number))
                {
                    if (_stopping)
                    {
                        return;
                    }
                    continue;
                }
            }
            failed = !Write(count, number);
        }
    }

    private bool Write(int count, long number)
    {
        _writing.Clear();
        for (var i = 0; i < count; i++)
        {
            _writing[_taken[i].Key] = _taken[i].Value;
        }
        try
        {
            _backend.Save(_writing);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = SafeFile.Reason(e);
            if (_problem != reason)
            {
                _log("ERROR preferences could not be saved (" + reason + "): " + e.Message + "; trying again");
            }
            _problem = reason;
            lock (_gate)
            {
                _attempted = number;
                Monitor.PulseAll(_gate);
            }
            return false;
        }
        if (_problem != null)
        {
            _log("preferences saved again after the failure (" + _problem + ")");
            _problem = null;
        }
        lock (_gate)
        {
            _attempted = number;
            _saved = number;
            Monitor.PulseAll(_gate);
        }
        return true;
    }
}
