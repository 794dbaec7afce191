/*
 * Drives the level clock through simulated time and checks the count, its text, the fill bar, the
 * last-ten-seconds warning, bonuses and penalties, and pausing. Most tests get a running level
 * from Playing, advance it with Headless.Run and compare counterTime with the seconds that should
 * have gone. Campaign, time attack and championship are covered separately because ending and
 * pausing differ between them. The order of steps matters: a pause or time change acts on the
 * count reached so far, so moving a Run call changes the expected numbers.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

public class LevelClockTests
{
    /// <summary>
    /// Returns a level already in play, in campaign mode unless told otherwise. The caller owns the
    /// fixture and must dispose it, which the tests do with using.
    /// </summary>
    private static LevelSceneFixture Playing(float seconds = 60, int mode = 1)
    {
        var f = new LevelSceneFixture(new LevelSetup { Mode = mode, LevelSeconds = seconds });
        f.StartPlaying();
        return f;
    }

    [Theory]
    [InlineData(60, "01:00")]
    [InlineData(59, "00:59")]
    [InlineData(75, "01:15")]
    [InlineData(9, "00:09")]
    [InlineData(10, "00:10")]
    [InlineData(600, "10:00")]
    [InlineData(671, "11:11")]
    public void The_clock_shows_minutes_and_seconds(float seconds, string shown)
    {
        // The scene is not opened or started here: the clock must already have its text, start
        // value and unit once the fixture is built. For 671 seconds that is 11 minutes and 11
        // seconds, "11:11".
        using var f = new LevelSceneFixture(new LevelSetup { LevelSeconds = seconds });

        Assert.Equal(shown, f.Text("TimerText"));
        // timeUnit is the part of a hundred that one second takes, about 1.67 for a 60-second
        // level.
        Assert.Equal(100f / seconds, f.Clock.timeUnit);
        Assert.Equal(seconds, f.Clock.counterTimeStart);
    }

    [Fact]
    public void A_minute_level_counts_down_warns_at_ten_and_ends_at_zero_with_the_result_half_a_second_later()
    {
        using var f = Playing();
        Assert.Equal("01:00", f.Text("TimerText"));
        // The extra 0.02 puts each check just after a tick instead of on it. The later
        // whole-second runs keep that offset: 49.02 seconds gives 11 left, 50.02 gives 10 and
        // 60.02 gives 0.
        f.Headless.Run(1.02f);
        Assert.Equal("00:59", f.Text("TimerText"));

        f.Headless.Run(48f);
        Assert.Equal("00:11", f.Text("TimerText"));
        Assert.Equal("ClockIdle", f.State("ClockHolder"));
        Assert.False(f.Sound.TimeCountDown!.IsPlaying);
        f.Headless.Run(1f);
        Assert.Equal("00:10", f.Text("TimerText"));
        Assert.Equal("ClockLastTenSecondsAndEnd", f.State("ClockHolder"));
        Assert.True(f.Sound.TimeCountDown.IsPlaying);

        // Switched on shortly before the end so that the check below proves running out of time
        // turns it off.
        LevelGenerator.hintsPowerActive = true;
        f.Headless.Run(10f);
        Assert.Equal("00:00", f.Text("TimerText"));
        Assert.False(LevelGenerator.gameActive);
        Assert.False(LevelGenerator.hintsPowerActive);
        Assert.False(f.Sound.TimeCountDown.IsPlaying);
        Assert.True(f.Clock.TimeIsUp);
        Assert.All(Enumerable.Range(1, 14), n => Assert.False(f.Interactable(f.IngredientButton(n))));
        Assert.All(Enumerable.Range(1, 4), s => Assert.False(f.Interactable(f.SideFoodButton(s))));
        Assert.False(f.Interactable(f.Root("AddTimeImage")));
        Assert.False(f.Interactable(f.Root("StopTimeImage")));
        // Play is already locked at zero, but the result must not show yet; it appears only after
        // the further half second below.
        Assert.False(f.Root("Canvas/PopUps/LoseMenu").ActiveSelf);

        f.Headless.Run(0.5f);
        Assert.True(f.Root("Canvas/PopUps/LoseMenu").ActiveSelf);
        Assert.Equal(0, f.Clock.counterTime);

        // An order still due when the time ran out leaves the counter locked.
        f.Generator.GenerateNewOrder();
        Assert.False(f.Interactable(f.IngredientButton(1)));
    }

    [Fact]
    public void The_fill_drains_one_sixtieth_a_second_and_changes_colour_at_two_thirds_and_one_third()
    {
        using var f = Playing();
        var bar = f.Root("LevelTimer").RequireComponent<Image>();
        var colours = new Dictionary<int, Color>();
        for (var second = 1; second <= 45; second++)
        {
            f.Headless.Run(1f);
            colours[second] = bar.Color;
        }

        // After n seconds the bar holds (60 - n) / 60, so 45 seconds leave 0.25, with a small
        // tolerance for float error. The colour changes only once a limit is passed: 40/60 at
        // second 20 is still green and 39/60 is yellow, 20/60 at second 40 is still yellow and
        // 19/60 is red.
        Assert.InRange(bar.FillAmount, 0.25f - 0.001f, 0.25f + 0.001f);
        Assert.Equal(f.Clock.MyGreen, colours[20]);
        Assert.Equal(Color.Yellow, colours[21]);
        Assert.Equal(Color.Yellow, colours[40]);
        Assert.Equal(Color.Red, colours[41]);
    }

    [Fact]
    public void A_bonus_never_lifts_the_clock_above_its_start()
    {
        using var f = Playing(mode: 2);
        f.Headless.Run(1.02f);

        // The clock stands at 59, so two more seconds would make 61 and the start value of 60 caps
        // it. The label still shows the "+2" asked for, not the one second gained.
        f.Clock.AddOrRemoveTime(2);

        Assert.Equal(60, f.Clock.counterTime);
        Assert.Equal("01:00", f.Text("TimerText"));
        var label = f.Root("+10").RequireComponent<Label>();
        Assert.Equal("+2", label.Text);
        // Alpha is forced to 1 on the label's side so that only the hue is compared, whatever its
        // transparency at this moment.
        Assert.Equal(f.Clock.Add2GreenMain, label.Color.WithAlpha(1));
        Assert.Equal(f.Clock.Add2GreenOutline, label.OutlineColor);
        Assert.Equal("AddTime", f.State("AddTimeSecHolder"));
    }

    [Fact]
    public void A_penalty_below_zero_ends_the_level()
    {
        using var f = Playing(seconds: 3, mode: 2);
        f.Headless.Run(2.02f);
        Assert.Equal(1, f.Clock.counterTime);

        // One second minus two leaves counterTime at -1, while the text stops at "00:00". The end
        // menu must be up at once: no time is run between this call and the check.
        f.Clock.AddOrRemoveTime(-2);

        Assert.Equal(-1, f.Clock.counterTime);
        Assert.Equal("00:00", f.Text("TimerText"));
        Assert.Equal(f.Clock.Remove2RedMain, f.Root("+10").RequireComponent<Label>().Color.WithAlpha(1));
        Assert.Equal(Color.White, f.Root("+10").RequireComponent<Label>().OutlineColor);
        Assert.True(f.Root("Canvas/PopUps/TimeAttackEndMenu").ActiveSelf);
        // The tick that was under way does not end the level a second time.
        var wins = f.Headless.Log.Lines.Count(l => l.Contains("TimeAttack MODE", StringComparison.Ordinal));
        f.Headless.Run(2f);
        Assert.Equal(wins, f.Headless.Log.Lines.Count(l => l.Contains("TimeAttack MODE", StringComparison.Ordinal)));
        Assert.Equal(-1, f.Clock.counterTime);
    }

    [Theory]
    [InlineData(11, -2, "ClockLastTenSecondsAndEnd", false)]
    [InlineData(9, 2, "ClockIdle", true)]
    public void Jumping_across_ten_seconds_changes_the_clock_but_not_the_countdown_sound(int from, int change, string state, bool soundOn)
    {
        using var f = Playing(mode: 2);
        // Runs the 60-second clock down to the wanted count: 49.02 seconds for 11 and 51.02 for 9.
        f.Headless.Run(60 - from + 0.02f);
        Assert.Equal(from, f.Clock.counterTime);
        Assert.Equal(from <= 10, f.Sound.TimeCountDown!.IsPlaying);

        // The jump changes only the animation. From 11 to 9 the warning state starts but the sound
        // stays off; from 9 to 11 the clock goes idle while the sound plays on.
        f.Clock.AddOrRemoveTime(change);

        Assert.Equal(from + change, f.Clock.counterTime);
        Assert.Equal(state, f.State("ClockHolder"));
        Assert.Equal(soundOn, f.Sound.TimeCountDown.IsPlaying);
    }

    [Fact]
    public void A_pause_stops_the_clock_the_tips_and_the_countdown_until_the_resume()
    {
        using var f = Playing(seconds: 15);
        // Serving an order leaves a tip on the counter, whose animator is needed to see the pause
        // freeze it.
        f.ServeCurrentOrder();
        f.Headless.Run(5.02f);
        Assert.Equal(10, f.Clock.counterTime);
        var tipAnimator = f.Tips[0].GetChild(0).RequireComponent<Animator>();

        f.Clock.PauseGame();
        Assert.False(LevelGenerator.gameActive);
        Assert.True(f.Clock.isPause);
        Assert.Equal(0, tipAnimator.Speed);
        Assert.Equal(0, f.Root("ClockHolder").RequireComponent<Animator>().Speed);
        Assert.False(f.Sound.TimeCountDown!.IsPlaying);
        // Four seconds pass while paused and the count must still be 10.
        f.Headless.Run(4f);
        Assert.Equal(10, f.Clock.counterTime);

        f.Clock.SetGameActive();
        Assert.True(LevelGenerator.gameActive);
        Assert.False(f.Clock.isPause);
        Assert.Equal(1, tipAnimator.Speed);
        Assert.True(f.Sound.TimeCountDown.IsPlaying);
        f.Headless.Run(1.02f);
        Assert.Equal(9, f.Clock.counterTime);
        f.Headless.Run(1f);
        Assert.True(f.Patience.counterTime < 12);
    }

    [Fact]
    public void A_mad_customer_hides_its_smoke_during_the_pause_and_shows_it_half_a_second_after()
    {
        using var f = Playing();
        // Ten seconds without serving make the customer mad, which the smoke checks depend on.
        f.Headless.Run(10.02f);
        Assert.True(LevelGenerator.isMadCustomer);
        var smoke = f.Root("HeadBG/ParticlesHolder").GetChild(0);

        f.Clock.PauseGame();
        Assert.False(smoke.ActiveSelf);
        Assert.True(f.Headless.Log.Contains("isMadCustomer True"));

        f.Clock.SetGameActive();
        // The two runs bracket the delay: no smoke 0.45 seconds after the resume, smoke at 0.55.
        f.Headless.Run(0.45f);
        Assert.False(smoke.ActiveSelf);
        f.Headless.Run(0.1f);
        Assert.True(smoke.ActiveSelf);
    }

    [Fact]
    public void A_resume_twice_does_not_run_the_clock_twice_as_fast()
    {
        using var f = Playing();
        f.Clock.PauseGame();
        f.Clock.SetGameActive();
        f.Clock.SetGameActive();

        f.Headless.Run(3.02f);

        // Three seconds must cost exactly three; a second count running beside the first would
        // take off more.
        Assert.Equal(57, f.Clock.counterTime);
    }

    [Fact]
    public void A_pause_and_resume_during_the_tips_lesson_leave_one_count_when_the_lesson_ends()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 1, TutorialPassed = false });
        f.StartPlaying();
        f.ServeCurrentOrder();
        // No time is run between this reading and the end of the lesson, so the difference at the
        // end comes from the last run alone. Both the resume and the end of the lesson could start
        // a count, and only one may be running.
        var left = f.Clock.counterTime;
        f.Clock.PauseGame();
        f.Clock.SetGameActive();

        f.Tips[0].RequireComponent<TipsCollect>().ContinueTutorial();
        f.Headless.Run(3.02f);

        Assert.Equal(left - 3, f.Clock.counterTime);
    }

    [Fact]
    public void A_resume_before_the_level_has_started_does_nothing()
    {
        using var f = new LevelSceneFixture();
        f.Open();

        f.Clock.SetGameActive();

        Assert.False(LevelGenerator.gameActive);
    }

    [Fact]
    public void In_the_championship_a_pause_only_stops_play()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 0 });
        f.StartPlaying();
        // Marked as started by hand, since the resume below is expected to take effect, unlike one
        // made before the level has started.
        LevelGenerator.gameStarted = true;
        var clock = f.Find("LevelTimer")!.RequireComponent<LevelTimer>();

        clock.PauseGame();
        Assert.False(LevelGenerator.gameActive);
        Assert.True(clock.isPause);
        Assert.Equal(1, f.Root("ClockHolder").RequireComponent<Animator>().Speed);

        clock.SetGameActive();
        Assert.True(LevelGenerator.gameActive);
        // In this mode the resume brings play back but leaves isPause set, whereas in a campaign
        // level it clears it. Code that reads isPause has to allow for that.
        Assert.True(clock.isPause);
    }
}
