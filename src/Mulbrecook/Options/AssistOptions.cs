using System.Globalization;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Options;

/// <summary>
/// The options that make a level easier, every one off until the player chooses it: longer
/// customer patience, more level time, wrong taps that leave the tray as it was, and a slower game.
/// They are kept in a file of their own in the data folder ("options.json"), so no saved value of
/// the progress changes meaning; with none chosen the game plays exactly as without them.
/// </summary>
public static class AssistOptions
{
    /// <summary>The options' file name in the data folder.</summary>
    public const string FileName = "options.json";

    /// <summary>The patience factors offered, the first being off.</summary>
    public static readonly float[] PatienceChoices = [1f, 1.5f, 2f];

    /// <summary>The game speeds offered, the first being off.</summary>
    public static readonly float[] SpeedChoices = [1f, 0.75f, 0.5f];

    /// <summary>The level time's share added by the extra-time option.</summary>
    public const float ExtraTimeShare = 0.5f;

    private const string PatienceKey = "assist.patience";
    private const string ExtraTimeKey = "assist.extraTime";
    private const string ForgivingKey = "assist.forgivingTaps";
    private const string SpeedKey = "assist.speed";

    private static PreferenceStore? _store;

    /// <summary>Customer patience is multiplied by this (1 when off).</summary>
    public static float PatienceFactor { get; private set; } = 1f;

    /// <summary>The level clock starts half as long again.</summary>
    public static bool ExtraTime { get; private set; }

    /// <summary>A wrong tap keeps the tray and the order's value (its sound, cross and time penalty stay).</summary>
    public static bool ForgivingTaps { get; private set; }

    /// <summary>A level runs at this share of its normal speed (1 when off).</summary>
    public static float GameSpeed { get; private set; } = 1f;

    /// <summary>True when an option was on at some time during the level being played.</summary>
    public static bool UsedThisLevel { get; private set; }

    /// <summary>The level clock's start time is multiplied by this.</summary>
    public static float LevelTimeFactor => ExtraTime ? 1f + ExtraTimeShare : 1f;

    /// <summary>True while any option is on: results carry the assist mark and the record notes it.</summary>
    public static bool AnyOn => PatienceFactor != 1f || ExtraTime || ForgivingTaps || GameSpeed != 1f;

    /// <summary>A level goes live: it is assisted from the start if any option is on.</summary>
    public static void LevelStarted() => UsedThisLevel = AnyOn;

    /// <summary>Reads the options from a store; a value not offered is taken as off and said in the log.</summary>
    public static void Load(PreferenceStore store, Action<string> log)
    {
        _store = store;
        PatienceFactor = Offered(store, PatienceKey, PatienceChoices, log);
        GameSpeed = Offered(store, SpeedKey, SpeedChoices, log);
        ExtraTime = Switch(store, ExtraTimeKey, log);
        ForgivingTaps = Switch(store, ForgivingKey, log);
    }

    /// <summary>Sets the patience factor (one of <see cref="PatienceChoices"/>) and keeps it.</summary>
    public static void SetPatience(float factor) => PatienceFactor = Keep(PatienceKey, Checked(factor, PatienceChoices));

    /// <summary>Sets the game speed (one of <see cref="SpeedChoices"/>) and keeps it.</summary>
    public static void SetSpeed(float speed) => GameSpeed = Keep(SpeedKey, Checked(speed, SpeedChoices));

    /// <summary>Turns the extra level time on or off and keeps it.</summary>
    public static void SetExtraTime(bool on) => ExtraTime = Keep(ExtraTimeKey, on ? 1f : 0f) == 1f;

    /// <summary>Turns forgiving taps on or off and keeps it.</summary>
    public static void SetForgivingTaps(bool on) => ForgivingTaps = Keep(ForgivingKey, on ? 1f : 0f) == 1f;

    /// <summary>Every option off and no store (a fresh process, or a test).</summary>
    public static void ResetClassState()
    {
        _store = null;
        UsedThisLevel = false;
        PatienceFactor = 1f;
        GameSpeed = 1f;
        ExtraTime = false;
        ForgivingTaps = false;
    }

    /// <summary>The options that are on, for the log and the record ("" when none).</summary>
    public static string Describe()
    {
        var parts = new List<string>();
        if (PatienceFactor != 1f)
        {
            parts.Add("patience x" + PatienceFactor.ToString(CultureInfo.InvariantCulture));
        }
        if (ExtraTime)
        {
            parts.Add("time +50%");
        }
        if (ForgivingTaps)
        {
            parts.Add("forgiving taps");
        }
        if (GameSpeed != 1f)
        {
            parts.Add("speed " + (GameSpeed * 100).ToString(CultureInfo.InvariantCulture) + "%");
        }
        return string.Join(", ", parts);
    }

    private static float Checked(float value, float[] choices) =>
        Array.IndexOf(choices, value) >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "not an offered choice");

    private static float Keep(string key, float value)
    {
        // An option turned on in the pause assists the rest of the level; set after this returns.
        UsedThisLevel |= value != (key == SpeedKey || key == PatienceKey ? 1f : 0f);
        if (_store != null)
        {
            _store.SetFloat(key, value);
            _store.Flush();
        }
        return value;
    }

    private static float Offered(PreferenceStore store, string key, float[] choices, Action<string> log)
    {
        var value = store.GetFloat(key, choices[0]);
        if (Array.IndexOf(choices, value) >= 0)
        {
            return value;
        }
        log($"options: {key} {value.ToString(CultureInfo.InvariantCulture)} is not offered, taken as off");
        return choices[0];
    }

    private static bool Switch(PreferenceStore store, string key, Action<string> log) => Offered(store, key, [0f, 1f], log) == 1f;
}
