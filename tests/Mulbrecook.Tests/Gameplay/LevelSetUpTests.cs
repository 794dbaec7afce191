/*
 * Checks how a level scene is built from its mode, world and level number, and how play then
 * begins. Each test makes a LevelSceneFixture from a LevelSetup, takes the scene further with
 * Open, StartGame or StartPlaying where the check needs it, and reads the outcome from the
 * generator, the scene objects and the static fields of LevelGenerator and GlobalVariables. Those
 * statics belong to the process and not to a scene, so a test that depends on an earlier value
 * plants it through BeforeLoad. Time passes when the test calls Headless.Run, so delays are
 * checked by stopping just before and just after them.
 */
using System.Numerics;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Gameplay;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Gameplay;

public class LevelSetUpTests
{
    // Level, burger height bound, customer types, ingredients, side foods.
    [Theory]
    [InlineData(1, 5, 2, 5, 0)]
    [InlineData(4, 5, 2, 5, 0)]
    [InlineData(5, 5, 3, 5, 0)]
    [InlineData(6, 5, 3, 5, 1)]
    [InlineData(9, 5, 3, 5, 1)]
    [InlineData(10, 6, 3, 6, 1)]
    [InlineData(13, 6, 3, 6, 1)]
    [InlineData(14, 6, 3, 7, 1)]
    [InlineData(15, 6, 4, 7, 1)]
    [InlineData(20, 7, 4, 8, 1)]
    [InlineData(25, 7, 5, 9, 1)]
    [InlineData(30, 8, 5, 11, 1)]
    [InlineData(35, 8, 6, 12, 1)]
    [InlineData(41, 9, 6, 13, 1)]
    [InlineData(42, 9, 6, 14, 1)]
    [InlineData(45, 9, 7, 14, 1)]
    [InlineData(46, 9, 7, 14, 2)]
    [InlineData(49, 9, 7, 14, 2)]
    [InlineData(50, 10, 7, 14, 3)]
    [InlineData(53, 10, 7, 14, 3)]
    [InlineData(54, 10, 7, 14, 4)]
    [InlineData(60, 10, 7, 14, 4)]
    public void A_campaign_level_puts_its_share_of_the_counter_in_play(int level, int height, int types, int ingredients, int sideFoods)
    {
        // The rows sit on both sides of the steps: level 9 allows five layers and level 10 six,
        // level 45 has one side food, 46 two, 50 three and 54 four. Levels 54 and 60 expect the
        // same numbers, so growth has ended by then.
        using var f = new LevelSceneFixture(new LevelSetup { Level = level });
        f.Open();

        Assert.Equal(height, f.Generator.maxNumberOfIngredientsPerOrder);
        Assert.Equal(types, f.Generator.maxNumberOfCharachters);
        Assert.Equal(ingredients, GlobalVariables.numberOfUnlockedIngredients);
        Assert.Equal(sideFoods, GlobalVariables.numberOfUnlockedSideFoods);
        Assert.Equal(sideFoods, f.Generator.maxNumberOfSideFoodOrders);
        // The slots in play are shown and uncovered; the others keep their cover.
        for (var n = 1; n <= 14; n++)
        {
            // Ingredient numbers start at 1 and children at 0, hence n - 1; the slot's second
            // child is the cover. With five ingredients in play, n = 5 expects the cover off and n
            // = 6 expects it on.
            Assert.Equal(n > ingredients, f.Root("IngredientsHolder").GetChild(n - 1).GetChild(1).ActiveSelf);
        }
        for (var s = 1; s <= 4; s++)
        {
            Assert.Equal(s > sideFoods, f.Root("SideFoodsHolder").GetChild(s - 1).GetChild(1).ActiveSelf);
        }
    }

    // Level, tutorial passed, the flags found: tutorial on, tips lesson done.
    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(1, true, false, true)]
    [InlineData(2, false, false, true)]
    public void The_first_level_of_the_first_world_teaches_until_the_tutorial_is_passed(int level, bool passed, bool tutorial, bool tipsLessonDone)
    {
        // The flags are read without calling Open, so they must be settled by the time the fixture
        // is built. The level 2 row has the tutorial not passed and still expects no lesson: both
        // the level and the passed flag count.
        using var f = new LevelSceneFixture(new LevelSetup { Level = level, TutorialPassed = passed });

        Assert.Equal(tutorial, LevelGenerator.tutorial);
        Assert.Equal(tipsLessonDone, LevelGenerator.tipsTutorial);
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(0, false, true)]
    public void Outside_the_first_world_the_tutorial_flags_keep_their_values(int world, bool tutorial, bool tipsTutorial)
    {
        using var f = new LevelSceneFixture(new LevelSetup
        {
            World = world,
            Level = 1,
            TutorialPassed = false,
            BeforeLoad = () =>
            {
                // The two rows catch different mistakes. True and false are the reverse of the
                // class's starting values, so a reset during loading would show; false and true
                // are the reverse of what level 1 of the first world sets, so applying that rule
                // here would show.
                LevelGenerator.tutorial = tutorial;
                LevelGenerator.tipsTutorial = tipsTutorial;
            },
        });

        Assert.Equal(tutorial, LevelGenerator.tutorial);
        Assert.Equal(tipsTutorial, LevelGenerator.tipsTutorial);
    }

    [Theory]
    [InlineData(1, 1, 8)]
    [InlineData(2, 2, 9)]
    [InlineData(0, 3, 9)]
    public void The_world_code_dresses_the_counter_in_its_world(int worldCode, int art, int tablePieces)
    {
        // The world code is not the art set number: code 0 wears set 3, while 1 and 2 match their
        // sets.
        using var f = new LevelSceneFixture(new LevelSetup { World = worldCode });

        Assert.Same(f.SceneryArt(art, 0), f.SpriteOf(f.Root("MainMenu/AnimationHolder/BG")));
        Assert.Same(f.SceneryArt(art, 1), f.SpriteOf(f.Root("BGBlur")));
        Assert.Same(f.SceneryArt(art, 2), f.SpriteOf(f.Root("RestorantHolder")));
        // Both legs share piece 5, just as the last ingredient slot and the last side food slot
        // share piece 8 below.
        Assert.Same(f.SceneryArt(art, 5), f.SpriteOf(f.Root("LeftLegImage")));
        Assert.Same(f.SceneryArt(art, 5), f.SpriteOf(f.Root("RightLegImage")));
        Assert.Same(f.SceneryArt(art, 7), f.SpriteOf(f.Root("BurgerPosterImage")));
        Assert.Same(f.SceneryArt(art, 8), f.SpriteOf(f.Root("IngredientsHolder").GetChild(13)));
        Assert.Same(f.SceneryArt(art, 8), f.SpriteOf(f.Root("SideFoodsHolder").GetChild(3)));
        var table = f.Root("TableHolder");
        for (var i = 0; i < 9; i++)
        {
            // The comparison is kept as a bool so that one loop can check both outcomes. In world
            // 1 the pieces at 0 to 7 must carry the art and the one at 8 must not; in the other
            // two worlds all nine carry it.
            var dressed = ReferenceEquals(f.SceneryArt(art, 9), f.SpriteOf(table.GetChild(i)));
            Assert.Equal(i < tablePieces, dressed);
        }
        for (var n = 1; n <= 14; n++)
        {
            Assert.Same(f.IngredientButtonArt(art, n), f.SpriteOf(f.IngredientButton(n)));
            // The generator's sprite list has to change along with the buttons, because tickets
            // and trays are expected to show the same world's art. Ingredient n is stored at n -
            // 1.
            Assert.Same(f.IngredientArt(art, n), f.Generator.IngredientsSprites[n - 1]);
        }
        for (var s = 1; s <= 4; s++)
        {
            Assert.Same(f.SideFoodArt(art, s), f.SpriteOf(f.SideFoodButton(s)));
            Assert.Same(f.SideFoodArt(art, s), f.Generator.SideFoodSprites[s - 1]);
        }
        // The log line holds the raw world code, so the third row expects 0 there although its art
        // set is 3.
        Assert.True(f.Headless.Log.Contains("SVET JE " + worldCode));
    }

    [Fact]
    public void Play_starts_a_second_and_a_half_after_the_first_order_with_both_clocks_and_the_customer()
    {
        using var f = new LevelSceneFixture();
        f.Open();
        // The two start calls are made one by one, which leaves the test at the beginning of the
        // wait before play.
        f.Generator.StartGameChange();
        f.Generator.StartGame();

        // A bottom bun at the head of the list shows that the order is drawn before the game turns
        // active.
        Assert.Equal(1, f.Generator.ingredientsList[0]);
        Assert.False(LevelGenerator.gameActive);
        Assert.False(f.Interactable(f.Root("ButtonPause")));
        // Stops at 1.45 and 1.55 seconds bracket the delay of a second and a half; a start on
        // either side of that window fails.
        f.Headless.Run(1.45f);
        Assert.False(LevelGenerator.gameActive);
        f.Headless.Run(0.1f);

        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.customerActive);
        Assert.Equal("ClockIdle", f.State("ClockHolder"));
        Assert.Equal("CharacterIArriving", f.State("CharacterHolder/AnimationHolder"));
        Assert.True(f.Interactable(f.Root("ButtonPause")));
        for (var n = 1; n <= 14; n++)
        {
            Assert.Equal(n <= GlobalVariables.numberOfUnlockedIngredients, f.Interactable(f.IngredientButton(n)));
        }
        // The tray follows the customer: it has not set off at 1.55 seconds but has by 2.05.
        Assert.NotEqual("TrayArriving", f.State("FoodDeliveryHolder"));
        f.Headless.Run(0.5f);
        Assert.Equal("TrayArriving", f.State("FoodDeliveryHolder"));
        f.Headless.Run(1f);
        // About 3.05 seconds have passed since the start, some 1.55 of them in play, so one whole
        // second has gone from the minute.
        Assert.Equal("00:59", f.Text("TimerText"));
    }

    [Fact]
    public void Time_attack_uses_the_whole_counter_without_customers()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 2 });
        f.StartPlaying();

        // The counts equal those of campaign level 54, but here they come from the mode.
        Assert.Equal(14, GlobalVariables.numberOfUnlockedIngredients);
        Assert.Equal(4, GlobalVariables.numberOfUnlockedSideFoods);
        Assert.Equal(10, f.Generator.maxNumberOfIngredientsPerOrder);
        Assert.True(LevelGenerator.gameStarted);
        Assert.False(f.Root("CustomerTimer").ActiveSelf);
        Assert.False(f.Root("ChampionshipHolder").ActiveSelf);
        // Since no customer is chosen, the current type keeps -1, the value that stands for
        // nobody.
        Assert.Equal(-1, LevelGenerator.currentCharacter);
        Assert.Equal("Time Attack", f.Text("PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal("Follow the recipes, be fast and win great bonuses!", f.Text("PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage"));
        Assert.True(f.Root("Canvas/PopUps/PopUpMessage").ActiveSelf);
        // The goal pop-up is not shown in time attack, so filling it finds nothing.
        Assert.NotEqual("Time Attack", f.Text("TextHeaderGoalLevel"));
        Assert.True(f.Headless.Log.Contains("Failed to setUp Goals"));
    }

    [Fact]
    public void The_championship_draws_no_order_starts_no_clock_and_parks_the_tray()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 0 });
        f.StartPlaying();

        var tray = f.Root("FoodDeliveryHolder");
        // The animator has to be off for the scale and position below to hold, as a running one
        // could write its own values over them.
        Assert.False(tray.RequireComponent<Animator>().Enabled);
        Assert.Equal(Vector3.One, tray.Transform.LocalScale);
        Assert.Equal(new Vector2(-190, 236), tray.Transform.AnchoredPosition);
        Assert.Empty(f.Generator.ingredientsList);
        Assert.True(LevelGenerator.gameActive);
        Assert.False(f.Root("PowerUpsHolder").ActiveSelf);
        Assert.False(f.Root("LevelTimerHolder").ActiveSelf);
        Assert.False(f.Root("HeaderHolder/GoalHolder").ActiveSelf);
        Assert.Equal("Chef Championship", f.Text("PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal("Make a unique burger and compete with other chefs!", f.Text("PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage"));
        // The highest ingredient and the highest side food are tapped as samples of a fully
        // unlocked counter.
        Assert.True(f.Interactable(f.IngredientButton(14)));
        Assert.True(f.Interactable(f.SideFoodButton(4)));
        // Two seconds of active play leave the text at a full minute, which a running clock would
        // have lowered.
        f.Headless.Run(2f);
        Assert.Equal("01:00", f.Text("TimerText"));
    }
}
