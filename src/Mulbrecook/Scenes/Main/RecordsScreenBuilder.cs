/*
 * Builds the object tree of the records screen and leaves its figures blank. Build makes the
 * frame, the tab buttons and the pages, while the page methods hand the RecordsScreen component
 * the labels, images and delegates it needs to write the values later. That component is the state
 * the helpers share, so it has to exist before a page is built. Tabs and pages are matched by
 * index alone. Positions are offsets from the parent's centre with y pointing up, and the panels
 * hang down from PageTop.
 */
using Mulbrecook.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Records;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/Menus/RecordsHolder": the player's record, opened from the main menu as the shop is
/// (a pop-up over the main menu, which stays the current menu). A way back, three tabs and their
/// pages: "PageFigures" (lifetime figures, the time attack's bests, the championship's podium
/// and the coins by source), "PageWorlds" (a chart per world of the best scores against the
/// goals, bars coloured by stars) and "PageAchievements" (every badge with its day or progress).
/// </summary>
internal static class RecordsScreenBuilder
{
    /// <summary>The back-key state while the screen is open (the main scene's states 1 to 10 are taken).</summary>
    public const int BackKeyState = 11;

    /// <summary>
    /// The y of the upper edge shared by the panels, measured from the page's centre. Panel tops,
    /// chart rows and badge rows are derived from it, so changing it moves the three pages
    /// together, but not the tabs or the legend.
    /// </summary>
    private const float PageTop = 270f;

    public static SceneObject Build(SceneObject menus, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var (screen, content, _) = MenuKit.FullScreen(menus, "RecordsHolder", manager, "RECORDS");
        var records = screen.AddComponent<RecordsScreen>();

        var tabs = UiFactory.Rect(content, "TabsHolder", 0, 345, 1200, 100);
        string[] names = ["FIGURES", "WORLDS", "ACHIEVEMENTS"];
        var tabButtons = new Button[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // A for loop has one variable for its whole run, so a handler that captured i would
            // read 3 after the loop and ask for a page that does not exist. The copy gives each
            // tab its own index.
            var page = i;
            var tab = MenuKit.Button(tabs, "Tab" + (i + 1), ui.ButtonBlue, (i - 1) * 400, 0, 370, 96, names[i]);
            tab.Bind(manager, "PlayButtonSound");
            tab.OnClick(() => records.ShowPage(page));
            tab.BindingName = "RecordsScreen.ShowPage";
            tabButtons[i] = tab;
        }

        // The order here must match the captions in names, since a tab passes its index to
        // ShowPage: 0 is figures, 1 worlds, 2 achievements.
        records.pages = [Figures(content, records), Worlds(content, records), AchievementsPage(content, records)];
        records.tabs = tabButtons;
        return screen;
    }

    private static SceneObject Figures(SceneObject content, RecordsScreen records)
    {
        var page = UiFactory.Rect(content, "PageFigures", 0, 0, 1920, 1080);
        // 600 wide around x -590, this panel spans -890 to -290. The middle column runs from -230
        // to 330 and the coins panel from 340 to 940, so widening one means moving its neighbour.
        var life = Panel(page, "LifetimePanel", -590, 640, "LIFETIME");
        Lines(life, records,
        [
            ("Orders served", (r, _) => Count(r.Lifetime("ordersServed"))),
            ("Perfect orders", (r, _) => Count(r.Lifetime("perfectOrders"))),
            ("Wrong taps", (r, _) => Count(r.Lifetime("wrongTaps"))),
            ("Tips collected", (r, _) => Count(r.Lifetime("tipsCollected"))),
            ("Tips missed", (r, _) => Count(r.Lifetime("tipsMissed"))),
            ("Customers left angry", (r, _) => Count(r.Lifetime("angryCustomers"))),
            ("Campaign played", (r, _) => RecordsFigures.Duration(r.Seconds(RecordKeys.TimePlayed("campaign")))),
            ("Time attack played", (r, _) => RecordsFigures.Duration(r.Seconds(RecordKeys.TimePlayed("timeAttack")))),
            ("Championship played", (r, _) => RecordsFigures.Duration(r.Seconds(RecordKeys.TimePlayed("championship")))),
            ("Daily gifts", (r, _) => Count(r.Int(RecordKeys.DailyGifts))),
            ("Longest daily streak", (r, _) => Days(r.Int(RecordKeys.DailyLongestStreak))),
        ]);

        // Centred 150 below PageTop with a height of 300, so its top edge meets PageTop like the
        // taller panels' and its bottom edge is at -30.
        var timeAttack = UiFactory.Rect(page, "TimeAttackPanel", 50, PageTop - 150, 560, 300);
        Frame(timeAttack, 560, 300, "TIME ATTACK");
        // Lines returns the label of the first row, so "Best score" has to stay first for
        // timeAttackBest to point at it.
        records.timeAttackBest = Lines(timeAttack, records,
        [
            ("Best score", (r, _) => Count(r.Int(RecordKeys.TimeAttackBestScore))),
            ("Most meals", (r, _) => Count(r.Int(RecordKeys.TimeAttackBestMeals))),
            ("Games played", (r, _) => Count(r.Int(RecordKeys.TimeAttackPlayed))),
        ]);

        // Centre -230 and height 360 put the top edge at -50, which leaves a gap of 20 under the
        // time attack panel.
        var champ = UiFactory.Rect(page, "ChampionshipPanel", 50, PageTop - 500, 560, 360);
        Frame(champ, 560, 360, "CHAMPIONSHIP");
        var ui = MenuKit.Ui;
        Podium(champ, records, "First", ui.LeaderboardFirst, 0, 10, 150, RecordKeys.Places[0]);
        Podium(champ, records, "Second", ui.LeaderboardSecond, -175, -10, 130, RecordKeys.Places[1]);
        Podium(champ, records, "Third", ui.LeaderboardThird, 175, -20, 120, RecordKeys.Places[2]);
        var prizes = UiFactory.Text(champ, "TextPrizes", string.Empty, 0, -140, 520, 50, 32, UiFactory.TextDark, outline: false);
        records.AddFigure(prizes, (r, _) => "Prizes won: " + Count(r.Int(RecordKeys.ChampionshipPrizes)) + " coins");

        var coins = Panel(page, "CoinsPanel", 640, 640, "COINS");
        var rows = new List<(string, Func<RecordBook, StarsView, string>)>
        {
            ("Earned", (r, _) => Count(r.CoinsEarned())),
        };
        string[] sources = ["Meals", "Tips", "Videos", "Daily gifts", "Championship", "Other"];
        // The captions in sources are paired by position with RecordKeys.CoinSources. Reordering
        // one list alone would show amounts under the wrong caption, and a caption without a
        // matching key would fail on the index.
        for (var i = 0; i < sources.Length; i++)
        {
            // Declared inside the loop, so each row's delegate keeps its own key even though it
            // runs long after the loop has ended.
            var key = RecordKeys.CoinsEarned(RecordKeys.CoinSources[i]);
            rows.Add(("  " + sources[i], (r, _) => Count(r.Int(key))));
        }
        rows.Add(("Spent on power-ups", (r, _) => Count(r.CoinsSpent())));
        string[] powerUps = ["Hints", "Tip master", "Happy time", "Extra time", "Time freeze"];
        // Paired by position with RecordKeys.PowerUps, under the same rule as the coin sources.
        // Each row joins two figures, the times used and the coins spent.
        for (var i = 0; i < powerUps.Length; i++)
        {
            var (used, spent) = (RecordKeys.PowerUpUsed(RecordKeys.PowerUps[i]), RecordKeys.CoinsSpent(RecordKeys.PowerUps[i]));
            rows.Add(("  " + powerUps[i], (r, _) => Count(r.Int(used)) + "x  " + Count(r.Int(spent))));
        }
        // There are 13 rows here: two totals, six sources and five power-ups. At the default pitch
        // of 46 the last would be centred at 224 - 12 * 46 = -328, below the panel's edge at -320;
        // at 40 it lands at -256.
        Lines(coins, records, rows, pitch: 40);
        return page;
    }

    private static SceneObject Worlds(SceneObject content, RecordsScreen records)
    {
        var page = UiFactory.Rect(content, "PageWorlds", 0, 0, 1920, 1080);
        const float Bottom = -530f;
        // The board reaches from 280 down to -530, which gives a centre of -125 and a height of
        // 810.
        UiFactory.Picture(page, "Board", MenuKit.Ui.PanelInner, 0, (PageTop + 10 + Bottom) / 2, 1860, PageTop + 10 - Bottom);
        var charts = new Image[3];
        var lines = new Label[3];
        for (var w = 0; w < 3; w++)
        {
            // Rows are centred at 150, -85 and -320. A height of 225 in steps of 235 leaves 10
            // between them, and the last ends at -432.5, above the legend.
            var y = PageTop - 120 - (w * 235);
            var row = UiFactory.Rect(page, "World" + (w + 1), 0, y, 1800, 225);
            var title = UiFactory.Text(row, "TextWorld", "WORLD " + (w + 1), -745, 55, 290, 60, 44, UiFactory.TextDark, outline: false);
            title.Alignment = TextAlignment.Left;
            // The chart starts with no sprite and is handed to RecordsScreen below. It spans -600
            // to 900 in the row, beginning exactly where the title and summary column ends.
            charts[w] = UiFactory.Picture(row, "Chart", null, 150, 0, 1500, 215);
            charts[w].BlocksClicks = false;
            lines[w] = UiFactory.Text(row, "TextSummary", string.Empty, -745, -30, 290, 140, 26, UiFactory.TextDark, bold: false, outline: false);
            lines[w].WordWrap = true;
            lines[w].Alignment = TextAlignment.Left;
        }
        var legend = UiFactory.Rect(page, "Legend", 0, Bottom + 45, 1800, 50);
        string[] names = ["not won", "1 star", "2 stars", "3 stars"];
        for (var i = 0; i < names.Length; i++)
        {
            var x = -820 + (i * 250);
            // The index is the number of stars, so names must follow the order of StarColours,
            // with 0 for a level not won.
            UiFactory.Picture(legend, "Swatch" + i, null, x, 0, 40, 30, Art.Ui.RecordPainters.StarColours[i]);
            var l = UiFactory.Text(legend, "Text" + i, names[i], x + 110, 0, 160, 44, 28, UiFactory.TextDark, outline: false);
            l.Alignment = TextAlignment.Left;
        }
        var goal = UiFactory.Text(legend, "TextGoal", "Bars: best score. Dashed line: the goal. Marks: 2 and 3 stars.", 530, 0, 800, 44, 28, UiFactory.TextDark, outline: false);
        goal.Alignment = TextAlignment.Left;
        records.charts = charts;
        records.chartLines = lines;
        return page;
    }

    private static SceneObject AchievementsPage(SceneObject content, RecordsScreen records)
    {
        var page = UiFactory.Rect(content, "PageAchievements", 0, 0, 1920, 1080);
        var all = Achievements.All;
        const int Columns = 4;
        for (var i = 0; i < all.Count; i++)
        {
            var a = all[i];
            // Cells fill row by row, with the remainder choosing the column and the whole quotient
            // the row. Index 5 gives column 1 and row 1, so x is -220 and y is 270 - 75 - 162 =
            // 33. A fifth row would end at -530, just inside the page's lower edge at -540; a
            // sixth would fall outside.
            var x = -660 + ((i % Columns) * 440);
            var y = PageTop - 75 - ((i / Columns) * 162);
            var cell = UiFactory.Rect(page, "Achievement_" + a.Id, x, y, 430, 154);
            UiFactory.AddPicture(cell, MenuKit.Ui.PanelInner);
            var badge = UiFactory.Picture(cell, "Badge", GameArt.Shared.Records.Badge(a.Badge, false), -150, 0, 120, 120);
            var name = UiFactory.Text(cell, "TextName", a.Name, 65, 46, 290, 44, 30, UiFactory.TextDark, outline: false);
            name.Alignment = TextAlignment.Left;
            var condition = UiFactory.Text(cell, "TextCondition", a.Condition, 65, 0, 290, 60, 21, UiFactory.TextDark, bold: false, outline: false);
            condition.WordWrap = true;
            condition.Alignment = TextAlignment.Left;
            var status = UiFactory.Text(cell, "TextStatus", string.Empty, 65, -52, 290, 36, 24, new Engine.Color(0.18f, 0.5f, 0.2f), outline: false);
            status.Alignment = TextAlignment.Left;
            // Hands over the badge and the status label together with their achievement, because
            // the badge is built with a fixed false and the status empty.
            records.AddAchievement(badge, status, a);
        }
        return page;
    }

    private static SceneObject Panel(SceneObject page, string name, float x, float height, string title)
    {
        // Subtracting half the height pins the top edge to PageTop whatever the height: 640 gives
        // a centre of -50.
        var panel = UiFactory.Rect(page, name, x, PageTop - (height / 2), 600, height);
        Frame(panel, 600, height, title);
        return panel;
    }

    private static void Frame(SceneObject panel, float w, float h, string title)
    {
        UiFactory.AddPicture(panel, MenuKit.Ui.PanelInner);
        UiFactory.Text(panel, "TextTitle", title, 0, (h / 2) - 36, w - 40, 56, 40, UiFactory.TextDark, outline: false);
    }

    // The rows' value labels are filled when the screen opens; returns the first.
    private static Label Lines(SceneObject panel, RecordsScreen records, IReadOnlyList<(string Caption, Func<RecordBook, StarsView, string> Value)> lines, float pitch = 46)
    {
        Label? first = null;
        // Row positions come from the panel's own size, so the panel must have been created with a
        // fixed width and height.
        var h = panel.Transform.SizeDelta.Y;
        var w = panel.Transform.SizeDelta.X;
        for (var i = 0; i < lines.Count; i++)
        {
            // The first row sits 96 below the top edge, which clears the title that Frame places
            // 36 below it. A 640 high panel starts at 224, and its eleventh row at the default
            // pitch is at -236.
            var y = (h / 2) - 96 - (i * pitch);
            var row = UiFactory.Rect(panel, "Row" + (i + 1), 0, y, w - 40, 44);
            var caption = UiFactory.Text(row, "Caption", lines[i].Caption, -60, 0, w - 160, 44, 28, UiFactory.TextDark, bold: false, outline: false);
            caption.Alignment = TextAlignment.Left;
            var value = UiFactory.Text(row, "Value", string.Empty, (w / 2) - 120, 0, 200, 44, 30, UiFactory.TextDark, outline: false);
            value.Alignment = TextAlignment.Right;
            records.AddFigure(value, lines[i].Value);
            first ??= value;
        }
        // The list must hold at least one row; with none there is no label to return and the
        // result is null despite the return type.
        return first!;
    }

    private static void Podium(SceneObject panel, RecordsScreen records, string name, Engine.Art.Sprite sprite, float x, float y, float size, string key)
    {
        var place = UiFactory.Picture(panel, "Place" + name, sprite, x, y, size, size);
        place.BlocksClicks = false;
        // The count hangs 24 below the picture's lower edge, so it follows the medal's size: for y
        // 10 and size 150 it is at -89.
        var count = UiFactory.Text(panel, "Text" + name, string.Empty, x, y - (size / 2) - 24, 160, 44, 34, UiFactory.TextDark, outline: false);
        records.AddFigure(count, (r, _) => "x " + Count(r.Int(key)));
    }

    private static string Count(int n) => RecordsFigures.Count(n);

    /// <summary>
    /// Only exactly 1 takes the singular; zero takes the plural.
    /// </summary>
    private static string Days(int n) => n == 1 ? "1 day" : Count(n) + " days";
}
