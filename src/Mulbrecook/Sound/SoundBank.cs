using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Sound;

/// <summary>
/// Every sound of the game, synthesised in code at start-up: one clip per sound source of the
/// sound manager, keyed by the source's name ("buttonClick", "menuMusic", "Coins", ...), and for the
/// most frequent cues a few more takes of the same sound.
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

    private static SoundBank? _shared;
    private static Task<Dictionary<string, AudioClip[]>>? _synthesis;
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

    /// <summary>The process-wide bank, synthesised on first use (or waited for, once <see cref="StartSynthesis"/> began it).</summary>
    public static SoundBank Shared => _shared ??= new SoundBank(StartSynthesis().GetAwaiter().GetResult());

    /// <summary>
    /// Starts synthesising the bank on worker threads, every clip on its own, unless that has begun:
    /// the two music loops alone take a quarter of a second, which the window's opening then hides.
    /// </summary>
    public static Task<Dictionary<string, AudioClip[]>> StartSynthesis()
    {
        var started = Volatile.Read(ref _synthesis);
        if (started != null)
        {
            return started;
        }
        var task = Task.Run(SynthesiseAll);
        return Interlocked.CompareExchange(ref _synthesis, task, null) ?? task;
    }

    // Each clip is synthesised from its own state only, so the clips can be made side by side.
    private static Dictionary<string, AudioClip[]> SynthesiseAll()
    {
        var jobs = new List<(int Source, int Take)>();
        var takes = new AudioClip[SourceNames.Length][];
        for (var i = 0; i < SourceNames.Length; i++)
        {
            takes[i] = new AudioClip[SoundSynthesis.VariantCount(SourceNames[i])];
            for (var t = 0; t < takes[i].Length; t++)
            {
                jobs.Add((i, t));
            }
        }
        Parallel.ForEach(jobs, job => takes[job.Source][job.Take] = SoundSynthesis.Create(SourceNames[job.Source], job.Take));
        var byName = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal);
        for (var i = 0; i < takes.Length; i++)
        {
            byName[SourceNames[i]] = takes[i];
        }
        // The synthesis leaves three times the bank's size in scratch buffers (every stem of the music
        // loops), and once the game runs its frames allocate nothing, so no collection would ever come
        // to hand that memory back: it is collected and returned to the system here, once.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return byName;
    }

    /// <summary>The clip of a source, or null when the name is unknown.</summary>
    public AudioClip? Get(string sourceName) => _clips.TryGetValue(sourceName, out var c) ? c : null;

    /// <summary>Every take of a source, its own clip first; empty when the name is unknown.</summary>
    public IReadOnlyList<AudioClip> Takes(string sourceName) => _takes.TryGetValue(sourceName, out var t) ? t : [];

    /// <summary>All clips by source name.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;
}
