namespace Mulbrecook.Platform;

/// <summary>Receives the game's analytics reports: a method name and one text argument, nothing returned.</summary>
public interface IAnalytics
{
    /// <summary>Reports one event; a failure throws and the caller logs it.</summary>
    void Report(string method, string argument);
}
