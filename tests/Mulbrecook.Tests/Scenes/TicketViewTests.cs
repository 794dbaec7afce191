/*
 * Drives a running level through taps and checks the ticket that mirrors the tray. Playing gets a
 * fixture past the goal pop-up; each test then places an order and advances a frame before reading
 * the scene. One test follows the tick marks as food is added and as a wrong tap empties the tray,
 * the other measures how the layers are stacked under the title.
 */
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.Scenes;

public class TicketViewTests
{
    private static LevelSceneFixture Playing()
    {
        var f = new LevelSceneFixture(new LevelSetup { Level = 54 });
        f.Open();
        f.Headless.Tap("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        f.Headless.Run(2f);
        return f;
    }

    /// <summary>
    /// One flag per slot in child order, so a flag's index is the slot's index. ActiveSelf reads
    /// the tick's own switch, whatever the state of its parents.
    /// </summary>
    private static bool[] Ticked(LevelSceneFixture f, string holder) =>
        [.. f.Root(holder).Children.Select(slot => slot.Require("Tick").ActiveSelf)];

    private static void Tap(LevelSceneFixture f, SceneObject button)
    {
        f.Headless.Tap(button.PathName);
        f.Headless.Step();
    }

    [Fact]
    public void Items_on_the_tray_are_ticked_on_the_ticket_and_a_wrong_tap_clears_the_ticks_with_the_tray()
    {
        using var f = Playing();
        f.Order([1, 3, 4, 2], 2, 4);
        f.Headless.Step();
        Assert.All(Ticked(f, "MainMealOrder"), Assert.False);

        Tap(f, f.IngredientButton(1));
        Tap(f, f.IngredientButton(3));
        Tap(f, f.SideFoodButton(4));
        // Meal ticks fill from slot 0 in tapping order, while side food 4 ticks the fourth slot
        // although it is the first side tapped.
        Assert.Equal([true, true, false, false, false, false, false, false, false, false], Ticked(f, "MainMealOrder"));
        Assert.Equal([false, false, false, true], Ticked(f, "SideFoodOrder"));
        Assert.True(f.Root("MainMealOrder").GetChild(0).RequireComponent<Image>().Color.A < 1);
        Assert.Equal(1, f.Root("MainMealOrder").GetChild(2).RequireComponent<Image>().Color.A);

        // The top bun is not due yet: the tray is wiped, and the ticket with it.
        Tap(f, f.IngredientButton(2));
        Assert.All(Ticked(f, "MainMealOrder"), Assert.False);
        Assert.All(Ticked(f, "SideFoodOrder"), Assert.False);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(10)]
    public void The_layers_of_an_order_share_the_ticket_without_touching_each_other_or_the_title(int height)
    {
        using var f = Playing();
        // Always 1 at the bottom and 2 on top, with 3, 4, 5 repeating between: height 6 gives 1,
        // 3, 4, 5, 3, 2.
        int[] burger = [1, .. Enumerable.Range(0, height - 2).Select(k => 3 + (k % 3)), 2];
        f.Order(burger);
        f.Headless.Step();
        var slots = f.Root("MainMealOrder").Children;
        var titleBottom = f.Root("OrderHolder/Title").Transform.AnchoredPosition.Y - (f.Root("OrderHolder/Title").Transform.SizeDelta.Y / 2f);
        var steps = new List<float>();
        for (var p = 1; p < height; p++)
        {
            steps.Add(slots[p].Transform.AnchoredPosition.Y - slots[p - 1].Transform.AnchoredPosition.Y);
        }
        // Evenly spaced upwards (the top bun a little higher), the whole stack under the title.
        Assert.All(steps, s => Assert.True(s > 0));
        // There are height - 1 steps, and Take drops the last one, which leads to the top bun.
        // Distinct compares floats exactly, so the remaining steps must be identical.
        Assert.True(steps.Take(height - 2).Distinct().Count() <= 1);
        var top = slots[height - 1].Transform;
        Assert.True(top.AnchoredPosition.Y + (top.SizeDelta.Y * 0.4f) <= titleBottom, "the top bun stays under the title");
        // A short order is drawn larger than a tall one.
        Assert.True(slots[0].Transform.SizeDelta.Y >= 58, $"layer height {slots[0].Transform.SizeDelta.Y}");
    }
}
