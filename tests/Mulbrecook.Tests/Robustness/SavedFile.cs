using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Tests.Robustness;

/// <summary>The preference file as it lies in a data folder now (replaced by rename, so a read sees a whole file).</summary>
internal static class SavedFile
{
    /// <summary>The saved values; null when there is no readable file yet.</summary>
    public static IReadOnlyDictionary<string, PreferenceValue>? Values(TempDataFolder folder)
    {
        try
        {
            var bytes = File.ReadAllBytes(folder.File(FilePreferenceBackend.FileName));
            return FilePreferenceBackend.Deserialize(bytes, out _);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>An integer saved under <paramref name="key"/>; −1 when there is none.</summary>
    public static int Int(TempDataFolder folder, string key) =>
        Values(folder) is { } values && values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.IntValue : -1;
}
