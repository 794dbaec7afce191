using Mulbrecook.Platform;

namespace Mulbrecook.Desktop.Platform;

/// <summary>
/// What the game needs of the system it runs on, chosen once at start-up: where saves live, how a
/// link is opened, how the data folder is kept to one game and how the system's requests to quit
/// arrive. Tests give it the system to assume, so each system's choices are checked on any machine.
/// </summary>
public sealed class DesktopPlatform
{
    private DesktopPlatform(SystemKind system, IDataFolderLocator dataFolder, Func<IProgramLocator, ILinkOpener> linkOpener)
    {
        System = system;
        DataFolder = dataFolder;
        _linkOpener = linkOpener;
    }

    private readonly Func<IProgramLocator, ILinkOpener> _linkOpener;

    /// <summary>The system this platform is for.</summary>
    public SystemKind System { get; }

    /// <summary>Where saves and the log live when the command line does not say.</summary>
    public IDataFolderLocator DataFolder { get; }

    /// <summary>The system this process runs on.</summary>
    public static SystemKind Running =>
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Linux;

    /// <summary>The platform of this process, reading its environment and the user's password entry.</summary>
    public static DesktopPlatform ForThisProcess() =>
        For(Running, Environment.GetEnvironmentVariable, () =>
        {
            var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return string.IsNullOrEmpty(profile) ? null : profile;
        });

    /// <summary>The platform of <paramref name="system"/>, with the environment and password-database home given.</summary>
    public static DesktopPlatform For(SystemKind system, Func<string, string?> environment, Func<string?> passwordHome) => system switch
    {
        SystemKind.Windows => new(system, new WindowsDataFolderLocator(environment), _ => new ShellLinkOpener()),
        SystemKind.MacOS => new(system, new MacDataFolderLocator(environment, passwordHome), programs => new DesktopLinkOpener("open", programs)),
        _ => new(system, new XdgDataFolderLocator(environment, passwordHome), programs => new DesktopLinkOpener("xdg-open", programs)),
    };

    /// <summary>The link opener, its program (where it has one) found by <paramref name="programs"/> (PATH by default).</summary>
    public ILinkOpener LinkOpener(IProgramLocator? programs = null) => _linkOpener(programs ?? new PathProgramLocator());

    /// <summary>A lock that keeps the data folder to this game while it runs.</summary>
    public IDataFolderLock CreateFolderLock() => System == SystemKind.Linux ? new FlockDataFolderLock() : new ExclusiveDataFolderLock();

    /// <summary>
    /// The system's requests to quit: SIGTERM, SIGINT and SIGHUP on Linux and macOS; on Windows the
    /// runtime raises the same three for a console's Ctrl+C, its closing, and logoff or shutdown.
    /// </summary>
    public static IQuitSignals CreateQuitSignals() => new PosixQuitSignals();
}
