namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>The debug log a running game writes in its data folder, read as it grows.</summary>
internal static class GameLog
{
    /// <summary>The log's text now ("" while there is none).</summary>
    public static string Read(string dataDir)
    {
        var path = Path.Combine(dataDir, "debug.log");
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }
        catch (IOException)
        {
            return string.Empty;
        }
    }

    /// <summary>Waits until the log has a line containing <paramref name="text"/>; fails when the game ends first or the time runs out.</summary>
    public static void WaitFor(string dataDir, string text, DesktopProcess game, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (Read(dataDir).Contains(text, StringComparison.Ordinal))
            {
                return;
            }
            Assert.False(game.HasExited, "the game ended early: " + game.Stderr);
            Thread.Sleep(50);
        }
        throw new TimeoutException($"the log never said \"{text}\"; it has:\n{Read(dataDir)}");
    }
}
