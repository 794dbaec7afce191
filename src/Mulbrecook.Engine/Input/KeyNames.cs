namespace Mulbrecook.Engine.Input;

/// <summary>Key names as scripts and key caps write them ("escape", "enter", "a", "7").</summary>
public static class KeyNames
{
    /// <summary>Parses a script key name; null when unknown.</summary>
    public static Key? TryParse(string name)
    {
        var n = name.Trim().ToLowerInvariant();
        switch (n)
        {
            case "escape" or "esc": return Key.Escape;
            case "enter" or "return": return Key.Enter;
            case "space": return Key.Space;
            case "backspace": return Key.Backspace;
            case "tab": return Key.Tab;
            case "f3": return Key.F3;
            case "f11": return Key.F11;
            case "left": return Key.Left;
            case "right": return Key.Right;
            case "up": return Key.Up;
            case "down": return Key.Down;
            case "shift": return Key.LeftShift;
        }
        if (n.Length == 1 && n[0] is >= 'a' and <= 'z')
        {
            return Key.A + (n[0] - 'a');
        }
        if (n.Length == 1 && n[0] is >= '0' and <= '9')
        {
            return Key.D0 + (n[0] - '0');
        }
        return null;
    }

    /// <summary>The name a script (or a settings file) writes for a key ("backspace", "a", "7"); the inverse of <see cref="TryParse"/>.</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('a' + (key - Key.A))).ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.LeftShift => "shift",
        _ => key.ToString().ToLowerInvariant(),
    };

    /// <summary>The text shown on a key cap ("A", "7", "Esc").</summary>
    public static string Caption(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Bksp",
        _ => key.ToString(),
    };
}
