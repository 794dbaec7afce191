namespace Mulbrecook.Gameplay.Bot;

/// <summary>How one simulated level went.</summary>
/// <param name="Mode">Gameplay mode played (0 championship, 1 campaign, 2 time attack).</param>
/// <param name="World">World number 1..3 (campaign).</param>
/// <param name="Level">Level number 1..60 (campaign).</param>
/// <param name="Goal">The level's coin goal (campaign).</param>
/// <param name="Score">The level's score when its result showed.</param>
/// <param name="Stars">Stars the result menu showed (0 for a loss or another mode).</param>
/// <param name="Finished">True when the level reached its result menu (or the championship its leaderboard).</param>
/// <param name="Orders">Orders completed.</param>
/// <param name="TipsCollected">Tips tapped.</param>
/// <param name="Errors">Error lines the game logged while the level ran.</param>
public sealed record LevelRun(int Mode, int World, int Level, int Goal, int Score, int Stars, bool Finished, int Orders, int TipsCollected, IReadOnlyList<string> Errors)
{
    /// <summary>True for a campaign win.</summary>
    public bool Won => Stars > 0;
}
