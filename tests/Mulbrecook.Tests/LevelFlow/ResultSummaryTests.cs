/*
 * Checks the figures on the end-of-level menus: coins earned, points, star targets and the time
 * attack best. A test starts a level, earns its result either by tapping real orders or by setting
 * the static score fields, and then calls RunOut to end the level and open the menu whose labels
 * it reads. The time attack test also keeps one save across several levels, since the best result
 * has to survive from one to the next.
 */
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.State;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

public class ResultSummaryTests
{
    /// <summary>
    /// Taps go through the object's path, the same way as a tap on a literal path such as the play
    /// button's.
    /// </summary>
    private static void Tap(LevelSceneFixture f, Engine.SceneGraph.SceneObject button) => f.Headless.Tap(button.PathName);

    // Serves the current order by tapping its buttons, burger bottom up, then its side dishes.
    private static void TapOrder(LevelSceneFixture f)
    {
        // The loop walks a copy, so a tap that changes the order list cannot break the
        // enumeration.
        foreach (var i in f.Generator.ingredientsList.ToArray())
        {
            Tap(f, f.IngredientButton(i));
        }
        foreach (var s in f.Generator.sideFoodOrdersBackUp.ToArray())
        {
            Tap(f, f.SideFoodButton(s));
        }
    }

    /// <summary>
    /// Leaves about one second on the clock and lets it expire: at 57 the change is -56. The
    /// remaining 0.8 s gives the end menu time to appear.
    /// </summary>
    private static void RunOut(LevelSceneFixture f)
    {
        f.Clock.AddOrRemoveTime(-(int)f.Clock.counterTime + 1);
        f.Headless.Run(1.8f);
    }

    [Theory]
    [InlineData(10, "WinMenu", "CoinsEarnedWinText")]
    [InlineData(100, "LoseMenu", "CoinsEarnedLoseText")]
    public void The_coin_line_shows_what_the_wallet_gained_apart_from_the_points(int goal, string menu, string coinsLabel)
    {
        // The play below earns 15 points, so a goal of 10 opens the win menu and 100 the lose menu
        // with identical earnings.
        using var f = new LevelSceneFixture(new LevelSetup { Level = 54, Goal = goal, Coins = 40, Tips = [6, 6, 6, 6, 6, 6, 6] });
        f.Open();
        f.Headless.Tap("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        f.Headless.Run(2f);
        f.Order([1, 3, 4, 2]);
        TapOrder(f);
        f.Headless.Run(1.2f);
        f.Order([1, 5, 2], 2, 3);
        TapOrder(f);
        // The first tip is collected by the player's tap; the second stays on the counter.
        Tap(f, f.Tips[0]);
        f.Headless.Run(0.8f);
        var before = 40;
        RunOut(f);

        Assert.True(f.Root("Canvas/PopUps/" + menu).ActiveSelf);
        var gained = GlobalVariables.coins - before;
        // 4 for the four-part burger, 5 for three parts plus two side dishes and 6 for the one
        // collected tip make 15 points, and the wallet gains twice that, 30. The tip left on the
        // counter adds nothing.
        Assert.Equal(2 * (4 + 5 + 6), gained);
        Assert.Equal("+" + gained, f.Text(coinsLabel));
        // The points rows keep their own figures: meals 9, tips 6, 15 points in all.
        var suffix = menu == "WinMenu" ? "Win" : "Lose";
        Assert.Equal("9", f.Text("IngredientsScore" + suffix + "Text"));
        Assert.Equal("6", f.Text("TipsScore" + suffix + "Text"));
        // Only the end is compared because a colour tag opens before the score.
        Assert.EndsWith("15</color>/" + goal, f.Text("GoalFinal" + suffix + "Text"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(85)]
    [InlineData(100)]
    [InlineData(257)]
    public void The_star_targets_under_the_stars_are_the_least_scores_the_stars_rule_rewards(int goal)
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 12, Goal = goal });
        f.StartPlaying();
        // Scoring exactly the goal is enough to win, which brings up the menu with the star
        // targets.
        LevelGenerator.score = goal;
        LevelGenerator.mealEarningFinal = goal;
        RunOut(f);

        for (var stars = 1; stars <= 3; stars++)
        {
            var target = int.Parse(f.Text("WinStarTargets/Target" + stars), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(LevelStars.For(target, goal) >= stars, $"goal {goal}: {target} should earn {stars} stars");
            // The first star's least score is the goal itself. For the others every score from the
            // goal up to and including the target is tried; the check above has shown that the
            // target qualifies, so First finds a match.
            var least = stars == 1 ? goal : Enumerable.Range(goal, target - goal + 1).First(s => LevelStars.For(s, goal) >= stars);
            Assert.Equal(least, target);
        }
    }

    [Fact]
    public void The_time_attack_end_keeps_the_best_result_and_marks_a_new_one()
    {
        // Shared by all three runs, so it plays the part of the save on the device.
        var backend = new Engine.Storage.MemoryPreferenceBackend();
        int[] results = [12, 7, 19];
        bool[] beaten = [true, false, true];
        // 12 beats an empty save, 7 leaves 12 standing without the new-best mark, and 19 replaces
        // it.
        int[] best = [12, 12, 19];
        for (var run = 0; run < results.Length; run++)
        {
            using var f = new LevelSceneFixture(new LevelSetup { Mode = 2, Backend = backend });
            f.StartPlaying();
            LevelGenerator.score = results[run];
            LevelGenerator.mealEarningFinal = results[run];
            RunOut(f);

            Assert.True(f.Root("Canvas/PopUps/TimeAttackEndMenu").ActiveSelf);
            Assert.Equal(results[run].ToString(System.Globalization.CultureInfo.InvariantCulture), f.Text("TimeAttackFinalText"));
            Assert.Equal(best[run].ToString(System.Globalization.CultureInfo.InvariantCulture), f.Text("TimeAttackBestText"));
            Assert.Equal(beaten[run], f.Root("Canvas/PopUps/TimeAttackEndMenu/AnimationHolder/TimeAttackNewBest").ActiveSelf);
            Assert.Equal(best[run], f.Backend.Saved["TimeAttackBest"].IntValue);
        }
    }
}
