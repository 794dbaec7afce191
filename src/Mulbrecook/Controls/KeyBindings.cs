using System.Text.Json;
using Mulbrecook.Engine.Input;

namespace Mulbrecook.Controls;

/// <summary>
/// The keys of the counter's actions, for the whole process: each action's default until the player
/// picks another on the controls page. Kept in "controls.json" in the data folder, one action name
/// and key name a pair, written whole through a temporary file; a file that cannot be read gives the
/// defaults and one log line. Only letters and digits can be chosen: Escape is the back key, and
/// Enter, Space, Tab and the arrows steer the menus.
/// </summary>
public static class KeyBindings
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "controls.json";

    private static readonly Key[] Keys = new Key[ControlAction.All.Count];
    private static string _directory = string.Empty;

    static KeyBindings() => SetDefaults();

    /// <summary>Goes up by one at every change, so key caps can tell when to show another key.</summary>
    public static int Version { get; private set; }

    /// <summary>The key of an action.</summary>
    public static Key KeyOf(ControlAction action) => Keys[IndexOf(action)];

    /// <summary>True when a player may choose the key for an action.</summary>
    public static bool CanBeChosen(Key key) => key is (>= Key.A and <= Key.Z) or (>= Key.D0 and <= Key.D9);

    /// <summary>The action a key is bound to, or null.</summary>
    public static ControlAction? ActionOf(Key key)
    {
        var i = Array.IndexOf(Keys, key);
        return i < 0 ? null : ControlAction.All[i];
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> and saves; null when done, else
    /// the sentence that says why not (a key that cannot be chosen, or one another action has).
    /// </summary>
    public static string? Rebind(ControlAction action, Key key)
    {
        if (!CanBeChosen(key))
        {
            return $"{KeyNames.Caption(key)} cannot be chosen: pick a letter or a digit";
        }
        var holder = ActionOf(key);
        if (holder != null && holder != action)
        {
            return $"{KeyNames.Caption(key)} is already the key of {holder.Caption}";
        }
        Keys[IndexOf(action)] = key;
        Version++;
        Save();
        return null;
    }

    /// <summary>Every action back on its default key, saved.</summary>
    public static void ResetToDefaults()
    {
        SetDefaults();
        Version++;
        Save();
    }

    /// <summary>
    /// Reads the bindings kept in <paramref name="dataDirectory"/> ("" keeps them in memory only):
    /// the defaults when there is no file; the defaults and one line to <paramref name="log"/> when
    /// it cannot be read or binds a key twice or to something that cannot be chosen.
    /// </summary>
    public static void Load(string dataDirectory, Action<string> log)
    {
        _directory = dataDirectory;
        SetDefaults();
        Version++;
        if (dataDirectory.Length == 0)
        {
            return;
        }
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))
                ?? throw new JsonException("the file holds no bindings");
            var keys = new Key[Keys.Length];
            for (var i = 0; i < keys.Length; i++)
            {
                var action = ControlAction.All[i];
                keys[i] = action.DefaultKey;
                if (read.TryGetValue(action.Id, out var name))
                {
                    var key = KeyNames.TryParse(name) ?? throw new JsonException($"'{name}' is not a key");
                    if (key != action.DefaultKey && !CanBeChosen(key))
                    {
                        throw new JsonException($"{name} cannot be chosen for {action.Id}");
                    }
                    keys[i] = key;
                }
            }
            if (keys.Distinct().Count() != keys.Length)
            {
                throw new JsonException("a key is bound to two actions");
            }
            keys.CopyTo(Keys, 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log($"controls: {FileName} cannot be used, the default keys are used: {e.Message}");
        }
    }

    /// <summary>Back to the defaults in memory, with no file (a fresh process).</summary>
    public static void ResetClassState()
    {
        _directory = string.Empty;
        SetDefaults();
        Version++;
    }

    private static void SetDefaults()
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            Keys[i] = ControlAction.All[i].DefaultKey;
        }
    }

    private static int IndexOf(ControlAction action)
    {
        for (var i = 0; i < ControlAction.All.Count; i++)
        {
            if (ReferenceEquals(ControlAction.All[i], action))
            {
                return i;
            }
        }
        throw new ArgumentException($"unknown action {action.Id}", nameof(action));
    }

    private static void Save()
    {
        if (_directory.Length == 0)
        {
            return;
        }
        var map = new Dictionary<string, string>();
        for (var i = 0; i < Keys.Length; i++)
        {
            map[ControlAction.All[i].Id] = KeyNames.Name(Keys[i]);
        }
        var path = Path.Combine(_directory, FileName);
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_directory);
            using (var f = new FileStream(tmp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(f, map, new JsonSerializerOptions { WriteIndented = true });
                f.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            State.ClassWideHost.Host?.Log.Write($"controls: {FileName} could not be written: {e.Message}");
        }
    }
}
