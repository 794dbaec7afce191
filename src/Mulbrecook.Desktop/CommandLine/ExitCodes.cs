namespace Mulbrecook.Desktop.CommandLine;

/// <summary>The executable's exit codes.</summary>
public static class ExitCodes
{
    /// <summary>Everything done.</summary>
    public const int Done = 0;

    /// <summary>A script's expect failed, or a script line could not be carried out.</summary>
    public const int ScriptFailed = 1;

    /// <summary>A bad command line or an unusable file.</summary>
    public const int BadUsage = 2;
}
