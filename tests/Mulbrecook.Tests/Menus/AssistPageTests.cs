/*
 * Drives the settings page for assists through taps, keys and pad buttons, then checks that the
 * game obeys the options and finds them again after a restart. Open starts the menu scene over a
 * temporary folder and leaves the assist page showing, so two calls within one test act as two
 * runs of the game sharing one options file. Value and Values read the labels a player sees, while
 * AssistOptions and the host show what the game really uses. The last test skips the folder and
 * seeds the option in memory.
 */
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Options;
using Mulbrecook.Scenes.GamePlay;
using static Mulbrecook.Tests.Menus.PlayerKeys;

namespace Mulbrecook.Tests.Menus;

public sealed class AssistPageTests : IDisposable
{
    private const string Settings = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder";
    private const string Page = Settings + "/PageAssist";
    private const string Ingredients = "Canvas/MainMenu/AnimationHolder/ControlsHolder/IngredientsHolder";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own folder
    /// and cannot read options saved by another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("mulbrecook-assist-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when the harnesses held by its using declarations
    /// are already disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Each_row_steps_its_option_by_clicks_the_game_plays_by_it_and_a_restart_keeps_it()
    {
        // The block ends the first run before the second one opens on the same folder, so the
        // later values must come from the file.
        using (var h = Open())
        {
            Assert.Equal(("OFF", "OFF", "OFF", "100 %", "OFF"), Values(h));
            foreach (var row in new[] { "Patience", "ExtraTime", "ForgivingTaps", "GameSpeed", "ReducedMotion" })
            {
                Assert.False(string.IsNullOrWhiteSpace(h.Host.Require(Page + "/" + row + "/Explanation").RequireComponent<Label>().Text), row + " has no explanation");
            }

            // The rows are played in order and each starts from what the one before left. Patience
            // goes 1.5, 2, stays at 2 when pressed again at its top, then steps back to 1.5. An
            // ON/OFF row is turned on by either button, which is why ForgivingTaps uses
            // ButtonLess. Expected values are boxed, so their type must match what Read returns:
            // 1.5f, not 1.5.
            var steps = new (string Row, string Button, string Shown, Func<object> Read, object Expected)[]
            {
                ("Patience", "ButtonMore", "× 1.5", () => AssistOptions.PatienceFactor, 1.5f),
                ("Patience", "ButtonMore", "× 2", () => AssistOptions.PatienceFactor, 2f),
                ("Patience", "ButtonMore", "× 2", () => AssistOptions.PatienceFactor, 2f),
                ("Patience", "ButtonLess", "× 1.5", () => AssistOptions.PatienceFactor, 1.5f),
                ("ExtraTime", "ButtonMore", "ON", () => AssistOptions.ExtraTime, true),
                ("ForgivingTaps", "ButtonLess", "ON", () => AssistOptions.ForgivingTaps, true),
                ("GameSpeed", "ButtonMore", "75 %", () => AssistOptions.GameSpeed, 0.75f),
                ("GameSpeed", "ButtonMore", "50 %", () => AssistOptions.GameSpeed, 0.5f),
                ("GameSpeed", "ButtonLess", "75 %", () => AssistOptions.GameSpeed, 0.75f),
                ("ReducedMotion", "ButtonMore", "ON", () => h.Host.ReducedMotion, true),
            };
            foreach (var (row, button, shown, read, expected) in steps)
            {
                PlayerTap.Tap(h.Headless, Page + "/" + row + "/" + button);
                Assert.Equal(shown, Value(h, row));
                Assert.Equal(expected, read());
            }
            // Changing options in the menus speeds nothing up or down there.
            Assert.Equal(1f, h.Host.Time.TimeScale);
            // The line must hold the state after the whole table, with patience back at 1.5 and
            // speed back at 75%, not a value passed on the way.
            Assert.Contains(h.Host.Log.Lines, l => l.Contains("settings: assist patience x1.5, time +50%, forgiving taps, speed 75%, reduced motion ON", StringComparison.Ordinal));
            var file = File.ReadAllText(Path.Combine(_dir, AssistOptions.FileName));
            // The file is read before Quit, so the options must reach the disk as they are changed
            // and not at shutdown.
            foreach (var key in new[] { "assist.patience", "assist.extraTime", "assist.forgivingTaps", "assist.speed", "display.reducedMotion" })
            {
                Assert.Contains(key, file, StringComparison.Ordinal);
            }
            h.Host.Quit();
        }

        // The next start reads them back, shows them and plays by them.
        using var again = Open();
        Assert.Equal(("× 1.5", "ON", "ON", "75 %", "ON"), Values(again));
        Assert.True(again.Host.ReducedMotion);
        // The speed option can be seen working only in play, because the menus keep a time scale
        // of 1.
        MulbrecookGame.OpenLevel(again.Host, "campaign", 1, 1);
        const string start = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay";
        Assert.True(again.Headless.RunUntil(() => PlayerTap.CanPress(again.Headless, start), 20), "the level's goal did not open");
        again.Run(1f);
        PlayerTap.Tap(again.Headless, start);
        Assert.True(again.Headless.RunUntil(() => LevelGenerator.gameActive, 20), "play did not start");
        again.Run(0.5f);

        // With speed at 75 % the time scale drops to 0.75 once play is running.
        Assert.Equal(0.75f, again.Host.Time.TimeScale);
        Assert.Equal(GamePlaySettings.DefaultCampaignSeconds * 1.5f, again.Host.Require("LevelTimer").RequireComponent<LevelTimer>().counterTimeStart);
        // A customer who waits 12 seconds without help now waits 12 × 1.5 = 18.
        Assert.Equal(12f * 1.5f, again.Host.Require("CustomerTimerBar").RequireComponent<CustomerTimer>().counterTimeStart);

        // A wrong tap after the bottom bun keeps the bun on the tray.
        var generator = again.Host.Require("LevelGenerator").RequireComponent<LevelGenerator>();
        // The wrong tap below proves something only if the burger starts with ingredient 1 and
        // does not continue with ingredient 2, so both are checked first.
        var burger = generator.ingredientsList;
        Assert.Equal(1, burger[0]);
        Assert.NotEqual(2, burger[1]);
        PlayerTap.Tap(again.Headless, Ingredients + "/Ingredient1/Button");
        Assert.Equal(1, generator.currentIndexOfIngredient);
        PlayerTap.Tap(again.Headless, Ingredients + "/Ingredient2/Button");
        // The index counts the right tap and stays at 1 after the wrong one; losing the tray would
        // have moved it.
        Assert.Equal(1, generator.currentIndexOfIngredient);
    }

    [Fact]
    public void The_focus_ring_reaches_the_page_and_Enter_or_the_pad_steps_a_row()
    {
        using var h = Open();
        // Open leaves the assist page showing, so another tab is chosen first; otherwise the later
        // check that Enter opens the page would pass without the key doing anything.
        PlayerTap.Tap(h.Headless, Settings + "/TabSound");
        // The first arrow shows the ring on the first tab; the arrows walk it to the assist tab.
        var walk = new (Engine.Input.Key Key, string Focused)[]
        {
            (Engine.Input.Key.Right, "TabSound"),
            (Engine.Input.Key.Right, "TabControls"),
            (Engine.Input.Key.Right, "TabAssist"),
        };
        foreach (var (key, focused) in walk)
        {
            Key(h.Headless, key);
            Assert.Equal(focused, Focused(h.Headless));
        }
        Key(h.Headless, Engine.Input.Key.Enter);
        Assert.True(h.IsLive(Page));

        Key(h.Headless, Engine.Input.Key.Down);
        // Button names repeat from row to row, so the component itself is compared and not its
        // name.
        Assert.Same(h.Host.Require(Page + "/Patience/ButtonLess").GetComponent<Button>(), FocusedButton(h.Headless));
        Key(h.Headless, Engine.Input.Key.Right);
        Assert.Same(h.Host.Require(Page + "/Patience/ButtonMore").GetComponent<Button>(), FocusedButton(h.Headless));
        Key(h.Headless, Engine.Input.Key.Enter);
        Assert.Equal("× 1.5", Value(h, "Patience"));
        Assert.Equal(1.5f, AssistOptions.PatienceFactor);

        // Going down keeps the column: from ButtonMore of Patience the ring lands on ButtonMore of
        // each following row. The parent's name is added because the button's own name does not
        // tell the row.
        var rows = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Key(h.Headless, Engine.Input.Key.Down);
            rows.Add(FocusedButton(h.Headless)!.Owner.Parent!.Name + "/" + Focused(h.Headless));
        }
        Assert.Equal(["ExtraTime/ButtonMore", "ForgivingTaps/ButtonMore", "GameSpeed/ButtonMore", "ReducedMotion/ButtonMore"], rows);
        Assert.Same(h.Host.Require(Page + "/ReducedMotion/ButtonMore").GetComponent<Button>(), FocusedButton(h.Headless));
        // Space presses the focused button just as Enter did above.
        Key(h.Headless, Engine.Input.Key.Space);
        Assert.Equal("ON", Value(h, "ReducedMotion"));
        Assert.True(h.Host.ReducedMotion);
        Assert.Contains("display.reducedMotion", File.ReadAllText(Path.Combine(_dir, AssistOptions.FileName)), StringComparison.Ordinal);

        // The pad steers the same ring: up a row, A presses.
        Pad(h.Headless, Engine.Input.PadButton.Up);
        Pad(h.Headless, Engine.Input.PadButton.A);
        // The ring stood on ReducedMotion, so one step up is GameSpeed, and a single press on its
        // ButtonMore takes 100 % to 75 %.
        Assert.Equal("75 %", Value(h, "GameSpeed"));
        Assert.Equal(0.75f, AssistOptions.GameSpeed);
    }

    /// <summary>
    /// 1 and 0 are the offered values and load silently. Anything else, between them like 0.5 or
    /// beyond them like 7, falls back to off and is logged once.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0)]
    [InlineData(0f, false, 0)]
    [InlineData(0.5f, false, 1)]
    [InlineData(7f, false, 1)]
    public void Reduced_motion_is_read_back_and_a_value_not_offered_is_taken_as_off_in_one_log_line(float saved, bool on, int lines)
    {
        var options = new MemoryPreferenceBackend();
        options.Seed("display.reducedMotion", PreferenceValue.Of(saved));
        using var h = MenuHarness.InMainScene(options: options);
        Assert.Equal(on, h.Host.ReducedMotion);
        Assert.Equal(on, MotionOptions.Reduced);
        Assert.Equal(lines, h.Host.Log.Lines.Count(l => l.Contains("options: display.reducedMotion", StringComparison.Ordinal)));
        // Reduced motion is not an assist: nothing is marked for it.
        Assert.False(AssistOptions.AnyOn);
    }

    private static string Value(MenuHarness h, string row) => h.Host.Require(Page + "/" + row + "/TextValue").RequireComponent<Label>().Text;

    private static (string, string, string, string, string) Values(MenuHarness h) =>
        (Value(h, "Patience"), Value(h, "ExtraTime"), Value(h, "ForgivingTaps"), Value(h, "GameSpeed"), Value(h, "ReducedMotion"));

    // The game over this test's data folder, its settings open on the assist page.
    private MenuHarness Open()
    {
        // Only the options live on disk; the game's progress is seeded anew at each call with the
        // tutorial passed.
        var h = MenuHarness.InMainScene(MenuHarness.Seeded(("tutorialPassed", PreferenceValue.Of(1))), options: new FilePreferenceBackend(_dir, AssistOptions.FileName));
        h.Run(1);
        PlayerTap.Tap(h.Headless, "Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
        h.Run(0.6f);
        PlayerTap.Tap(h.Headless, Settings + "/TabAssist");
        return h;
    }
}
