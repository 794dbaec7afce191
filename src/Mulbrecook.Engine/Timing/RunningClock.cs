using System.Diagnostics;

namespace Mulbrecook.Engine.Timing;

/// <summary>A clock that starts at a given moment and runs on in real time from there.</summary>
public sealed class RunningClock : IClock
{
    private readonly DateTime _start;
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    /// <summary>Starts at <paramref name="start"/>.</summary>
    public RunningClock(DateTime start) => _start = start;

    /// <summary>The moment it started from.</summary>
    public DateTime Start => _start;

    /// <inheritdoc/>
    public DateTime Now => _start + _watch.Elapsed;
}
