namespace Mulbrecook.State;

/// <summary>Writes to the debug log of the game's host (<see cref="ClassWideHost"/>); lines are dropped when none runs.</summary>
public static class Log
{
    /// <summary>Writes one line.</summary>
    public static void Write(string line) => ClassWideHost.Host?.Log.Write(line);

    /// <summary>Writes one error line.</summary>
    public static void Error(string message) => ClassWideHost.Host?.Log.Error(message);
}
