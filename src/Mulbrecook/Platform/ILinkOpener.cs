namespace Mulbrecook.Platform;

/// <summary>Opens a web or store link outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>Opens the link; false (and a log line) when it could not be opened.</summary>
    bool Open(string url);
}
