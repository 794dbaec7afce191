using System.Globalization;

namespace Mulbrecook.Engine.Storage;

/// <summary>One stored preference.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int IntValue, float FloatValue, string? TextValue)
{
    /// <summary>An integer value.</summary>
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0, null);

    /// <summary>A float value.</summary>
    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, null);

    /// <summary>A text value.</summary>
    public static PreferenceValue Of(string v) => new(PreferenceKind.Text, 0, 0, v);

    /// <summary>The value as scripts and dumps write it.</summary>
    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => TextValue ?? string.Empty,
    };
}
