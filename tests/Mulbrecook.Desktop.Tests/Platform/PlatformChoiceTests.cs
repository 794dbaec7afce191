/*
 * Checks the choices DesktopPlatform makes for Linux, Windows and macOS on whichever machine runs
 * the tests, since the system is an argument of DesktopPlatform.For and not something it has to
 * detect. The environment is a lookup function, so each case brings its own variables. The data
 * folder cases also go through CommandLineParser, which must reach the same default or refuse with
 * a reason. Link tests only build the start information and start no process, while the lock and
 * font tests work on real files in temporary folders.
 */
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Platform;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Desktop.Text;
using Mulbrecook.Platform;

namespace Mulbrecook.Desktop.Tests.Platform;

/// <summary>
/// Each system's choices (data folder, link opener, folder lock), checked on this machine by
/// telling the platform layer which system to assume.
/// </summary>
public sealed class PlatformChoiceTests
{
    /// <summary>
    /// The rows fix which variable counts on which system and when there is no fallback. A relative
    /// XDG_DATA_HOME is passed over for HOME, but a relative APPDATA gives no folder at all, even
    /// though Windows could be given HOME. XDG_DATA_HOME has no effect on macOS. The trailing
    /// backslash of the network path must not be doubled when the game's folder name is added.
    /// </summary>
    public static TheoryData<SystemKind, string, string?> DataFolders => new()
    {
        // system, environment as "NAME=value;...", expected folder (null: none, with a reason)
        { SystemKind.Linux, "XDG_DATA_HOME=/data;HOME=/home/ana", "/data/mulbrecook" },
        { SystemKind.Linux, "XDG_DATA_HOME=relative;HOME=/home/ana", "/home/ana/.local/share/mulbrecook" },
        { SystemKind.Linux, "", null },
        { SystemKind.Windows, @"APPDATA=C:\Users\ana\AppData\Roaming;HOME=/home/ana", @"C:\Users\ana\AppData\Roaming\Mulbrecook" },
        { SystemKind.Windows, @"APPDATA=\\server\profiles\ana\", @"\\server\profiles\ana\Mulbrecook" },
        { SystemKind.Windows, @"APPDATA=AppData\Roaming", null },
        { SystemKind.Windows, "HOME=/home/ana", null },
        { SystemKind.MacOS, "HOME=/Users/ana;XDG_DATA_HOME=/data", "/Users/ana/Library/Application Support/Mulbrecook" },
        { SystemKind.MacOS, "", null },
    };

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void Each_system_keeps_saves_in_its_own_place_and_a_missing_home_is_said_not_guessed(SystemKind system, string environment, string? expected)
    {
        // Dropping empty entries turns "" into an empty dictionary; kept, the one empty piece
        // would have no p[1] and throw. The limit of 2 splits at the first equals sign only, so a
        // value may hold more of them.
        var env = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        var platform = DesktopPlatform.For(system, name => env.GetValueOrDefault(name), () => null);
        Assert.Equal(system, platform.System);
        Assert.Equal(expected, platform.DataFolder.Find(out var why));
        // A reason comes exactly when there is no folder: never both, never neither.
        Assert.Equal(expected == null, why != null);

        // The command line takes the same default, and a missing one is refused with the reason (a
        // Windows path is only checked as a whole path where Windows' path rules apply).
        var parsed = CommandLineParser.Parse(["--mute"], name => env.GetValueOrDefault(name), () => null, system);
        if (expected != null && system == SystemKind.Windows && !OperatingSystem.IsWindows())
        {
            Assert.True(parsed.Ok, parsed.Error);
        }
        else if (expected != null)
        {
            Assert.Equal(expected, parsed.Options!.DataDirectory);
        }
        else
        {
            Assert.False(parsed.Ok);
            // The refusal has to name the option with which the player can give a folder.
            Assert.Contains("--data-dir", parsed.Error, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(SystemKind.Linux, "/usr/bin/xdg-open")]
    [InlineData(SystemKind.MacOS, "/usr/bin/open")]
    public void Linux_and_macOS_open_links_with_their_opener_by_full_path_and_the_link_as_one_argument(SystemKind system, string opener)
    {
        // Both openers can be found in both cases, so the path that comes back depends on the
        // system assumed and not on what is installed.
        var programs = new FakePrograms(("xdg-open", "/usr/bin/xdg-open"), ("open", "/usr/bin/open"));
        var links = Assert.IsType<DesktopLinkOpener>(DesktopPlatform.For(system, _ => null, () => null).LinkOpener(programs));
        // The space, the semicolon and the tilde would each mean something to a shell. Comparing
        // ArgumentList with a single element shows that the link stays in one piece, and
        // UseShellExecute must be off for that list to be used.
        const string Link = "https://example.org/a page?x=1;rm -rf ~";
        var start = links.StartInfoFor(Link)!;
        Assert.Equal(opener, start.FileName);
        Assert.Equal([Link], start.ArgumentList);
        Assert.False(start.UseShellExecute);
        // A text that begins with dashes would be read by the opener as an option, so it gets no
        // start information.
        Assert.Null(links.StartInfoFor("--help"));
        // With no programs to find, even a good link gives null, which tells the caller that
        // nothing can be started.
        Assert.Null(new DesktopLinkOpener(system == SystemKind.MacOS ? "open" : "xdg-open", new FakePrograms()).StartInfoFor(Link));
    }

    /// <summary>
    /// With UseShellExecute on, Windows opens or runs whatever FileName says, so the rows refuse a
    /// program's path, a bare program name, and the file and market schemes. The https row with a
    /// quote and an ampersand shows that a good scheme is not enough by itself.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/games?from=mulbrecook", true)]
    [InlineData("http://example.org/", true)]
    [InlineData(@"C:\Windows\System32\calc.exe", false)]
    [InlineData("calc.exe", false)]
    [InlineData("file:///C:/Windows/System32/calc.exe", false)]
    [InlineData("market://details?id=com.tarvelin.mulbrecook", false)]
    [InlineData("https://example.org/\" & calc", false)]
    [InlineData("", false)]
    public void Windows_hands_only_web_links_to_the_shell(string link, bool opened)
    {
        Assert.IsType<ShellLinkOpener>(DesktopPlatform.For(SystemKind.Windows, _ => null, () => null).LinkOpener());
        var start = ShellLinkOpener.StartInfoFor(link);
        Assert.Equal(opened, start != null);
        if (start != null)
        {
            Assert.True(start.UseShellExecute);
            // The shell is expected to get the address as Uri writes it after parsing.
            Assert.Equal(new Uri(link).AbsoluteUri, start.FileName);
            Assert.Empty(start.ArgumentList);
        }
    }

    [Theory]
    [InlineData(SystemKind.Linux, typeof(FlockDataFolderLock))]
    [InlineData(SystemKind.Windows, typeof(ExclusiveDataFolderLock))]
    [InlineData(SystemKind.MacOS, typeof(ExclusiveDataFolderLock))]
    public void Each_systems_lock_keeps_a_folder_to_one_game_until_it_lets_go(SystemKind system, Type kind)
    {
        // Declared before the locks, so it is disposed after them, once none of them holds the
        // folder any more.
        using var folder = new TempDir();
        var platform = DesktopPlatform.For(system, _ => null, () => null);
        using (var first = platform.CreateFolderLock())
        {
            Assert.IsType(kind, first);
            Assert.True(first.TryTake(folder.Path, out _));
            // This lock belongs to the same process as the first, so a lock that kept out only
            // other processes would fail here. Both are let go at the end of the block, the second
            // before the first, and only then can the third one below succeed.
            using var second = platform.CreateFolderLock();
            Assert.False(second.TryTake(folder.Path, out var refusal));
            Assert.Contains(folder.Path, refusal, StringComparison.Ordinal);
        }
        using var after = platform.CreateFolderLock();
        Assert.True(after.TryTake(folder.Path, out _));
    }

    [Theory]
    [InlineData(SystemKind.Linux)]
    [InlineData(SystemKind.Windows)]
    [InlineData(SystemKind.MacOS)]
    public void No_systems_lock_writes_through_a_link_planted_under_its_name(SystemKind system)
    {
        using var folder = new TempDir();
        var target = folder.File("precious.txt");
        File.WriteAllText(target, "keep me");
        // The link stands where the lock file would be, so opening that name and following the
        // link would reach precious.txt, and truncating or writing it would change the text
        // compared at the end.
        File.CreateSymbolicLink(Path.Combine(folder.Path, FlockDataFolderLock.FileName), target);
        using var folderLock = DesktopPlatform.For(system, _ => null, () => null).CreateFolderLock();
        try
        {
            // The answer is dropped on purpose: taking the folder and refusing it both pass, as
            // long as the target keeps its text.
            folderLock.TryTake(folder.Path, out _);
        }
        catch (IOException)
        {
            // Refusing by an error is as good as refusing by an answer; the target is what matters.
        }
        Assert.Equal("keep me", File.ReadAllText(target));
    }

    [SkippableTheory]
    [InlineData(SystemKind.Linux)]
    [InlineData(SystemKind.Windows)]
    [InlineData(SystemKind.MacOS)]
    public void The_fonts_the_package_carries_come_before_the_systems_on_every_system(SystemKind system)
    {
        const string Debian = "/usr/share/fonts/truetype/dejavu";
        Skip.IfNot(File.Exists(Path.Combine(Debian, "DejaVuSans-Bold.ttf")), "DejaVu is not installed here (apt-get install fonts-dejavu-core)");
        using var packaged = new TempDir();
        using var empty = new TempDir();
        // A stand-in with other bytes under the regular face's name shows which file was taken.
        var standIn = File.ReadAllBytes(Path.Combine(Debian, "DejaVuSans-Bold.ttf"));
        File.WriteAllBytes(packaged.File("DejaVuSans.ttf"), standIn);

        var found = FontLocator.Find(FontStyle.Regular, packaged.Path, system);
        Assert.Equal(packaged.File("DejaVuSans.ttf"), found!.Name);
        Assert.Equal(standIn, found.Data);

        // An empty package folder sends the search on to the installed fonts. Which file is found
        // depends on the machine, so only its presence and its difference from the bold bytes are
        // checked.
        var fromSystem = FontLocator.Find(FontStyle.Regular, empty.Path, system);
        Assert.NotNull(fromSystem);
        Assert.NotEqual(standIn, fromSystem.Data);
    }

    [Theory]
    [InlineData(SystemKind.Linux, false)]
    [InlineData(SystemKind.Windows, true)]
    [InlineData(SystemKind.MacOS, true)]
    public void Only_Linux_asks_for_an_X_display_before_opening_the_window(SystemKind system, bool opens)
    {
        // The lookup answers null to every name, as on a machine with no display set. Linux must
        // then give a reason, while the other two give null, which means the window may open.
        Assert.Equal(opens, Mulbrecook.Desktop.Window.DisplayProbe.WhyNoDisplay(_ => null, system) == null);
    }

    private sealed class FakePrograms(params (string Name, string Path)[] programs) : IProgramLocator
    {
        /// <summary>
        /// When nothing matches, FirstOrDefault gives a default tuple whose Path is null, so an
        /// unknown program is reported as null and does not throw.
        /// </summary>
        public string? Find(string name) => programs.FirstOrDefault(p => p.Name == name).Path;
    }
}
