namespace Mulbrecook.Desktop.CommandLine;

/// <summary>A refused command line; the message is the one sentence shown to the user.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
