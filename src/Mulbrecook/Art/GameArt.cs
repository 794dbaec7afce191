using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>All of the game's pictures, painted in code and registered by sheet. Built once per process.</summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> SharedSet = new(() => new GameArt(), LazyThreadSafetyMode.ExecutionAndPublication);

    private GameArt()
    {
        Registry = new SpriteRegistry();
        Worlds = [WorldArtFactory.Create(Registry, 1), WorldArtFactory.Create(Registry, 2), WorldArtFactory.Create(Registry, 3)];
        Looks = CharacterArtFactory.CreateLooks(Registry);
        Counter = new CounterArt(Registry);
        Ui = new UiArt(Registry);
        Records = new RecordsArt(Registry);
    }

    /// <summary>The process-wide set, built on first use (or waited for, once <see cref="StartBuilding"/> began it).</summary>
    public static GameArt Shared => SharedSet.Value;

    /// <summary>Starts building the set on a worker thread, so that the first scene finds it made.</summary>
    public static void StartBuilding()
    {
        if (!SharedSet.IsValueCreated)
        {
            _ = Task.Run(() => SharedSet.Value);
        }
    }

    /// <summary>Every registered sprite, by sheet.</summary>
    public SpriteRegistry Registry { get; }

    /// <summary>World 1, 2 and 3 at indexes 0, 1, 2.</summary>
    public IReadOnlyList<WorldArtSet> Worlds { get; }

    /// <summary>The 21 customer looks, three per customer type.</summary>
    public IReadOnlyList<CharacterLook> Looks { get; }

    /// <summary>Pictures of the counter shared by all worlds.</summary>
    public CounterArt Counter { get; }

    /// <summary>The interface skin.</summary>
    public UiArt Ui { get; }

    /// <summary>The record's badges, stamp and toast.</summary>
    public RecordsArt Records { get; }

    /// <summary>The art set of a world code (1, 2, or 0 for world 3).</summary>
    public WorldArtSet ForWorldCode(int worldCode) => Worlds[worldCode switch { 1 => 0, 2 => 1, _ => 2 }];
}
