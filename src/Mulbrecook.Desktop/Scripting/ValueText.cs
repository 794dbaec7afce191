using System.Globalization;

namespace Mulbrecook.Desktop.Scripting;

/// <summary>Script values as text: converting a script word to a field's or parameter's type, formatting a value back, and comparing them.</summary>
public static class ValueText
{
    private const float FloatTolerance = 1e-4f;

    /// <summary>Converts a word to a type (int, long, float, double, bool, text, enum by name or number); false when it does not fit.</summary>
    public static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(string))
        {
            value = text;
            return true;
        }
        if (target == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
        {
            value = i;
            return true;
        }
        if (target == typeof(long) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l))
        {
            value = l;
            return true;
        }
        if (target == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
        {
            value = f;
            return true;
        }
        if (target == typeof(double) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
        {
            value = d;
            return true;
        }
        if (target == typeof(bool) && TryBool(text, out var b))
        {
            value = b;
            return true;
        }
        if (target.IsEnum && Enum.TryParse(target, text, ignoreCase: true, out var e) && (e != null))
        {
            value = e;
            return true;
        }
        return false;
    }

    /// <summary>A value as scripts write it: numbers in invariant form, booleans as true/false, null as "null".</summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "null",
    };

    /// <summary>True when a value holds what the script wrote: floats within a small tolerance, enums by name or number, the rest by their text.</summary>
    public static bool Matches(object? value, string expected)
    {
        switch (value)
        {
            case null:
                return expected == "null";
            case float f:
                return float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var ef) && Close(f, ef);
            case double d:
                return double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var ed) && Close((float)d, (float)ed);
            case bool b:
                return TryBool(expected, out var eb) && eb == b;
            case Enum e:
                return string.Equals(e.ToString(), expected, StringComparison.OrdinalIgnoreCase)
                    || Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) == expected;
            default:
                return Format(value) == expected;
        }
    }

    private static bool Close(float a, float b) => MathF.Abs(a - b) <= FloatTolerance * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    private static bool TryBool(string text, out bool value)
    {
        switch (text.ToLowerInvariant())
        {
            case "true" or "1":
                value = true;
                return true;
            case "false" or "0":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }
}
