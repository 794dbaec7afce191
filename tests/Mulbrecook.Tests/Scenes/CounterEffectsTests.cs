/*
 * Plays a level headless by tapping its real buttons and checks the visual effects laid over the
 * counter: rising points, counting figures, shaking buttons, falling ghosts and the star bar. Each
 * test opens a level through Playing, sets the order it wants, taps it out, and then steps frames
 * while the effects report themselves busy. The game's own figures change at once and the effects
 * catch up over later frames, so when a value is read matters. The last test plays the same rounds
 * with and without effects and compares the memory allocated frame by frame.
 */
using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Scenes.GamePlay;
using Mulbrecook.State;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.Scenes;

public class CounterEffectsTests
{
    /// <summary>
    /// Mode 1 starts from the goal pop-up and other modes from the message pop-up. The three
    /// seconds after the tap let the level get under way before a test sets its order. The caller
    /// disposes the fixture.
    /// </summary>
    private static LevelSceneFixture Playing(LevelSetup setup)
    {
        var f = new LevelSceneFixture(setup);
        f.Open();
        f.Headless.Tap(setup.Mode == 1 ? "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay" : "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonPlay");
        f.Headless.Run(3f);
        return f;
    }

    private static CounterEffects Effects(LevelSceneFixture f) => f.Root("EffectsHolder").RequireComponent<CounterEffects>();

    private static void Tap(LevelSceneFixture f, SceneObject button) => f.Headless.Tap(button.PathName);

    private static void TapOrder(LevelSceneFixture f)
    {
        // Both lists are copied before the taps, since a tap that changed the list being walked
        // would make the loop throw.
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
    /// Single throws unless exactly one points label is active, so call it only when earlier labels
    /// have gone.
    /// </summary>
    private static Label Pop(LevelSceneFixture f) =>
        f.Root("EffectsHolder").Children.Where(c => c.Name.StartsWith("PointsPop", StringComparison.Ordinal) && c.ActiveSelf).Single().RequireComponent<Label>();

    // Runs frames until the effects rest, noting the wallet's shown figure after each.
    private static List<int> CountWallet(LevelSceneFixture f, int frames = 120)
    {
        // The list stays empty when the effects are already at rest, so callers that read its last
        // entry must call this while a count is due.
        var shown = new List<int>();
        for (var i = 0; i < frames && Effects(f).Busy; i++)
        {
            f.Headless.Step();
            // While the count runs its own label is read; once that is hidden the wallet's real
            // label is, so the last entry can be the settled figure.
            shown.Add(int.Parse(f.Root("CoinsCountUp").ActiveSelf ? f.Text("CoinsCountUp") : f.Text("CoinsText"), System.Globalization.CultureInfo.InvariantCulture));
        }
        return shown;
    }

    [Fact]
    public void A_serve_raises_its_points_from_the_tray_and_counts_the_wallet_up_to_what_was_paid_while_the_labels_hold_it_at_once()
    {
        using var f = Playing(new LevelSetup { Level = 54, Coins = 100, Goal = 100 });
        f.Order([1, 3, 4, 5, 2], 1, 3);
        TapOrder(f);

        // The rules' labels have the new figures at once; the count shows over them.
        Assert.Equal("114", f.Text("CoinsText"));
        Assert.Equal("7/100", f.Text("MainGoalText"));
        // The real label is made transparent rather than switched off, so it can hold the new
        // figure unseen beneath the count.
        Assert.Equal(0, f.Root("CoinsText").RequireComponent<Label>().Color.A);
        // The counts begin at the old figures: the wallet goes from 100 to 114 and the goal from 0
        // to 7.
        Assert.Equal("100", f.Text("CoinsCountUp"));
        Assert.Equal("0/100", f.Text("GoalCountUp"));
        var pop = Pop(f);
        Assert.Equal("+7", pop.Text);
        f.Headless.Step(10);
        var tray = Vector2.Transform(Vector2.Zero, f.Root("TrayPlace").Transform.WorldMatrix);
        var popAt = Vector2.Transform(Vector2.Zero, pop.Owner.Transform.WorldMatrix);
        Assert.InRange(popAt.X, tray.X - 350, tray.X + 350);

        var shown = CountWallet(f);
        // Pairs each figure with its successor, so a single step backwards fails.
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second >= p.First), "the count never goes back: " + string.Join(",", shown));
        // More than two different figures proves a value between the ends: 100, 107, 114 would
        // pass, a jump from 100 to 114 would not.
        Assert.True(shown.Distinct().Count() > 2, "the wallet counts in steps: " + string.Join(",", shown));
        Assert.Equal(114, shown[^1]);
        Assert.False(Effects(f).Busy);
        Assert.False(f.Root("CoinsCountUp").ActiveSelf);
        Assert.Equal(1, f.Root("CoinsText").RequireComponent<Label>().Color.A);
        Assert.Equal(7, Effects(f).ScoreShown);
    }

    [Fact]
    public void A_tip_collected_by_a_tap_rises_from_the_tip_and_counts_up_its_coins()
    {
        using var f = Playing(new LevelSetup { Level = 54, Coins = 0, Tips = [9, 9, 9, 9, 9, 9, 9] });
        f.Order([1, 3, 2]);
        TapOrder(f);
        // The serve's effects must finish first, or its label could still be up when Pop looks for
        // the tip's.
        CountWallet(f);
        Assert.Equal(6, GlobalVariables.coins);
        var tip = f.Tips[0];

        Tap(f, tip);
        // The wallet goes from 6 to 24, a rise of 18, while the label shows the tip's own 9.
        f.Headless.RunUntil(() => GlobalVariables.coins == 24, 2);
        var pop = Pop(f);
        Assert.Equal("+9", pop.Text);
        f.Headless.Step();
        var tipAt = Vector2.Transform(Vector2.Zero, tip.Transform.WorldMatrix);
        var popAt = Vector2.Transform(Vector2.Zero, pop.Owner.Transform.WorldMatrix);
        Assert.InRange(popAt.X, tipAt.X - 60, tipAt.X + 60);
        Assert.True(popAt.Y > tipAt.Y);
        Assert.Equal(24, CountWallet(f)[^1]);
    }

    [Fact]
    public void A_wrong_tap_flashes_and_shakes_the_wrong_button_then_leaves_it_as_it_was_and_the_tray_falls_away()
    {
        using var f = Playing(new LevelSetup { Level = 54 });
        f.Order([1, 3, 4, 2], 2);
        Tap(f, f.IngredientButton(1));
        Tap(f, f.IngredientButton(3));
        // Ingredient 7 is not in the order, whereas 1 and 3 are already on the tray.
        var wrong = f.IngredientButton(7);
        var image = wrong.RequireComponent<Image>();
        // Colour and place are noted before the tap, as the end of the test demands exactly these
        // back.
        var colour = image.Color;
        var rest = wrong.Transform.AnchoredPosition;

        Tap(f, wrong);
        f.Headless.Step(2);
        Assert.True(image.Color.R > image.Color.G + 0.3f, $"the wrong button flashes red ({image.Color})");
        var moved = false;
        for (var i = 0; i < 10; i++)
        {
            f.Headless.Step();
            // Gathered over ten frames because a shaking button may be at its resting place in any
            // one of them.
            moved |= wrong.Transform.AnchoredPosition != rest;
        }
        Assert.True(moved, "the wrong button shakes");
        var ghosts = f.Root("EffectsHolder").Children.Where(c => c.Name.StartsWith("Ghost", StringComparison.Ordinal) && c.ActiveSelf).ToList();
        // Two ghosts for the two ingredients that were on the tray.
        Assert.Equal(2, ghosts.Count);
        // The other buttons are left alone.
        Assert.Equal(colour, f.IngredientButton(3).RequireComponent<Image>().Color);

        f.Headless.Run(0.6f);
        Assert.Equal(colour, image.Color);
        Assert.Equal(rest, wrong.Transform.AnchoredPosition);
        Assert.DoesNotContain(f.Root("EffectsHolder").Children, c => c.Name.StartsWith("Ghost", StringComparison.Ordinal) && c.ActiveSelf);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(20)]
    public void The_goal_bar_lights_each_star_mark_with_a_chime_as_the_count_passes_the_score_the_stars_rule_takes(int goal)
    {
        using var f = Playing(new LevelSetup { Level = 54, Goal = goal });
        var stars = Effects(f).Stars!;
        var marks = Enumerable.Range(1, 3).Select(s => f.Root("GoalStarsHolder/Mark" + s)).ToArray();
        for (var s = 1; s <= 3; s++)
        {
            // The bar must take its marks from the same rule that awards the stars, or a mark
            // could light for a star not earned.
            Assert.Equal(LevelStars.Target(s, goal), stars.Target(s));
        }
        var lastFill = 0f;
        var lit = new bool[3];
        while (LevelGenerator.score < LevelStars.Target(3, goal))
        {
            f.Order([1, 3, 2]);
            TapOrder(f);
            var chimes = 0;
            for (var i = 0; i < 80 && Effects(f).Busy; i++)
            {
                // Counts only a change from silent to playing within one frame; a chime that is
                // already sounding is not counted again.
                var playing = f.Sound.Boost!.IsPlaying;
                f.Headless.Step();
                chimes += !playing && f.Sound.Boost!.IsPlaying ? 1 : 0;
            }
            var fill = f.Root("GoalStarsHolder/Fill").RequireComponent<Image>().FillAmount;
            Assert.True(fill >= lastFill);
            lastFill = fill;
            for (var s = 1; s <= 3; s++)
            {
                var due = LevelGenerator.score >= LevelStars.Target(s, goal);
                Assert.Equal(due, stars.Lit(s));
                Assert.Equal(due ? GamePlayBuild.Art.Ui.IconStar : GamePlayBuild.Art.Ui.IconStarEmpty, marks[s - 1].RequireComponent<Image>().Sprite);
                // Each mark is checked for a chime once, on the serve that first lights it. If one
                // serve lights two marks, a single chime is enough.
                if (due && !lit[s - 1])
                {
                    lit[s - 1] = true;
                    Assert.True(chimes > 0, $"a chime when mark {s} lit");
                }
            }
            // Runs past the second after which the level draws its next order, so that draw does
            // not replace the one set at the top of the loop.
            f.Headless.Run(1.2f);
        }
        Assert.Equal(1, lastFill);
        // The marks stand left to right in order.
        Assert.True(marks[0].Transform.AnchoredPosition.X < marks[1].Transform.AnchoredPosition.X);
        Assert.True(marks[1].Transform.AnchoredPosition.X < marks[2].Transform.AnchoredPosition.X);
    }

    // Serves and collects tips by taps, noting what each frame allocates while the effects run;
    // with the effects switched off the same frames are measured for the rules alone.
    private static (List<long> Frames, int Busy) ServeAndCollect(bool effects)
    {
        using var f = Playing(new LevelSetup { Level = 54, Coins = 50, Tips = [12, 12, 12, 12, 12, 12, 12] });
        if (!effects)
        {
            // Cuts both ways in: the generator has nothing to report to, and the inactive holder
            // shows nothing.
            f.Generator.feedback = null;
            f.Root("EffectsHolder").SetActive(false);
        }
        // A first round warms every path up.
        f.Order([1, 3, 4, 2], 1);
        TapOrder(f);
        f.Headless.Run(1.5f);
        Tap(f, f.Tips[0]);
        f.Headless.Run(1.5f);

        var frames = new List<long>();
        var busy = 0;
        void Measure(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Only this thread's bytes are counted. The difference is taken before the list
                // grows and before Busy is asked, so the measuring does not show up in the
                // figures.
                var before = GC.GetAllocatedBytesForCurrentThread();
                f.Headless.Step();
                frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
                busy += effects && Effects(f).Busy ? 1 : 0;
            }
        }
        // Three rounds of 50 and 40 measured frames give 270 entries; the frames run in between
        // are left out.
        for (var round = 0; round < 3; round++)
        {
            f.Order([1, 5, 3, 2], 1);
            TapOrder(f);
            // Until the next order is drawn (a second after the serve).
            Measure(50);
            f.Headless.Run(0.5f);
            Tap(f, f.Tips[0]);
            // The collect animation pays at its end; the count runs after it.
            var paid = 12 * (round + 2);
            Assert.True(f.Headless.RunUntil(() => LevelGenerator.tipsEarningsFinal == paid, 2));
            Measure(40);
            f.Headless.Run(1f);
        }
        return (frames, busy);
    }

    [Fact]
    public void The_effects_and_counts_of_serves_and_collected_tips_allocate_nothing_in_any_frame()
    {
        // A first play whose figures are dropped, so that one-time start-up allocations do not
        // fall on the measured plays.
        ServeAndCollect(effects: false);
        // What a frame allocates is the least of three plays: a stray allocation of the test run
        // (another thread's work, a buffer growing) is not the frame's; the effects' would be in all three.
        var with = Least(() => ServeAndCollect(effects: true));
        var without = Least(() => ServeAndCollect(effects: false));

        // Guards against an empty success: with 270 frames, the effects must be busy in more than
        // 135 for the comparison to mean anything.
        Assert.True(with.Busy > with.Frames.Count / 2, $"the effects ran in {with.Busy} of {with.Frames.Count} frames");
        // Subtracting by position works because both kinds of play run the same taps and frame
        // counts, so entry n is the same moment in each.
        var extra = with.Frames.Zip(without.Frames, (a, b) => a - b).ToList();
        Assert.True(extra.All(e => e == 0), "bytes the effects added, frame by frame: " + string.Join(",", extra));
        // The frames themselves allocate only what the level's own clocks do when they tick.
        Assert.True(with.Frames.Count(a => a > 0) <= with.Frames.Count / 8, "frames that allocate: " + string.Join(",", with.Frames));
    }

    private static (List<long> Frames, int Busy) Least(Func<(List<long> Frames, int Busy)> play)
    {
        var first = play();
        for (var attempt = 1; attempt < 3; attempt++)
        {
            var next = play();
            for (var i = 0; i < first.Frames.Count; i++)
            {
                // Keeps the smallest figure per frame: 0, 48 and 0 bytes give 0, while 48 in all
                // three plays stays 48. The busy count returned is the first play's.
                first.Frames[i] = Math.Min(first.Frames[i], next.Frames[i]);
            }
        }
        return first;
    }
}
