using System.Numerics;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.State;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The goal display's bar: it fills towards the three-star score and carries the 1-, 2- and
/// 3-star marks where the stars rule puts them, each lighting with a chime as the score passes it.
/// </summary>
public sealed class GoalStars
{
    private readonly Image _fill;
    private readonly Image[] _marks;
    private readonly Sprite _lit;
    private readonly Sprite _unlit;
    private readonly bool[] _shownLit = new bool[3];
    private readonly float[] _pop = new float[3];
    private readonly int[] _targets = new int[3];
    private bool _ready;

    /// <summary>Drives the bar <paramref name="fill"/> and its three <paramref name="marks"/>.</summary>
    public GoalStars(Image fill, Image[] marks, Sprite lit, Sprite unlit)
    {
        _fill = fill;
        _marks = marks;
        _lit = lit;
        _unlit = unlit;
    }

    /// <summary>The level's goal (once known).</summary>
    public int Goal { get; private set; }

    /// <summary>The score each star takes, 1 to 3.</summary>
    public int Target(int stars) => _targets[stars - 1];

    /// <summary>Whether the mark of <paramref name="stars"/> is lit.</summary>
    public bool Lit(int stars) => _shownLit[stars - 1];

    /// <summary>Shows <paramref name="score"/> on the bar.</summary>
    public void Show(int score, float dt)
    {
        if (!_ready && !TryReady())
        {
            return;
        }
        _fill.FillAmount = Along(score);
        for (var s = 0; s < 3; s++)
        {
            var lit = LevelGenerator.gameStarted && score >= _targets[s];
            if (lit != _shownLit[s])
            {
                _shownLit[s] = lit;
                _marks[s].Sprite = lit ? _lit : _unlit;
                if (lit)
                {
                    _pop[s] = 0.35f;
                    Audio.SoundManager.Instance?.Play_Boost();
                }
            }
            if (_pop[s] > 0)
            {
                _pop[s] = MathF.Max(0, _pop[s] - dt);
                var k = 1 + (MathF.Sin(_pop[s] / 0.35f * MathF.PI) * 0.6f);
                _marks[s].Owner.Transform.LocalScale = new Vector3(k, k, 1);
            }
        }
    }

    // Where the marks stand along the bar: the goal well along it, the extra stars in the last part,
    // so close targets stay apart; the bar fills evenly between them.
    private static readonly float[] Marks = [0.6f, 0.8f, 1f];

    /// <summary>How far along the bar <paramref name="score"/> reaches, 0 to 1.</summary>
    public float Along(int score)
    {
        var below = 0;
        var at = 0f;
        for (var s = 0; s < 3; s++)
        {
            if (score < _targets[s])
            {
                var span = _targets[s] - below;
                return span <= 0 ? Marks[s] : at + ((Marks[s] - at) * (score - below) / span);
            }
            below = _targets[s];
            at = Marks[s];
        }
        return 1;
    }

    private bool TryReady()
    {
        var level = GlobalVariables.currentLevel;
        if (level < 1 || level > LevelsParser.ListOfLevels.Count)
        {
            return false;
        }
        Goal = CounterScene.CurrentLevelRecord.levelGoal;
        for (var s = 1; s <= 3; s++)
        {
            _targets[s - 1] = LevelStars.Target(s, Goal);
        }
        var width = _fill.Owner.Transform.SizeDelta.X;
        for (var s = 0; s < 3; s++)
        {
            var x = (-width / 2f) + (width * Marks[s]);
            var t = _marks[s].Owner.Transform;
            t.AnchoredPosition = new Vector2(x, t.AnchoredPosition.Y);
        }
        _ready = true;
        return true;
    }
}
