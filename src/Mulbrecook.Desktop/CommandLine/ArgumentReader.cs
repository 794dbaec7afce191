namespace Mulbrecook.Desktop.CommandLine;

/// <summary>Walks the words of a command line, splitting "--flag=value" and handing out flag values.</summary>
internal sealed class ArgumentReader(IReadOnlyList<string> args)
{
    private int _next;

    /// <summary>The next flag (or stray word) and its value written after '=', if any.</summary>
    public bool TryNext(out string flag, out string? inlineValue)
    {
        inlineValue = null;
        if (_next >= args.Count)
        {
            flag = string.Empty;
            return false;
        }
        flag = args[_next++];
        var eq = flag.IndexOf('=', StringComparison.Ordinal);
        if (flag.StartsWith("--", StringComparison.Ordinal) && eq > 2)
        {
            inlineValue = flag[(eq + 1)..];
            flag = flag[..eq];
        }
        return true;
    }

    /// <summary>The flag's value: the part after '=' or the next word (which must not be another flag).</summary>
    public string Value(string flag, string? inlineValue, string what)
    {
        if (inlineValue != null)
        {
            return inlineValue;
        }
        if (_next >= args.Count || IsFlag(args[_next]))
        {
            throw new CommandLineException($"{flag} needs {what}");
        }
        return args[_next++];
    }

    /// <summary>The next word when it is not a flag.</summary>
    public bool TryPeekWord(out string word)
    {
        if (_next < args.Count && !IsFlag(args[_next]))
        {
            word = args[_next];
            return true;
        }
        word = string.Empty;
        return false;
    }

    /// <summary>Consumes the word just peeked.</summary>
    public void Skip() => _next++;

    // "-5" is a value (a negative seed), "--x" and "-h" are flags.
    private static bool IsFlag(string word) => word.StartsWith("--", StringComparison.Ordinal) || (word.Length == 2 && word[0] == '-' && char.IsLetter(word[1]));
}
