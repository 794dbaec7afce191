namespace Mulbrecook.Gameplay.Bot;

/// <summary>
/// How a simulated player plays: the seconds it takes to read a new order before the first tap,
/// and how many taps a second it manages after that.
/// </summary>
/// <param name="Name">A short name for tables ("good", "casual").</param>
/// <param name="ReactionSeconds">Seconds from a new order on the ticket to the first tap on it.</param>
/// <param name="TapsPerSecond">Taps a second, on buttons and tips alike.</param>
public sealed record BotProfile(string Name, float ReactionSeconds, float TapsPerSecond)
{
    /// <summary>A practised player: 0.6 s to read an order, three taps a second.</summary>
    public static BotProfile Good { get; } = new("good", 0.6f, 3f);

    /// <summary>A relaxed player: 1.2 s to read an order, one and a half taps a second.</summary>
    public static BotProfile Casual { get; } = new("casual", 1.2f, 1.5f);

    /// <summary>A machine-fast player for quick headless checks.</summary>
    public static BotProfile Fast { get; } = new("fast", 0.05f, 20f);

    /// <summary>Seconds between two taps.</summary>
    public float TapInterval => 1f / TapsPerSecond;
}
