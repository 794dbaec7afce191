namespace Mulbrecook.Desktop.Hosting;

/// <summary>A file or folder named on the command line cannot be used; the run ends with exit code 2.</summary>
public sealed class UnusableFileException(string message) : Exception(message);
