namespace Mulbrecook.Engine.Storage;

/// <summary>
/// Ints, floats and texts by key. Reads and writes act on memory; <see cref="Flush"/> saves the whole
/// store through the backend: at once, or, when the store writes in the background, by handing a
/// snapshot to a writer thread and returning (see <see cref="WaitUntilSaved"/>). A value read with
/// the wrong type reads as the default.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly IPreferenceBackend _backend;
    private readonly Action<string> _log;
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly BackgroundSaver? _saver;
    private string? _problem;

    /// <summary>Opens the store, reading what the backend has; with <paramref name="writeInBackground"/> its flushes are written by a thread of its own.</summary>
    public PreferenceStore(IPreferenceBackend backend, Action<string> log, bool writeInBackground = false)
    {
        _backend = backend;
        _log = log;
        _values = backend.Load(log);
        if (writeInBackground)
        {
            _saver = new BackgroundSaver(backend, log);
        }
    }

    /// <summary>Why the last save failed (a short reason a player can read), or null while saves succeed.</summary>
    public string? SaveProblem => _saver != null ? _saver.Problem : _problem;

    /// <summary>Number of flushes so far.</summary>
    public int FlushCount { get; private set; }

    /// <summary>True when unsaved writes exist.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>All keys and values, for dumps.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    /// <summary>True when the key exists.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The stored value, if any.</summary>
    public PreferenceValue? TryGet(string key) => _values.TryGetValue(key, out var v) ? v : null;

    /// <summary>An integer, or the default when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.IntValue : defaultValue;

    /// <summary>A float, or the default when absent or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.FloatValue : defaultValue;

    /// <summary>A text, or the default when absent or of another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.TextValue ?? defaultValue : defaultValue;

    /// <summary>Writes an integer.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Writes a float.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Writes a text.</summary>
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>
    /// Saves the whole store; a failure is logged and the values stay in memory for the next flush.
    /// Written in the background, it returns true once the snapshot is taken (allocating nothing);
    /// the writer retries a failed write by itself.
    /// </summary>
    public bool Flush()
    {
        if (_saver != null)
        {
            _saver.Queue(_values);
            FlushCount++;
            IsDirty = false;
            return true;
        }
        try
        {
            _backend.Save(_values);
            FlushCount++;
            IsDirty = false;
            _problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _problem = SafeFile.Reason(e);
            _log("ERROR preferences could not be saved: " + e.Message);
            return false;
        }
    }

    /// <summary>Waits until every flush so far is on disk (at once when writes are not in the background); false when the timeout passed first.</summary>
    public bool WaitUntilSaved(TimeSpan timeout) => _saver == null ? _problem == null : _saver.WaitUntilWritten(timeout);

    /// <summary>Stops the background writer once what was flushed is written or has failed.</summary>
    public void Dispose() => _saver?.Dispose();

    private void Set(string key, PreferenceValue v)
    {
        _values[key] = v;
        IsDirty = true;
    }
}
