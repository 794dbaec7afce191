/*
 * Checks how orders, customer types, looks and rival names are drawn. Most tests queue the
 * integers that the random source will hand out and then call GenerateNewOrder, NewCharacter or
 * GetRandomName, so the queue doubles as a record of which draws are made and in what order. An
 * order draws its customer type, the number of side foods, whether there is a burger, the burger's
 * layers and then the side foods, with some steps left out by mode or by rule. Moving, adding or
 * dropping a draw in the generator shifts the later values and breaks these tests.
 */
using Mulbrecook.Gameplay;

namespace Mulbrecook.Tests.Gameplay;

public class OrderDrawTests
{
    [Fact]
    public void The_first_order_of_a_level_is_a_burger_alone_even_with_side_foods_in_play()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 54 });
        f.Open();
        f.Random.Strict = true;
        // customer type, side foods (drawn, then dropped), height, the filling under the top bun
        f.Random.QueueInts(1, 3, 3, 7);

        f.Generator.GenerateNewOrder();

        Assert.Equal([1, 7, 2], f.Generator.ingredientsList);
        Assert.Empty(f.Generator.sideFoodOrders);
        Assert.Equal(0, f.Generator.numberOfSideFoodOrders);
        Assert.True(f.Generator.sideFoodChecked);
        Assert.False(f.Generator.mainFoodFoodChecked);
        Assert.False(f.Generator.firstOrder);
        var ticket = f.Root("MainMealOrder");
        Assert.Same(f.IngredientArt(1, 1), f.SpriteOf(ticket.GetChild(0)));
        Assert.Same(f.IngredientArt(1, 7), f.SpriteOf(ticket.GetChild(1)));
        Assert.Same(f.IngredientArt(1, 2), f.SpriteOf(ticket.GetChild(2)));
        Assert.Same(f.Blank, f.SpriteOf(ticket.GetChild(3)));
        Assert.All(f.Root("SideFoodOrder").Children, slot => Assert.Same(f.Blank, f.SpriteOf(slot)));
        // An empty queue proves that the draws were made in full, the dropped side food count
        // included.
        Assert.Equal(0, f.Random.PendingInts);
    }

    [Fact]
    public void Two_orders_in_a_row_never_both_lack_a_burger()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 54 });
        f.Open();
        // This order uses up the first-order rule and has a burger, which leaves the next one free
        // to go without.
        f.Generator.GenerateNewOrder();
        var first = LevelGenerator.lastCharacter;
        // Level 54 has seven types, so the next number modulo 7 is sure to differ from the last
        // type and is not drawn again.
        var second = (first + 1) % 7;
        f.Random.Strict = true;

        // type, two side foods, no burger, side foods from what is left: 1 then 3
        f.Random.QueueInts(second, 2, 0, 0, 1);
        f.Generator.GenerateNewOrder();
        Assert.Equal(0, f.Generator.numberofMainMealOrders);
        Assert.True(f.Generator.mainFoodFoodChecked);
        Assert.Empty(f.Generator.ingredientsList);
        Assert.Equal([1, 3], f.Generator.sideFoodOrders);

        // type, one side food, "no burger" again, which the order overrules: height 3, filling 4, side food 2
        f.Random.QueueInts(first, 1, 0, 3, 4, 1);
        f.Generator.GenerateNewOrder();
        Assert.Equal(1, f.Generator.numberofMainMealOrders);
        Assert.Equal([1, 4, 2], f.Generator.ingredientsList);
        Assert.Equal([2], f.Generator.sideFoodOrders);
        Assert.Equal(0, f.Random.PendingInts);
    }

    [Fact]
    public void Side_foods_of_an_order_are_distinct_and_each_shows_in_its_own_ticket_place()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 54 });
        f.Open();
        f.Generator.GenerateNewOrder();
        var type = (LevelGenerator.lastCharacter + 1) % 7;
        f.Random.Strict = true;
        // type, four side foods, no burger; then always the last one left: 4, 3, 2, 1
        f.Random.QueueInts(type, 4, 0, 3, 2, 1, 0);

        f.Generator.GenerateNewOrder();

        Assert.Equal([4, 3, 2, 1], f.Generator.sideFoodOrders);
        Assert.Equal([4, 3, 2, 1], f.Generator.sideFoodOrdersBackUp);
        // The backup must be a list of its own. Taps remove entries from the live list, and a
        // wrong tap needs the full order to restore it.
        Assert.NotSame(f.Generator.sideFoodOrders, f.Generator.sideFoodOrdersBackUp);
        Assert.Empty(f.Generator.allPosiblleSideFoodOrders);
        for (var s = 1; s <= 4; s++)
        {
            // The ticket place follows the side food's number and not the draw: 4 was drawn first
            // but shows in the last place.
            Assert.Same(f.SideFoodArt(1, s), f.SpriteOf(f.Root("SideFoodOrder").GetChild(s - 1)));
        }
    }

    [Fact]
    public void Fillings_never_repeat_back_to_back_and_the_top_filling_is_never_a_bun()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 30 });
        f.Open();
        f.Random.Strict = true;
        f.Random.QueueInts(
            0, 0, 5,   // type, side foods (first order: none), height 5
            1, 2, 6,   // layer 1: the bottom bun again and the top bun are redrawn
            6, 1,      // layer 2: not the same filling twice; a bottom bun inside is allowed
            11);       // under the top bun

        f.Generator.GenerateNewOrder();

        Assert.Equal([1, 6, 1, 11, 2], f.Generator.ingredientsList);
        Assert.Equal(5, f.Generator.numberOfIngredientsForMainMeal);
        // The memory of the last filling returns to 99, which matches no ingredient, so this
        // burger cannot limit the next one.
        Assert.Equal(99, f.Generator.lastIngredient);
        Assert.True(f.Headless.Log.Contains("Ingredient List 1 6 1 11 2"));
    }

    [Fact]
    public void Every_drawn_burger_is_bun_fillings_bun_with_no_kind_twice_in_a_row()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 60 });
        f.Open();
        var heights = new HashSet<int>();
        // These orders are left to chance. Three hundred give each height enough tries to turn up
        // for the check after the loop.
        for (var order = 0; order < 300; order++)
        {
            f.Generator.GenerateNewOrder();
            var burger = f.Generator.ingredientsList;
            if (burger.Count == 0)
            {
                continue;
            }
            heights.Add(burger.Count);
            Assert.Equal(1, burger[0]);
            Assert.Equal(2, burger[^1]);
            Assert.InRange(burger[^2], 3, 14);
            // The loop stops below the top bun, so the rule against ingredient 2 applies to the
            // inner layers alone, while neighbours are compared up to the top filling.
            for (var p = 1; p < burger.Count - 1; p++)
            {
                Assert.NotEqual(2, burger[p]);
                Assert.NotEqual(burger[p - 1], burger[p]);
            }
        }
        // Range(3, 8) means eight values from 3, that is 3 to 10, and 10 is the height bound at
        // level 60.
        Assert.Equal(Enumerable.Range(3, 8), heights.Order());
    }

    [Fact]
    public void Without_side_foods_in_play_every_order_is_a_burger()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 3 });
        f.Open();
        for (var order = 0; order < 20; order++)
        {
            f.Generator.GenerateNewOrder();
            Assert.Equal(1, f.Generator.numberofMainMealOrders);
            Assert.Empty(f.Generator.sideFoodOrders);
            Assert.InRange(f.Generator.ingredientsList.Count, 3, 5);
            Assert.All(f.Generator.ingredientsList, i => Assert.InRange(i, 1, 5));
        }
    }

    [Fact]
    public void With_two_customer_types_they_take_strict_turns_and_the_first_differs_from_the_last_level()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 2, BeforeLoad = () => LevelGenerator.lastCharacter = 1 });
        f.Open();
        var seen = new List<int>();
        for (var order = 0; order < 6; order++)
        {
            // Offer the previous type first each time: it must be drawn again.
            var previous = LevelGenerator.lastCharacter;
            // With types 0 and 1, 1 - previous is the other one. The first value must be rejected
            // and the second taken; the draws after these two are left to chance.
            f.Random.QueueInts(previous, 1 - previous);
            f.Generator.GenerateNewOrder();
            seen.Add(LevelGenerator.currentCharacter);
        }
        // The planted last type was 1, so the run has to open with 0.
        Assert.Equal([0, 1, 0, 1, 0, 1], seen);
    }

    [Fact]
    public void A_customer_type_never_wears_the_same_look_twice_in_a_row_and_remembers_it_while_away()
    {
        using var f = new LevelSceneFixture();
        f.Open();
        f.Random.Strict = true;
        var g = f.Generator;

        LevelGenerator.currentCharacter = 1;
        f.Random.QueueInts(4);
        g.NewCharacter();
        Assert.Equal(4, g.character2RandomCurrent);

        LevelGenerator.currentCharacter = 0;
        f.Random.QueueInts(1);
        g.NewCharacter();

        LevelGenerator.currentCharacter = 1;
        // Type 1 last wore look 4. Type 0 came in between with look 1, yet both 4s must still be
        // refused, so the memory is kept per type.
        f.Random.QueueInts(4, 4, 3);
        g.NewCharacter();
        Assert.Equal(3, g.character2RandomCurrent);
        Assert.Equal(3, g.character2RandomLast);
        Assert.Equal(1, g.character1RandomLast);
        Assert.Same(f.LookArt(3), f.SpriteOf(f.FigureHead));
        Assert.Equal(0, f.Random.PendingInts);
    }

    [Fact]
    public void The_figure_changes_a_third_of_a_second_after_the_order()
    {
        using var f = new LevelSceneFixture();
        f.Open();
        // Type, side foods, height, filling, then look 4. The look is drawn when the figure
        // changes, which is why the strict queues for a bare order above hold no value for it.
        f.Random.QueueInts(1, 0, 3, 3, 4);
        f.Generator.GenerateNewOrder();
        var head = f.FigureHead;
        var before = f.SpriteOf(head);
        Assert.NotSame(before, f.LookArt(4));

        // Stops at 0.3 and 0.35 seconds bracket the third of a second.
        f.Headless.Run(0.3f);
        Assert.Same(before, f.SpriteOf(head));
        f.Headless.Run(0.05f);
        Assert.Same(f.LookArt(4), f.SpriteOf(head));
    }

    [Fact]
    public void Time_attack_orders_choose_no_customer_and_dress_no_figure()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 2 });
        f.Open();
        f.Random.Strict = true;
        // side foods, height 3, the filling: no customer type is drawn
        f.Random.QueueInts(0, 3, 14);
        var look = f.SpriteOf(f.FigureHead);

        f.Generator.GenerateNewOrder();
        // Half a second is longer than the delay of a figure change, so a pending one would have
        // shown by now.
        f.Headless.Run(0.5f);

        Assert.Equal([1, 14, 2], f.Generator.ingredientsList);
        Assert.Equal(-1, LevelGenerator.currentCharacter);
        Assert.Same(look, f.SpriteOf(f.FigureHead));
    }

    [Theory]
    [InlineData(1, 3, "Zoey")]
    [InlineData(0, 3, "Liam")]
    [InlineData(1, 14, "Jessica")]
    [InlineData(0, 0, "Dylan")]
    public void A_rival_name_comes_from_the_list_drawn_first(int girl, int entry, string name)
    {
        using var f = new LevelSceneFixture();
        f.Random.Strict = true;
        // The first value picks the list and the second the entry in it: entry 3 gives a different
        // name in each list.
        f.Random.QueueInts(girl, entry);

        Assert.Equal(name, f.Generator.GetRandomName());
    }
}
