namespace Mulbrecook.Engine.Storage;

/// <summary>
/// Ints, floats and texts by key. Reads and writes act on memory; <see cref="Flush"/> saves the whole
/// store through the backend. A value read with the wrong type reads as the default.
/// </summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceBackend _backend;
    private readonly Action<string> _log;
    private readonly Dictionary<string, PreferenceValue> _values;

    /// <summary>Opens the store, reading what the backend has.</summary>
    public PreferenceStore(IPreferenceBackend backend, Action<string> log)
    {
        _backend = backend;
        _log = log;
        _values = backend.Load(log);
    }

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

    /// <summary>Saves the whole store; a failure is logged and the values stay in memory for the next flush.</summary>
    public bool Flush()
    {
        try
        {
            _backend.Save(_values);
            FlushCount++;
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log("ERROR preferences could not be saved: " + e.Message);
            return false;
        }
    }

    private void Set(string key, PreferenceValue v)
    {
        _values[key] = v;
        IsDirty = true;
    }
}
