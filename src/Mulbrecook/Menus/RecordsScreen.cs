using Mulbrecook.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.LevelFlow;
using Mulbrecook.Records;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

/// <summary>
/// The Records screen: three pages (the figures, the worlds' charts, the achievements) behind
/// tabs. Everything on it is read from the record and the stars each time it opens.
/// </summary>
public sealed class RecordsScreen : Behaviour
{
    private readonly List<(Label Label, Func<RecordBook, StarsView, string> Text)> _figures = [];
    private readonly List<(Image Badge, Label Status, Achievement Achievement)> _achievements = [];
    private readonly ChartBar[][] _bars = [[], [], []];

    /// <summary>The pages, in tab order.</summary>
    public SceneObject[] pages = [];

    /// <summary>The tabs' buttons, in page order.</summary>
    public Button[] tabs = [];

    /// <summary>The charts, world 1 first.</summary>
    public Image[] charts = [];

    /// <summary>The line under each chart, world 1 first.</summary>
    public Label[] chartLines = [];

    /// <summary>The time attack's best score, which the results screen keeps with the saved progress.</summary>
    public Label? timeAttackBest;

    /// <summary>The page shown.</summary>
    public int Page { get; private set; }

    /// <summary>The bars a world's chart was last painted from (world 1 to 3).</summary>
    public IReadOnlyList<ChartBar> ChartBars(int world) => _bars[world - 1];

    /// <summary>Adds a label filled with a figure whenever the screen opens.</summary>
    public void AddFigure(Label label, Func<RecordBook, StarsView, string> text) => _figures.Add((label, text));

    /// <summary>Adds an achievement's badge and status line.</summary>
    public void AddAchievement(Image badge, Label status, Achievement achievement) => _achievements.Add((badge, status, achievement));

    /// <summary>Shows a page (0 figures, 1 worlds, 2 achievements).</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, pages.Length - 1);
        var ui = GameArt.Shared.Ui;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == Page);
            tabs[i].Owner.RequireComponent<Image>().Sprite = i == Page ? ui.ButtonGreen : ui.ButtonBlue;
        }
    }

    /// <summary>Reads the record again into every label, chart and badge.</summary>
    public void Refresh()
    {
        var record = RecordBook.Current;
        if (record == null)
        {
            return;
        }
        var stars = StarsView.Live();
        foreach (var (label, text) in _figures)
        {
            label.Text = text(record, stars);
        }
        if (timeAttackBest != null)
        {
            var kept = Host!.Prefs.GetInt(ResultExtras.TimeAttackBestKey);
            timeAttackBest.Text = RecordsFigures.Count(Math.Max(kept, record.Int(RecordKeys.TimeAttackBestScore)));
        }
        for (var w = 0; w < charts.Length; w++)
        {
            var bars = Bars(record, stars, w + 1);
            _bars[w] = bars;
            charts[w].Sprite = RecordsArt.Chart("RecordsChartWorld" + (w + 1), bars);
            chartLines[w].Text = RecordsFigures.WorldLine(record, stars, w + 1);
        }
        var art = GameArt.Shared.Records;
        foreach (var (badge, status, a) in _achievements)
        {
            var on = record.EarnedOn(a.Id);
            badge.Sprite = art.Badge(a.Badge, on != null);
            status.Text = on is { } day
                ? "Earned " + day.ToString("d MMM yyyy", System.Globalization.CultureInfo.InvariantCulture)
                : RecordsFigures.Count(a.ProgressOf(record, stars)) + " / " + RecordsFigures.Count(a.Target);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        Refresh();
        ShowPage(0);
    }

    private static ChartBar[] Bars(RecordBook record, StarsView stars, int world)
    {
        var levels = LevelsParser.ListOfLevels;
        var bars = new ChartBar[StarsRecord.LevelsPerWorld];
        for (var l = 1; l <= bars.Length; l++)
        {
            var goal = l <= levels.Count ? levels[l - 1].levelGoal : 0;
            bars[l - 1] = new ChartBar(stars.IsOpen(world, l), (int)record.LevelFigure(world, l, "best"), goal, stars.Stars(world, l), LevelStars.Target(2, goal), LevelStars.Target(3, goal));
        }
        return bars;
    }
}
