/*
 * Checks what serving a meal pays and what becomes of the tip it leaves: points, coins, the goal
 * text, the tip's place on the counter and the ways it can go. A typical test builds a
 * `LevelSceneFixture`, fixes the order with `Order`, serves it with `ServeCurrentOrder`, then
 * moves headless time on with `Run` and compares the state with sums worked out by hand. Score,
 * tip count and coins are static, and the fixture resets or seeds them when built, so totals start
 * from the test's own `LevelSetup`. Collecting lowers the tip count at once, while pay and removal
 * wait for the animation.
 */
using System.Numerics;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Gameplay;

public class DeliveryAndTipsTests
{
    /// <summary>
    /// The default setup has the tutorial passed, so no tips lesson interrupts play. A setup handed
    /// in replaces the default whole, which is why callers name level 54 again. The caller disposes
    /// the fixture.
    /// </summary>
    private static LevelSceneFixture Playing(LevelSetup? setup = null)
    {
        var f = new LevelSceneFixture(setup ?? new LevelSetup { Level = 54 });
        f.StartPlaying();
        return f;
    }

    /// <summary>
    /// `Tips` is read afresh and leaves out destroyed tips, so the index counts living ones: once
    /// tip 0 is removed, index 0 means the next tip.
    /// </summary>
    private static TipsCollect TipAt(LevelSceneFixture f, int index) => f.Tips[index].RequireComponent<TipsCollect>();

    /// <summary>Runs the collect animation to its end (the hooks pay and remove the tip).</summary>
    private static void Collected(LevelSceneFixture f) => f.Headless.Run(0.7f);

    [Fact]
    public void A_meal_pays_its_items_as_points_and_twice_as_many_coins_saved_at_once()
    {
        using var f = Playing(new LevelSetup { Level = 54, Coins = 100, Tips = [12, 12, 12, 12, 12, 12, 12] });
        // Five burger pieces and two side foods make 7 items, so 7 points and 14 coins: 100 + 14 =
        // 114. Side foods are accepted because `StartPlaying` has already used up the level's
        // first order, for which `Order` would throw.
        f.Order([1, 3, 4, 5, 2], 1, 4);

        f.ServeCurrentOrder();

        Assert.Equal(7, LevelGenerator.score);
        Assert.Equal(114, GlobalVariables.coins);
        Assert.Equal("114", f.Text("CoinsText"));
        // No time runs between serving and this read, so the coins must be written to the store by
        // the serving itself.
        Assert.Equal(114, f.Backend.Saved["coins"].IntValue);
        Assert.Equal("7/100", f.Text("MainGoalText"));
        Assert.True(f.Headless.Log.Contains("POZIVA SE AddPointsToScore 7"));

        // The customer's tip: 12 points and 24 coins once collected.
        var tip = TipAt(f, 0);
        Assert.Equal(12, tip.tipsAmount);
        // The score becomes 7 + 12 = 19 and the coins 114 + 24 = 138, while `tipsEarningsFinal`
        // takes the tip's 12 without the meal's points.
        tip.Collect();
        Collected(f);
        Assert.Equal(19, LevelGenerator.score);
        Assert.Equal(12, LevelGenerator.tipsEarningsFinal);
        Assert.Equal(138, GlobalVariables.coins);
        Assert.Equal(138, f.Backend.Saved["coins"].IntValue);
        Assert.Empty(f.Tips);
        Assert.Equal(0, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void The_campaign_delivery_sends_the_customer_off_happy_and_brings_the_next_order_a_second_later()
    {
        using var f = Playing();
        f.Order([1, 3, 2]);
        var patience = f.Patience;

        f.ServeCurrentOrder();

        Assert.Equal("CharacterHappyDeparting", f.State("CharacterHolder/AnimationHolder"));
        Assert.True(f.Sound.CustomerHappyDeparting!.IsPlaying);
        // 12 is the patience the fixture's catalog gives every customer type.
        Assert.Equal(12, patience.counterTime);
        Assert.False(LevelGenerator.customerActive);
        Assert.Single(f.Tips);
        // At 0.75 s a customer is active again but the order list still has its three pieces; by
        // 1.05 s a different order must have replaced it.
        f.Headless.Run(0.75f);
        Assert.True(LevelGenerator.customerActive);
        Assert.Equal(3, f.Generator.ingredientsList.Count);
        f.Headless.Run(0.3f);
        Assert.NotEqual([1, 3, 2], f.Generator.ingredientsList);
    }

    [Fact]
    public void Crossing_the_goal_plays_the_goal_animation_once_and_turns_the_score_green()
    {
        // With three pieces per order the score goes 3, 6, 9, so the goal of 5 is crossed on the
        // second delivery only.
        using var f = Playing(new LevelSetup { Level = 54, Goal = 5 });
        var goal = f.Root("GoalHolder").RequireComponent<Animator>();
        f.Order([1, 3, 2]);
        f.ServeCurrentOrder();
        Assert.Equal("3/5", f.Text("MainGoalText"));
        Assert.Equal(Animator.RestState, goal.CurrentState);

        // The next order arrives about a second after a delivery. Waiting 1.1 s lets it come
        // first, so it cannot replace the order set on the following line.
        f.Headless.Run(1.1f);
        f.Order([1, 4, 2]);
        f.ServeCurrentOrder();
        Assert.Equal("GoalReach", goal.CurrentState);
        Assert.Equal("<color=green>6</color>/5", f.Text("MainGoalText"));

        f.Headless.Run(1.1f);
        // Puts the animator back to rest by hand, so a repeat on the third delivery would show up
        // as "GoalReach".
        goal.Play(Animator.RestState);
        f.Order([1, 5, 2]);
        f.ServeCurrentOrder();
        Assert.Equal(Animator.RestState, goal.CurrentState);
        Assert.Equal("<color=green>9</color>/5", f.Text("MainGoalText"));
    }

    // maxTip, coin layers 1..3 shown, the collect animation.
    [Theory]
    [InlineData(10, false, false, false, "TipsCollectedShort")]
    [InlineData(11, true, false, false, "TipsCollectedShort")]
    [InlineData(20, true, false, false, "TipsCollectedShort")]
    [InlineData(21, true, true, false, "TipsCollected")]
    [InlineData(25, true, true, false, "TipsCollected")]
    [InlineData(26, true, true, true, "TipsCollected")]
    public void The_coin_stack_grows_with_the_tip_and_bigger_stacks_leave_with_the_long_animation(int amount, bool one, bool two, bool three, string collect)
    {
        // Seven equal entries give every customer type the same tip, so the amount does not depend
        // on who stands at the counter.
        using var f = Playing(new LevelSetup { Level = 54, Tips = [amount, amount, amount, amount, amount, amount, amount] });
        f.Order([1, 3, 2]);
        f.ServeCurrentOrder();

        // The tip's child 0 is the stack, which carries the animator. The stack's own child 0
        // shows for every amount here, and children 1 to 3 join above 10, 20 and 25: a tip of 21
        // shows two of them, 26 all three.
        var stack = f.Tips[0].GetChild(0);
        Assert.Equal((true, one, two, three), (stack.GetChild(0).ActiveSelf, stack.GetChild(1).ActiveSelf, stack.GetChild(2).ActiveSelf, stack.GetChild(3).ActiveSelf));
        Assert.Equal("TipsArriving", stack.RequireComponent<Animator>().CurrentState);
        Assert.Equal(amount, stack.Parent!.RequireComponent<TipsCollect>().tipsAmount);
        Assert.Equal(amount > 25, f.Headless.Log.Contains("Kreiraj tip nesto"));

        TipAt(f, 0).Collect();

        // The long animation starts together with the second layer: 20 still leaves with the short
        // one, 21 with the long one.
        Assert.Equal(collect, stack.RequireComponent<Animator>().CurrentState);
        Assert.True(f.Sound.TipsCollect!.IsPlaying);
        // No time has run since `Collect`, so the logged count of 0 shows that the tip leaves the
        // count before its animation ends.
        Assert.True(f.Headless.Log.Contains("smanjen, ukupno ih ima 0"));
    }

    [Fact]
    public void Tips_lie_at_the_four_counter_places_in_turn()
    {
        using var f = Playing();
        var places = f.Generator.tipsPositions;
        for (var n = 0; n < 4; n++)
        {
            // No time runs between deliveries, so the earlier tips still lie there. After the
            // third delivery, for example, the count is 3 and the newest tip is at `places[2]`.
            f.Order([1, 3, 2]);
            f.ServeCurrentOrder();
            Assert.Equal(n + 1, LevelGenerator.numberOfTips);
            Assert.Equal(places[n], f.Tips[n].Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_tip_tapped_twice_pays_and_counts_once()
    {
        using var f = Playing(new LevelSetup { Level = 54, Tips = [10, 10, 10, 10, 10, 10, 10] });
        f.Order([1, 3, 2]);
        f.ServeCurrentOrder();
        f.Order([1, 3, 2]);
        f.ServeCurrentOrder();
        var scoreBefore = LevelGenerator.score;

        TipAt(f, 0).Collect();
        // A quarter of a second leaves the tip inside its collect animation, so index 0 is still
        // the same tip and the second tap reaches it on its way out.
        f.Headless.Run(0.25f);
        TipAt(f, 0).Collect();
        Collected(f);

        // Two tips were lying. Paying twice would add 20 instead of 10, and counting twice would
        // leave 0 instead of 1.
        Assert.Equal(scoreBefore + 10, LevelGenerator.score);
        Assert.Equal(1, LevelGenerator.numberOfTips);
        Assert.Single(f.Tips);
    }

    [Fact]
    public void A_new_tip_takes_the_place_a_collected_tip_left()
    {
        using var f = Playing();
        for (var n = 0; n < 3; n++)
        {
            f.Order([1, 3, 2]);
            f.ServeCurrentOrder();
        }
        // Places 0, 1 and 2 are taken, and this frees place 0 once the animation has ended.
        TipAt(f, 0).Collect();
        Collected(f);

        f.Order([1, 3, 2]);
        f.ServeCurrentOrder();

        var positions = f.Tips.Select(t => t.Transform.LocalPosition).ToList();
        Assert.Equal(3, LevelGenerator.numberOfTips);
        // Guards against choosing the place from the count alone: with two tips left that would
        // give place 2, which is still occupied.
        Assert.Equal(3, positions.Distinct().Count());
        Assert.Contains(f.Generator.tipsPositions[0], positions);
    }

    // Decision: the counter has four places; when a fifth tip comes, the oldest lying tip is
    // collected for the player (it pays as if tapped) and the new tip takes its place.
    [Fact]
    public void A_fifth_tip_collects_the_oldest_one_so_no_coins_are_lost()
    {
        using var f = Playing(new LevelSetup { Level = 54, Coins = 0, Tips = [10, 10, 10, 10, 10, 10, 10] });
        for (var n = 0; n < 4; n++)
        {
            f.Order([1, 3, 2]);
            f.ServeCurrentOrder();
        }
        var oldest = f.Tips[0];
        // Four meals of three items at two coins each make 24; the tips have paid nothing yet.
        Assert.Equal(4 * 3 * 2, GlobalVariables.coins);

        f.Order([1, 3, 2]);
        f.ServeCurrentOrder();

        // The count holds at 4 because the oldest tip leaves it as the fifth enters, although its
        // object lives on until the animation is over.
        Assert.Equal(4, LevelGenerator.numberOfTips);
        Assert.Equal("TipsCollectedShort", oldest.GetChild(0).RequireComponent<Animator>().CurrentState);
        Collected(f);
        Assert.True(oldest.Destroyed);
        Assert.Equal(4, f.Tips.Count);
        Assert.Equal(4, f.Tips.Select(t => t.Transform.LocalPosition).Distinct().Count());
        Assert.Equal(10, LevelGenerator.tipsEarningsFinal);
        // Five meals bring 30 coins and the one collected tip of 10 brings 20, together 50.
        Assert.Equal((5 * 3 * 2) + (10 * 2), GlobalVariables.coins);
        Assert.Equal(4, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void Tip_master_makes_tips_untappable_and_collects_each_after_a_second()
    {
        using var f = Playing(new LevelSetup { Level = 54, Tips = [15, 15, 15, 15, 15, 15, 15] });
        // Set before serving, because the tip's button is checked as soon as the tip lies on the
        // counter.
        LevelGenerator.tipsMasterPowerActive = true;
        f.Order([1, 3, 2]);
        f.ServeCurrentOrder();
        var tip = f.Tips[0];
        Assert.False(tip.RequireComponent<Button>().Interactable);

        // The checks at 0.95 s and 1.05 s enclose the one-second wait. The first looks for the
        // text shared by "TipsCollected" and "TipsCollectedShort", so either animation starting
        // early fails it.
        f.Headless.Run(0.95f);
        Assert.DoesNotContain("TipsCollected", tip.GetChild(0).RequireComponent<Animator>().CurrentState, StringComparison.Ordinal);
        Assert.Equal(1, LevelGenerator.numberOfTips);
        f.Headless.Run(0.1f);
        Assert.Equal("TipsCollectedShort", tip.GetChild(0).RequireComponent<Animator>().CurrentState);
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Collected(f);
        Assert.Equal(15, LevelGenerator.tipsEarningsFinal);
        Assert.True(tip.Destroyed);
    }

    [Fact]
    public void A_tip_left_alone_departs_and_leaves_the_count_without_paying()
    {
        using var f = Playing(new LevelSetup { Level = 54, Tips = [15, 15, 15, 15, 15, 15, 15] });
        f.Order([1, 3, 2]);
        f.ServeCurrentOrder();
        var stack = f.Tips[0].GetChild(0);
        var hooks = stack.RequireComponent<AnimEvents>();
        var score = LevelGenerator.score;

        // Calls the animation hooks directly instead of waiting: the first starts the departure,
        // the second takes the tip off the counter and out of the count.
        hooks.StartTipsDeparting();
        Assert.Equal("TipsDeparting", stack.RequireComponent<Animator>().CurrentState);
        hooks.CleanTipsAnimEvent();
        f.Headless.Step();

        Assert.Empty(f.Tips);
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(score, LevelGenerator.score);

        // A count already at zero stays there.
        hooks.CleanTipsAnimEvent();
        Assert.Equal(0, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void The_lessons_arrow_stands_over_the_first_tip_and_is_drawn_over_the_dimmed_counter()
    {
        // The lesson needs level 1 with the tutorial not passed. It comes with the first delivery,
        // so the opening order is served as drawn.
        using var f = new LevelSceneFixture(new LevelSetup { Level = 1, TutorialPassed = false });
        f.StartPlaying();
        f.ServeCurrentOrder();
        f.Headless.Run(0.6f);

        var stack = f.Tips[0].GetChild(0);
        var arrow = f.Tips[0].Find("ArrowTips")!;
        // Both edges are turned into world coordinates before they are compared. Y grows upward,
        // so `Min` gives the arrow's bottom and `Min` plus `Size` the stack's top.
        var arrowBottom = Vector2.Transform(arrow.Transform.LocalRect.Min, arrow.Transform.WorldMatrix).Y;
        var stackTop = Vector2.Transform(stack.Transform.LocalRect.Min + stack.Transform.LocalRect.Size, stack.Transform.WorldMatrix).Y;
        Assert.InRange(arrowBottom, stackTop - 30, stackTop + 60);
        // The arrow hangs over the tip, so it has to let taps through.
        Assert.False(arrow.RequireComponent<Image>().BlocksClicks);

        var dim = f.Root("TipsTutorialHolder").Find("Content/Dim")!;
        var items = f.Host.DrawList.Items;
        // Later items are drawn over earlier ones, and -1 means not drawn. Without the `dimAt >=
        // 0` check, a missing dim would let any drawn arrow pass.
        int dimAt = -1, arrowAt = -1;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Owner == dim)
            {
                dimAt = i;
            }
            else if (items[i].Owner == arrow)
            {
                arrowAt = i;
            }
        }
        Assert.True(dimAt >= 0 && arrowAt > dimAt, $"the arrow ({arrowAt}) is drawn after the lesson's dim ({dimAt})");
    }

    [Fact]
    public void The_back_key_during_the_tips_lesson_continues_it_instead_of_pausing_under_it()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 1, TutorialPassed = false });
        f.StartPlaying();
        // The goal pop-up's play button leaves the back key in its playing state.
        MenuManager.popupType = 1;
        f.ServeCurrentOrder();
        f.Headless.Run(0.6f);
        Assert.False(LevelGenerator.gameActive);
        var tip = f.Tips[0].RequireComponent<TipsCollect>();

        // The key acts as the lesson's continue: play is live again, the tip is collected, and
        // `popupType` stays 1.
        f.Headless.PressKey(Engine.Input.Key.Escape);
        Assert.True(LevelGenerator.tipsTutorial);
        Assert.True(LevelGenerator.gameActive);
        Assert.False(tip.onCounter, "the lesson's tip was collected");
        Assert.False(f.Root("PopUpPause").ActiveSelf);
        Assert.Equal(1, MenuManager.popupType);

        // Once the lesson is over the back key pauses as always.
        f.Headless.Run(1.5f);
        f.Headless.PressKey(Engine.Input.Key.Escape);
        Assert.True(f.Root("PopUpPause").ActiveSelf);
        Assert.False(LevelGenerator.gameActive);
    }

    [Fact]
    public void The_tips_lesson_stops_both_clocks_until_the_player_continues()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 1, TutorialPassed = false });
        f.StartPlaying();
        // `tipsTutorial` marks the lesson as done, not as running: false before the first
        // delivery, true after `ContinueTutorial`.
        Assert.False(LevelGenerator.tipsTutorial);
        f.Headless.Run(2f);
        // 60 seconds less the 2 just run; the 1.55 s inside `StartPlaying` takes no whole second
        // off.
        Assert.Equal(58, f.Clock.counterTime);
        f.ServeCurrentOrder();

        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(0, f.Root("ClockHolder").RequireComponent<Animator>().Speed);
        Assert.Equal("TipsTutorialArriving", f.State("TipsTutorialHolder"));
        var tip = f.Tips[0];
        Assert.NotNull(tip.Find("ArrowTips"));
        Assert.Same(f.Generator.arrowTipsSprite, tip.Find("ArrowTips")!.RequireComponent<Image>().Sprite);

        // A pending lesson keeps its tip: it does not leave by itself.
        tip.GetChild(0).RequireComponent<AnimEvents>().StartTipsDeparting();
        Assert.NotEqual("TipsDeparting", tip.GetChild(0).RequireComponent<Animator>().CurrentState);
        // Five idle seconds would bring the clock to 53 if it were still running.
        f.Headless.Run(5f);
        Assert.Equal(58, f.Clock.counterTime);
        Assert.Equal(12, f.Patience.counterTime);

        var collect = tip.RequireComponent<TipsCollect>();
        collect.Collect();
        collect.ContinueTutorial();

        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.tipsTutorial);
        Assert.Equal(1, f.Root("ClockHolder").RequireComponent<Animator>().Speed);
        Assert.Equal("TipsTutorialDeparting", f.State("TipsTutorialHolder"));
        f.Headless.Run(1.05f);
        Assert.Null(tip.Find("ArrowTips"));
        Assert.Equal(57, f.Clock.counterTime);
        f.Headless.Run(1f);
        Assert.True(f.Patience.counterTime < 12);
    }

    [Fact]
    public void Time_attack_deliveries_add_two_seconds_and_leave_no_tip()
    {
        using var f = Playing(new LevelSetup { Mode = 2 });
        // The clock falls from 60 to 55, and the delivery's two seconds lift it to 57.
        f.Headless.Run(5f);
        Assert.Equal(55, f.Clock.counterTime);

        f.ServeCurrentOrder();

        Assert.Equal(57, f.Clock.counterTime);
        // "+10" is the name of the label object; its text is what the delivery sets.
        Assert.Equal("+2", f.Text("+10"));
        Assert.Empty(f.Tips);
        // The test does not choose the opening order, so the text is compared with the score
        // itself. It is the bare number, with no goal after a slash.
        Assert.Equal(LevelGenerator.score.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Text("MainGoalText"));
    }
}
