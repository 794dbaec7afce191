/*
 * Checks how a level is judged when its clock runs out: win or loss against the goal, stars, the
 * saved record, the earnings shown and what is silenced. Most tests write the score into
 * LevelGenerator's static fields, set the clock to its last second and let the normal end of the
 * level run. Results are then read from the menus, the statics and the fake backend's saved
 * values. Time attack follows the same route but has its own menu and earns no stars.
 */
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.State;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

public class LevelResultTests
{
    /// <summary>
    /// Starts a level, plants the earnings and lets it end. Negative meals mean the score less the
    /// tips, so both parts add up. When a setup is passed, goal is ignored and the setup's own goal
    /// counts. The final 1.6 seconds cover the last tick and the half second before the result
    /// shows.
    /// </summary>
    private static LevelSceneFixture EndedWith(int score, int goal = 100, int meals = -1, int tips = 0, LevelSetup? setup = null)
    {
        var f = new LevelSceneFixture(setup ?? new LevelSetup { Goal = goal, Level = 12 });
        f.StartPlaying();
        LevelGenerator.score = score;
        LevelGenerator.mealEarningFinal = meals < 0 ? score - tips : meals;
        LevelGenerator.tipsEarningsFinal = tips;
        f.Clock.counterTime = 1;
        f.Headless.Run(1.6f);
        return f;
    }

    /// <summary>
    /// Reads the first '%' section of the saved text as numbers split by '!', so "3!1!0%..." gives
    /// 3, 1, 0. The index is the level less one, which puts level 12 at 11. With nothing saved the
    /// array is empty.
    /// </summary>
    private static int[] StarsRecord(LevelSceneFixture f) =>
        f.Backend.Saved.TryGetValue("AllLevels", out var v)
            ? [.. v.TextValue!.Split('%')[0].Split('!').Select(int.Parse)]
            : [];

    // Goal, score, stars.
    [Theory]
    [InlineData(100, 100, 1)]
    [InlineData(100, 110, 1)]
    [InlineData(100, 111, 2)]
    [InlineData(100, 130, 2)]
    [InlineData(100, 131, 3)]
    [InlineData(5, 5, 1)]
    [InlineData(5, 6, 2)]
    [InlineData(5, 7, 3)]
    [InlineData(0, 0, 1)]
    public void A_win_earns_stars_by_how_far_the_score_passes_the_goal(int goal, int score, int stars)
    {
        using var f = EndedWith(score, goal);

        Assert.True(f.Root("Canvas/PopUps/WinMenu").ActiveSelf);
        Assert.True(LevelGenerator.winGame);
        // The second star needs more than a tenth above the goal and the third more than three
        // tenths. With goal 100, 110 still earns one star and 130 two; with goal 5 the limits are
        // 5.5 and 6.5, so 6 earns two and 7 three.
        Assert.Equal(stars >= 2, f.Root("Star2Holder").ActiveSelf);
        Assert.Equal(stars >= 3, f.Root("Star3Holder").ActiveSelf);
        Assert.Equal(stars, StarsRecord(f)[11]);
        Assert.Equal(0, MenuManager.popupType);
        Assert.True(f.Sound.Win!.IsPlaying);
        Assert.Equal("<color=#00ff00ff>" + score + "</color>/" + goal, f.Text("GoalFinalWinText"));
    }

    [Fact]
    public void One_coin_short_of_the_goal_loses_and_records_nothing()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Goal = 100, Level = 12 });
        f.StartPlaying();
        // The record and the save count are taken once play has started and before the loss, which
        // is why EndedWith is not used. The count also catches a save that writes the same text
        // again.
        var record = f.Backend.Saved["AllLevels"].TextValue;
        var saves = f.Backend.SaveCount;
        LevelGenerator.score = 99;
        LevelGenerator.mealEarningFinal = 90;
        LevelGenerator.tipsEarningsFinal = 9;
        f.Clock.counterTime = 1;
        f.Headless.Run(1.6f);

        Assert.True(f.Root("Canvas/PopUps/LoseMenu").ActiveSelf);
        Assert.False(f.Root("Canvas/PopUps/WinMenu").ActiveSelf);
        Assert.False(LevelGenerator.winGame);
        Assert.True(f.Sound.Lose!.IsPlaying);
        Assert.Equal("<color=#ff0000ff>99</color>/100", f.Text("GoalFinalLoseText"));
        Assert.Equal("90", f.Text("IngredientsScoreLoseText"));
        Assert.Equal("9", f.Text("TipsScoreLoseText"));
        Assert.Equal(record, f.Backend.Saved["AllLevels"].TextValue);
        Assert.Equal(saves, f.Backend.SaveCount);
    }

    [Fact]
    public void The_meal_earnings_are_corrected_so_both_parts_add_up_to_the_score()
    {
        // 100 and 15 make only 115 of the 120 scored. The score and tips stand, and the meals
        // become 120 - 15 = 105.
        using var f = EndedWith(120, meals: 100, tips: 15);

        Assert.Equal(105, LevelGenerator.mealEarningFinal);
        Assert.Equal("105", f.Text("IngredientsScoreWinText"));
        Assert.Equal("15", f.Text("TipsScoreWinText"));
        Assert.Equal("<color=#00ff00ff>120</color>/100", f.Text("GoalFinalWinText"));
    }

    [Fact]
    public void Winning_the_tutorial_level_saves_the_tutorial_as_passed()
    {
        using var tutorial = EndedWith(100, setup: new LevelSetup { Level = 1, Goal = 100, TutorialPassed = false });

        Assert.True(LevelGenerator.tutorial);
        Assert.True(GlobalVariables.tutorialPassed);
        Assert.Equal(1, tutorial.Backend.Saved["tutorialPassed"].IntValue);
    }

    [Fact]
    public void The_result_quiets_the_counter()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 12 });
        f.StartPlaying();
        LevelGenerator.hintsPowerActive = true;
        // With hints on, this order puts the arrow on ingredient 1, and ten seconds of waiting
        // make the customer mad. Both are confirmed before the end, so the later checks see them
        // stop.
        f.Order([1, 3, 2]);
        f.Headless.Run(10f);
        Assert.True(f.Sound.CustomerMad!.IsPlaying);
        Assert.True(f.IngredientArrow(1).ActiveSelf);
        f.Clock.counterTime = 1;

        f.Headless.Run(1.6f);

        Assert.False(f.Sound.CustomerMad.IsPlaying);
        Assert.False(f.IngredientArrow(1).ActiveSelf);
        Assert.False(f.Root("HeadBG/ParticlesHolder/SmokeParticleRight").ActiveSelf);
        Assert.False(f.Root("SmokeParticleMidle").ActiveSelf);
        Assert.False(f.Sound.gameplayMusic!.IsPlaying);
    }

    [Fact]
    public void Time_attack_ends_with_its_own_menu_showing_what_the_meals_earned()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 2, LevelSeconds = 5 });
        f.StartPlaying();
        f.ServeCurrentOrder();
        var earned = LevelGenerator.score;
        // Guards against an empty result: the menu text below must match a real amount.
        Assert.True(earned >= 3);

        // The clock runs out before the next order adds this one to the meal total.
        f.Clock.counterTime = 1;
        f.Headless.Run(1.05f);

        Assert.True(f.Root("Canvas/PopUps/TimeAttackEndMenu").ActiveSelf);
        Assert.Equal(earned.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Text("TimeAttackFinalText"));
        Assert.True(f.Sound.Win!.IsPlaying);
        Assert.True(f.Headless.Log.Contains("<color=cyan>TimeAttack MODE</color>"));
        // Passes either when no record was saved or when the saved one holds no stars, since a
        // level record may exist without a win.
        Assert.False(f.Backend.Saved.ContainsKey("AllLevels") && StarsRecord(f).Any(s => s > 0));
    }
}
