using System.Globalization;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.Options;

/// <summary>
/// Reduced motion, a readability option off until chosen: no shakes, no idle bobbing or pulsing,
/// nothing spinning for show; what moves to tell the player something (a customer walking in,
/// coins flying to the wallet, the clocks and bars) moves as before. Kept in "options.json" beside
/// the assist options; it is not an assist, so results played with it carry no mark.
/// </summary>
public static class MotionOptions
{
    private const string ReducedKey = "display.reducedMotion";

    private static PreferenceStore? _store;
    private static GameHost? _host;

    /// <summary>True while decorative movement holds still.</summary>
    public static bool Reduced { get; private set; }

    /// <summary>Reads the option from a store and applies it to the host; a value not offered is taken as off and said in the log.</summary>
    public static void Load(PreferenceStore store, GameHost host, Action<string> log)
    {
        _store = store;
        _host = host;
        var value = store.GetFloat(ReducedKey, 0f);
        if (value is not (0f or 1f))
        {
            log($"options: {ReducedKey} {value.ToString(CultureInfo.InvariantCulture)} is not offered, taken as off");
            value = 0f;
        }
        Apply(value == 1f);
    }

    /// <summary>Turns reduced motion on or off, at once, and keeps it.</summary>
    public static void SetReduced(bool on)
    {
        Apply(on);
        if (_store != null)
        {
            _store.SetFloat(ReducedKey, on ? 1f : 0f);
            _store.Flush();
        }
    }

    /// <summary>Motion as made and no store (a fresh process, or a test).</summary>
    public static void ResetClassState()
    {
        Apply(false);
        _store = null;
        _host = null;
    }

    private static void Apply(bool on)
    {
        Reduced = on;
        if (_host != null)
        {
            _host.ReducedMotion = on;
        }
    }
}
