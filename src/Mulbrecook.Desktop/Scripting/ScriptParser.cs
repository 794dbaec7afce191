/*
 * Turns script text into typed ScriptCommand records, or into one error that names the line at
 * fault. Parse cuts the text into lines and words and hands each list that is not empty to
 * ParseLine, which switches on the first word and passes set and expect on to methods of their
 * own. These build their results with Ok or Fail, so one half of the pair is null and the other is
 * not; Parse adds the line number to a failure and stops there. No state is kept between calls,
 * and the order of the tests decides how a line that fits two forms is read.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Mulbrecook.Engine.Input;

namespace Mulbrecook.Desktop.Scripting;

/// <summary>
/// Reads an automation script: one command a line, words split as a shell splits them, blank lines
/// and <c>#</c> comments skipped. Every line is checked before anything runs, so a misspelt command
/// on line 40 fails at once rather than after the first 39 have played.
/// </summary>
public static class ScriptParser
{
    /// <summary>The timeout of <c>until</c> when none is given, seconds.</summary>
    public const float DefaultUntilTimeout = 10f;

    /// <summary>The canvas's width in the units of <c>click</c>.</summary>
    public const float CanvasWidth = 1920f;

    /// <summary>The canvas's height in the units of <c>click</c>.</summary>
    public const float CanvasHeight = 1080f;

    // The key names a script may write.
    private const string KeyList = "escape, enter, space, tab, shift+tab, backspace, up, down, left, right, f3, f11, a..z, 0..9";

    /// <summary>Parses a whole script; the commands, or the first bad line.</summary>
    public static (IReadOnlyList<ScriptCommand>? Commands, ScriptError? Error) Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // Empty lines are kept by this split, so the index plus one stays the true line number. In
        // a file with Windows line ends each piece still ends in a carriage return, which is
        // trimmed before the words are split.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var number = i + 1;
            // The limit is tested on the raw line, before it is split into words, so an overlong
            // line is refused without further work. A trailing carriage return counts towards the
            // length.
            if (lines[i].Length > CommandLine.CommandLineParser.MaxScriptLine)
            {
                return (null, new ScriptError(number, $"the line is {lines[i].Length} characters long; a script line has at most {CommandLine.CommandLineParser.MaxScriptLine}"));
            }
            var words = ShellWords.Split(lines[i].TrimEnd('\r'), out var splitError);
            if (words == null)
            {
                return (null, new ScriptError(number, splitError!));
            }
            // This skip is needed as well as convenient: ParseLine reads w[0] without a check and
            // would throw on an empty list.
            if (words.Count == 0)
            {
                continue;
            }
            var (command, reason) = ParseLine(number, words);
            if (command == null)
            {
                return (null, new ScriptError(number, reason!));
            }
            commands.Add(command);
        }
        return (commands, null);
    }

    /// <summary>Parses the words of one line.</summary>
    public static (ScriptCommand? Command, string? Error) ParseLine(int line, IReadOnlyList<string> w)
    {
        // The command word is not counted, so "wait 2" has two words and one argument. Command
        // words are matched by exact case, so "Wait" is unknown.
        var args = w.Count - 1;
        switch (w[0])
        {
            case "wait":
                // The count is tested first because w[1] may not exist. Zero is accepted, and the
                // runner then steps no frame for it.
                if (args != 1 || !TryFloat(w[1], out var seconds) || seconds < 0)
                {
                    return Fail("wait needs one number of seconds, 0 or more: wait S");
                }
                return Ok(new ScriptCommand(line, ScriptCommandKind.Wait) { Seconds = seconds });
            case "until":
                {
                    if (args is < 1 or > 2)
                    {
                        return Fail("until needs a path and may take a timeout: until PATH [TIMEOUT]");
                    }
                    var timeout = DefaultUntilTimeout;
                    // The default is overwritten only when a second argument is there: "until
                    // Menu" keeps 10 seconds, "until Menu 2.5" gets 2.5.
                    if (args == 2 && (!TryFloat(w[2], out timeout) || timeout < 0))
                    {
                        return Fail($"until: the timeout must be a number of seconds, not '{w[2]}'");
                    }
                    return Ok(new ScriptCommand(line, ScriptCommandKind.Until) { Path = w[1], Seconds = timeout });
                }
            case "tap":
                return args == 1
                    ? Ok(new ScriptCommand(line, ScriptCommandKind.Tap) { Path = w[1] })
                    : Fail("tap needs one path: tap PATH");
            case "click":
                {
                    if (args != 2 || !TryFloat(w[1], out var x) || !TryFloat(w[2], out var y))
                    {
                        return Fail("click needs two numbers, a canvas point: click X Y");
                    }
                    // Both edges belong to the canvas: "0 0" and "1920 1080" pass, "1920.5 0" does
                    // not.
                    if (x is < 0 or > CanvasWidth || y is < 0 or > CanvasHeight)
                    {
                        return Fail($"click: {w[1]} {w[2]} is off the canvas (X 0 to {CanvasWidth}, Y 0 to {CanvasHeight})");
                    }
                    return Ok(new ScriptCommand(line, ScriptCommandKind.Click) { Point = new Vector2(x, y) });
                }
            case "key":
                {
                    if (args != 1)
                    {
                        return Fail("key needs one key name: key " + KeyList.Replace(", ", "|", StringComparison.Ordinal));
                    }
                    var name = w[1];
                    var shift = name.StartsWith("shift+", StringComparison.OrdinalIgnoreCase);
                    // Only the part after the prefix is looked up, so "shift+tab" becomes the key
                    // named "tab" with Shift set. The prefix is accepted in any letter case.
                    var key = KeyNames.TryParse(shift ? name["shift+".Length..] : name);
                    // Shift by itself is refused, as the runner presses it only around another
                    // key.
                    return key is { } k and not Key.LeftShift
                        ? Ok(new ScriptCommand(line, ScriptCommandKind.Key) { Key = k, Shift = shift })
                        : Fail($"key: unknown key '{w[1]}' ({KeyList})");
                }
            case "pad":
                {
                    if (args != 1)
                    {
                        return Fail("pad needs one button name: pad " + PadButtonNames.All.Replace(", ", "|", StringComparison.Ordinal));
                    }
                    var button = PadButtonNames.TryParse(w[1]);
                    return button is { } b
                        ? Ok(new ScriptCommand(line, ScriptCommandKind.Pad) { Pad = b })
                        : Fail($"pad: unknown button '{w[1]}' ({PadButtonNames.All})");
                }
            case "call":
                {
                    if (args < 2)
                    {
                        return Fail("call needs a path and COMPONENT.OP: call PATH COMPONENT.OP [ARGS]");
                    }
                    // The last dot parts the two names, so "Game.Menu.Open" gives the component
                    // "Game.Menu" and the operation "Open". No dot gives -1 and a leading dot
                    // gives 0, both caught by the first test; a trailing dot would leave the
                    // operation empty and is caught by the second.
                    var dot = w[2].LastIndexOf('.');
                    if (dot <= 0 || dot == w[2].Length - 1)
                    {
                        return Fail($"call: '{w[2]}' is not COMPONENT.OP");
                    }
                    return Ok(new ScriptCommand(line, ScriptCommandKind.Call)
                    {
                        Path = w[1],
                        Component = w[2][..dot],
                        Operation = w[2][(dot + 1)..],
                        Values = Rest(w, 3),
                    });
                }
            case "set":
                return ParseSet(line, w);
            case "expect":
                return ParseExpect(line, w);
            case "shot":
                return args == 1
                    ? Ok(new ScriptCommand(line, ScriptCommandKind.Shot) { Text = w[1] })
                    : Fail("shot needs one file: shot FILE");
            case "dump":
                // The three words form one pattern on w[1], so the count is required for each of
                // them. The kind travels in Text and the file in Path, whereas shot carries its
                // file in Text; the runner reads them from there.
                return args == 2 && w[1] is "tree" or "prefs" or "state"
                    ? Ok(new ScriptCommand(line, ScriptCommandKind.Dump) { Text = w[1], Path = w[2] })
                    : Fail("dump needs what and a file: dump tree|prefs|state FILE");
            default:
                return Fail($"unknown command '{w[0]}'");
        }
    }

    /// <summary>
    /// The word count tells the two forms apart: four words with "pref" second make a preference,
    /// three words make a field if ScriptTarget.Field accepts the name. A value with spaces must be
    /// quoted so that it stays one word, or the count no longer fits.
    /// </summary>
    private static (ScriptCommand?, string?) ParseSet(int line, IReadOnlyList<string> w)
    {
        if (w.Count == 4 && w[1] == "pref")
        {
            return Ok(new ScriptCommand(line, ScriptCommandKind.SetPref) { Target = ScriptTarget.Pref(w[2]), Text = w[3] });
        }
        if (w.Count == 3 && ScriptTarget.Field(w[1]) is { } field)
        {
            return Ok(new ScriptCommand(line, ScriptCommandKind.SetField) { Target = field, Text = w[2] });
        }
        return Fail("set needs CLASS.FIELD VALUE or pref KEY VALUE");
    }

    /// <summary>
    /// Tests "log" and "pref" first, so neither word can stand for an object path here. For other
    /// lines the second argument picks the check, and only a line that matches no check word is
    /// tried as a field with its expected value.
    /// </summary>
    private static (ScriptCommand?, string?) ParseExpect(int line, IReadOnlyList<string> w)
    {
        // The count includes "expect" itself; from here on w[1] and w[2] can be read without
        // another test.
        if (w.Count < 3)
        {
            return Fail("expect needs what to check and what it should be");
        }
        if (w[1] == "log")
        {
            return w.Count == 3
                ? Ok(new ScriptCommand(line, ScriptCommandKind.ExpectLog) { Text = w[2] })
                : Fail("expect log needs one text: expect log \"TEXT\"");
        }
        if (w[1] == "pref")
        {
            // This must come before the four-word test below, because a list with a single value
            // already has five words: "expect pref lives one-of 3".
            if (w.Count >= 5 && w[3] == "one-of")
            {
                return Ok(new ScriptCommand(line, ScriptCommandKind.ExpectOneOf) { Target = ScriptTarget.Pref(w[2]), Values = Rest(w, 4) });
            }
            if (w.Count != 4)
            {
                return Fail("expect pref needs a key and a value: expect pref KEY VALUE|none");
            }
            // The runner looks at ExpectAbsent before Text, so "none" asks for a missing
            // preference, not for one that holds the text "none".
            return Ok(new ScriptCommand(line, ScriptCommandKind.ExpectValue) { Target = ScriptTarget.Pref(w[2]), Text = w[3], ExpectAbsent = w[3] == "none" });
        }
        switch (w[2])
        {
            case "text":
                return w.Count == 4
                    ? Ok(new ScriptCommand(line, ScriptCommandKind.ExpectText) { Path = w[1], Text = w[3] })
                    : Fail("expect PATH text needs one text: expect PATH text \"T\"");
            case "text-matches":
                {
                    if (w.Count != 4)
                    {
                        return Fail("expect PATH text-matches needs one pattern");
                    }
                    try
                    {
                        // Building the pattern here makes a malformed one a parse error instead of
                        // a failure in mid-run. The one-second limit makes a match that backtracks
                        // for too long throw rather than hang. Text keeps the source of the
                        // pattern for the failure message.
                        var re = new Regex(w[3], RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
                        return Ok(new ScriptCommand(line, ScriptCommandKind.ExpectTextMatches) { Path = w[1], Text = w[3], Pattern = re });
                    }
                    catch (ArgumentException e)
                    {
                        return Fail($"expect text-matches: '{w[3]}' is not a regular expression: {e.Message}");
                    }
                }
            // The count guards on these three checks let a line with extra words fall through to
            // the general failure at the end.
            case "live" when w.Count == 3:
                return Ok(new ScriptCommand(line, ScriptCommandKind.ExpectLive) { Path = w[1] });
            case "hidden" when w.Count == 3:
                return Ok(new ScriptCommand(line, ScriptCommandKind.ExpectHidden) { Path = w[1] });
            case "focused" when w.Count == 3:
                return Ok(new ScriptCommand(line, ScriptCommandKind.ExpectFocused) { Path = w[1] });
            case "one-of":
                {
                    // Lines with "pref" have already returned above, so only a CLASS.FIELD name is
                    // looked for here.
                    if (ScriptTarget.Field(w[1]) is not { } target || w.Count < 4)
                    {
                        return Fail("expect one-of needs pref KEY or CLASS.FIELD and at least one value");
                    }
                    return Ok(new ScriptCommand(line, ScriptCommandKind.ExpectOneOf) { Target = target, Values = Rest(w, 3) });
                }
        }
        // "expect Game.Mode hard" gets this far because "hard" is not a check word. With "live" as
        // the last word the same line would have become a check on an object path.
        if (w.Count == 3 && ScriptTarget.Field(w[1]) is { } field)
        {
            return Ok(new ScriptCommand(line, ScriptCommandKind.ExpectValue) { Target = field, Text = w[2] });
        }
        return Fail($"expect: cannot tell what '{string.Join(' ', w.Skip(1))}' checks (PATH text|text-matches|live|hidden, pref KEY VALUE, CLASS.FIELD VALUE, X one-of ..., log TEXT)");
    }

    /// <summary>
    /// Copies the words from the given index to the end: for "call Menu Shop.Buy hat 2" and index 3
    /// the result is "hat" and "2". With no words left the result is an empty array, not null.
    /// </summary>
    private static string[] Rest(IReadOnlyList<string> w, int from)
    {
        var rest = new string[Math.Max(0, w.Count - from)];
        for (var i = 0; i < rest.Length; i++)
        {
            rest[i] = w[from + i];
        }
        return rest;
    }

    /// <summary>
    /// Reads a number the same way under any system language, so "1.5" is accepted and "1,5" is
    /// not. The finite test matters to the callers: NaN would slip past a check such as "less than
    /// 0", which is false for it, and an infinite wait would not end.
    /// </summary>
    private static bool TryFloat(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    private static (ScriptCommand?, string?) Ok(ScriptCommand c) => (c, null);

    private static (ScriptCommand?, string?) Fail(string reason) => (null, reason);
}
