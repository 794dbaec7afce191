using System.Globalization;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Options;

/// <summary>
/// The options that make the game easier to read: the interface's text size (100, 125 or 150 %)
/// and high contrast for the order ticket and the buttons. Kept beside the assist options in
/// "options.json"; as made until chosen. Each is drawn by the host's <see cref="Readability"/>, so a
/// change shows at the next frame.
/// </summary>
public static class ReadabilityOptions
{
    /// <summary>The text sizes offered, the first being as made.</summary>
    public static readonly float[] TextSizeChoices = [1f, 1.25f, 1.5f];

    private const string TextSizeKey = "display.textSize";
    private const string HighContrastKey = "display.highContrast";

    private static PreferenceStore? _store;
    private static Readability _look = new();

    /// <summary>The interface's text size (1 as made).</summary>
    public static float TextSize => _look.TextScale;

    /// <summary>True while the ticket and the buttons are drawn in high contrast.</summary>
    public static bool HighContrast => _look.HighContrast;

    /// <summary>
    /// Reads the options from a store into the host's <paramref name="look"/>; a value not offered is
    /// taken as off and said in the log.
    /// </summary>
    public static void Load(PreferenceStore store, Readability look, Action<string> log)
    {
        _store = store;
        _look = look;
        var size = store.GetFloat(TextSizeKey, 1f);
        if (Array.IndexOf(TextSizeChoices, size) < 0)
        {
            log($"options: {TextSizeKey} {size.ToString(CultureInfo.InvariantCulture)} is not offered, taken as 100 %");
            size = 1f;
        }
        look.TextScale = size;
        var contrast = store.GetFloat(HighContrastKey, 0f);
        if (contrast is not (0f or 1f))
        {
            log($"options: {HighContrastKey} {contrast.ToString(CultureInfo.InvariantCulture)} is not offered, taken as off");
            contrast = 0f;
        }
        look.HighContrast = contrast == 1f;
    }

    /// <summary>Sets the text size (one of <see cref="TextSizeChoices"/>), drawn at once and kept.</summary>
    public static void SetTextSize(float size)
    {
        if (Array.IndexOf(TextSizeChoices, size) < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "not an offered text size");
        }
        _look.TextScale = size;
        Keep(TextSizeKey, size);
    }

    /// <summary>Turns high contrast on or off, drawn at once and kept.</summary>
    public static void SetHighContrast(bool on)
    {
        _look.HighContrast = on;
        Keep(HighContrastKey, on ? 1f : 0f);
    }

    /// <summary>Text as made, no high contrast and no store (a fresh process, or a test).</summary>
    public static void ResetClassState()
    {
        _store = null;
        _look = new Readability();
    }

    private static void Keep(string key, float value)
    {
        if (_store != null)
        {
            _store.SetFloat(key, value);
            _store.Flush();
        }
    }
}
