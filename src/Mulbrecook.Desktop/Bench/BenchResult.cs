namespace Mulbrecook.Desktop.Bench;

/// <summary>Frame-time figures of a bench run: times in milliseconds, allocations in managed bytes per frame on the main thread.</summary>
public sealed record BenchResult(int Frames, double MedianMs, double P99Ms, double MaxMs, long MedianBytes, double MeanBytes, long MaxBytes)
{
    /// <summary>Which frame allocated the most and what it did (null when not known or nothing was allocated).</summary>
    public string? MostAllocating { get; init; }

    /// <summary>Which frame took longest and what it did (null when not known).</summary>
    public string? Slowest { get; init; }

    /// <summary>The figures as printed.</summary>
    public string Describe() =>
        FormattableString.Invariant($"frame time: median {MedianMs:0.000} ms, 99th percentile {P99Ms:0.000} ms, slowest {MaxMs:0.000} ms")
        + (Slowest != null ? $" ({Slowest})" : string.Empty) + "\n"
        + FormattableString.Invariant($"allocated per frame: median {MedianBytes} B, mean {MeanBytes:0.0} B, most {MaxBytes} B")
        + (MaxBytes > 0 && MostAllocating != null ? $" ({MostAllocating})" : string.Empty);
}
