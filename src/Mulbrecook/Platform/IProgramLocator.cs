namespace Mulbrecook.Platform;

/// <summary>Finds the external programs the game starts (the link opener), by absolute path.</summary>
public interface IProgramLocator
{
    /// <summary>The absolute path of the program, or null when there is none.</summary>
    string? Find(string name);
}
