/*
 * Checks how an argument array becomes either a set of options or a one-line error. The
 * environment, and where needed the home folder from the password entry, are passed in as
 * delegates, so the folder tests do not depend on the account that runs them. Accepted lines
 * mostly go through Good, which asserts success and hands back the options, while refused lines
 * are parsed directly and matched by a fragment of the error. The last test goes through
 * Program.Main to check the exit codes that follow.
 */
using Mulbrecook.Desktop.CommandLine;

namespace Mulbrecook.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Only HOME is set, so XDG_DATA_HOME reads as unset and the default data folder is the same on
    /// every machine.
    /// </summary>
    private static readonly Func<string, string?> Env = name => name switch
    {
        "HOME" => "/home/cook",
        _ => null,
    };

    /// <summary>
    /// Parses a line that must be accepted. The parser's own error is the assertion message, so a
    /// wrongly refused line shows its reason instead of a null reference on Options.
    /// </summary>
    private static DesktopOptions Good(params string[] args)
    {
        var r = CommandLineParser.Parse(args, Env);
        Assert.True(r.Ok, r.Error);
        return r.Options!;
    }

    [Fact]
    public void No_arguments_play_in_a_1280_by_720_window_with_saves_under_the_home_folder()
    {
        var o = Good();
        Assert.Equal(RunMode.Play, o.Mode);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        // Tells the default 1280 by 720 apart from the same size asked for with --size.
        Assert.False(o.SizeGiven);
        Assert.Equal("/home/cook/.local/share/mulbrecook", o.DataDirectory);
        Assert.Equal(AdsMode.Ok, o.Ads);
        Assert.False(o.Headless || o.Mute || o.Fullscreen || o.Verbose);
        Assert.Null(o.Seed);
        Assert.Null(o.Now);
    }

    /// <summary>
    /// The rows walk down the fallback order. An empty or relative XDG_DATA_HOME counts as absent,
    /// and so does an empty HOME, as the last row shows by reaching the password entry.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", null, null, "/data/xdg/mulbrecook")]
    [InlineData("", "/home/a", null, "/home/a/.local/share/mulbrecook")]
    [InlineData(null, "/home/b", null, "/home/b/.local/share/mulbrecook")]
    [InlineData("relative/xdg", "/home/c", null, "/home/c/.local/share/mulbrecook")]
    [InlineData(null, null, "/home/from-passwd", "/home/from-passwd/.local/share/mulbrecook")]
    [InlineData(null, "", "/home/from-passwd", "/home/from-passwd/.local/share/mulbrecook")]
    public void The_default_data_folder_follows_an_absolute_XDG_DATA_HOME_then_HOME_then_the_password_entry(string? xdg, string? home, string? passwd, string expected)
    {
        var dir = CommandLineParser.DefaultDataDirectory(n => n == "XDG_DATA_HOME" ? xdg : n == "HOME" ? home : null, () => passwd);
        Assert.Equal(expected, dir);
    }

    /// <summary>
    /// The password entry is the last place looked, so a null, empty or relative value there leaves
    /// no usable home at all.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative-home")]
    public void With_no_home_anywhere_a_run_without_a_data_folder_is_refused_and_one_with_it_runs(string? passwd)
    {
        // The relative XDG_DATA_HOME is passed over and HOME is unset, which leaves the outcome to
        // the password entry.
        Func<string, string?> env = n => n == "XDG_DATA_HOME" ? "also/relative" : null;

        var refused = CommandLineParser.Parse(["--headless"], env, () => passwd);
        // The same environment with an explicit folder must pass, which shows that a missing home
        // matters only when the default folder is needed.
        var given = CommandLineParser.Parse(["--headless", "--data-dir", "/srv/cook"], env, () => passwd);

        Assert.False(refused.Ok);
        Assert.Contains("there is no home folder to keep the save in", refused.Error, StringComparison.Ordinal);
        Assert.Contains("--data-dir", refused.Error, StringComparison.Ordinal);
        Assert.True(given.Ok, given.Error);
        Assert.Equal("/srv/cook", given.Options!.DataDirectory);
    }

    [Fact]
    public void Every_flag_is_read_into_the_options()
    {
        // Two values here are easy to misread: -42 starts with a dash but is still the seed, and
        // campaign takes exactly the two numbers after it, so that --ads is read as the next flag.
        var o = Good("--data-dir", "/tmp/d", "--size", "800x600", "--fullscreen", "--mute", "--seed", "-42", "--now", "2026-03-14T09:30:00",
            "--play", "campaign", "2", "17", "--ads", "fail", "--verbose");
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.Equal((800, 600, true), (o.Width, o.Height, o.SizeGiven));
        Assert.True(o.Fullscreen && o.Mute && o.Verbose);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Local), o.Now);
        // DateTime equality compares ticks and ignores the kind, so the line above would pass for
        // a UTC value too and the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, o.Now!.Value.Kind);
        Assert.Equal(new PlayRequest(PlayMode.Campaign, 2, 17), o.Play);
        Assert.Equal(AdsMode.Fail, o.Ads);
    }

    /// <summary>
    /// --seconds does not choose a mode: alone it leaves Play, and beside --bench the mode stays
    /// Bench. Help wins over the rest of its line, so the unknown --nonsense after it is not
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--script", "s.txt" }, RunMode.Script)]
    [InlineData(new[] { "--screenshot", "a.png", "--seconds", "2.5" }, RunMode.Screenshot)]
    [InlineData(new[] { "--contact-sheet", "sheets" }, RunMode.ContactSheet)]
    [InlineData(new[] { "--simulate" }, RunMode.Simulate)]
    [InlineData(new[] { "--records", "--data-dir", "d" }, RunMode.Records)]
    [InlineData(new[] { "--bench", "300" }, RunMode.Bench)]
    [InlineData(new[] { "--bench-baseline", "300" }, RunMode.BenchBaseline)]
    [InlineData(new[] { "--seconds", "3" }, RunMode.Play)]
    [InlineData(new[] { "--bench", "30", "--seconds", "4" }, RunMode.Bench)]
    [InlineData(new[] { "--mute", "--help", "--nonsense" }, RunMode.Help)]
    [InlineData(new[] { "-h" }, RunMode.Help)]
    public void The_run_mode_comes_from_its_flag(string[] args, RunMode mode) => Assert.Equal(mode, Good(args).Mode);

    [Fact]
    public void Values_can_follow_an_equals_sign()
    {
        var o = Good("--size=1000x1000", "--seed=7", "--bench=50", "--data-dir=/x");
        // Options given as flag=value must give the same typed results as the two-argument form,
        // negative or path values included in neither case being split further.
        Assert.Equal((1000, 1000, 7, 50, "/x"), (o.Width, o.Height, o.Seed!.Value, o.BenchFrames, o.DataDirectory));
    }

    /// <summary>
    /// Only campaign carries numbers; the other modes leave world and level at 0. In the
    /// championship row --mute must be read as a flag, not as part of the play request.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--play", "time-attack" }, PlayMode.TimeAttack, 0, 0)]
    [InlineData(new[] { "--play", "championship", "--mute" }, PlayMode.Championship, 0, 0)]
    [InlineData(new[] { "--play", "campaign", "3", "60" }, PlayMode.Campaign, 3, 60)]
    public void Play_takes_a_mode_and_its_numbers(string[] args, PlayMode mode, int world, int level) =>
        Assert.Equal(new PlayRequest(mode, world, level), Good(args).Play);

    /// <summary>
    /// A date alone means midnight, and a space may stand in place of the T. The seconds of the
    /// last row are accepted but not compared.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14", 2026, 3, 14, 0, 0)]
    [InlineData("2026-03-14T23:59", 2026, 3, 14, 23, 59)]
    [InlineData("2026-03-14 08:15:30", 2026, 3, 14, 8, 15)]
    public void Now_accepts_iso_dates_and_times_as_local_time(string text, int y, int mo, int d, int h, int mi)
    {
        Assert.True(CommandLineParser.TryParseNow(text, out var now));
        Assert.Equal((y, mo, d, h, mi), (now.Year, now.Month, now.Day, now.Hour, now.Minute));
        Assert.Equal(DateTimeKind.Local, now.Kind);
    }

    [Fact]
    public void Now_with_an_offset_is_turned_into_the_same_instant_in_local_time()
    {
        Assert.True(CommandLineParser.TryParseNow("2026-03-14T12:00:00Z", out var now));
        // Comparing in UTC lets the test hold in whatever time zone it runs, since the local hour
        // differs from place to place.
        Assert.Equal(new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc), now.ToUniversalTime());
    }

    /// <summary>
    /// Each row pairs a line with a fragment of its error. The dates in years 9999 and 1 are valid
    /// DateTime values, so they are refused by the 1970 to 9000 range and not by the date format. A
    /// flag is not taken as another flag's value, hence --seed followed by --mute fails on the
    /// seed. Time-attack takes no numbers, so its 3 is left over as a stray argument.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown flag '--frobnicate'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--size" }, "--size needs")]
    [InlineData(new[] { "--size", "big" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "100x100" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "1280x" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--seed", "x1" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seed", "--mute" }, "--seed needs a whole number")]
    [InlineData(new[] { "--now", "yesterday" }, "--now needs an ISO-8601")]
    [InlineData(new[] { "--now", "2026-13-01" }, "--now needs an ISO-8601")]
    [InlineData(new[] { "--now", "9999-12-31T23:59:59" }, "--now needs an ISO-8601 date-time from 1970 to 9000")]
    [InlineData(new[] { "--now", "0001-01-01" }, "--now needs an ISO-8601 date-time from 1970 to 9000")]
    [InlineData(new[] { "--ads", "maybe" }, "--ads needs ok, none or fail")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds needs a number")]
    [InlineData(new[] { "--bench", "0" }, "--bench needs a number of frames")]
    [InlineData(new[] { "--bench-baseline", "ten" }, "--bench-baseline needs a number of frames")]
    [InlineData(new[] { "--play" }, "--play needs a mode")]
    [InlineData(new[] { "--play", "survival" }, "--play needs a mode")]
    [InlineData(new[] { "--play", "campaign", "1" }, "--play campaign needs WORLD (1 to 3) and LEVEL (1 to 60)")]
    [InlineData(new[] { "--play", "campaign", "4", "1" }, "not '4'")]
    [InlineData(new[] { "--play", "campaign", "1", "61" }, "not '61'")]
    [InlineData(new[] { "--play", "time-attack", "3" }, "unexpected argument '3'")]
    [InlineData(new[] { "--mute=yes" }, "--mute takes no value")]
    [InlineData(new[] { "--script", "a", "--bench", "5" }, "--script and --bench cannot be used together")]
    [InlineData(new[] { "--contact-sheet", "d", "--simulate" }, "--contact-sheet and --simulate cannot be used together")]
    [InlineData(new[] { "--records=all" }, "--records takes no value")]
    [InlineData(new[] { "--records", "--script", "s" }, "--records and --script cannot be used together")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --seconds")]
    [InlineData(new[] { "--screenshot", "a.png", "--seconds", "1", "--headless" }, "--screenshot needs a window")]
    [InlineData(new[] { "--script", "s", "--seconds", "1" }, "--seconds cannot be used with --script")]
    [InlineData(new[] { "--play", "championship", "--scene", "TestCard" }, "--play and --scene cannot be used together")]
    [InlineData(new[] { "--bench-baseline", "9", "--scene", "TestCard" }, "--bench-baseline measures an empty scene")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a non-empty value")]
    public void A_bad_line_is_refused_with_one_sentence_naming_the_problem(string[] args, string expected)
    {
        var r = CommandLineParser.Parse(args, Env);
        Assert.False(r.Ok);
        Assert.Contains(expected, r.Error, StringComparison.Ordinal);
        // Callers can print the error as a single line, so no message may contain a line break.
        Assert.DoesNotContain('\n', r.Error!);
    }

    /// <summary>
    /// Main is called inside the test process and its return value is the exit code. The rows are
    /// lines that end at parsing or help, so no game has to run here.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--wat" }, 2)]
    [InlineData(new[] { "--size", "0x0" }, 2)]
    [InlineData(new[] { "--help" }, 0)]
    public void The_program_exits_2_for_a_refused_line_and_0_for_help(string[] args, int exit) =>
        Assert.Equal(exit, Program.Main(args));
}
