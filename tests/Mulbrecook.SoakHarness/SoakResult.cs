namespace Mulbrecook.Soak;

/// <summary>What one mode's soak did and found.</summary>
public sealed record SoakResult
{
    /// <summary>The mode soaked.</summary>
    public required SoakMode Mode { get; init; }

    /// <summary>The seed the run was drawn from.</summary>
    public required int Seed { get; init; }

    /// <summary>Hours of game time played.</summary>
    public required double GameHours { get; init; }

    /// <summary>Frames stepped.</summary>
    public required long Frames { get; init; }

    /// <summary>Invariant failures found (each is printed when found).</summary>
    public required int Failures { get; init; }

    /// <summary>Button presses made.</summary>
    public required int Presses { get; init; }

    /// <summary>Back keys pressed.</summary>
    public required int BackKeys { get; init; }

    /// <summary>Scene loads seen.</summary>
    public required int SceneLoads { get; init; }

    /// <summary>Levels (or rounds) the soak opened itself.</summary>
    public required int LevelsOpened { get; init; }

    /// <summary>Times the game was quit and started again over the same saves.</summary>
    public required int Restarts { get; init; }

    /// <summary>Times a scene held the game so long that the soak left it (a level that never ends, say).</summary>
    public required int Stuck { get; init; }

    /// <summary>How many times the game saved its preferences (each save writes the file).</summary>
    public required int Saves { get; init; }

    /// <summary>The most live objects seen in one frame.</summary>
    public required int MostLiveObjects { get; init; }

    /// <summary>Wall-clock seconds the run took.</summary>
    public required double RealSeconds { get; init; }
}
