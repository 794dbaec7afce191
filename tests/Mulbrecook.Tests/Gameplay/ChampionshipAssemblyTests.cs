/*
 * Checks how a burger is put together freely in mode 0, where the player chooses the layers
 * instead of following an order. Taps go straight to the generator, which keeps the list of placed
 * items, separate counts of layers and side foods, and a flag for a closed burger. The tests
 * compare that state with the sprites and animations on the tray. Undo changes the state at once
 * but clears the tray slot a moment later, so several tests look at what happens in between.
 */
using Mulbrecook.Engine.Animation;

namespace Mulbrecook.Tests.Gameplay;

public class ChampionshipAssemblyTests
{
    private static LevelSceneFixture Championship()
    {
        var f = new LevelSceneFixture(new LevelSetup { Mode = 0 });
        f.StartPlaying();
        return f;
    }

    private static void Tap(LevelSceneFixture f, params int[] ingredients)
    {
        foreach (var n in ingredients)
        {
            f.Generator.ClickedIngredient(n);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void Only_the_bottom_bun_opens_a_burger(int first)
    {
        using var f = Championship();

        Tap(f, first);

        Assert.Empty(f.Generator.championshipallMealsOrder);
        Assert.Equal(0, f.Generator.championshipMainOrderIndex);
        // The wrong animation plays on the ingredient that was due, the bottom bun, and not on the
        // one tapped.
        Assert.Equal("IngredientChampionshipWrongIdle", f.StateOf(f.IngredientSlot(1)));
        Assert.True(f.Sound.WrongIngredient!.IsPlaying);

        Tap(f, 1);

        Assert.Equal([1], f.Generator.championshipallMealsOrder);
        Assert.Equal("IgredientArrival", f.State("TrayHolder/Plate"));
        // Ingredients are numbered from 1 and tray slots from 0, so the first layer lies in slot
        // 0.
        Assert.Same(f.IngredientArt(1, 1), f.SpriteOf(f.TraySlot(0)));
    }

    [Fact]
    public void The_tenth_layer_can_only_be_the_top_bun_and_a_closed_burger_asks_for_the_submission()
    {
        using var f = Championship();
        // The bottom bun is also taken as a filling.
        Tap(f, 1, 3, 4, 1, 5, 6, 7, 8, 9);
        // Nine layers are down, which leaves one place, and that is kept for the top bun.
        Assert.Equal(9, f.Generator.championshipMainOrderIndex);

        Tap(f, 10);
        // Refused: the count stays at 9 and the top bun's slot shows the hint.
        Assert.Equal(9, f.Generator.championshipMainOrderIndex);
        Assert.Equal("IngredientChampionshipWrongIdle", f.StateOf(f.IngredientSlot(2)));

        Tap(f, 2);
        Assert.True(f.Generator.championshipEndOrder);
        Assert.Equal(10, f.Generator.championshipMainOrderIndex);
        Assert.Same(f.IngredientArt(1, 2), f.SpriteOf(f.TraySlot(9)));

        // With the burger closed, a further ingredient is not added; the tap makes the submit
        // button pulse instead.
        Tap(f, 5);
        Assert.Equal("SubmitPulsing", f.State("SubmitHolder"));
        Assert.Equal([1, 3, 4, 1, 5, 6, 7, 8, 9, 2], f.Generator.championshipallMealsOrder);
    }

    [Fact]
    public void Side_foods_go_on_once_each_at_any_time()
    {
        using var f = Championship();
        var g = f.Generator;
        g.ClickedSideFood(2);
        Tap(f, 1, 2);
        g.ClickedSideFood(0);
        g.ClickedSideFood(2);

        // The list keeps the order of taps. Side foods are stored as 20 plus their index, which
        // keeps them apart from ingredients: 2 becomes 22 and 0 becomes 20. The second tap on 2
        // adds nothing.
        Assert.Equal([22, 1, 2, 20], g.championshipallMealsOrder);
        Assert.Equal(2, g.championshipSideOrderIndex);
        Assert.Same(f.SideFoodArt(1, 3), f.SpriteOf(f.TraySideSlot(2)));
        Assert.True(f.Sound.SideFood!.IsPlaying);
    }

    [Fact]
    public void Undo_takes_the_last_item_off_and_reopens_a_closed_burger()
    {
        using var f = Championship();
        var g = f.Generator;
        Tap(f, 1, 6, 2);
        g.ClickedSideFood(1);

        // Undo goes by the order of placing, so the side food comes off before the top bun.
        g.UndoMeal();
        Assert.Equal("IgredientDeparting", f.StateOf(f.TraySideSlot(1)));
        // The slot shows its departing animation first and turns blank only after a short delay.
        f.Headless.Run(0.2f);
        Assert.Same(f.Blank, f.SpriteOf(f.TraySideSlot(1)));
        Assert.Equal(0, g.championshipSideOrderIndex);
        Assert.True(g.championshipEndOrder);

        g.UndoMeal();
        f.Headless.Run(0.2f);
        // Taking off the top bun clears the closed flag, which lets a filling go into the same
        // slot below.
        Assert.False(g.championshipEndOrder);
        Assert.Equal(2, g.championshipMainOrderIndex);
        Assert.Same(f.Blank, f.SpriteOf(f.TraySlot(2)));
        Assert.Equal([1, 6], g.championshipallMealsOrder);
        Assert.True(f.Headless.Log.Contains("Trenutno je 2"));
        // The log names the removed item by its stored number, so side food 1 appears as 21.
        Assert.True(f.Headless.Log.Contains("Trenutno je 21"));

        Tap(f, 4);
        Assert.Same(f.IngredientArt(1, 4), f.SpriteOf(f.TraySlot(2)));
    }

    [Fact]
    public void Undo_with_nothing_placed_does_nothing()
    {
        using var f = Championship();
        f.Generator.UndoMeal();
        f.Headless.Run(0.2f);

        Assert.Empty(f.Generator.championshipallMealsOrder);
        // The rest state shows that no departing animation was started on an empty tray.
        Assert.Equal(Animator.RestState, f.StateOf(f.TraySlot(0)));
        Assert.False(f.Headless.Log.Contains("Trenutno je"));
    }

    [Fact]
    public void Two_quick_undos_take_off_two_items_and_clear_both_slots()
    {
        using var f = Championship();
        var g = f.Generator;
        Tap(f, 1, 6, 7);

        g.UndoMeal();
        // One frame is shorter than the clearing delay, so the second undo arrives while the first
        // slot is still departing. Each undo must clear its own slot.
        f.Headless.Step();
        g.UndoMeal();
        f.Headless.Run(0.3f);

        Assert.Equal([1], g.championshipallMealsOrder);
        Assert.Equal(1, g.championshipMainOrderIndex);
        Assert.Same(f.IngredientArt(1, 1), f.SpriteOf(f.TraySlot(0)));
        Assert.Same(f.Blank, f.SpriteOf(f.TraySlot(1)));
        Assert.Same(f.Blank, f.SpriteOf(f.TraySlot(2)));
    }

    [Fact]
    public void A_tap_right_after_an_undo_keeps_the_new_item_on_the_tray()
    {
        using var f = Championship();
        var g = f.Generator;
        Tap(f, 1, 6);
        g.ClickedSideFood(3);

        g.UndoMeal();
        // Placed again before the delayed clearing is due. That clearing must not wipe the new
        // item, which the wait below gives it time to do.
        g.ClickedSideFood(3);
        f.Headless.Run(0.3f);
        Assert.Same(f.SideFoodArt(1, 4), f.SpriteOf(f.TraySideSlot(3)));

        g.UndoMeal();
        g.UndoMeal();
        // The two undos removed the side food and filling 6, so 9 takes tray slot 1 while its
        // clearing is still pending.
        Tap(f, 9);
        f.Headless.Run(0.3f);

        Assert.Equal([1, 9], g.championshipallMealsOrder);
        Assert.Same(f.IngredientArt(1, 9), f.SpriteOf(f.TraySlot(1)));
        Assert.Same(f.Blank, f.SpriteOf(f.TraySideSlot(3)));
    }
}
