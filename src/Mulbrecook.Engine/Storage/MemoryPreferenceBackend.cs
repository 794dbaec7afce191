namespace Mulbrecook.Engine.Storage;

/// <summary>A backend in memory, for tests: it keeps the last saved copy and counts saves.</summary>
public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    private Dictionary<string, PreferenceValue> _saved = new(StringComparer.Ordinal);

    /// <summary>How many times the store was saved.</summary>
    public int SaveCount { get; private set; }

    /// <summary>The values as last saved.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Saved => _saved;

    /// <summary>Seeds the saved copy, as a previous run would have left it.</summary>
    public void Seed(string key, PreferenceValue value) => _saved[key] = value;

    /// <inheritdoc/>
    public Dictionary<string, PreferenceValue> Load(Action<string> log) => new(_saved, StringComparer.Ordinal);

    /// <inheritdoc/>
    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        _saved = new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
        SaveCount++;
    }
}
