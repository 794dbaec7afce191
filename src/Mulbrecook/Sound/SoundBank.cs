using System.Diagnostics.CodeAnalysis;
using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Sound;

/// <summary>
/// Every sound of the game, synthesised in code at start-up: one clip per sound source of the
/// sound manager, keyed by the source's name ("buttonClick", "menuMusic", "Coins", ...), and for the
/// most frequent cues a few more takes of the same sound. The clips are made on worker threads, each
/// on its own, and can be taken one source at a time as they are done (<see cref="TryMade"/>), so no
/// scene has to wait for the music loops.
/// </summary>
public sealed class SoundBank
{
    /// <summary>The names of every source, in the sound manager's order.</summary>
    public static readonly string[] SourceNames =
    [
        "buttonClick", "menuMusic", "gameplayMusic", "Ingredient", "WrongIngredient", "SideFood", "CustomerArrival",
        "CustomerMadDeparting", "CustomerMad", "CustomerHappyDeparting", "UnlockNewItem", "Coins", "NoMoney", "PowerUp",
        "Boost", "Win", "Lose", "TimeCountDown", "TipsCollect", "WorldChosse", "LoadingArrival", "LoadingDeparting", "LockedItem",
    ];

    // The order the sources are queued in: what the first screens play, then the other effects,
    // then the music the main menu starts and last the level's, the longest of them all.
    private static readonly string[] SynthesisOrder =
    [
        "buttonClick", "LoadingArrival", "LoadingDeparting", "WorldChosse", "LockedItem", "NoMoney", "Coins", "PowerUp", "Boost",
        "Ingredient", "WrongIngredient", "SideFood", "CustomerArrival", "CustomerMadDeparting", "CustomerMad", "CustomerHappyDeparting",
        "UnlockNewItem", "Win", "Lose", "TimeCountDown", "TipsCollect", "menuMusic", "gameplayMusic",
    ];

    private static readonly object Starting = new();
    private static SoundBank? _shared;
    private static Dictionary<string, Task<AudioClip[]>>? _synthesis;
    private static Task? _collected;
    private readonly Dictionary<string, AudioClip[]> _takes;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    private SoundBank(Dictionary<string, AudioClip[]> takes)
    {
        _takes = takes;
        foreach (var (name, clips) in takes)
        {
            _clips[name] = clips[0];
        }
    }

    /// <summary>The process-wide bank, every clip made (waited for, once <see cref="StartSynthesis"/> began them).</summary>
    public static SoundBank Shared => _shared ??= new SoundBank(WaitForAll());

    /// <summary>
    /// Starts synthesising every clip on worker threads, each on its own, unless that has begun;
    /// the sounds of the first screens are queued first and the long music loops last.
    /// </summary>
    public static void StartSynthesis() => Synthesis();

    /// <summary>True once every clip is made and the memory their making took is handed back.</summary>
    public static bool SynthesisFinished => Volatile.Read(ref _synthesis) != null && Volatile.Read(ref _collected) is { IsCompleted: true };

    /// <summary>
    /// The takes of a source (its own clip first) once they are all made, without waiting; false while
    /// they are still being synthesised, or for an unknown name.
    /// </summary>
    public static bool TryMade(string sourceName, [NotNullWhen(true)] out AudioClip[]? takes)
    {
        if (Synthesis().TryGetValue(sourceName, out var task) && task.IsCompletedSuccessfully)
        {
            takes = task.Result;
            return true;
        }
        takes = null;
        return false;
    }

    private static Dictionary<string, Task<AudioClip[]>> Synthesis()
    {
        var started = Volatile.Read(ref _synthesis);
        if (started != null)
        {
            return started;
        }
        var tasks = new Dictionary<string, Task<AudioClip[]>>(StringComparer.Ordinal);
        lock (Starting)
        {
            if (_synthesis != null)
            {
                return _synthesis;
            }
            foreach (var name in SynthesisOrder)
            {
                var takes = new Task<AudioClip>[SoundSynthesis.VariantCount(name)];
                for (var t = 0; t < takes.Length; t++)
                {
                    var take = t;
                    takes[t] = Task.Run(() => SoundSynthesis.Create(name, take));
                }
                tasks[name] = Task.WhenAll(takes);
            }
            // The synthesis builds its sounds in native scratch buffers freed as each clip is made,
            // but leaves some ten megabytes of small garbage and heap the collector took for it; once
            // the game runs its frames allocate nothing, so no collection would ever come to hand
            // that memory back: it is collected and returned to the system once, as soon as the last
            // clip is made (a pause of about ten milliseconds, a second after start).
            _collected = Task.WhenAll(tasks.Values).ContinueWith(
                static _ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
            Volatile.Write(ref _synthesis, tasks);
        }
        return tasks;
    }

    private static Dictionary<string, AudioClip[]> WaitForAll()
    {
        var byName = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal);
        var tasks = Synthesis();
        foreach (var name in SourceNames)
        {
            byName[name] = tasks[name].GetAwaiter().GetResult();
        }
        _collected?.GetAwaiter().GetResult();
        return byName;
    }

    /// <summary>The clip of a source, or null when the name is unknown.</summary>
    public AudioClip? Get(string sourceName) => _clips.TryGetValue(sourceName, out var c) ? c : null;

    /// <summary>Every take of a source, its own clip first; empty when the name is unknown.</summary>
    public IReadOnlyList<AudioClip> Takes(string sourceName) => _takes.TryGetValue(sourceName, out var t) ? t : [];

    /// <summary>All clips by source name.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;
}
