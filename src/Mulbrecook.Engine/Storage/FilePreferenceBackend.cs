using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Mulbrecook.Engine.Storage;

/// <summary>
/// Keeps the store in a JSON file in the data folder. A save writes the new store to a temporary
/// file, syncs it to disk and renames it over the old one (the previous file is kept as a backup),
/// so after a crash at any moment the file holds either the old or the new store. At start-up an
/// absent file is an empty store; an unreadable or corrupt one is set aside under another name,
/// the backup is used if it is sound, and the reason goes to the log. A number out of the range of
/// its type does not spoil the file: a whole number too big or too small is read at the nearest
/// bound (a fraction is cut off) and a float that is not a number drops its key, with one log
/// line for that value.
/// Temporary files are created new under unguessable names and every rename is followed by a sync
/// of the folder; a store file that is a symbolic link is refused (the game keeps its save only as
/// a plain file, so that a planted link cannot make it write elsewhere).
/// </summary>
public sealed class FilePreferenceBackend : IPreferenceBackend
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly string _dir;
    private readonly string _fileName;
    private readonly IStoreFileLayer _files;
    private byte[]? _lastSaved;

    /// <summary>
    /// Uses a data folder (created when missing) and a file of its own in it, written through
    /// <paramref name="files"/> (the real file layer by default); a store file or backup that is a
    /// symbolic link is an <see cref="IOException"/>.
    /// </summary>
    public FilePreferenceBackend(string dataDirectory, string fileName = FileName, IStoreFileLayer? files = null)
    {
        _dir = dataDirectory;
        _fileName = fileName;
        _files = files ?? StoreFileLayer.Instance;
        Directory.CreateDirectory(dataDirectory);
        foreach (var path in new[] { MainPath, BackupPath })
        {
            if (SafeFile.IsLink(path))
            {
                throw new IOException($"{path} is a symbolic link; the save is kept only as a plain file (put the file itself in its place)");
            }
        }
        SafeFile.RemoveLeftovers(MainPath);
        SafeFile.RemoveLeftovers(BackupPath);
    }

    /// <summary>The store's path.</summary>
    public string MainPath => Path.Combine(_dir, _fileName);

    /// <summary>The backup's path.</summary>
    public string BackupPath => MainPath + ".bak";

    /// <summary>The steps of a save, in order; a crash after any of them leaves the old or the new store.</summary>
    internal enum SaveStep
    {
        /// <summary>The new store is in the temporary file, synced.</summary>
        TempWritten,

        /// <summary>The previous store is in the backup's temporary file, synced.</summary>
        BackupTempWritten,

        /// <summary>The backup now holds the previous store.</summary>
        BackupReplaced,

        /// <summary>The store file now holds the new store.</summary>
        MainReplaced,
    }

    /// <summary>Called after each step of a save; tests throw from it to stop a save as a crash would.</summary>
    internal Action<SaveStep>? AfterStep { get; set; }

    /// <inheritdoc/>
    public Dictionary<string, PreferenceValue> Load(Action<string> log)
    {
        if (TryRead(MainPath, out var values, out var bytes, out var reason, log))
        {
            _lastSaved = bytes;
            return values;
        }
        var mainPresent = reason != null;
        if (!mainPresent && !File.Exists(BackupPath))
        {
            // The first run: nothing saved yet.
            return values;
        }
        // Whatever went wrong is told in one line, so the log shows the whole story at a glance.
        var line = new StringBuilder();
        if (mainPresent)
        {
            line.Append($"ERROR preferences file {MainPath} could not be read ({reason}); kept as {SetAside(MainPath)}");
        }
        else
        {
            line.Append($"preferences file {MainPath} is missing");
        }
        if (TryRead(BackupPath, out var backup, out var backupBytes, out var backupReason, log))
        {
            line.Append($"; restored from backup {BackupPath}");
            log(line.ToString());
            _lastSaved = backupBytes;
            return backup;
        }
        if (backupReason != null)
        {
            if (!mainPresent)
            {
                line.Insert(0, "ERROR ");
            }
            line.Append($"; backup {BackupPath} could not be read either ({backupReason}); kept as {SetAside(BackupPath)}");
        }
        else
        {
            line.Append("; no backup");
        }
        line.Append("; starting with empty preferences");
        log(line.ToString());
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <inheritdoc/>
    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var bytes = Serialize(values);
        var tmp = SafeFile.TempNameFor(MainPath);
        string? bakTmp = null;
        try
        {
            _files.WriteNew(tmp, bytes);
            AfterStep?.Invoke(SaveStep.TempWritten);
            if (_lastSaved != null)
            {
                bakTmp = SafeFile.TempNameFor(BackupPath);
                _files.WriteNew(bakTmp, _lastSaved);
                AfterStep?.Invoke(SaveStep.BackupTempWritten);
                _files.Replace(bakTmp, BackupPath);
                bakTmp = null;
                AfterStep?.Invoke(SaveStep.BackupReplaced);
            }
            _files.Replace(tmp, MainPath);
            tmp = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed save leaves no half-written temporary file to fill the disk further.
            TryDelete(tmp);
            TryDelete(bakTmp);
            throw;
        }
        _lastSaved = bytes;
        _files.SyncFolder(_dir);
        AfterStep?.Invoke(SaveStep.MainReplaced);
    }

    private static void TryDelete(string? path)
    {
        if (path == null)
        {
            return;
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed at the next start.
        }
    }

    /// <summary>The file's bytes for a store.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("values");
            foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                var v = values[key];
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PreferenceKind.Int:
                        w.WriteNumber("int", v.IntValue);
                        break;
                    case PreferenceKind.Float:
                        w.WriteString("float", v.FloatValue.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("text", v.TextValue);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>Reads a store from file bytes; null and a reason when they are not a store. A value out of its type's range is repaired and told to <paramref name="repaired"/>.</summary>
    public static Dictionary<string, PreferenceValue>? Deserialize(byte[] bytes, out string? reason, Action<string>? repaired = null)
    {
        reason = null;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var vals) || vals.ValueKind != JsonValueKind.Object)
            {
                reason = "no \"values\" object";
                return null;
            }
            var d = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var p in vals.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object)
                {
                    reason = $"entry \"{p.Name}\" is not an object";
                    return null;
                }
                if (p.Value.TryGetProperty("int", out var i) && i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out var iv))
                {
                    d[p.Name] = PreferenceValue.Of(iv);
                }
                else if (i.ValueKind == JsonValueKind.Number && i.TryGetDouble(out var wide))
                {
                    // One number beyond what the key can hold must not cost the rest of the save.
                    var clamped = wide >= int.MaxValue ? int.MaxValue : wide <= int.MinValue ? int.MinValue : (int)Math.Truncate(wide);
                    repaired?.Invoke($"preferences: \"{p.Name}\" holds {i.GetRawText()}, beyond a whole number's range or not whole; it is read as {clamped.ToString(CultureInfo.InvariantCulture)}");
                    d[p.Name] = PreferenceValue.Of(clamped);
                }
                else if (p.Value.TryGetProperty("float", out var f) && f.ValueKind == JsonValueKind.String
                    && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var fv))
                {
                    if (float.IsNaN(fv))
                    {
                        repaired?.Invoke($"preferences: \"{p.Name}\" holds '{f.GetString()}', not a number; the key is dropped");
                        continue;
                    }
                    d[p.Name] = PreferenceValue.Of(fv);
                }
                else if (p.Value.TryGetProperty("text", out var t) && t.ValueKind == JsonValueKind.String)
                {
                    d[p.Name] = PreferenceValue.Of(t.GetString() ?? string.Empty);
                }
                else
                {
                    reason = $"entry \"{p.Name}\" has no readable int, float or text";
                    return null;
                }
            }
            return d;
        }
        catch (JsonException e)
        {
            reason = "not valid JSON: " + e.Message;
            return null;
        }
        catch (InvalidOperationException e)
        {
            // The reader only finds bad UTF-8 inside a name or a text when it decodes it.
            reason = "not valid text: " + e.Message;
            return null;
        }
    }

    private static bool TryRead(string path, out Dictionary<string, PreferenceValue> values, out byte[]? bytes, out string? reason, Action<string>? repaired)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        bytes = null;
        reason = null;
        if (Directory.Exists(path))
        {
            // A folder in the file's place would make every save fail: it is set aside like a bad file.
            reason = "it is a folder, not a file";
            return false;
        }
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
        if (bytes.Length == 0)
        {
            reason = "the file is empty";
            return false;
        }
        var d = Deserialize(bytes, out reason, repaired);
        if (d == null)
        {
            return false;
        }
        values = d;
        return true;
    }

    /// <summary>Moves a bad file out of the way under a new name and returns it; never throws, since start-up must go on.</summary>
    private static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var aside = path + ".unreadable-" + stamp;
        try
        {
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                aside += "-" + Guid.NewGuid().ToString("N")[..6];
            }
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: false);
            }
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} (it could not be moved: {e.Message})";
        }
    }

    /// <summary>The file's text, for diagnostics.</summary>
    public static string Describe(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
