using Mulbrecook.Desktop.Audio;
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Platform;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Timing;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>Builds the host of a desktop run: the data folder with the log and the preference file, the clock, the random source and the sound backend.</summary>
public static class HostFactory
{
    /// <summary>The debug log's file name in the data folder.</summary>
    public const string LogFileName = "debug.log";

    private const long LogRollBytes = 8L * 1024 * 1024;

    // About what a save takes: a folder that cannot take this much cannot keep the progress.
    private const int WriteCheckBytes = 16 * 1024;

    /// <summary>
    /// Creates the host; a data folder that cannot be used (not writable, full, or held by another
    /// running game through <paramref name="folderLock"/>) is an <see cref="UnusableFileException"/>,
    /// and the folder's files are left untouched then.
    /// </summary>
    public static GameHost Create(DesktopOptions options, bool withSoundDevice, IDataFolderLock? folderLock = null)
    {
        TakeFolder(options.DataDirectory, folderLock);
        var log = OpenLog(options);
        IPreferenceBackend prefs;
        try
        {
            prefs = new FilePreferenceBackend(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Dispose();
            throw new UnusableFileException($"the data folder {options.DataDirectory} cannot be used: {e.Message}");
        }
        var clock = ClockFor(options);
        var seed = options.Seed ?? Environment.TickCount;
        log.Write(FormattableString.Invariant($"clock: {clock.Now:yyyy-MM-ddTHH:mm:ss}{(options.Headless ? ", moving with game time" : string.Empty)}; seed {seed}"));
        return new GameHost(new HostOptions
        {
            Preferences = prefs,
            SaveInBackground = true,
            Clock = clock,
            Random = new SeededRandom(seed),
            Audio = AudioFor(options, withSoundDevice, log),
            Log = log,
        });
    }

    /// <summary>The clock: headless runs move it with game time (so a script can wait out real-time cooldowns quickly); windowed runs follow the wall clock, from <c>--now</c> when given.</summary>
    public static IClock ClockFor(DesktopOptions options)
    {
        if (options.Headless)
        {
            return new ManualClock(options.Now ?? DateTime.Now) { FollowsGameTime = true };
        }
        return options.Now is { } now ? new RunningClock(now) : new SystemClock();
    }

    private static IAudioBackend AudioFor(DesktopOptions options, bool withSoundDevice, DebugLog log)
    {
        if (options.Headless || options.Mute || !withSoundDevice)
        {
            log.Write(options.Mute ? "sound: muted" : "sound: no device on this run");
            return new SilentAudioBackend();
        }
        return (IAudioBackend?)DeviceAudioBackend.TryOpen(log, options.SoundLogPath) ?? new SilentAudioBackend();
    }

    // First the lock (a second game must touch nothing), then a small synced write, so that a folder
    // that cannot hold a save says so now rather than when the first level is won.
    private static void TakeFolder(string folder, IDataFolderLock? folderLock)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (folderLock != null && !folderLock.TryTake(folder, out var refusal))
            {
                throw new UnusableFileException(refusal!);
            }
            var probe = SafeFile.TempNameFor(Path.Combine(folder, "write-check"));
            SafeFile.WriteNew(probe, new byte[WriteCheckBytes]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnusableFileException($"the data folder {folder} cannot be used ({SafeFile.Reason(e)}): {e.Message}");
        }
    }

    private static DebugLog OpenLog(DesktopOptions options)
    {
        var log = new DebugLog { Verbose = options.Verbose };
        var path = Path.Combine(options.DataDirectory, LogFileName);
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
            RollIfLarge(path);
            log.OpenFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnusableFileException($"the data folder {options.DataDirectory} cannot be used: {e.Message}");
        }
        log.Write($"---- start {DateTime.Now:yyyy-MM-dd HH:mm:ss} ----");
        log.Write("data folder: " + options.DataDirectory);
        return log;
    }

    private static void RollIfLarge(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > LogRollBytes)
        {
            File.Move(path, path + ".old", overwrite: true);
        }
    }
}
