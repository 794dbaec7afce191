namespace Mulbrecook.Gameplay;

/// <summary>How much of the counter a campaign level puts in play; the counter grows with the level number.</summary>
/// <param name="MaxIngredientsPerOrder">Upper bound of a burger's height.</param>
/// <param name="MaxCharacters">Customer types that step up.</param>
/// <param name="UnlockedIngredients">Ingredient buttons in play.</param>
/// <param name="UnlockedSideFoods">Side-food buttons in play.</param>
internal readonly record struct LevelLimits(int MaxIngredientsPerOrder, int MaxCharacters, int UnlockedIngredients, int UnlockedSideFoods)
{
    /// <summary>The limits of campaign level <paramref name="level"/> (1..60).</summary>
    public static LevelLimits ForLevel(int level) =>
        new(BurgerHeight(level), Characters(level), Ingredients(level), SideFoods(level));

    private static int BurgerHeight(int level) => level switch
    {
        <= 9 => 5,
        <= 19 => 6,
        <= 29 => 7,
        <= 39 => 8,
        <= 49 => 9,
        _ => 10,
    };

    private static int Characters(int level) => level switch
    {
        <= 4 => 2,
        <= 14 => 3,
        <= 24 => 4,
        <= 34 => 5,
        <= 44 => 6,
        _ => 7,
    };

    private static int Ingredients(int level) => level switch
    {
        <= 9 => 5,
        >= 42 => 14,
        // One more ingredient every four levels from level 10.
        _ => 6 + (level - 10) / 4,
    };

    private static int SideFoods(int level) => level switch
    {
        <= 5 => 0,
        <= 45 => 1,
        <= 49 => 2,
        <= 53 => 3,
        _ => 4,
    };
}
