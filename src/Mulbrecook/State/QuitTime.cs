using System.Globalization;

namespace Mulbrecook.State;

/// <summary>
/// The one text form of the saved date-times ("VremeQuit"): ISO 8601 round-trip, the same whatever
/// the machine's language. Reading also accepts the general date-and-long-time forms that older
/// saves were written in ("03/14/2026 17:04:09", "3/14/2026 5:04:09 PM").
/// </summary>
public static class QuitTime
{
    // Round-trip first; then the older general forms: invariant, US English and the dotted
    // day-first form. None of them needs a culture other than the invariant one, so reading works
    // with invariant globalisation too.
    private static readonly string[] ReadFormats =
    [
        "o",
        "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFK",
        "MM/dd/yyyy HH:mm:ss",
        "M/d/yyyy h:mm:ss tt",
        "M/d/yyyy H:mm:ss",
        "dd.MM.yyyy HH:mm:ss",
    ];

    /// <summary>The text stored for a date-time.</summary>
    public static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date-time; false when the text is none of the known forms.</summary>
    public static bool TryParse(string? text, out DateTime time)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            time = default;
            return false;
        }
        return DateTime.TryParseExact(
            text.Trim(), ReadFormats, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time);
    }
}
