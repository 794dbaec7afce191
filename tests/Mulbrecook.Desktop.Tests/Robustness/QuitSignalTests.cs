using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Desktop.Window;
using Mulbrecook.Engine.Storage;
using Mulbrecook.State;
using Mulbrecook.Tests.Robustness;
using Xunit.Abstractions;

namespace Mulbrecook.Desktop.Tests.Robustness;

/// <summary>
/// The system's ways of ending a program (logout and shutdown send SIGTERM or SIGHUP, Ctrl+C in a
/// terminal SIGINT) leave the game by the same path as its close button: the quit notices run,
/// the quit time and the cooldown are saved, the window's place is kept, and it exits 0.
/// </summary>
[Collection(nameof(XDisplay))]
public sealed class QuitSignalTests(XDisplay display, ITestOutputHelper output)
{
    private static readonly DateTime Now = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Local);

    [SkippableTheory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    [InlineData("SIGHUP")]
    public void A_signal_in_the_main_menu_runs_the_quit_path_of_a_closed_window_and_exits_0(string signal)
    {
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        // As from a terminal: a suite run as a background job would pass SIGINT on ignored, and an
        // ignored SIGINT is kept ignored, as background programs do.
        using var game = DesktopProcess.Start(["--data-dir", dir.Path, "--mute", "--size", "800x450", "--now", "2030-01-02T03:04:05"], display.Name, null, null, interruptible: true);
        GameLog.WaitFor(dir.Path, "start-up: first frame of MainScene", game, 60);

        Assert.True(UnixSignals.Send(game.Id, UnixSignals.Number(signal)), "the game was gone before the signal");
        var exit = game.WaitForExit(30);

        var problem = Problem(dir.Path, signal, exit, game.Stderr, out var quit);
        // The suite shows the figures' files, not the messages of failed tests: the reason goes there too.
        RobustnessFigures.Record(output, "signal-" + signal, problem == null
            ? $"signal: {signal} ended the game by its quit path (exit 0, quit time {quit} and cooldown saved, window place kept)"
            : $"signal: {signal} FAILED: {problem}");
        Assert.Null(problem);
    }

    private static string? Problem(string folder, string signal, int exit, string stderr, out string? quit)
    {
        quit = null;
        var log = GameLog.Read(folder);
        if (exit != 0)
        {
            return $"exit {exit}; {stderr}; log: {log}";
        }
        if (!log.Contains($"quit: {signal} received; leaving as when the window is closed", StringComparison.Ordinal)
            || !log.Contains("OnApplicationQuit: saving the championship timer and the quit time", StringComparison.Ordinal))
        {
            return "the quit path is not in the log: " + log;
        }
        var values = FilePreferenceBackend.Deserialize(File.ReadAllBytes(Path.Combine(folder, FilePreferenceBackend.FileName)), out var reason);
        if (values == null)
        {
            return "the save cannot be read: " + reason;
        }
        if (!values.TryGetValue("VremeQuit", out var saved) || !QuitTime.TryParse(saved.TextValue, out var quitTime) || quitTime < Now || quitTime > Now.AddMinutes(5))
        {
            return "no quit time of this run saved: " + (values.TryGetValue("VremeQuit", out var q) ? q.TextValue : "none");
        }
        quit = saved.TextValue;
        if (!values.ContainsKey("ChefTimer"))
        {
            return "no cooldown saved";
        }
        var window = WindowSettings.Load(folder);
        return (window?.Width, window?.Height) == (800, 450) ? null : $"the window's place is not kept: {window}";
    }
}
