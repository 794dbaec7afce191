using System.Globalization;

namespace Mulbrecook.Display;

/// <summary>Rich-text markup for debug-log lines: colour, size, bold and italics.</summary>
public static class StringLoggingExtensions
{
    // Looked up by value so that colouring a line does not go through enum reflection.
    private static readonly string[] ColorNames =
    [
        "aqua", "black", "blue", "brown", "cyan", "darkblue", "fuchsia", "green", "grey", "lightblue", "lime",
        "magenta", "maroon", "navy", "olive", "purple", "red", "silver", "teal", "white", "yellow",
    ];

    /// <summary>Wraps the message in a colour tag naming one of the colour words.</summary>
    public static string Colored(this string message, Colors color) => Colored(message, NameOf(color));

    /// <summary>Wraps the message in a colour tag with the colour code exactly as given ("#ff8800", "orange").</summary>
    public static string Colored(this string message, string colorCode) => "<color=" + colorCode + ">" + message + "</color>";

    /// <summary>Wraps the message in a size tag.</summary>
    public static string Sized(this string message, int size) =>
        "<size=" + size.ToString(CultureInfo.InvariantCulture) + ">" + message + "</size>";

    /// <summary>Wraps the message in a bold tag.</summary>
    public static string Bold(this string message) => "<b>" + message + "</b>";

    /// <summary>Wraps the message in an italics tag.</summary>
    public static string Italics(this string message) => "<i>" + message + "</i>";

    private static string NameOf(Colors color)
    {
        var i = (int)color;
        return (uint)i < (uint)ColorNames.Length ? ColorNames[i] : color.ToString();
    }
}
