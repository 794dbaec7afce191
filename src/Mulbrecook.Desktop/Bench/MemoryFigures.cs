namespace Mulbrecook.Desktop.Bench;

/// <summary>The process's memory as the system and the runtime see it: resident set, the managed heap and what the runtime has committed for it.</summary>
public readonly record struct MemoryFigures(long ResidentBytes, long ManagedHeapBytes, long ManagedCommittedBytes)
{
    /// <summary>The figures now (the resident set is 0 where /proc is not there).</summary>
    public static MemoryFigures Now()
    {
        var info = GC.GetGCMemoryInfo();
        return new MemoryFigures(Resident(), info.HeapSizeBytes, info.TotalCommittedBytes);
    }

    /// <summary>The figures as printed.</summary>
    public string Describe() =>
        FormattableString.Invariant($"resident {ResidentBytes / (1024.0 * 1024):0} MB, managed heap {ManagedHeapBytes / (1024.0 * 1024):0.0} MB ({ManagedCommittedBytes / (1024.0 * 1024):0.0} MB committed)");

    private static long Resident()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    var kb = line.AsSpan(6).Trim();
                    return long.Parse(kb[..kb.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // No figure on this system.
        }
        return 0;
    }
}
