using System.Globalization;
using System.Numerics;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Platform;

namespace Mulbrecook.Soak;

/// <summary>
/// One mode's soak: a headless game over in-memory saves, stepped in 1/60 s frames (now and then a
/// late one) as fast as the machine allows, with random presses on the buttons that can be pressed
/// (mostly the counter's ingredients during a level, each level played wild, well or perfectly),
/// double presses, back keys, focus losses, minimising with the clock moving meanwhile, window
/// resizes and now and then a quit and a fresh start over the same saves. Every draw comes from one
/// seed, so a failure can be played again. The invariants are checked after every frame.
/// </summary>
internal sealed class SoakSession
{
    private const float Frame = HeadlessHost.FrameTime;
    private const int MaxPrinted = 10;
    private const int LogTail = 30;
    private const double HomeBeforeNextLevel = 5;
    private const double StuckSeconds = 600;

    // A scene where nothing at all can be pressed for this long is a dead end for a player.
    private const double DeadEndSeconds = 60;

    // Set to a file name, the whole debug log of the soak is written there, for a closer look at a failure.
    private const string LogVariable = "MULBRECOOK_SOAK_LOG";

    private static readonly Vector2[] WindowSizes =
    [
        new(1280, 720), new(1920, 1080), new(800, 600), new(1024, 768), new(2560, 1080),
        new(640, 480), new(1080, 1920), new(320, 240), new(3840, 2160), new(1366, 768),
    ];

    private static readonly DateTime FirstLaunch = new(2026, 3, 14, 23, 40, 0, DateTimeKind.Local);

    private readonly SoakMode _mode;
    private readonly int _seed;
    private readonly TextWriter _out;
    private readonly Random _random;
    private readonly MemoryPreferenceBackend _saves = new();
    private readonly SoakLinkOpener _links = new();
    private readonly List<int> _candidates = [];
    private readonly List<int> _weights = [];
    private HeadlessHost? _headless;
    private SoakInvariants? _checks;
    private double _time;
    private long _frames;
    private double _nextPress;
    private double _nextBack;
    private double _nextFocus;
    private double _focusBack = -1;
    private double _nextPause;
    private double _pauseBack = -1;
    private double _nextResize;
    private double _nextRestart;
    private Vector2? _pointerUp;
    private Vector2? _repeatPoint;
    private double _repeatAt;
    private bool _backUp;
    private TimeSpan _clockMoved;
    private Scene? _scene;
    private double _sceneSince;
    private LevelGenerator? _generator;
    private double _skill = 0.5;
    private bool _wasActive;
    private double _pressableSince;
    private bool _deadEndReported;
    private long _sceneFirstLine;
    private int _failures;
    private int _presses;
    private int _backKeys;
    private int _sceneLoads;
    private int _levelsOpened;
    private int _restarts;
    private int _stuck;
    private int _saveCount;

    public SoakSession(SoakMode mode, int seed, TextWriter output)
    {
        _mode = mode;
        _seed = seed;
        _out = output;
        _random = new Random(seed);
    }

    private GameHost Host => _headless!.Host;

    private bool InLevel => Host.Scenes.ActiveSceneName == "GamePlay";

    // A perfect level is played to its end: only the order's items, the tips and the pop-ups that
    // lead on are pressed, and never pause or back.
    private bool PlayingPerfectly => _skill >= 1.0 && InLevel && _mode != SoakMode.Menus && State.GlobalVariables.GameplayMode is 1 or 2;

    /// <summary>Plays <paramref name="hours"/> of game time and says what was found.</summary>
    public SoakResult Run(double hours)
    {
        var started = DateTime.UtcNow;
        if (SoakInvariants.MissingRoutines() is { } missing)
        {
            Report(missing, null);
        }
        Start();
        _nextPress = Next(0.5);
        _nextBack = Next(9);
        _nextFocus = Next(40);
        _nextPause = Next(75);
        _nextResize = Next(25);
        _nextRestart = Next(1200);
        var seconds = hours * 3600;
        while (_time < seconds - 1e-6)
        {
            StepFrame();
        }
        Host.Quit();
        _saveCount += Host.Prefs.FlushCount;
        _headless!.Dispose();
        return new SoakResult
        {
            Mode = _mode,
            Seed = _seed,
            GameHours = _time / 3600,
            Frames = _frames,
            Failures = _failures,
            Presses = _presses,
            BackKeys = _backKeys,
            SceneLoads = _sceneLoads,
            LevelsOpened = _levelsOpened,
            Restarts = _restarts,
            Stuck = _stuck,
            MostLiveObjects = _checks?.MostLiveObjects ?? 0,
            Saves = _saveCount,
            RealSeconds = (DateTime.UtcNow - started).TotalSeconds,
        };
    }

    private void StepFrame()
    {
        Act();
        // Now and then a frame comes late, as on a busy machine (the engine clamps what it counts).
        var delta = _random.Next(200) == 0 ? Frame * (2 + _random.Next(10)) : Frame;
        try
        {
            Host.Step(delta);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report($"a frame threw {e.GetType().Name}: {e.Message} {FirstFrame(e)}", Host);
            Restart();
            return;
        }
        finally
        {
            _frames++;
            _time += MathF.Min(delta, Engine.Timing.GameTime.MaxDelta);
        }
        if (_checks!.Check() is { } failure)
        {
            Report(failure, Host);
        }
        if (LevelGenerator.gameActive != _wasActive)
        {
            // Play starting and stopping is the thread most faults hang on; the log shows where.
            _wasActive = LevelGenerator.gameActive;
            Host.Log.Write((_wasActive ? "soak: play is live" : "soak: play stopped") + $" (frame {Host.Time.FrameCount}{LiveRoutines()})");
        }
        Steer();
        if (Host.QuitRequested)
        {
            Restart();
        }
    }

    // A fresh process: class-wide state back to its start, a new host over the same saves, and the
    // mode's way in.
    private void Start()
    {
        MulbrecookGame.ResetClassState();
        _headless = new HeadlessHost(now: FirstLaunch.AddSeconds(_time) + _clockMoved, seed: _seed + _restarts, preferences: _saves);
        if (Environment.GetEnvironmentVariable(LogVariable) is { Length: > 0 } logFile)
        {
            Host.Log.OpenFile(logFile);
        }
        MulbrecookGame.Install(Host, new GameServices { Links = _links, Ads = AdAvailability.Ok });
        if (_checks == null)
        {
            _checks = new SoakInvariants(Host, _saves);
        }
        else
        {
            _checks.Rebase(Host, _saves);
        }
        _scene = null;
        _pointerUp = null;
        _repeatPoint = null;
        _backUp = false;
        _focusBack = -1;
        _pauseBack = -1;
        Enter();
    }

    private void Restart()
    {
        _restarts++;
        Host.Log.Write("soak: quit and start again");
        try
        {
            Host.Quit();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report($"quitting threw {e.GetType().Name}: {e.Message} {FirstFrame(e)}", Host);
        }
        _saveCount += Host.Prefs.FlushCount;
        _headless!.Dispose();
        Start();
    }

    private void Enter()
    {
        try
        {
            switch (_mode)
            {
                case SoakMode.Campaign:
                    MulbrecookGame.OpenLevel(Host, "campaign", _random.Next(1, 4), _random.Next(1, 61));
                    _levelsOpened++;
                    break;
                case SoakMode.TimeAttack:
                    MulbrecookGame.OpenLevel(Host, "time-attack", 0, 0);
                    _levelsOpened++;
                    break;
                case SoakMode.Championship:
                    MulbrecookGame.OpenLevel(Host, "championship", 0, 0);
                    _levelsOpened++;
                    break;
                default:
                    Host.Scenes.LoadNow(MulbrecookGame.FirstScene);
                    break;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report($"opening the {SoakRunner.Name(_mode)} threw {e.GetType().Name}: {e.Message} {FirstFrame(e)}", Host);
        }
    }

    // Keeps the run on its mode: a level mode opens its next level a few seconds after the player
    // went home, and any scene that holds the game for ten minutes is left the mode's way.
    private void Steer()
    {
        var scene = Host.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _sceneSince = _time;
            _sceneLoads++;
            _generator = null;
            // Each level is played at a skill of its own: wild, good or perfect, so that levels
            // are lost and won and the stars record moves.
            var roll = _random.Next(10);
            _skill = roll < 4 ? 0.5 : roll < 7 ? 0.85 : 1.0;
            _pressableSince = _time;
            _deadEndReported = false;
            _sceneFirstLine = Host.Log.TotalLines;
            Host.Log.Write($"soak: scene {Host.Scenes.ActiveSceneName} (gameActive {LevelGenerator.gameActive}, gameStarted {LevelGenerator.gameStarted}, timeFreezeActive {LevelGenerator.timeFreezeActive})");
        }
        if (!_deadEndReported && _time - _pressableSince > DeadEndSeconds)
        {
            _deadEndReported = true;
            Report($"a dead end: nothing could be pressed for {DeadEndSeconds} s. {DescribeScene()}", Host, Math.Max(0, _sceneFirstLine - 10));
            // Nothing more is learnt here; the soak goes on elsewhere.
            _sceneSince = _time - StuckSeconds;
        }
        var since = _time - _sceneSince;
        if (_mode != SoakMode.Menus && Host.Scenes.ActiveSceneName == "MainScene" && since > HomeBeforeNextLevel)
        {
            Enter();
        }
        else if (since > StuckSeconds)
        {
            _sceneSince = _time;
            _stuck++;
            Host.Log.Write($"soak: {Host.Scenes.ActiveSceneName} held the game for {StuckSeconds} s; leaving it. {DescribeScene()}");
            if (Host.FindComponent<LevelGenerator>() is { } level)
            {
                // Out of a level the way a player gets out: home, through the game's own leaving.
                level.StartLoadingSceneFromGameplay("home");
            }
            else if (_mode == SoakMode.Menus)
            {
                Host.Scenes.LoadNow("MainScene");
            }
            else
            {
                Enter();
            }
        }
    }

    private void Act()
    {
        var input = Host.Input;
        if (_pointerUp is { } up)
        {
            input.QueuePointerUp(up);
            _pointerUp = null;
        }
        else if (_repeatPoint is { } again && _time >= _repeatAt)
        {
            // The same spot pressed again a few frames later, as an impatient player does.
            input.QueuePointerDown(again);
            Host.Log.Write("soak: pressed again");
            _pointerUp = again;
            _repeatPoint = null;
            _presses++;
        }
        if (_backUp)
        {
            input.QueueKeyUp(Key.Escape);
            _backUp = false;
        }
        if (_time >= _nextPress)
        {
            Press();
            _nextPress = Next(InLevel && _mode != SoakMode.Menus ? 0.25 : 0.7);
        }
        if (_time >= _nextBack && !PlayingPerfectly)
        {
            input.QueueKeyDown(Key.Escape);
            Host.Log.Write("soak: back key");
            _backUp = true;
            _backKeys++;
            // Now and then the key is hammered: the next press follows within a few frames.
            _nextBack = _random.Next(5) == 0 ? _time + 0.05 + (_random.NextDouble() * 0.3) : Next(_mode == SoakMode.Menus && InLevel ? 4 : 9);
        }
        ActOnWindow();
        if (_time >= _nextRestart)
        {
            _nextRestart = Next(1200);
            Restart();
        }
    }

    private void ActOnWindow()
    {
        if (_focusBack >= 0 && _time >= _focusBack)
        {
            Host.NotifyFocus(true);
            Host.Log.Write("soak: focus back");
            _focusBack = -1;
        }
        else if (_focusBack < 0 && _time >= _nextFocus)
        {
            Host.Log.Write("soak: focus lost");
            Host.NotifyFocus(false);
            _focusBack = _time + 0.05 + (_random.NextDouble() * 3);
            _nextFocus = Next(40);
        }
        if (_pauseBack >= 0 && _time >= _pauseBack)
        {
            MoveClockWhileAway();
            Host.NotifyPause(false);
            Host.Log.Write("soak: restored");
            _pauseBack = -1;
        }
        else if (_pauseBack < 0 && _time >= _nextPause)
        {
            Host.Log.Write("soak: minimised");
            Host.NotifyPause(true);
            _pauseBack = _time + 0.05 + (_random.NextDouble() * 5);
            _nextPause = Next(75);
        }
        if (_time >= _nextResize)
        {
            Host.ScreenSize = WindowSizes[_random.Next(WindowSizes.Length)];
            Host.Log.Write($"soak: window {Host.ScreenSize.X}x{Host.ScreenSize.Y}");
            _nextResize = Next(25);
        }
    }

    // While minimised the world's clock may move on by minutes or days (or be set back, as a
    // player changing the device's time does); the game sees it when it comes back.
    private void MoveClockWhileAway()
    {
        var roll = _random.Next(10);
        if (roll >= 6)
        {
            return;
        }
        var by = roll == 0 ? TimeSpan.FromHours(-1 - (_random.NextDouble() * 47)) : TimeSpan.FromMinutes(1 + (_random.NextDouble() * 1800));
        _headless!.Clock.Advance(by);
        _clockMoved += by;
        Host.Log.Write(string.Create(CultureInfo.InvariantCulture, $"soak: the clock moved by {by.TotalHours:0.00} h while away"));
    }

    // Presses a live, interactable button where it is drawn, as a pointer would (the click then goes
    // to whatever lies topmost there); now and then a press lands anywhere at all.
    private void Press()
    {
        var hits = Host.DrawList.Hits;
        _candidates.Clear();
        _weights.Clear();
        var total = 0;
        var counterWeight = !InLevel ? 1 : _mode == SoakMode.Menus ? 3 : 12;
        // In a level, the share of presses given by the level's skill are the ones the order asks
        // for, so orders get delivered, tips land, coins are earned and levels won; the rest are wild.
        var skilled = InLevel && _mode != SoakMode.Menus && _random.NextDouble() < _skill;
        for (var i = 0; i < hits.Length; i++)
        {
            var b = hits[i].Button;
            if (b == null || !b.CanBeClicked)
            {
                continue;
            }
            // Something a player could press, whether or not this press would choose it.
            _pressableSince = _time;
            if (PlayingPerfectly && !LeadsOn(b))
            {
                continue;
            }
            var w = IsCounterItem(b) ? counterWeight : 1;
            _candidates.Add(i);
            _weights.Add(w);
            total += w;
        }
        Vector2 point;
        if (skilled && RightTapFor(hits) is { } right)
        {
            point = right;
            Host.Log.Write("soak: press for the order");
        }
        else if (total == 0 || _random.Next(10) == 0)
        {
            point = new Vector2(_random.NextSingle() * 1920, _random.NextSingle() * 1080);
            Host.Log.Write($"soak: press anywhere at {point.X:0},{point.Y:0}");
        }
        else
        {
            var pick = _random.Next(total);
            var k = 0;
            while (pick >= _weights[k])
            {
                pick -= _weights[k];
                k++;
            }
            point = PointOn(hits[_candidates[k]]);
            Host.Log.Write("soak: press " + hits[_candidates[k]].Button!.Owner.PathName);
        }
        Host.Input.QueuePointerDown(point);
        _pointerUp = point;
        _presses++;
        if (_random.Next(7) == 0)
        {
            _repeatPoint = point;
            _repeatAt = _time + ((2 + _random.Next(4)) * Frame);
        }
    }

    // Where to press for the next item of the current order, when an order is being built.
    private Vector2? RightTapFor(ReadOnlySpan<Engine.Rendering.HitTarget> hits)
    {
        _generator ??= Host.FindComponent<LevelGenerator>();
        var g = _generator;
        if (g == null)
        {
            return null;
        }
        SceneObject? slot = null;
        if (!g.mainFoodFoodChecked && g.currentIndexOfIngredient < g.ingredientsList.Count && g.hintHolder is { } ingredients)
        {
            var n = g.ingredientsList[g.currentIndexOfIngredient];
            slot = n >= 1 && n <= ingredients.ChildCount ? ingredients.GetChild(n - 1) : null;
        }
        else if (g.sideFoodOrders.Count > 0 && g.sideFoodHintsHolder is { } sides)
        {
            var s = g.sideFoodOrders[0];
            slot = s >= 1 && s <= sides.ChildCount ? sides.GetChild(s - 1) : null;
        }
        if (slot == null || slot.ChildCount == 0)
        {
            return null;
        }
        var button = slot.GetChild(0).GetComponent<Button>();
        for (var i = 0; i < hits.Length; i++)
        {
            if (button != null && ReferenceEquals(hits[i].Button, button) && button.CanBeClicked)
            {
                return PointOn(hits[i]);
            }
        }
        return null;
    }

    private Vector2 PointOn(in Engine.Rendering.HitTarget hit)
    {
        if (!Matrix3x2.Invert(hit.Inverse, out var toCanvas))
        {
            return Vector2.Zero;
        }
        var local = hit.RectMin + (hit.RectSize * new Vector2(0.2f + (_random.NextSingle() * 0.6f), 0.2f + (_random.NextSingle() * 0.6f)));
        return Vector2.Transform(local, toCanvas);
    }

    // The level routines that set play going, and how many of each run now.
    private string LiveRoutines()
    {
        var text = string.Empty;
        if (Host.FindComponent<LevelGenerator>() is { } g)
        {
            text += $", StartGameRoutine {Host.Routines.CountByName(g, "StartGameRoutine")}";
        }
        if (Host.FindComponent<LevelFlow.LevelTimer>() is { } t)
        {
            text += $", FreezeTime {Host.Routines.CountByName(t, "FreezeTime")}";
        }
        return text;
    }

    // What a scene that held the game looked like: the state of play and the buttons that could be pressed.
    private string DescribeScene()
    {
        var text = new System.Text.StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"gameActive {LevelGenerator.gameActive}, gameStarted {LevelGenerator.gameStarted}, winGame {LevelGenerator.winGame}");
        if (Host.FindComponent<LevelFlow.LevelTimer>() is { } clock)
        {
            text.Append(CultureInfo.InvariantCulture, $", clock {clock.counterTime} s, isPause {clock.isPause}, freeze {clock.timeFrezzeActive}");
        }
        text.Append("; pressable:");
        var hits = Host.DrawList.Hits;
        Button? last = null;
        for (var i = 0; i < hits.Length; i++)
        {
            var b = hits[i].Button;
            if (b != null && b.CanBeClicked && !ReferenceEquals(b, last))
            {
                text.Append(' ').Append(b.Owner.PathName);
                last = b;
            }
        }
        return text.ToString();
    }

    // What a player intent on the level presses besides the order: tips, and pop-ups that start
    // or continue play (not pause, not the way out).
    private static bool LeadsOn(Button b)
    {
        if (b.Owner.Name == "ButtonResume")
        {
            // Paused by a lost window: back to it.
            return true;
        }
        for (var o = b.Owner; o != null; o = o.Parent)
        {
            if (o.Name is "HeaderHolder" or "PopUpPause" or "PowerUpsHolder" or "IngredientsHolder" or "SideFoodsHolder")
            {
                return false;
            }
            if (o.Name is "Tips" or "TipsTutorialHolder" or "PopUps")
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsCounterItem(Button b)
    {
        for (var o = b.Owner.Parent; o != null; o = o.Parent)
        {
            if (o.Name is "IngredientsHolder" or "SideFoodsHolder" or "Tips")
            {
                return true;
            }
        }
        return false;
    }

    private double Next(double meanSeconds) => _time - (meanSeconds * Math.Log(1 - _random.NextDouble()));

    private void Report(string failure, GameHost? host, long fromLine = -1)
    {
        _failures++;
        if (_failures > MaxPrinted)
        {
            return;
        }
        var clock = TimeSpan.FromSeconds(_time).ToString(@"h\:mm\:ss\.ff", CultureInfo.InvariantCulture);
        var scene = host?.Scenes.ActiveSceneName ?? "-";
        var line = $"soak FAILURE: seed {_seed}, mode {SoakRunner.Name(_mode)}, game time {clock}, scene {scene}: {failure}";
        _out.WriteLine(line);
        if (host == null)
        {
            return;
        }
        // The lines before the failure, or (for a fault that shows only long after its cause) the
        // first lines from the given one on.
        var lines = host.Log.Lines;
        var dropped = host.Log.TotalLines - lines.Count;
        var first = fromLine >= dropped ? (int)(fromLine - dropped) : Math.Max(0, lines.Count - LogTail);
        var last = Math.Min(lines.Count, first + LogTail);
        _out.WriteLine(fromLine >= 0 ? $"  {last - first} log lines from the start of the scene:" : $"  last {last - first} log lines:");
        for (var i = first; i < last; i++)
        {
            _out.WriteLine("  | " + lines[i]);
        }
        if (_failures == MaxPrinted)
        {
            _out.WriteLine($"soak: further failures of mode {SoakRunner.Name(_mode)} are counted, not printed");
        }
        host.Log.Write(line);
    }

    private static string FirstFrame(Exception e) => e.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? string.Empty;
}
