namespace Mulbrecook.Benchmarks;

/// <summary>Keeps the game's own notes to the standard output out of the benchmark's report while it lives.</summary>
public readonly struct QuietConsole : IDisposable
{
    private readonly TextWriter _console;

    /// <summary>Silences the standard output until disposed.</summary>
    public QuietConsole()
    {
        _console = Console.Out;
        Console.SetOut(TextWriter.Null);
    }

    /// <inheritdoc/>
    public void Dispose() => Console.SetOut(_console);
}
