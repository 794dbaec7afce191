namespace Mulbrecook.Desktop.Platform;

/// <summary>The system's requests to end the program (logout, shutdown, Ctrl+C), turned into the game's own quit.</summary>
public interface IQuitSignals : IDisposable
{
    /// <summary>The name of the first request received ("SIGTERM" and the like), or null while none came.</summary>
    string? Received { get; }

    /// <summary>Calls <paramref name="requestQuit"/> (from the signal's thread) when a request comes, at once when one already came.</summary>
    void Attach(Action requestQuit);
}
