using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Hosting;

namespace Mulbrecook.Desktop;

/// <summary>The desktop entry point.</summary>
public static class Program
{
    /// <summary>Starts the game with the command line; returns 0 when done, 1 when a script failed, 2 for a bad command line or an unusable file.</summary>
    public static int Main(string[] args)
    {
        NativeMemory.LimitArenas();
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine("mulbrecook: " + parsed.Error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(Usage.Text);
            return ExitCodes.BadUsage;
        }
        var entry = GameEntries.Default();
        using var signals = Platform.DesktopPlatform.CreateQuitSignals();
        return new DesktopRun(parsed.Options!, entry, GameEntries.Sprites, Console.Out, Console.Error) { Signals = signals }.Execute();
    }
}
