namespace Mulbrecook.Desktop.CommandLine;

/// <summary>The parsed options, or the reason the command line was refused.</summary>
public sealed record ParseResult(DesktopOptions? Options, string? Error)
{
    /// <summary>True when the line was accepted.</summary>
    public bool Ok => Options != null;
}
