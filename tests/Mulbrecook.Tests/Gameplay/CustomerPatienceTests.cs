/*
 * Checks the customer's patience count and what hangs on it: mood, bar, sounds, departure and the
 * next order. Waiting opens a level and runs it until the customer stands there with the count
 * about to begin, so times in the tests are seconds since then. The count falls once a second from
 * 12. Tests run 0.02 s past a whole second to land just after a tick.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Gameplay;

public class CustomerPatienceTests
{
    private static LevelSceneFixture Waiting(bool happyTime = false)
    {
        var f = new LevelSceneFixture(new LevelSetup { Level = 12 });
        f.Open();
        LevelGenerator.happyTimePowerActive = happyTime;
        f.Generator.StartGameChange();
        f.Generator.StartGame();
        // Covers the customer's arrival; the first tick comes one second after this.
        f.Headless.Run(1.5f);
        if (happyTime)
        {
            // Happy time is bought before play; it counts from the next full patience on.
            f.Patience.ResetCustomerTimer();
            // Stands in for the wait after the refill, so the count again begins where the helper
            // returns.
            f.Headless.Run(0.7f);
        }
        return f;
    }

    // Seconds after the count began, the customer's state then.
    [Theory]
    [InlineData(1, "CharacterIdle")]
    [InlineData(4, "CharacterIdle")]
    [InlineData(5, "CharacterNervous")]
    [InlineData(8, "CharacterNervous")]
    [InlineData(9, "CharacterMad")]
    [InlineData(11, "CharacterMad")]
    [InlineData(12, "CharacterMadDeparting")]
    public void The_customer_grows_nervous_then_mad_then_leaves_after_twelve_seconds(int second, string mood)
    {
        using var f = Waiting();

        f.Headless.Run(second + 0.02f);

        Assert.Equal(mood, f.State("CharacterHolder/AnimationHolder"));
        // Being mad is a state of its own from 9 to 11 s, with 3 to 1 s left; it ends, and its
        // sound with it, when the customer leaves.
        Assert.Equal(second is >= 9 and <= 11, LevelGenerator.isMadCustomer);
        Assert.Equal(second is >= 9 and <= 11, f.Sound.CustomerMad!.IsPlaying);
    }

    [Fact]
    public void The_bar_drains_from_green_through_yellow_to_red()
    {
        using var f = Waiting();
        var bar = f.Root("CustomerTimerBar").RequireComponent<Image>();
        var colours = new List<Color>();
        for (var second = 1; second <= 11; second++)
        {
            f.Headless.Run(1f);
            Assert.InRange(bar.FillAmount, 1f - (second / 12f) - 0.001f, 1f - (second / 12f) + 0.001f);
            colours.Add(bar.Color);
        }

        var green = f.Patience.MyGreen;
        // The colours change on the same seconds as the mood: green up to 4, yellow from 5, red
        // from 9.
        Assert.Equal([green, green, green, green, Color.Yellow, Color.Yellow, Color.Yellow, Color.Yellow, Color.Red, Color.Red, Color.Red], colours);
    }

    [Fact]
    public void An_angry_departure_brings_the_next_order_and_a_fresh_patience()
    {
        using var f = Waiting();
        var order = f.Generator.ingredientsList.ToArray();
        var score = LevelGenerator.score;
        var coins = GlobalVariables.coins;
        var clock = f.Clock.counterTime;

        f.Headless.Run(12.02f);

        Assert.True(f.Sound.CustomerMadDeparting!.IsPlaying);
        Assert.False(f.Sound.CustomerMad!.IsPlaying);
        Assert.False(LevelGenerator.isMadCustomer);
        // The count and the bar are refilled as the customer leaves, before the next one has
        // arrived.
        Assert.Equal(12, f.Patience.counterTime);
        Assert.Equal(1, f.Root("CustomerTimerBar").RequireComponent<Image>().FillAmount);
        // The new order is already drawn at this point, while the customer is not active yet; that
        // follows in the next 0.4 s.
        f.Headless.Run(0.3f);
        Assert.NotEqual(order, f.Generator.ingredientsList);
        Assert.False(LevelGenerator.customerActive);
        f.Headless.Run(0.4f);
        Assert.True(LevelGenerator.customerActive);
        f.Headless.Run(1f);
        Assert.Equal(11, f.Patience.counterTime);
        // Nothing but the order is lost.
        Assert.Equal(score, LevelGenerator.score);
        Assert.Equal(coins, GlobalVariables.coins);
        // The level clock does not wait for the change of customers: 12.02 + 0.3 + 0.4 + 1 = 13.72
        // s make 13 ticks.
        Assert.Equal(clock - 13, f.Clock.counterTime);
    }

    [Fact]
    public void Happy_time_gives_each_customer_one_calm_second_more()
    {
        using var f = Waiting(happyTime: true);
        Assert.Equal(13, f.Patience.counterTime);

        // Twelve of the 13 seconds are gone. The customer would have left by now without happy
        // time, but is still mad and leaves on the next tick.
        f.Headless.Run(12.02f);
        Assert.Equal("CharacterMad", f.State("CharacterHolder/AnimationHolder"));
        f.Headless.Run(1f);
        Assert.Equal("CharacterMadDeparting", f.State("CharacterHolder/AnimationHolder"));
    }

    [Fact]
    public void A_mad_customer_served_in_time_is_calm_again_for_the_next_order()
    {
        using var f = Waiting();
        f.Headless.Run(10.02f);
        Assert.True(LevelGenerator.isMadCustomer);

        f.ServeCurrentOrder();

        Assert.False(LevelGenerator.isMadCustomer);
        // Serving refills the patience at once, and the bar turns back to green with it.
        Assert.Equal(12, f.Patience.counterTime);
        Assert.Equal(f.Patience.MyGreen, f.Root("CustomerTimerBar").RequireComponent<Image>().Color);
    }

    [Fact]
    public void Extra_patience_never_goes_above_full_patience()
    {
        using var f = Waiting();
        f.Headless.Run(5.02f);
        Assert.Equal(7, f.Patience.counterTime);

        f.Patience.AddTime();

        // Five seconds were missing, and the addition stops at the full 12.
        Assert.Equal(12, f.Patience.counterTime);
        Assert.Equal(1, f.Root("CustomerTimerBar").RequireComponent<Image>().FillAmount);
    }

    [Fact]
    public void A_patience_freeze_holds_the_count_for_five_seconds()
    {
        using var f = Waiting();
        f.Headless.Run(2.02f);
        // The count stands at 10 here, two ticks after it began.
        f.Patience.TimeFreeze();

        f.Headless.Run(4.5f);
        // The step already under way is made; then nothing until the freeze ends.
        Assert.Equal(9, f.Patience.counterTime);
        // The freeze ends at 2.02 + 5 = 7.02 s and the next tick falls a second later, at 8.02 s.
        // This run ends at 8.12 s, so just one more tick is in.
        f.Headless.Run(1.6f);
        Assert.Equal(8, f.Patience.counterTime);
    }

    [Fact]
    public void Continuing_a_running_count_does_not_start_a_second_one()
    {
        using var f = Waiting();
        f.Patience.ContinueCustomerTimer();
        f.Patience.ContinueCustomerTimer();

        f.Headless.Run(3.02f);

        // Three seconds take off exactly 3. A second count running beside the first would have
        // taken off more.
        Assert.Equal(9, f.Patience.counterTime);
    }
}
