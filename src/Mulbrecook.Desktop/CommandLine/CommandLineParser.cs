/*
 * Turns command-line words into a ParseResult that holds either options or one refusal sentence.
 * Parse first looks for a help or version word, then has ArgumentReader hand out the flags one at
 * a time; ApplyFlag checks each value and stores it in a ParseState, whose Finish checks the
 * combinations and builds the DesktopOptions. The reader's position is shared by ApplyFlag,
 * ReadPlay and Number, so each must consume exactly the words that belong to its flag. Refusals
 * travel as CommandLineException and end in Parse, which turns them into the error text.
 */
using System.Globalization;
using Mulbrecook.Desktop.Window;

namespace Mulbrecook.Desktop.CommandLine;

/// <summary>
/// Reads the executable's command line into <see cref="DesktopOptions"/>. Flags take their value as
/// the next word or after '=' (<c>--size 800x600</c>, <c>--size=800x600</c>). Anything unknown or
/// malformed is refused with one sentence naming the flag and what it needs.
/// </summary>
public static class CommandLineParser
{
    /// <summary>The largest window side accepted, in pixels.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>The smallest window side accepted, in pixels.</summary>
    public const int MinWindowSide = 160;

    /// <summary>
    /// Matched exactly, so nothing outside these shapes is read. F digits are optional fractions of
    /// up to seven places, and K takes 'Z', an offset or nothing; the forms with a space have no K,
    /// so "2026-03-14 12:00Z" is refused.
    /// </summary>
    private static readonly string[] NowFormats =
    [
        "yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-ddTHH:mm:ss.FFFFFFF",
        "yyyy-MM-ddTHH:mmK", "yyyy-MM-ddTHH:mm:ssK", "yyyy-MM-ddTHH:mm:ss.FFFFFFFK",
        "yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss",
    ];

    /// <summary>The most bytes of script a run reads; a bigger file is refused.</summary>
    public const int MaxScriptBytes = 4 * 1024 * 1024;

    /// <summary>The longest script line accepted, in characters.</summary>
    public const int MaxScriptLine = 4096;

    /// <summary>
    /// Parses a command line; <paramref name="environment"/> looks up environment variables and
    /// <paramref name="passwordHome"/> the user's home in the password database, and
    /// <paramref name="system"/> names the system whose rules give the default data folder (this one's by default).
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null, Func<string?>? passwordHome = null, Platform.SystemKind? system = null)
    {
        // Only a call with no overrides uses this process's own platform. As soon as one is given,
        // the others are filled in separately: the running system, the real environment variables,
        // and a password lookup that finds no home.
        var locator = environment == null && passwordHome == null && system == null
            ? Platform.DesktopPlatform.ForThisProcess().DataFolder
            : Platform.DesktopPlatform.For(system ?? Platform.DesktopPlatform.Running, environment ?? Environment.GetEnvironmentVariable, passwordHome ?? (() => null)).DataFolder;
        // A missing default folder is not refused yet, because --data-dir or a throwaway folder
        // may make it unnecessary. The reason is kept for Finish, which knows.
        var defaultFolder = locator.Find(out var noFolder);
        // Runs before any flag is checked, so "--size abc --help" still gives help instead of a
        // refusal. The first match wins, and whole words are compared: "--help=1" passes through
        // here and is later refused as an unknown flag.
        foreach (var a in args)
        {
            if (a is "--help" or "-h")
            {
                // An empty folder stands in when there is no default, so help works on such a
                // system too.
                return new ParseResult(new DesktopOptions { Mode = RunMode.Help, DataDirectory = defaultFolder ?? string.Empty }, null);
            }
            if (a is "--version")
            {
                return new ParseResult(new DesktopOptions { Mode = RunMode.Version, DataDirectory = defaultFolder ?? string.Empty }, null);
            }
        }
        var reader = new ArgumentReader(args);
        var state = new ParseState();
        try
        {
            // ApplyFlag may take further words from the same reader, so the next turn starts after
            // the flag's values.
            while (reader.TryNext(out var flag, out var inlineValue))
            {
                ApplyFlag(flag, inlineValue, reader, state);
            }
            // Finish stays inside the try because it refuses bad combinations with the same
            // exception as a bad flag.
            return new ParseResult(state.Finish(defaultFolder, noFolder), null);
        }
        catch (CommandLineException e)
        {
            return new ParseResult(null, e.Message);
        }
    }

    /// <summary>
    /// Where saves live when <c>--data-dir</c> is not given, by the rules of <paramref name="system"/> (this one's by default):
    /// on Linux $XDG_DATA_HOME/mulbrecook (when absolute), else ~/.local/share/mulbrecook; on Windows
    /// %APPDATA%\Mulbrecook; on macOS ~/Library/Application Support/Mulbrecook; null when there is none.
    /// </summary>
    public static string? DefaultDataDirectory(Func<string, string?> environment, Func<string?>? passwordHome = null, Platform.SystemKind? system = null) =>
        Platform.DesktopPlatform.For(system ?? Platform.DesktopPlatform.Running, environment, passwordHome ?? (() => null)).DataFolder.Find(out _);

    /// <summary>Reads "WxH" as a window size within the accepted bounds.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Both results need a value before the early return, and the && chain below may stop
        // before height is read. They are meaningful only when the method returns true.
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        // Covers no separator (-1), nothing before it ("x720" gives 0) and nothing after it
        // ("1280x" gives 4, the last index).
        if (x <= 0 || x == text.Length - 1)
        {
            return false;
        }
        // NumberStyles.None takes digits only, so signs and spaces are refused. "1280x720" splits
        // at index 4 into 1280 and 720; "800x600x2" fails because "600x2" is not a number.
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>The earliest moment <c>--now</c> accepts.</summary>
    public static readonly DateTime EarliestNow = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>The latest moment <c>--now</c> accepts: the clock must be able to run on for centuries, and every cooldown to be added to it.</summary>
    public static readonly DateTime LatestNow = new(9000, 12, 31, 23, 59, 59, DateTimeKind.Local);

    /// <summary>Reads an ISO-8601 date or date-time, from 1970 to the year 9000; one with an offset or 'Z' is turned into local time.</summary>
    public static bool TryParseNow(string text, out DateTime now)
    {
        // Text without an offset is taken as local time, so "2026-03-14" means local midnight on
        // that day.
        if (DateTime.TryParseExact(text, NowFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out now))
        {
            // Comparing DateTime values ignores their Kind, so the moment must be local before it
            // meets the local bounds. Both bounds are included. "1970-01-01T00:00Z" falls in 1969
            // where local time is behind UTC, and is refused there.
            now = now.Kind == DateTimeKind.Utc ? now.ToLocalTime() : DateTime.SpecifyKind(now, DateTimeKind.Local);
            return now >= EarliestNow && now <= LatestNow;
        }
        return false;
    }

    /// <summary>
    /// Handles one flag: checks its value, stores it in the state and leaves the reader after the
    /// last word used. A repeated value flag overwrites the earlier one, while flags that choose
    /// the mode go through SetMode, which refuses two different ones. Rules between other flags
    /// wait for Finish, so the order of flags does not matter to them.
    /// </summary>
    private static void ApplyFlag(string flag, string? inlineValue, ArgumentReader reader, ParseState s)
    {
        switch (flag)
        {
            case "--data-dir":
                // The reader returns an empty string for "--data-dir=", which NonEmpty refuses.
                s.DataDirectory = NonEmpty(flag, reader.Value(flag, inlineValue, "a folder"));
                break;
            case "--size":
                {
                    var v = reader.Value(flag, inlineValue, "a size like 1280x720");
                    if (!TryParseSize(v, out var w, out var h))
                    {
                        throw new CommandLineException($"--size needs WIDTHxHEIGHT in pixels, each from {MinWindowSide} to {MaxWindowSide} (like 1280x720), not '{v}'");
                    }
                    s.Width = w;
                    s.Height = h;
                    // Needed besides the numbers, since "--size 1280x720" equals the defaults and
                    // could not otherwise be told from no flag.
                    s.SizeGiven = true;
                    break;
                }
            case "--fullscreen":
                NoValue(flag, inlineValue);
                s.Fullscreen = true;
                break;
            case "--mute":
                NoValue(flag, inlineValue);
                s.Mute = true;
                break;
            case "--seed":
                {
                    var v = reader.Value(flag, inlineValue, "a whole number");
                    // A leading sign is allowed, and the reader hands over "-5" as a value because
                    // only a dash with a letter or a double dash makes a flag. Numbers beyond the
                    // int range, such as 2147483648, are refused.
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        throw new CommandLineException($"--seed needs a whole number, not '{v}'");
                    }
                    s.Seed = seed;
                    break;
                }
            case "--now":
                {
                    var v = reader.Value(flag, inlineValue, "a date-time like 2026-03-14T12:00:00");
                    if (!TryParseNow(v, out var now))
                    {
                        throw new CommandLineException($"--now needs an ISO-8601 date-time from 1970 to 9000 like 2026-03-14T12:00:00, not '{v}'");
                    }
                    s.Now = now;
                    break;
                }
            case "--headless":
                NoValue(flag, inlineValue);
                s.Headless = true;
                break;
            case "--script":
                // The mode is set before the value is read, so a clash is reported ahead of a
                // missing file name.
                s.SetMode(RunMode.Script, flag);
                s.ScriptPath = NonEmpty(flag, reader.Value(flag, inlineValue, "a script file"));
                break;
            case "--screenshot":
                s.SetMode(RunMode.Screenshot, flag);
                s.ScreenshotPath = NonEmpty(flag, reader.Value(flag, inlineValue, "a PNG file"));
                break;
            case "--seconds":
                {
                    var v = reader.Value(flag, inlineValue, "a number of seconds");
                    // The Float style takes "1.5" and "1e2", but parsing also accepts NaN and
                    // infinity, hence the separate finite check. Zero is allowed.
                    if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds) || seconds < 0)
                    {
                        throw new CommandLineException($"--seconds needs a number of seconds, 0 or more, not '{v}'");
                    }
                    s.Seconds = seconds;
                    break;
                }
            case "--play":
                NoValue(flag, inlineValue);
                // The mode and its numbers are separate words, read here from the reader;
                // "--play=campaign" has already been refused by NoValue.
                s.Play = ReadPlay(reader);
                break;
            case "--scene":
                s.Scene = NonEmpty(flag, reader.Value(flag, inlineValue, "a scene name"));
                break;
            case "--ads":
                {
                    var v = reader.Value(flag, inlineValue, "ok, none or fail");
                    // The match is case-sensitive, so "OK" is refused.
                    s.Ads = v switch
                    {
                        "ok" => AdsMode.Ok,
                        "none" => AdsMode.None,
                        "fail" => AdsMode.Fail,
                        _ => throw new CommandLineException($"--ads needs ok, none or fail, not '{v}'"),
                    };
                    break;
                }
            case "--contact-sheet":
                s.SetMode(RunMode.ContactSheet, flag);
                s.ContactSheetDirectory = NonEmpty(flag, reader.Value(flag, inlineValue, "a folder"));
                break;
            case "--simulate":
                NoValue(flag, inlineValue);
                s.SetMode(RunMode.Simulate, flag);
                break;
            case "--records":
                NoValue(flag, inlineValue);
                s.SetMode(RunMode.Records, flag);
                break;
            case "--bench":
                s.SetMode(RunMode.Bench, flag);
                s.BenchFrames = FrameCount(flag, reader.Value(flag, inlineValue, "a number of frames"));
                break;
            case "--bench-baseline":
                // The mode is chosen at the end: with --bench it joins that run.
                s.BaselineFrames = FrameCount(flag, reader.Value(flag, inlineValue, "a number of frames"));
                break;
            case "--bench-state":
                {
                    var v = reader.Value(flag, inlineValue, "a bench state");
                    // Only the name is checked here; whether a bench state fits the chosen mode is
                    // decided in Finish, after all flags are known.
                    if (!Bench.BenchStates.IsKnown(v))
                    {
                        throw new CommandLineException($"--bench-state needs {string.Join(", ", Bench.BenchStates.Names)}, not '{v}'");
                    }
                    s.BenchState = v;
                    break;
                }
            case "--sound-log":
                s.SoundLogPath = NonEmpty(flag, reader.Value(flag, inlineValue, "a file"));
                break;
            case "--texture-list":
                s.TextureListPath = NonEmpty(flag, reader.Value(flag, inlineValue, "a file"));
                break;
            case "--startup-report":
                NoValue(flag, inlineValue);
                s.StartupReport = true;
                break;
            case "--bench-played":
                {
                    s.SetMode(RunMode.BenchPlayed, flag);
                    var v = reader.Value(flag, inlineValue, "a campaign level");
                    // Digits only, and the same 1 to 60 range as a level of --play campaign.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level is < 1 or > 60)
                    {
                        throw new CommandLineException($"--bench-played needs a level of world 1, 1 to 60, not '{v}'");
                    }
                    s.BenchPlayedLevel = level;
                    break;
                }
            case "--fps":
                {
                    var v = reader.Value(flag, inlineValue, "frames a second");
                    // Both limits are accepted values. Without this flag the cap stays null, which
                    // leaves the choice to the display settings.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) || fps is < DisplaySettings.LeastFrameCap or > DisplaySettings.MostFrameCap)
                    {
                        throw new CommandLineException($"--fps needs frames a second, {DisplaySettings.LeastFrameCap} to {DisplaySettings.MostFrameCap}, not '{v}'");
                    }
                    s.FrameCap = fps;
                    break;
                }
            case "--render-cap":
                NoValue(flag, inlineValue);
                s.RenderCap = true;
                break;
            case "--draw-all":
                NoValue(flag, inlineValue);
                s.DrawEverything = true;
                break;
            case "--verbose":
                NoValue(flag, inlineValue);
                s.Verbose = true;
                break;
            default:
                // A word left over after a flag ends up here: "--mute 1" gives "unexpected
                // argument '1'". The reader has already cut off any "=value" of a double-dash
                // flag, so the message names the flag alone.
                throw new CommandLineException(flag.StartsWith('-') ? $"unknown flag '{flag}'" : $"unexpected argument '{flag}'");
        }
    }

    /// <summary>
    /// Reads the words after --play: one for the mode, and two more for campaign. The other modes
    /// take no numbers, so in "--play time-attack 3" the 3 stays in the reader and ApplyFlag
    /// refuses it.
    /// </summary>
    private static PlayRequest ReadPlay(ArgumentReader reader)
    {
        // False at the end of the line and also when the next word is a flag, as in "--play
        // --mute".
        if (!reader.TryPeekWord(out var mode))
        {
            throw new CommandLineException("--play needs a mode: campaign WORLD LEVEL, time-attack or championship");
        }
        // The mode word must be consumed first, or Number would peek at it again instead of at
        // WORLD.
        reader.Skip();
        switch (mode)
        {
            case "campaign":
                {
                    // World and level are read in the order they are written: "campaign 2 17"
                    // gives world 2, level 17.
                    var world = Number(reader, "--play campaign needs WORLD (1 to 3) and LEVEL (1 to 60)", 1, 3);
                    var level = Number(reader, "--play campaign needs WORLD (1 to 3) and LEVEL (1 to 60)", 1, 60);
                    return new PlayRequest(PlayMode.Campaign, world, level);
                }
            case "time-attack":
                return new PlayRequest(PlayMode.TimeAttack, 0, 0);
            case "championship":
                return new PlayRequest(PlayMode.Championship, 0, 0);
            default:
                throw new CommandLineException($"--play needs a mode: campaign WORLD LEVEL, time-attack or championship, not '{mode}'");
        }
    }

    /// <summary>
    /// Reads the next word as a number from min to max, both included. The caller's need text
    /// serves as the whole message when the word is missing, and gains the rejected word when it is
    /// wrong.
    /// </summary>
    private static int Number(ArgumentReader reader, string need, int min, int max)
    {
        if (!reader.TryPeekWord(out var word))
        {
            throw new CommandLineException(need);
        }
        // A word like "-1" is not a flag, so it gets this far and is refused for its sign.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
        {
            throw new CommandLineException($"{need}, not '{word}'");
        }
        // Peeking does not move the reader, so the accepted word must be skipped for the next read
        // to see the following one.
        reader.Skip();
        return n;
    }

    /// <summary>
    /// Zero is refused, which lets ParseState use 0 frames to mean that the flag was not given.
    /// </summary>
    private static int FrameCount(string flag, string v)
    {
        if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
        {
            throw new CommandLineException($"{flag} needs a number of frames, 1 or more, not '{v}'");
        }
        return n;
    }

    /// <summary>
    /// Refuses blank text too, but returns an accepted value as it was, without trimming.
    /// </summary>
    private static string NonEmpty(string flag, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new CommandLineException($"{flag} needs a non-empty value") : v;

    /// <summary>
    /// Refuses "--mute=1" and also "--mute=", whose inline value is empty but not null. A value
    /// written as a separate word is not seen here; it becomes a stray argument on the next turn of
    /// the loop.
    /// </summary>
    private static void NoValue(string flag, string? inlineValue)
    {
        if (inlineValue != null)
        {
            throw new CommandLineException($"{flag} takes no value");
        }
    }
}
