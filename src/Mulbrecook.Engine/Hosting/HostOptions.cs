using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Timing;

namespace Mulbrecook.Engine.Hosting;

/// <summary>What a host is made of; each part can be swapped for tests.</summary>
public sealed class HostOptions
{
    /// <summary>Where preferences are kept.</summary>
    public IPreferenceBackend Preferences { get; init; } = new MemoryPreferenceBackend();

    /// <summary>Flushes are written by a thread of the store's own, so that no frame waits on the disk.</summary>
    public bool SaveInBackground { get; init; }

    /// <summary>The local clock.</summary>
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The random source.</summary>
    public IRandomSource Random { get; init; } = new SeededRandom(Environment.TickCount);

    /// <summary>The sound backend.</summary>
    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();

    /// <summary>The debug log.</summary>
    public DebugLog Log { get; init; } = new();
}
