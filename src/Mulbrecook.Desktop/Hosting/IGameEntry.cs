using System.Reflection;
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Engine.Hosting;

namespace Mulbrecook.Desktop.Hosting;

/// <summary>What the desktop needs from the game it runs: its scenes, where it starts, and how a level is opened directly.</summary>
public interface IGameEntry
{
    /// <summary>The scene the game starts at.</summary>
    string FirstScene { get; }

    /// <summary>The assembly whose class-wide fields scripts read and write.</summary>
    Assembly GameAssembly { get; }

    /// <summary>Registers every scene and the game's resources with the host.</summary>
    void Install(GameHost host, DesktopOptions options);

    /// <summary>Opens a level at once, as the chooser would.</summary>
    void OpenLevel(GameHost host, PlayRequest play);

    /// <summary>Plays the game into a named bench state (<c>--bench-state</c>) and holds it there.</summary>
    void PrepareBenchState(GameHost host, string state);

    /// <summary>
    /// Has the playing bot play a campaign level of world 1 on the host from its opening to its
    /// result, <paramref name="step"/> running each frame (false when the run ends); returns a line
    /// saying how it went.
    /// </summary>
    string PlayLevelWithBot(GameHost host, int level, Func<bool> step);

    /// <summary>Prints the player's record kept in a data folder as JSON, changing nothing there.</summary>
    void PrintRecords(string dataDirectory, TextWriter output, Action<string> problems);

    /// <summary>
    /// Runs, on a background thread and for nothing but compiling, the game's pure code whose
    /// generic parts are made for its own value types (and so are not compiled ahead with its methods).
    /// </summary>
    void ExerciseCode()
    {
    }

    /// <summary>
    /// True once the work the game starts in the background when it opens (making its sounds, say)
    /// is done and no longer takes cores or pauses from the frames.
    /// </summary>
    bool StartUpWorkDone => true;

    /// <summary>Prints the playing bot's table; false when this game has no bot.</summary>
    bool TryPrintSimulation(TextWriter output);
}
