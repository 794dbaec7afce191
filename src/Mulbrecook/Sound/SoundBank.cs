using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Sound;

/// <summary>
/// Every sound of the game, synthesised in code at start-up: one clip per sound source of the
/// sound manager, keyed by the source's name ("buttonClick", "menuMusic", "Coins", ...).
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
    private readonly Dictionary<string, AudioClip> _clips;

    private SoundBank(Dictionary<string, AudioClip> clips) => _clips = clips;

    /// <summary>The process-wide bank, synthesised on first use.</summary>
    public static SoundBank Shared => _shared ??= new SoundBank(SoundSynthesis.CreateAll());

    /// <summary>The clip of a source, or null when the name is unknown.</summary>
    public AudioClip? Get(string sourceName) => _clips.TryGetValue(sourceName, out var c) ? c : null;

    /// <summary>All clips by source name.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;
}
