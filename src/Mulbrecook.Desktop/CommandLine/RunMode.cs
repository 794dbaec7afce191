namespace Mulbrecook.Desktop.CommandLine;

/// <summary>What one run of the executable does; the flags that choose it exclude each other.</summary>
public enum RunMode
{
    /// <summary>Play until the window is closed (or <c>--seconds</c> have passed).</summary>
    Play,

    /// <summary>Run an automation script, then quit.</summary>
    Script,

    /// <summary>Write a screenshot after some seconds, then quit.</summary>
    Screenshot,

    /// <summary>Write the sprite contact sheets, then quit.</summary>
    ContactSheet,

    /// <summary>Print the playing bot's table, then quit.</summary>
    Simulate,

    /// <summary>Print the player's record as JSON, then quit.</summary>
    Records,

    /// <summary>Measure frame times of the current scene.</summary>
    Bench,

    /// <summary>Measure frame times of an empty scene, for comparison.</summary>
    BenchBaseline,

    /// <summary>Measure frame times of a campaign level played by the bot in a window.</summary>
    BenchPlayed,

    /// <summary>Print the usage and quit.</summary>
    Help,

    /// <summary>Print the version and quit.</summary>
    Version,
}
