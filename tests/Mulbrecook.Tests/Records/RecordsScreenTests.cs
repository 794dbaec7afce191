/*
 * Checks the records screen in two ways that share no fixture. One test writes a progress file and
 * a record file, starts a game over them, and walks the screen by pointer clicks through its three
 * tabs and out again by Escape, comparing label texts, sprites and chart bars with the saved
 * values. Both files must be written before the game is started, as that is when the test needs
 * them read. The other test starts no game: it hands made-up bars to the chart painter and
 * measures the fills that a recorder took down.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Records;
using Mulbrecook.State;
using Mulbrecook.Tests.Robustness;

namespace Mulbrecook.Tests.Records;

/// <summary>
/// The Records screen, opened from the main menu by a click as the shop is: the main menu stays
/// the current menu, the back key has a state of its own that closes it, and it shows the record
/// and the stars as they are saved.
/// </summary>
public sealed class RecordsScreenTests
{
    private const string Screen = "Canvas/Menus/RecordsHolder";
    private const string Button = "Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonRecords";

    [Fact]
    public void A_click_opens_it_over_the_main_menu_it_shows_the_record_and_the_back_key_closes_it()
    {
        using var folder = new TempDataFolder();
        // A world's levels are 60 star counts joined by "!", and the worlds are joined by "%". The
        // first three entries become 3, 1 and 0 stars; a -1 is a level not yet open, which is why
        // the fourth bar is expected closed.
        var w1 = Enumerable.Repeat("-1", 60).ToArray();
        (w1[0], w1[1], w1[2], w1[3]) = ("3", "1", "0", "-1");
        // One "0" and 59 times "-1" again make 60 entries, so the other two worlds have just their
        // first level open.
        var rest = "0" + string.Concat(Enumerable.Repeat("!-1", 59));
        new FilePreferenceBackend(folder.Path).Save(new Dictionary<string, PreferenceValue>
        {
            ["coins"] = PreferenceValue.Of(100),
            ["tutorialPassed"] = PreferenceValue.Of(1),
            ["AllLevels"] = PreferenceValue.Of(string.Join('!', w1) + "%" + rest + "%" + rest),
            ["TimeAttackBest"] = PreferenceValue.Of(321),
        });
        // The time attack best here is 300 while the progress holds 321, so the value on the
        // screen tells which of the two it used. No "won" figures are saved, so the count of
        // levels won has to come from the stars.
        new FilePreferenceBackend(folder.Path, RecordBook.FileName).Save(new Dictionary<string, PreferenceValue>
        {
            ["lifetime.ordersServed"] = PreferenceValue.Of(1234),
            ["level.1.1.best"] = PreferenceValue.Of(90),
            ["level.1.2.best"] = PreferenceValue.Of(61),
            ["level.1.3.best"] = PreferenceValue.Of(20),
            ["timeAttack.bestScore"] = PreferenceValue.Of(300),
            ["championship.first"] = PreferenceValue.Of(2),
            ["daily.longestStreak"] = PreferenceValue.Of(5),
            ["achievement.champion"] = PreferenceValue.Of("2026-03-01"),
        });
        using var boot = new GameBoot(folder.Path, recordFile: true);
        var headless = boot.Headless;
        var host = boot.Host;
        headless.Run(2f);
        var manager = host.Require("Canvas").RequireComponent<MenuManager>();
        // Taken before the click, so that the same object can be compared while the screen is open
        // and after it has closed.
        var mainMenu = manager.currentMenu;

        // Clicking the drawn centre goes through the hit test, so a button that is hidden or lies
        // under another click target fails here.
        CanvasGeometry.Click(headless, CanvasGeometry.Centre(host, host.Require(Button)));
        headless.Run(1.2f);

        Assert.NotNull(host.Find(Screen));
        Assert.Equal(11, MenuManager.popupType);
        Assert.Same(mainMenu, manager.currentMenu);
        var screen = host.Require(Screen).RequireComponent<RecordsScreen>();
        Assert.Equal(0, screen.Page);
        // Looks the label up anew at each call, because the pages change with the tabs.
        string Text(string path) => host.Require(Screen + "/AnimationHolder/" + path).RequireComponent<Label>().Text;
        Assert.Equal("1,234", Text("PageFigures/LifetimePanel/Row1/Value"));
        Assert.Equal("5 days", Text("PageFigures/LifetimePanel/Row11/Value"));
        // 321 is the best kept with the progress; the record's own 300 must not win.
        Assert.Equal("321", Text("PageFigures/TimeAttackPanel/Row1/Value"));
        Assert.Equal("x 2", Text("PageFigures/ChampionshipPanel/TextFirst"));

        // The worlds' page: world 1's bars carry the best scores, the goals and the saved stars.
        CanvasGeometry.Click(headless, CanvasGeometry.Centre(host, host.Require(Screen + "/AnimationHolder/TabsHolder/Tab2")));
        Assert.Equal(1, screen.Page);
        Assert.NotNull(host.Find(Screen + "/AnimationHolder/PageWorlds/World1/Chart"));
        // The first page can no longer be found once the second is chosen, so the pages do not lie
        // over each other.
        Assert.Null(host.Find(Screen + "/AnimationHolder/PageFigures"));
        var bars = screen.ChartBars(1);
        var goal = LevelsParser.ListOfLevels[0].levelGoal;
        // The last two figures are the scores for two and three stars: one point more than 10% and
        // 30% above the goal. A goal of 100 gives 111 and 131, the numbers used in the chart test
        // below.
        Assert.Equal(new ChartBar(true, 90, goal, 3, goal + (goal * 10 / 100) + 1, goal + (goal * 30 / 100) + 1), bars[0]);
        Assert.Equal((true, 61, 1), (bars[1].Open, bars[1].Best, bars[1].Stars));
        // A level with 0 stars is open and keeps its best score, though it does not count as won.
        Assert.Equal((true, 20, 0), (bars[2].Open, bars[2].Best, bars[2].Stars));
        Assert.False(bars[3].Open);
        // Stars of 3, 1 and 0 make two levels won, four stars in total and one level with three.
        Assert.StartsWith("2 of 60 levels won, 4 stars, 1 with three stars", Text("PageWorlds/World1/TextSummary"));

        CanvasGeometry.Click(headless, CanvasGeometry.Centre(host, host.Require(Screen + "/AnimationHolder/TabsHolder/Tab3")));
        Assert.Equal("Earned 1 Mar 2026", Text("PageAchievements/Achievement_champion/TextStatus"));
        // An achievement not yet earned shows its progress instead of a date: the saved longest
        // streak of 5 against the 7 days needed.
        Assert.Equal("5 / 7", Text("PageAchievements/Achievement_seven-days/TextStatus"));
        Assert.Equal("BadgeTrophy", host.Require(Screen + "/AnimationHolder/PageAchievements/Achievement_champion/Badge").RequireComponent<Image>().Sprite!.Name);
        Assert.Equal("BadgeCalendarLocked", host.Require(Screen + "/AnimationHolder/PageAchievements/Achievement_seven-days/Badge").RequireComponent<Image>().Sprite!.Name);

        headless.Run(1.1f);
        headless.PressKey(Key.Escape);
        headless.Run(1.5f);
        Assert.Null(host.Find(Screen));
        // The value returns from 11 to 1, the same one that the later Escape on the main menu must
        // leave alone.
        Assert.Equal(1, MenuManager.popupType);
        Assert.NotNull(host.Find(Button));
        // On the main menu the back key does nothing.
        headless.Run(1.1f);
        headless.PressKey(Key.Escape);
        headless.Run(0.5f);
        Assert.Equal(1, MenuManager.popupType);
        Assert.Same(mainMenu, manager.currentMenu);
    }

    [Fact]
    public void A_chart_bar_stands_for_the_best_score_against_the_goal_in_the_colour_of_its_stars()
    {
        // With a goal of 100, the bars stand for the goal just met, twice the goal, 1.2 times the
        // goal, a closed level, and an open level with no score.
        ChartBar[] bars =
        [
            new(true, 100, 100, 1, 111, 131),
            new(true, 200, 100, 3, 111, 131),
            new(true, 120, 100, 2, 111, 131),
            new(false, 0, 100, 0, 111, 131),
            new(true, 0, 100, 0, 111, 131),
        ];
        var canvas = new Art.PaintRecorder();
        global::Mulbrecook.Art.Ui.RecordPainters.Chart(canvas, 1500, 330, bars);
        // Gradient fills are taken to be the bars, and sorting by left edge puts them back in the
        // order of the levels whatever order they were painted in.
        var drawn = canvas.Fills.Where(f => f.Brush.Kind == BrushKind.Linear).Select(f => Extent(f.Path, f.Brush)).OrderBy(f => f.Left).ToList();

        Assert.Equal(4, drawn.Count);
        // Five bars give four fills, because the closed level draws none; its entry is left out
        // here too, so the index matches the drawn bars.
        int[] stars = [1, 3, 2, 0];
        for (var i = 0; i < drawn.Count; i++)
        {
            Assert.Equal(global::Mulbrecook.Art.Ui.Ink.Lighter(global::Mulbrecook.Art.Ui.RecordPainters.StarColours[stars[i]], 0.25f), drawn[i].Brush.Colors[0]);
        }
        // The last argument is a number of decimal places, so the heights must agree to one
        // decimal: 200 against 100 gives twice the height.
        Assert.Equal(2 * drawn[0].Height, drawn[1].Height, 1);
        Assert.Equal(1.2f * drawn[0].Height, drawn[2].Height, 1);
        // A score of 0 still yields a fill, but one less than a tenth as high as the bar that
        // meets its goal.
        Assert.True(drawn[3].Height < drawn[0].Height / 10);
    }

    private static (float Left, float Height, Brush Brush) Extent(VectorPath path, Brush brush)
    {
        // Close commands are dropped so that the extent rests on the commands that place a point
        // of the outline.
        var points = path.Commands.Where(c => c.Verb != PathVerb.Close).ToList();
        return (points.Min(c => c.X), points.Max(c => c.Y) - points.Min(c => c.Y), brush);
    }
}
