using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;
using Mulbrecook.State;

namespace Mulbrecook.LevelFlow;

/// <summary>
/// The championship cooldown as the save keeps it: "ChefTimer", the seconds left, at the moment
/// "VremeQuit" names. The two only mean something together, so everything that moves one of them
/// goes through here and writes both at once, re-based to the current moment.
/// </summary>
public static class ChampionshipCooldown
{
    /// <summary>Seconds of cooldown left at the reference moment (float).</summary>
    public const string SecondsKey = "ChefTimer";

    /// <summary>The reference moment of <see cref="SecondsKey"/> (text, <see cref="QuitTime"/> form).</summary>
    public const string ReferenceKey = "VremeQuit";

    /// <summary>0 while a cooldown runs, 1 once the championship is open again (int; nothing reads it).</summary>
    public const string PlayedKey = "ChefPlayed";

    /// <summary>A fresh cooldown, seconds.</summary>
    public const float FullSeconds = 7200f;

    /// <summary>What a watched video takes off the cooldown, seconds.</summary>
    public const float SpeedUpSeconds = 1800f;

    /// <summary>True once a championship has been played on this save (a cooldown, maybe run out, is stored).</summary>
    public static bool IsStored(PreferenceStore prefs) => prefs.HasKey(SecondsKey);

    /// <summary>
    /// Seconds of cooldown left at <paramref name="now"/> from the stored pair, never below 0; 0 when
    /// none is stored. An unreadable reference moment counts as <paramref name="now"/> (logged), so a
    /// save from another language keeps its seconds instead of locking the championship for good;
    /// a reference moment in the future (the clock was set back) adds nothing.
    /// </summary>
    public static float SecondsLeft(PreferenceStore prefs, DateTime now, Action<string>? logError = null)
    {
        if (!IsStored(prefs))
        {
            return 0f;
        }
        var stored = prefs.GetFloat(SecondsKey);
        var reference = prefs.GetString(ReferenceKey);
        return SecondsLeft(stored, reference, now, logError);
    }

    /// <summary>The same computation on given values.</summary>
    public static float SecondsLeft(float storedSeconds, string? reference, DateTime now, Action<string>? logError = null)
    {
        if (float.IsNaN(storedSeconds) || storedSeconds <= 0f)
        {
            return 0f;
        }
        if (storedSeconds > FullSeconds)
        {
            // Nothing writes more than a fresh cooldown; a damaged save must not lock the championship for good.
            logError?.Invoke($"The stored championship cooldown of {storedSeconds} s is longer than a fresh one; it is taken as {FullSeconds} s");
            storedSeconds = FullSeconds;
        }
        var elapsed = 0.0;
        if (QuitTime.TryParse(reference, out var then))
        {
            elapsed = Math.Max(0.0, (now - then).TotalSeconds);
        }
        else
        {
            logError?.Invoke($"The championship cooldown's moment '{reference}' cannot be read; the {storedSeconds} s left are taken from now");
        }
        return (float)Math.Max(0.0, storedSeconds - elapsed);
    }

    /// <summary>Seconds left now, by the host's clock.</summary>
    public static float SecondsLeft(GameHost host) => SecondsLeft(host.Prefs, host.Clock.Now, host.Log.Error);

    /// <summary>
    /// Writes the cooldown as seconds left now, with now as its moment (not flushed). Nothing is
    /// written when no championship was ever played, so a fresh save never gains a cooldown.
    /// Returns the seconds left.
    /// </summary>
    public static float Rebase(GameHost host)
    {
        var now = host.Clock.Now;
        var left = SecondsLeft(host.Prefs, now, host.Log.Error);
        if (IsStored(host.Prefs))
        {
            Store(host.Prefs, left, now);
        }
        return left;
    }

    /// <summary>Writes both keys for <paramref name="secondsLeft"/> at <paramref name="now"/> (not flushed).</summary>
    public static void Store(PreferenceStore prefs, float secondsLeft, DateTime now)
    {
        prefs.SetFloat(SecondsKey, Math.Max(0f, secondsLeft));
        prefs.SetString(ReferenceKey, QuitTime.Format(now));
    }

    /// <summary>
    /// The quit-time stamp for pause and quit handlers: re-bases the cooldown (when one is stored)
    /// and writes "VremeQuit" as now, then flushes. Returns the text written to "VremeQuit".
    /// </summary>
    public static string StampQuitTime(GameHost host)
    {
        var now = host.Clock.Now;
        var prefs = host.Prefs;
        if (IsStored(prefs))
        {
            Store(prefs, SecondsLeft(prefs, now, host.Log.Error), now);
        }
        var text = QuitTime.Format(now);
        prefs.SetString(ReferenceKey, text);
        prefs.Flush();
        return text;
    }

    /// <summary>
    /// What the game state's quit handler saves as "ChefTimer" (it writes "VremeQuit" as now beside
    /// it): the seconds left now by the stored pair, which stays right outside the menu scene where
    /// the timer does not tick; 0 for a save that never played a championship.
    /// </summary>
    public static float SecondsLeftForQuit()
    {
        var host = ClassWideHost.Host;
        return host == null ? 0f : SecondsLeft(host);
    }
}
