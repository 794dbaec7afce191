/*
 * Exercises the tray: what a tap on an ingredient or side food does when it is right, wrong or the
 * last one due. Each test starts play through Playing, sets a known order with f.Order and then
 * calls ClickedIngredient and ClickedSideFood on the generator. Right taps advance an index
 * through the burger and take side foods off the list still due; a wrong tap undoes both parts.
 * The order completes, and the score rises, when both parts are done.
 */
using Mulbrecook.Gameplay;

namespace Mulbrecook.Tests.Gameplay;

public class MealAssemblyTests
{
    /// <summary>
    /// Level 54 is the default because it has all fourteen ingredients and four side foods in play,
    /// so a test may order any of them.
    /// </summary>
    private static LevelSceneFixture Playing(int mode = 1, int level = 54)
    {
        var f = new LevelSceneFixture(new LevelSetup { Mode = mode, Level = level });
        f.StartPlaying();
        return f;
    }

    [Fact]
    public void Right_taps_build_the_burger_bottom_up_and_count_each_item()
    {
        using var f = Playing();
        // Orders name side foods from 1, while ClickedSideFood takes a position from 0: side food
        // 3 is tapped as 2.
        f.Order([1, 5, 9, 2], 3);
        var g = f.Generator;

        g.ClickedIngredient(1);
        g.ClickedIngredient(5);

        Assert.Equal(2, g.currentIndexOfIngredient);
        // Each item laid adds one to the price, so two taps make 2.
        Assert.Equal(2, g.mealPrice);
        Assert.Same(f.IngredientArt(1, 1), f.SpriteOf(f.TraySlot(0)));
        Assert.Same(f.IngredientArt(1, 5), f.SpriteOf(f.TraySlot(1)));
        Assert.Equal("IgredientArrival", f.StateOf(f.TraySlot(1)));
        Assert.Same(f.Blank, f.SpriteOf(f.TraySlot(2)));
        Assert.False(g.mainFoodFoodChecked);
    }

    // A wrong tap: ingredient or side food (0 = ingredient), its number, the taps before it.
    [Theory]
    [InlineData(0, 2, new[] { 1, 5 })] // the top bun while a filling is due
    [InlineData(0, 9, new[] { 1 })]    // a filling out of turn
    [InlineData(1, 4, new[] { 1, 5 })] // a side food not ordered
    public void A_wrong_tap_clears_the_whole_tray_and_its_value(int kind, int item, int[] before)
    {
        using var f = Playing();
        f.Order([1, 5, 9, 2], 3);
        var g = f.Generator;
        // A correct side food goes on first, so that the test can see a wrong tap clear this part
        // of the tray too.
        g.ClickedSideFood(2);
        foreach (var i in before)
        {
            g.ClickedIngredient(i);
        }

        if (kind == 0)
        {
            g.ClickedIngredient(item);
        }
        else
        {
            g.ClickedSideFood(item - 1);
        }

        Assert.Equal(0, g.mealPrice);
        Assert.Equal(0, g.currentIndexOfIngredient);
        Assert.Equal(0, g.currentSideOrder);
        // This list holds the side foods still due. The first tap emptied it, so finding 3 here
        // again means the wrong tap refilled it.
        Assert.Equal([3], g.sideFoodOrders);
        Assert.All(f.Root("DeliveryHolder").Children, s => Assert.Same(f.Blank, f.SpriteOf(s)));
        Assert.Same(f.Blank, f.SpriteOf(f.TraySideSlot(2)));
        Assert.Equal("CorrectArrival", f.State("CorrectHolder"));
        Assert.Same(f.Generator.IncorectSprite, f.SpriteOf(f.Root("CorrectHolder").GetChild(1)));
        Assert.True(f.Sound.WrongIngredient!.IsPlaying);
        // The campaign takes no time for a wrong tap.
        Assert.Equal(60, f.Clock.counterTime);
    }

    [Fact]
    public void In_time_attack_a_wrong_tap_costs_two_seconds()
    {
        using var f = Playing(mode: 2);
        f.Order([1, 5, 2]);
        f.Headless.Run(3f);
        // Three seconds of play bring the clock to 57 first, so the 55 below is the penalty and
        // not elapsed time.
        Assert.Equal(57, f.Clock.counterTime);

        f.Generator.ClickedIngredient(2);

        Assert.Equal(55, f.Clock.counterTime);
        // The object is named +10, yet its text follows the change made to the clock.
        Assert.Equal("-2", f.Text("+10"));
    }

    [Fact]
    public void Any_ingredient_after_a_finished_burger_spoils_the_burger_and_the_side_foods()
    {
        using var f = Playing();
        f.Order([1, 5, 2], 1, 2);
        var g = f.Generator;
        g.ClickedIngredient(1);
        g.ClickedIngredient(5);
        g.ClickedIngredient(2);
        g.ClickedSideFood(0);
        // Side food 2 is still due, which keeps the order open; otherwise the tray would leave
        // before the extra tap.
        Assert.True(g.mainFoodFoodChecked);

        g.ClickedIngredient(1);

        Assert.False(g.mainFoodFoodChecked);
        Assert.Equal(0, g.currentIndexOfIngredient);
        Assert.Equal([1, 2], g.sideFoodOrders);
        Assert.Equal(0, g.mealPrice);
        Assert.Equal(0, LevelGenerator.score);
    }

    [Fact]
    public void An_ingredient_for_an_order_without_a_burger_is_wrong_and_clears_the_side_foods()
    {
        using var f = Playing();
        f.Order([], 4, 1);
        var g = f.Generator;
        g.ClickedSideFood(3);

        g.ClickedIngredient(1);

        Assert.Equal([4, 1], g.sideFoodOrders);
        Assert.Same(f.Blank, f.SpriteOf(f.TraySideSlot(3)));
        // An order without a burger counts its main part as done from the start. Clearing must
        // leave that so, because no tap could complete it again.
        Assert.True(g.mainFoodFoodChecked);
        Assert.Equal(0, g.mealPrice);
    }

    [Fact]
    public void Side_foods_go_on_in_any_order_but_each_only_once()
    {
        using var f = Playing();
        f.Order([], 1, 2, 3);
        var g = f.Generator;

        g.ClickedSideFood(2);
        g.ClickedSideFood(0);
        Assert.Equal([2], g.sideFoodOrders);
        Assert.Equal(2, g.currentSideOrder);
        Assert.Same(f.SideFoodArt(1, 3), f.SpriteOf(f.TraySideSlot(2)));

        // Side food 1 has already left the list of those due, so a second tap counts as wrong and
        // puts all three back.
        g.ClickedSideFood(0);

        Assert.Equal([1, 2, 3], g.sideFoodOrders);
        Assert.Equal(0, g.currentSideOrder);
        Assert.Equal(0, g.mealPrice);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_order_completes_on_the_tap_that_finishes_the_later_part(bool burgerFirst)
    {
        using var f = Playing();
        f.Order([1, 7, 2], 2, 4);
        var g = f.Generator;
        void Burger()
        {
            g.ClickedIngredient(1);
            g.ClickedIngredient(7);
            g.ClickedIngredient(2);
        }
        void Sides()
        {
            // The side foods are tapped in the reverse of their order, 4 before 2, which must not
            // matter.
            g.ClickedSideFood(3);
            g.ClickedSideFood(1);
        }

        if (burgerFirst)
        {
            Burger();
            Assert.Equal(0, LevelGenerator.score);
            Sides();
        }
        else
        {
            Sides();
            g.ClickedIngredient(1);
            g.ClickedIngredient(7);
            Assert.Equal(0, LevelGenerator.score);
            g.ClickedIngredient(2);
        }

        // Three layers and two side foods make 5, added in one go on the completing tap; the
        // checks before it still find 0.
        Assert.Equal(5, LevelGenerator.score);
        Assert.Same(f.Generator.CorrectSprite, f.SpriteOf(f.Root("CorrectHolder").GetChild(1)));
        Assert.Equal("TrayDeparting", f.State("FoodDeliveryHolder"));
        Assert.False(f.Interactable(f.IngredientButton(1)));
    }

    [Fact]
    public void Hint_arrows_point_at_the_next_item_due()
    {
        using var f = Playing();
        // The power is switched on before the order is set, since the first arrows are expected
        // without any tap.
        LevelGenerator.hintsPowerActive = true;
        f.Order([1, 6, 2], 3, 1);
        var g = f.Generator;
        Assert.True(f.IngredientArrow(1).ActiveSelf);
        Assert.True(f.SideFoodArrow(3).ActiveSelf);

        g.ClickedIngredient(1);
        Assert.False(f.IngredientArrow(1).ActiveSelf);
        Assert.True(f.IngredientArrow(6).ActiveSelf);

        g.ClickedSideFood(2);
        Assert.False(f.SideFoodArrow(3).ActiveSelf);
        Assert.True(f.SideFoodArrow(1).ActiveSelf);

        // Ingredient 9 is wrong while 6 is due, so both arrows go back to the first items of the
        // order, 1 and 3.
        g.ClickedIngredient(9);
        Assert.False(f.IngredientArrow(6).ActiveSelf);
        Assert.True(f.IngredientArrow(1).ActiveSelf);
        Assert.True(f.SideFoodArrow(3).ActiveSelf);
    }

    [Fact]
    public void A_new_order_empties_the_tray_and_unlocks_the_counter()
    {
        using var f = Playing();
        f.Order([1, 6, 2]);
        f.ServeCurrentOrder();
        Assert.False(f.Interactable(f.IngredientButton(1)));

        f.Headless.Run(1.05f);

        Assert.True(f.Interactable(f.IngredientButton(1)));
        Assert.All(f.Root("DeliveryHolder").Children, s => Assert.Same(f.Blank, f.SpriteOf(s)));
        Assert.Equal(0, f.Generator.mealPrice);
        // The price returns to 0 for the next tray, while the three items served stay in the
        // level's earnings.
        Assert.Equal(3, LevelGenerator.mealEarningFinal);
    }
}
