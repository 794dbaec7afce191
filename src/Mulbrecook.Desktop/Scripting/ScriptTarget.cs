namespace Mulbrecook.Desktop.Scripting;

/// <summary>What a <c>set</c> or <c>expect</c> reads or writes: a preference, or a class-wide field of the game.</summary>
public readonly record struct ScriptTarget(bool IsPref, string Key, string ClassName, string MemberName)
{
    /// <summary>A preference key.</summary>
    public static ScriptTarget Pref(string key) => new(true, key, string.Empty, string.Empty);

    /// <summary>A CLASS.FIELD; null when the text is not of that form.</summary>
    public static ScriptTarget? Field(string text)
    {
        var dot = text.LastIndexOf('.');
        if (dot <= 0 || dot == text.Length - 1)
        {
            return null;
        }
        return new ScriptTarget(false, string.Empty, text[..dot], text[(dot + 1)..]);
    }

    /// <inheritdoc/>
    public override string ToString() => IsPref ? "pref " + Key : ClassName + "." + MemberName;
}
