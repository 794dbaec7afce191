namespace Mulbrecook.Desktop.Hosting;

/// <summary>A file, folder or display the run needs cannot be used; the run ends with exit code 2.</summary>
public sealed class UnusableFileException(string message) : Exception(message);
