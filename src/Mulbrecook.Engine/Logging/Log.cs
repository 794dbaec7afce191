namespace Mulbrecook.Engine.Logging;

/// <summary>Writes to the debug log of the running host; lines are dropped when no host runs.</summary>
public static class Log
{
    /// <summary>Writes one line.</summary>
    public static void Write(string line) => Hosting.GameHost.Current?.Log.Write(line);

    /// <summary>Writes one error line.</summary>
    public static void Error(string message) => Hosting.GameHost.Current?.Log.Error(message);
}
