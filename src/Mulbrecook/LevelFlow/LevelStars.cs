namespace Mulbrecook.LevelFlow;

/// <summary>Stars of a won level: the more the score passes the goal, the more stars (integer percentages).</summary>
internal static class LevelStars
{
    /// <summary>1 star up to 10 % over the goal, 2 up to 30 % over, 3 beyond.</summary>
    public static int For(int score, int goal)
    {
        if (score <= goal + (goal * 10 / 100))
        {
            return 1;
        }
        return score <= goal + (goal * 30 / 100) ? 2 : 3;
    }

    /// <summary>
    /// The least score that earns <paramref name="stars"/> (1 to 3) against the goal, by the same
    /// integer arithmetic as <see cref="For"/>: one point past each band's upper bound.
    /// </summary>
    public static int Target(int stars, int goal) => stars switch
    {
        <= 1 => goal,
        2 => goal + (goal * 10 / 100) + 1,
        _ => goal + (goal * 30 / 100) + 1,
    };
}
