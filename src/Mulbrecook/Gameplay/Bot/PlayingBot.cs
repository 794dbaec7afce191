using System.Globalization;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay.Bot;

/// <summary>
/// Plays a level headlessly the way a player would, through the same controls: it starts the level
/// from its pop-up, reads each new order off the ticket (taking its reaction time), taps the
/// ingredients bottom bun first and then the side dishes at its tap rate, and between orders (or
/// when a tip is about to leave) taps the tips on the counter. It never buys anything.
/// </summary>
public sealed class PlayingBot
{
    /// <summary>The tips layer on the counter.</summary>
    public const string TipsPath = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    // A tip leaves five seconds after it lands; a player grabs one that has waited this long first.
    private const double TipUrgentAge = 3.4;

    private static readonly string[] StartButtons =
    [
        "PopUpUnlocked/AnimationHolder/Body/ButtonContinue",
        "PopUpGoal/AnimationHolder/Body/ButtonPlay",
        "PopUpMessage/AnimationHolder/Body/ButtonOk",
        "TipsTutorialHolder/Content/Dim",
        "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder/Content/ButtonNoThanks",
    ];

    private readonly GameHost _host;
    private readonly Func<bool> _step;
    private readonly Func<IReadOnlyList<string>> _errors;
    private readonly BotProfile _profile;
    private readonly Dictionary<SceneObject, double> _tipsSeen = new(ReferenceEqualityComparer.Instance);
    private double _nextTap;
    private double _orderReadableAt = double.MaxValue;
    private int _orderSignature;
    private bool _orderWasComplete = true;
    private double _playSince = double.MaxValue;
    private int _orders;
    private int _tips;
    private LevelGenerator? _level;

    /// <summary>A bot playing in a session with a profile.</summary>
    public PlayingBot(BotSession session, BotProfile profile)
        : this(session.Host, () =>
        {
            session.Step();
            return true;
        }, () => session.Errors, profile)
    {
    }

    /// <summary>
    /// A bot playing on any host (a window's) that <paramref name="step"/> moves on by one frame
    /// (false when the host stops); <paramref name="errors"/> gives the error lines logged so far.
    /// </summary>
    public PlayingBot(GameHost host, Func<bool> step, Func<IReadOnlyList<string>> errors, BotProfile profile)
    {
        _host = host;
        _step = step;
        _errors = errors;
        _profile = profile;
    }

    private double Now => _host.Time.Time;

    /// <summary>Plays a campaign level in a fresh session and returns how it went.</summary>
    public static LevelRun PlayCampaign(int world, int level, BotProfile profile, int? seed = null)
    {
        using var session = new BotSession(seed ?? ((world * 1000) + level));
        session.Open("campaign", world, level);
        return new PlayingBot(session, profile).PlayToResult(1, world, level);
    }

    /// <summary>
    /// Plays the level the session has opened until its result shows (or the championship's
    /// leaderboard), or until <paramref name="timeoutSeconds"/> of game time have passed.
    /// </summary>
    public LevelRun PlayToResult(int mode, int world = 0, int level = 0, float timeoutSeconds = 200)
    {
        var end = Now + timeoutSeconds;
        var finished = false;
        var score = 0;
        var stars = 0;
        while (Now < end)
        {
            if (!_step())
            {
                break;
            }
            if (_host.Scenes.ActiveSceneName != "GamePlay")
            {
                continue;
            }
            if (Result(mode, out score, out stars))
            {
                finished = true;
                break;
            }
            Think(mode);
        }
        var goal = mode == 1 && level >= 1 && level <= LevelsParser.ListOfLevels.Count ? LevelsParser.ListOfLevels[level - 1].levelGoal : 0;
        return new LevelRun(mode, world, level, goal, score, stars, finished, _orders, _tips, _errors());
    }

    // One frame of the player's attention: pop-ups first, then the counter.
    private void Think(int mode)
    {
        var host = _host;
        var now = Now;
        // While a campaign or time-attack level is live none of these pop-ups shows; looking for
        // them, each a walk of the whole scene, was most of a headless level's time.
        if (mode == 0 || !LevelGenerator.gameActive)
        {
            foreach (var path in StartButtons)
            {
                if (host.Find(path)?.GetComponent<Button>() is { } b && b.CanBeClicked && now >= _nextTap)
                {
                    host.ClickButton(b);
                    _nextTap = now + _profile.TapInterval;
                    return;
                }
            }
        }
        var level = Level(host);
        if (level == null)
        {
            return;
        }
        if (mode == 0)
        {
            Championship(level, now);
            return;
        }
        if (!LevelGenerator.gameActive)
        {
            _playSince = double.MaxValue;
            return;
        }
        if (_playSince == double.MaxValue)
        {
            _playSince = now;
        }
        WatchOrder(level, now);
        if (now < _nextTap)
        {
            return;
        }
        var tip = TipToCollect(now, out var urgent);
        var item = NextItemButton(level);
        var readable = now >= _orderReadableAt && now >= _playSince;
        if (tip != null && (item == null || !readable || urgent))
        {
            host.ClickButton(tip);
            _tips++;
            _nextTap = now + _profile.TapInterval;
            return;
        }
        if (item != null && readable)
        {
            host.ClickButton(item);
            _nextTap = now + _profile.TapInterval;
            if (level.mainFoodFoodChecked && level.sideFoodChecked)
            {
                _orders++;
                _orderWasComplete = true;
            }
        }
    }

    // The level controller, looked up again only when its scene has gone.
    private LevelGenerator? Level(Engine.Hosting.GameHost host)
    {
        if (_level == null || _level.Owner.Destroyed || !_level.Owner.IsLive)
        {
            _level = host.Find("LevelGenerator")?.GetComponent<LevelGenerator>();
        }
        return _level;
    }

    // A new order on the ticket starts the reading time.
    private void WatchOrder(LevelGenerator level, double now)
    {
        var signature = Signature(level);
        var pending = !(level.mainFoodFoodChecked && level.sideFoodChecked);
        if (signature != _orderSignature || (_orderWasComplete && pending))
        {
            _orderSignature = signature;
            _orderReadableAt = Math.Max(now, _playSince) + _profile.ReactionSeconds;
            _orderWasComplete = !pending;
        }
    }

    private static int Signature(LevelGenerator level)
    {
        var h = new HashCode();
        h.Add(level.numberofMainMealOrders);
        foreach (var i in level.ingredientsList)
        {
            h.Add(i);
        }
        h.Add(-1);
        foreach (var s in level.sideFoodOrdersBackUp)
        {
            h.Add(s);
        }
        return h.ToHashCode();
    }

    // The button of the next item the order wants, when it can be tapped.
    private Button? NextItemButton(LevelGenerator level)
    {
        SceneObject? slot = null;
        if (!level.mainFoodFoodChecked && level.numberofMainMealOrders == 1 && level.currentIndexOfIngredient < level.ingredientsList.Count)
        {
            slot = _host.Find("IngredientsHolder")?.GetChild(level.ingredientsList[level.currentIndexOfIngredient] - 1);
        }
        else if (!level.sideFoodChecked && level.sideFoodOrders.Count > 0)
        {
            slot = _host.Find("SideFoodsHolder")?.GetChild(level.sideFoodOrders[0] - 1);
        }
        var button = slot?.GetChild(0).GetComponent<Button>();
        return button != null && button.CanBeClicked ? button : null;
    }

    // The tip to take next: the oldest one that can be tapped.
    private Button? TipToCollect(double now, out bool urgent)
    {
        urgent = false;
        var layer = _host.Find(TipsPath);
        if (layer == null)
        {
            return null;
        }
        Button? best = null;
        var bestSince = double.MaxValue;
        foreach (var tip in layer.Children)
        {
            if (tip.Destroyed || tip.GetComponent<Button>() is not { } b || !b.CanBeClicked)
            {
                continue;
            }
            if (!_tipsSeen.TryGetValue(tip, out var since))
            {
                since = now;
                _tipsSeen[tip] = since;
            }
            if (since < bestSince)
            {
                bestSince = since;
                best = b;
            }
        }
        urgent = best != null && now - bestSince >= TipUrgentAge;
        return best;
    }

    // The championship: a burger of the bottom bun, a few fillings and the top bun, two side dishes, then the bell.
    private void Championship(LevelGenerator level, double now)
    {
        if (!LevelGenerator.gameActive)
        {
            return;
        }
        if (_playSince == double.MaxValue)
        {
            // Time to look at the empty tray and decide on a burger.
            _playSince = now;
            _nextTap = now + _profile.ReactionSeconds;
        }
        if (now < _nextTap)
        {
            return;
        }
        var host = _host;
        Button? next = null;
        var placed = level.championshipallMealsOrder;
        if (!level.championshipEndOrder)
        {
            var n = level.championshipMainOrderIndex switch
            {
                0 => 1,
                >= 5 => 2,
                var k => 2 + k,
            };
            next = host.Find("IngredientsHolder")?.GetChild(n - 1).GetChild(0).GetComponent<Button>();
        }
        else if (level.championshipSideOrderIndex < 2)
        {
            next = host.Find("SideFoodsHolder")?.GetChild(level.championshipSideOrderIndex).GetChild(0).GetComponent<Button>();
        }
        else if (placed.Count > 0)
        {
            next = host.Find("ChampionshipHolder/SubmitHolder/ButtonSubmit")?.GetComponent<Button>();
        }
        if (next != null && next.CanBeClicked)
        {
            host.ClickButton(next);
            _nextTap = now + _profile.TapInterval;
        }
    }

    // The result menus; the championship is over once its leaderboard offers its buttons.
    private bool Result(int mode, out int score, out int stars)
    {
        var host = _host;
        score = LevelGenerator.score;
        stars = 0;
        if (mode == 0)
        {
            return host.Find("ChampionshipLeaderBoard/Board/ButtonsHolder") != null;
        }
        if (LevelGenerator.gameActive)
        {
            // The result menus open only once the clock has stopped play.
            return false;
        }
        if (host.Find("WinMenu") != null)
        {
            stars = 1 + (host.Find("Star2Holder") != null ? 1 : 0) + (host.Find("Star3Holder") != null ? 1 : 0);
            return true;
        }
        return host.Find("LoseMenu") != null || host.Find("TimeAttackEndMenu") != null;
    }

    /// <summary>
    /// Plays every campaign level of every world with the good and the casual player and writes a
    /// tab-separated table, one line per level after a header line.
    /// </summary>
    public static void PrintTable(TextWriter output) => PrintTable(output, [1, 2, 3], Enumerable.Range(1, 60));

    /// <summary>The same table for some worlds and levels only.</summary>
    internal static void PrintTable(TextWriter output, IEnumerable<int> worlds, IEnumerable<int> levels)
    {
        // The game writes a few notes of its own to the standard output; they stay out of the table.
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            output.WriteLine("world\tlevel\tgoal\tgood_score\tgood_stars\tcasual_score\tcasual_stars");
            var levelList = levels.ToArray();
            foreach (var world in worlds)
            {
                foreach (var level in levelList)
                {
                    var good = PlayCampaign(world, level, BotProfile.Good);
                    var casual = PlayCampaign(world, level, BotProfile.Casual);
                    output.WriteLine(string.Join('\t', Cells(world, level, good.Goal, good.Score, good.Stars, casual.Score, casual.Stars)));
                    output.Flush();
                }
            }
        }
        finally
        {
            Console.SetOut(console);
        }
    }

    private static IEnumerable<string> Cells(params int[] values)
    {
        foreach (var v in values)
        {
            yield return v.ToString(CultureInfo.InvariantCulture);
        }
    }
}
