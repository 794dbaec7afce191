/*
 * Brings the game to one named screen at a time, shows an achievement's toast there and measures
 * it against the buttons and the order ticket in the host's draw list. The level theory gets there
 * with a watched, bot-played run and the menu theory with a game started over a data folder; both
 * end in Check, which needs the screen settled before it is called. A third test steps a bot in
 * small slices to see that a toast earned during the tips lesson is held back until the lesson has
 * gone.
 */
using System.Drawing;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.Records;
using Mulbrecook.State;
using Mulbrecook.Tests.Robustness;

namespace Mulbrecook.Tests.Records;

/// <summary>
/// An achievement's toast, on every screen it can come up on, covers no button (the counter's
/// item buttons, a pop-up's or a result screen's buttons, the menus') and not the order ticket,
/// and takes no click: a click on it lands on whatever lies below.
/// </summary>
public sealed class ToastPlacementTests
{
    private const string MainMenu = "Canvas/Menus/MainMenu/AnimationHolder/";

    /// <summary>
    /// These names steer the switch in the test, and the last four also steer Reopen. The switch
    /// has no default, so a name added here without a case would be checked on whatever happens to
    /// be showing.
    /// </summary>
    public static TheoryData<string> LevelScreens() => ["goal pop-up", "unlock pop-up", "counter", "pause", "win", "lose", "time attack end", "championship"];

    /// <summary>
    /// "main menu" has no case of its own in the test: the game is already there once it has
    /// started.
    /// </summary>
    public static TheoryData<string> MenuScreens() => ["main menu", "daily gift", "world chooser", "level chooser", "shop", "settings", "records"];

    [Theory]
    [MemberData(nameof(LevelScreens))]
    public void In_the_level_scene_the_toast_covers_no_control_and_lets_clicks_through(string screen)
    {
        var progress = new MemoryPreferenceBackend();
        progress.Seed("coins", PreferenceValue.Of(5000));
        progress.Seed("tutorialPassed", PreferenceValue.Of(1));
        using var run = new WatchedRun(seed: 3, progress);
        var headless = run.Session.Headless;
        switch (screen)
        {
            case "goal pop-up":
                Open(run, "campaign", 48);
                break;
            case "unlock pop-up":
                Open(run, "campaign", 6);
                // Open is content when this pop-up's button exists, so the wait goes on until the
                // button can be clicked.
                Assert.True(headless.RunUntil(() => run.Host.Find("PopUpUnlocked/AnimationHolder/Body/ButtonContinue")?.GetComponent<Button>()?.CanBeClicked == true));
                break;
            case "counter":
            case "pause":
                Open(run, "campaign", 48);
                headless.Tap("PopUpGoal/AnimationHolder/Body/ButtonPlay");
                // The tap on Play does not start the counter at once; the extra second after the
                // game turns active lets it get under way before the toast is measured.
                Assert.True(headless.RunUntil(() => global::Mulbrecook.Gameplay.LevelGenerator.gameActive));
                headless.Run(1f);
                if (screen == "pause")
                {
                    // Pause is the running counter plus Escape, so it shares the setup above and
                    // the ticket is still expected to be drawn.
                    headless.PressKey(Key.Escape);
                    headless.Run(1.5f);
                    Assert.NotNull(run.Host.Find("PopUpPause"));
                }
                break;
            case "win":
                run.Play("campaign", 1, 1, BotProfile.Good);
                break;
            case "lose":
                run.Play("campaign", 1, 10, new BotProfile("slow", 6f, 0.6f));
                break;
            case "time attack end":
                run.Play("time-attack", 1, 1, BotProfile.Good);
                break;
            case "championship":
                run.Play("championship", 1, 1, BotProfile.Good);
                break;
        }
        // The result screens are left at once by the watched run; those are opened again and held.
        if (run.Host.Scenes.ActiveSceneName != "GamePlay")
        {
            // The first four screens stay in the "GamePlay" scene and skip this; a run that was
            // played to its result has left it.
            Reopen(run, screen);
        }
        // Only the counter and the pause screen must have a ticket; elsewhere a missing one is
        // accepted.
        Check(headless, screen, requireTicket: screen is "counter" or "pause");
    }

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void In_the_menus_the_toast_covers_no_control_and_lets_clicks_through(string screen)
    {
        using var folder = new TempDataFolder();
        var progress = new FilePreferenceBackend(folder.Path);
        // A fixed start time keeps the daily gift independent of the clock of the machine that
        // runs the test.
        var today = new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);
        // For the gift the last quit lies exactly one day before the start and the reward level is
        // 2; for the other screens the quit is the start time itself and the level is 0.
        progress.Save(new Dictionary<string, PreferenceValue>
        {
            ["coins"] = PreferenceValue.Of(100),
            ["tutorialPassed"] = PreferenceValue.Of(1),
            ["LevelReward"] = PreferenceValue.Of(screen == "daily gift" ? 2 : 0),
            ["VremeQuit"] = PreferenceValue.Of(QuitTime.Format(screen == "daily gift" ? today.AddDays(-1) : today)),
        });
        using var boot = new GameBoot(folder.Path, now: today, recordFile: true);
        var headless = boot.Headless;
        Assert.True(boot.ReachedMainScene);
        headless.Run(2f);
        switch (screen)
        {
            case "daily gift":
                Assert.True(headless.RunUntil(() => boot.Host.Find("DailyReward/AnimationHolder/Body/ButtonCollect")?.GetComponent<Button>()?.CanBeClicked == true));
                break;
            case "world chooser":
            case "level chooser":
                // The level chooser is reached through the world chooser, so both take this step
                // and one goes a tap further.
                Assert.True(boot.OpenWorldChooser());
                if (screen == "level chooser")
                {
                    headless.Tap("Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ButtonPlay");
                    headless.Run(2f);
                    Assert.NotNull(boot.Host.Find("LevelsHolder/Level5"));
                }
                break;
            case "shop":
                headless.Tap(MainMenu + "ButtonsHolder/ButtonShop");
                headless.Run(1.5f);
                break;
            case "settings":
                headless.Tap(MainMenu + "ButtonsHolder/ButtonSettings");
                headless.Run(1.5f);
                break;
            case "records":
                headless.Tap(MainMenu + "ButtonsHolder/ButtonRecords");
                headless.Run(1.5f);
                break;
        }
        // The menus have no order ticket, so its absence is no failure here.
        Check(headless, screen, requireTicket: false);
    }

    [Fact]
    public void A_toast_earned_while_the_tips_lesson_is_read_waits_for_the_lesson_to_end()
    {
        var record = new MemoryPreferenceBackend();
        // With 99 orders already in the record, the first one served makes 100, which is what the
        // test relies on to earn "busy-counter" early, close to the tips lesson.
        record.Seed("lifetime.ordersServed", PreferenceValue.Of(99));
        using var run = new WatchedRun(seed: 7, records: record);
        run.Session.Open("campaign", 1, 1);
        var bot = new PlayingBot(run.Session, BotProfile.Good);
        var lessonSeen = false;
        var shownAfterLesson = false;
        // At most 1800 rounds, and the loop ends as soon as the toast has been seen after the
        // lesson.
        for (var frame = 0; frame < 60 * 30 && !shownAfterLesson; frame++)
        {
            // A time limit of half a frame hands control back almost at once, so the scene can be
            // looked at between steps and not just at the result. The same bot is kept throughout,
            // so it plays on from where it stopped.
            bot.PlayToResult(1, 1, 1, HeadlessHost.FrameTime / 2);
            var lesson = run.Host.Find("TipsTutorialHolder/Content") != null;
            var toast = run.Host.Find("AchievementToasts/Card") != null;
            if (lesson)
            {
                lessonSeen = true;
                Assert.False(toast, "the toast came up over the tips lesson");
            }
            // While the lesson is up, the assertion above has already ruled the toast out, so this
            // turns true only in a round where the lesson has been seen and is gone.
            shownAfterLesson = lessonSeen && toast;
        }
        // Tested first, so that a run in which the lesson or the achievement failed to come is not
        // reported as a toast that stayed away.
        Assert.True(lessonSeen && RecordBook.Current!.EarnedOn("busy-counter") != null, "the first order and the lesson did not come");
        Assert.True(shownAfterLesson, "the toast did not come up after the lesson");
        Assert.Equal("Busy counter", run.Host.Find("AchievementToasts/Card/Name")!.RequireComponent<Label>().Text);
    }

    // Shows a toast, lets it settle, and checks what it covers and where a click on it lands.
    private static void Check(HeadlessHost headless, string screen, bool requireTicket)
    {
        var host = headless.Host;
        // Announced directly, without being earned, so the same toast can be shown on whichever
        // screen is up.
        AchievementToast.Announce(Achievements.Find("triple-champion")!);
        headless.Run(0.6f);
        var card = host.Require("AchievementToasts/Card");
        // A toast that is in the scene but not in the draw list has no rectangle, and the checks
        // below would mean nothing, so that fails with the screen's name.
        var toast = CanvasGeometry.Bounds(host, card) ?? throw new Xunit.Sdk.XunitException(screen + ": the toast is not drawn");
        // The canvas is 1920 x 1080 units about its centre.
        Assert.InRange(toast.Left, -960, 960 - toast.Width);
        // Subtracting the height keeps the lower edge inside as well: a toast 100 units high may
        // have its top anywhere from -540 to 440.
        Assert.InRange(toast.Top, -540, 540 - toast.Height);

        // A pop-up that closes on a click beside it lies over a button as large as the screen:
        // every place covers that one, and a click on the toast reaches it.
        var covered = CanvasGeometry.Buttons(host)
            .Where(b => b.Bounds.IntersectsWith(toast) && b.Bounds.Width * b.Bounds.Height < 0.9f * 1920 * 1080)
            .Select(b => b.Path).ToList();
        // The size limit works out at 1,866,240 square units of the canvas's 2,073,600; a button
        // of at least that area is left out of the list.
        Assert.True(covered.Count == 0, $"{screen}: the toast covers {string.Join(", ", covered)}");
        if (host.Find("OrderHolder") is { } ticket && CanvasGeometry.Bounds(host, ticket) is { } t)
        {
            Assert.False(t.IntersectsWith(toast), screen + ": the toast covers the ticket");
        }
        else
        {
            // Reached both when there is no ticket and when there is one that is not drawn.
            // Without this, the counter and pause cases could pass with no ticket to compare.
            Assert.False(requireTicket, screen + ": no ticket was drawn");
        }

        // Clicks go to what lies below: the toast is no click target, and a click on it changes nothing of it.
        var centre = new System.Numerics.Vector2(toast.X + (toast.Width / 2), toast.Y + (toast.Height / 2));
        // Looked up before the click, since the click may change what lies there. A null target is
        // accepted: the loop then has nothing to walk.
        var target = CanvasGeometry.TargetAt(host, centre);
        // Walking up the parents also catches a hit on a child of the card, such as its name
        // label.
        for (var o = target; o != null; o = o.Parent)
        {
            Assert.False(ReferenceEquals(o, card), screen + ": the toast takes the click");
        }
        CanvasGeometry.Click(headless, centre);
        // The click has run its two frames by now; the same name still showing means that it did
        // not dismiss or replace the toast.
        Assert.Equal("Triple champion", host.Find("AchievementToasts/Card/Name")?.GetComponent<Label>()?.Text);
    }

    private static void Open(WatchedRun run, string mode, int level)
    {
        // Waits up to 20 seconds for whichever pop-up the level begins with. The goal pop-up
        // counts once its button can be clicked, the unlock pop-up as soon as its button exists.
        run.Session.Open(mode, 1, level);
        Assert.True(run.Session.Headless.RunUntil(() => run.Host.Find("PopUpGoal/AnimationHolder/Body/ButtonPlay")?.GetComponent<Button>()?.CanBeClicked == true
            || run.Host.Find("PopUpUnlocked/AnimationHolder/Body/ButtonContinue") != null, 20));
    }

    // Plays the level again to its result and stays there.
    private static void Reopen(WatchedRun run, string screen)
    {
        // Level and player repeat those of the first play in the test, so that the same kind of
        // result comes up again; a slow player on level 10 is what brings the loss.
        var (mode, level, profile) = screen switch
        {
            "win" => ("campaign", 1, BotProfile.Good),
            "lose" => ("campaign", 10, new BotProfile("slow", 6f, 0.6f)),
            "time attack end" => ("time-attack", 1, BotProfile.Good),
            _ => ("championship", 1, BotProfile.Good),
        };
        // Open takes the mode by name but the bot takes it as a number: 0 for the championship, 1
        // for the campaign and 2 for the time attack.
        var number = mode switch { "championship" => 0, "time-attack" => 2, _ => 1 };
        run.Session.Open(mode, 1, level);
        // The session is driven by a bot of its own here, not by the watched run's Play, so
        // nothing leaves the result screen before it is checked.
        var result = new PlayingBot(run.Session, profile).PlayToResult(number, 1, level, 300);
        Assert.True(result.Finished);
        run.Session.Headless.Run(2.5f);
        // Finding the expected menu proves that the level ended the intended way, since a finished
        // level alone could be a win or a loss.
        var menu = screen switch { "win" => "WinMenu", "lose" => "LoseMenu", "time attack end" => "TimeAttackEndMenu", _ => "ChampionshipLeaderBoard" };
        Assert.NotNull(run.Host.Find(menu));
    }
}
