namespace Mulbrecook.Engine.Storage;

/// <summary>Where the preference store lives between runs.</summary>
public interface IPreferenceBackend
{
    /// <summary>Reads what was last saved; a backend that cannot read it sets it aside, logs why and returns what it could recover.</summary>
    Dictionary<string, PreferenceValue> Load(Action<string> log);

    /// <summary>Saves the whole store so that after a crash either the old or the new store is found.</summary>
    void Save(IReadOnlyDictionary<string, PreferenceValue> values);
}
