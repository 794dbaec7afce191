using System.Text;

namespace Mulbrecook.Desktop.Scripting;

/// <summary>
/// Splits a line into words as a POSIX shell does: blanks separate words; single quotes keep
/// everything literally; double quotes keep blanks and let a backslash escape <c>"</c>, <c>\</c>,
/// <c>$</c> and <c>`</c>; outside quotes a backslash keeps the next character; a <c>#</c> that starts
/// a word begins a comment. Adjacent quoted and plain parts join into one word (<c>a"b c"</c> is <c>ab c</c>).
/// </summary>
public static class ShellWords
{
    /// <summary>The words of a line; null with a reason when a quote is left open.</summary>
    public static IReadOnlyList<string>? Split(string line, out string? error)
    {
        error = null;
        var words = new List<string>();
        var word = new StringBuilder();
        var inWord = false;
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (c is ' ' or '\t')
            {
                if (inWord)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    inWord = false;
                }
                i++;
                continue;
            }
            if (c == '#' && !inWord)
            {
                break;
            }
            inWord = true;
            switch (c)
            {
                case '\'':
                    {
                        var close = line.IndexOf('\'', i + 1);
                        if (close < 0)
                        {
                            error = "a single quote is not closed";
                            return null;
                        }
                        word.Append(line, i + 1, close - i - 1);
                        i = close + 1;
                        break;
                    }
                case '"':
                    {
                        i++;
                        var closed = false;
                        while (i < line.Length)
                        {
                            var d = line[i];
                            if (d == '"')
                            {
                                closed = true;
                                i++;
                                break;
                            }
                            if (d == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\' or '$' or '`')
                            {
                                word.Append(line[i + 1]);
                                i += 2;
                                continue;
                            }
                            word.Append(d);
                            i++;
                        }
                        if (!closed)
                        {
                            error = "a double quote is not closed";
                            return null;
                        }
                        break;
                    }
                case '\\':
                    if (i + 1 < line.Length)
                    {
                        word.Append(line[i + 1]);
                        i += 2;
                    }
                    else
                    {
                        i++;
                    }
                    break;
                default:
                    word.Append(c);
                    i++;
                    break;
            }
        }
        if (inWord)
        {
            words.Add(word.ToString());
        }
        return words;
    }
}
