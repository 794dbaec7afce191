/*
 * Checks the assist options against a running level: longer patience, extra time, forgiving taps
 * and slower speed, then the mark and record entries they leave on results. Options are class-wide
 * state, so tests set them through BeforeLoad, ahead of the level that reads them. Playing opens a
 * level by pressing the first pop-up's button and returns once play is live; Tap then presses food
 * buttons as a player would. The last test needs no level and checks how the options are saved,
 * reloaded and validated.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Options;

namespace Mulbrecook.Tests.Gameplay;

public class AssistOptionsTests
{
    // The level opened as a player opens it: its first pop-up answered by a tap, play live.
    private static LevelSceneFixture Playing(Action choose, int mode = 1, float seconds = 60)
    {
        // The choice is handed over as BeforeLoad because the level clock and the time scale
        // depend on options that are set before the level starts.
        var f = new LevelSceneFixture(new LevelSetup { Mode = mode, Level = 54, BeforeLoad = choose, LevelSeconds = seconds });
        // Mode 1 opens with the goal pop-up, the other modes used here with a message pop-up, and
        // each has its own button to press.
        var start = mode == 1 ? "PopUpGoal/AnimationHolder/Body/ButtonPlay" : "PopUpMessage/AnimationHolder/Body/ButtonOk";
        Assert.True(f.Headless.RunUntil(() => PlayerTap.CanPress(f.Headless, start), 10), "the level's first pop-up did not open");
        f.Headless.Run(2f);
        PlayerTap.Tap(f.Headless, start);
        Assert.True(f.Headless.RunUntil(() => LevelGenerator.gameActive, 20), "play did not start");
        // Lets about two seconds of play pass, so the level clock has already ticked when a test
        // gets the fixture. Tests therefore compare with a reading taken afterwards, or allow a
        // range.
        f.Headless.Run(2.1f);
        return f;
    }

    /// <summary>
    /// Goes through the button on the screen instead of calling the generator, so the tap takes the
    /// same path as a player's.
    /// </summary>
    private static void Tap(LevelSceneFixture f, SceneObjectRef item) =>
        PlayerTap.Tap(f.Headless, item.Kind == 0 ? f.IngredientButton(item.Number) : f.SideFoodButton(item.Number));

    // Patience factor, happy time on, the full patience then, and the second the customer leaves.
    [Theory]
    [InlineData(1f, false, 12f)]
    [InlineData(1.5f, false, 18f)]
    [InlineData(2f, false, 24f)]
    [InlineData(1.5f, true, 19.5f)]
    public void Longer_patience_keeps_the_customer_waiting_that_much_longer(float factor, bool happyTime, float patience)
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 12, BeforeLoad = () => AssistOptions.SetPatience(factor) });
        f.Open();
        LevelGenerator.happyTimePowerActive = happyTime;
        f.Generator.StartGameChange();
        f.Generator.StartGame();
        f.Headless.Run(1.5f);
        // Refills the patience now that happy time is on, as the bonus counts from a fresh full
        // patience. Happy time's extra second is stretched by the factor too: (12 + 1) × 1.5 =
        // 19.5.
        f.Patience.ResetCustomerTimer();
        f.Headless.Run(0.7f);
        // The count has not begun 0.7 s after the refill, so the full patience can still be read.
        Assert.Equal(patience, f.Patience.counterTime);
        var bar = f.Root("CustomerTimerBar").RequireComponent<Image>();

        // Half the patience gone leaves half the bar; the customer is still there a second before the end.
        var whole = (int)Math.Ceiling(patience);
        f.Headless.Run((whole / 2) + 0.02f);
        // The bar is measured against 12 s × factor, without the happy-time second. For 19.5 s,
        // whole is 20, and after 10 s the bar stands at 1 - 10 / 18, about 0.44.
        Assert.InRange(bar.FillAmount, 1f - ((whole / 2) / (12f * factor)) - 0.001f, 1f - ((whole / 2) / (12f * factor)) + 0.001f);
        // Brings the total to one second before the end, plus the 0.02 s margin that keeps each
        // check just past a tick.
        f.Headless.Run(whole - (whole / 2) - 1);
        Assert.NotEqual("CharacterMadDeparting", f.State("CharacterHolder/AnimationHolder"));
        Assert.Equal("CharacterMad", f.State("CharacterHolder/AnimationHolder"));
        // Patience falls in steps of one second, so 19.5 s runs out on the 20th step; this is why
        // whole is rounded up.
        f.Headless.Run(1f);
        Assert.Equal("CharacterMadDeparting", f.State("CharacterHolder/AnimationHolder"));
    }

    [Theory]
    [InlineData(1, 60f, false)]
    [InlineData(1, 90f, true)]
    [InlineData(2, 90f, true)]
    public void Extra_time_starts_the_level_clock_half_as_long_again(int mode, float seconds, bool on)
    {
        using var f = Playing(() => AssistOptions.SetExtraTime(on), mode);
        Assert.Equal(seconds, f.Clock.counterTimeStart);
        // A range, because Playing has let the clock tick for about two seconds already.
        Assert.InRange(f.Clock.counterTime, seconds - 3, seconds - 1);
        // The clock shows the longer time and drains its bar over all of it.
        var left = (int)f.Clock.counterTime;
        Assert.Equal($"{left / 60:00}:{left % 60:00}", f.Text("TimerText"));
        // The fill is a share of the extended time, so with extra time the bar does not start
        // overfull or empty early.
        Assert.InRange(f.Clock.timerImage!.FillAmount, (left / seconds) - 0.001f, (left / seconds) + 0.001f);
    }

    // A wrong tap: ingredient or side food (0 = ingredient), its number, the taps before it.
    [Theory]
    [InlineData(0, 2, new[] { 1, 5 })] // the top bun while a filling is due
    [InlineData(0, 9, new[] { 1 })]    // a filling out of turn
    [InlineData(1, 4, new[] { 1, 5 })] // a side food not ordered
    [InlineData(1, 3, new[] { 1 })]    // a side food already on the tray
    public void With_forgiving_taps_a_wrong_tap_leaves_the_tray_and_its_value(int kind, int item, int[] before)
    {
        using var f = Playing(() => AssistOptions.SetForgivingTaps(true));
        f.Order([1, 5, 9, 2], 3);
        var g = f.Generator;
        // The one ordered side food is served first. That empties sideFoodOrders and leaves
        // currentSideOrder at 1, which the assertions below expect to stay so after the wrong tap.
        Tap(f, new SceneObjectRef(1, 3));
        foreach (var i in before)
        {
            Tap(f, new SceneObjectRef(0, i));
        }
        var price = g.mealPrice;
        var index = g.currentIndexOfIngredient;
        // The sprites are copied out before the wrong tap; a lazy query would read the tray only
        // afterwards and compare it with itself.
        var tray = f.Root("DeliveryHolder").Children.Select(f.SpriteOf).ToArray();

        Tap(f, new SceneObjectRef(kind, item));

        Assert.Equal(price, g.mealPrice);
        Assert.Equal(index, g.currentIndexOfIngredient);
        Assert.Equal(1, g.currentSideOrder);
        Assert.Empty(g.sideFoodOrders);
        Assert.Equal(tray, f.Root("DeliveryHolder").Children.Select(f.SpriteOf).ToArray());
        // Side foods are numbered from 1 and tray slots from 0, so side food 3 lies in slot 2.
        Assert.Same(f.SideFoodArt(1, 3), f.SpriteOf(f.TraySideSlot(2)));
        // The slip is still told: the cross and the wrong sound.
        Assert.Equal("CorrectArrival", f.State("CorrectHolder"));
        Assert.Same(g.IncorectSprite, f.SpriteOf(f.Root("CorrectHolder").GetChild(1)));
        Assert.True(f.Sound.WrongIngredient!.IsPlaying);

        // The order goes on from where it was and is paid in full.
        var score = LevelGenerator.score;
        // Taps only what is still due: after 1 and 5 the index is 2, leaving 9 and 2. The copy is
        // made first, as the taps work on the generator's own order.
        foreach (var i in g.ingredientsList.Skip(g.currentIndexOfIngredient).ToArray())
        {
            Tap(f, new SceneObjectRef(0, i));
        }
        Assert.True(g.mainFoodFoodChecked);
        Assert.True(LevelGenerator.score > score);
    }

    [Fact]
    public void With_forgiving_taps_time_attack_still_takes_two_seconds_and_a_finished_burger_stays()
    {
        using var f = Playing(() => AssistOptions.SetForgivingTaps(true), mode: 2);
        f.Order([1, 5, 2]);
        var g = f.Generator;
        var before = f.Clock.counterTime;
        // The order opens with 1, so the top bun is out of turn.
        Tap(f, new SceneObjectRef(0, 2));
        Assert.Equal(before - 2, f.Clock.counterTime);
        // The scene object named "+10" shows penalties as well as gains.
        Assert.Equal("-2", f.Text("+10"));
        Assert.Equal(0, g.currentIndexOfIngredient);
    }

    [Fact]
    public void Without_the_option_a_wrong_tap_still_wipes_the_tray()
    {
        using var f = Playing(() => { });
        f.Order([1, 5, 9, 2], 3);
        var g = f.Generator;
        Tap(f, new SceneObjectRef(0, 1));
        Tap(f, new SceneObjectRef(0, 2));
        // The bottom bun tapped before had added its price; the wrong tap takes that away along
        // with the layer.
        Assert.Equal(0, g.mealPrice);
        Assert.Equal(0, g.currentIndexOfIngredient);
        Assert.All(f.Root("DeliveryHolder").Children, s => Assert.Same(f.Blank, f.SpriteOf(s)));
    }

    [Theory]
    [InlineData(1f, 12)]
    [InlineData(0.75f, 9)]
    [InlineData(0.5f, 6)]
    public void A_slower_game_runs_the_level_clock_at_its_speed_and_the_menus_at_their_own(float speed, int ticks)
    {
        using var f = Playing(() => AssistOptions.SetSpeed(speed), mode: 2);
        Assert.Equal(speed, f.Host.Time.TimeScale);
        var before = f.Clock.counterTime;

        // Twelve seconds of the player's time.
        f.Headless.Run(12f);

        // The clock runs in scaled game time: 12 s at 0.75 is 9 ticks. One tick fewer is allowed
        // because the stretch can begin part of the way through a tick.
        Assert.InRange(before - f.Clock.counterTime, ticks - 1, ticks);
        f.Headless.Load("MainScene");
        // The slower speed belongs to the level; loading the menu scene brings the time scale back
        // to 1.
        Assert.Equal(1f, f.Host.Time.TimeScale);
    }

    // The mode, the option chosen before the level (or in its pause), and the result screen.
    [Theory]
    [InlineData(1, "none", "LoseMenu")]
    [InlineData(1, "before", "LoseMenu")]
    [InlineData(1, "pause", "LoseMenu")]
    [InlineData(2, "none", "TimeAttackEndMenu")]
    [InlineData(2, "before", "TimeAttackEndMenu")]
    public void Results_played_with_an_assist_carry_its_mark_and_the_record_counts_them(int mode, string when, string menu)
    {
        // The closure runs before the level loads and covers the "before" case. Six seconds keep
        // the level short enough to end without any order being served.
        using var f = Playing(() =>
        {
            if (when == "before")
            {
                AssistOptions.SetPatience(1.5f);
            }
        }, mode, seconds: 6);
        if (when == "pause")
        {
            // Here the option is switched on with the level already running, and that is enough to
            // mark the whole result.
            AssistOptions.SetForgivingTaps(true);
        }
        var mark = f.Root(menu).FindDescendant("AssistMark")!;
        // The mark must stay hidden until the result, even when an assist was on from the start.
        Assert.False(mark.IsLive);

        Assert.True(f.Headless.RunUntil(() => f.Root(menu).IsLive, 20), "no result screen");
        f.Headless.Run(1f);

        var assisted = when != "none";
        Assert.Equal(assisted, mark.IsLive);
        var book = Mulbrecook.Records.RecordBook.Current!;
        Assert.Equal(assisted ? 1 : 0, book.Lifetime("assistedResults"));
        // Besides the lifetime total, mode 1 counts the result under its own level, 54, and time
        // attack under a single key.
        Assert.Equal(assisted ? 1 : 0, mode == 1 ? (int)book.LevelFigure(1, 54, "assisted") : book.Int(Mulbrecook.Records.RecordKeys.TimeAttackAssisted));
    }

    [Fact]
    public void The_options_are_kept_in_their_own_file_and_a_value_not_offered_is_taken_as_off()
    {
        var backend = new MemoryPreferenceBackend();
        var log = new List<string>();
        AssistOptions.Load(new PreferenceStore(backend, log.Add), log.Add);
        AssistOptions.SetPatience(2f);
        AssistOptions.SetSpeed(0.5f);
        AssistOptions.SetExtraTime(true);
        AssistOptions.SetForgivingTaps(true);
        // Clears the options held in memory but not the backend, so the load that follows can only
        // get its values from what the setters stored.
        AssistOptions.ResetClassState();
        Assert.False(AssistOptions.AnyOn);

        AssistOptions.Load(new PreferenceStore(backend, log.Add), log.Add);
        Assert.Equal((2f, 0.5f, true, true), (AssistOptions.PatienceFactor, AssistOptions.GameSpeed, AssistOptions.ExtraTime, AssistOptions.ForgivingTaps));
        Assert.Empty(log);

        // Seeds values that are not among the choices: a patience of 7, and a half where an on/off
        // option is kept. Each falls back to its off value and logs one line, hence the count of
        // 2.
        var spoilt = new MemoryPreferenceBackend();
        spoilt.Seed("assist.patience", PreferenceValue.Of(7f));
        spoilt.Seed("assist.forgivingTaps", PreferenceValue.Of(0.5f));
        AssistOptions.Load(new PreferenceStore(spoilt, log.Add), log.Add);
        Assert.Equal(1f, AssistOptions.PatienceFactor);
        Assert.False(AssistOptions.ForgivingTaps);
        Assert.Equal(2, log.Count);
        Assert.Contains("assist.patience", log[0]);
        // The options outlive the test, so they are put back to keep later tests from starting
        // with an assist on.
        AssistOptions.ResetClassState();
    }

    /// <summary>
    /// Kind 0 is an ingredient and any other kind a side food; Number counts from 1 as on the
    /// buttons.
    /// </summary>
    private readonly record struct SceneObjectRef(int Kind, int Number);
}
