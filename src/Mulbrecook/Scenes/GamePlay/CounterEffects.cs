using System.Globalization;
using System.Numerics;
using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The counter's answers to the player, over the rules' own labels and states: a wrong tap flashes
/// and shakes its button and lets the tray's contents fall away; earned points rise as "+N" where
/// they were earned while coins fly to the wallet, whose figure and the goal's count up as they land
/// (on overlay labels: the rules' labels take their texts at once, hidden meanwhile); the goal
/// bar fills towards the three stars and lights each mark as the count passes it. Everything it
/// moves is made when the scene is built and each frame allocates nothing; the texts a count
/// shows are made when the points are paid.
/// </summary>
public sealed partial class CounterEffects : Behaviour, ICounterFeedback
{
    /// <summary>Seconds a "+N" takes to rise and fade.</summary>
    public const float PopSeconds = 1f;

    /// <summary>Seconds a coin takes from where it was earned to the wallet.</summary>
    public const float FlightSeconds = 0.55f;

    /// <summary>Seconds between two coins of one payment leaving.</summary>
    public const float CoinGap = 0.07f;

    /// <summary>Seconds a wrong button flashes and shakes.</summary>
    public const float WrongSeconds = 0.45f;

    /// <summary>The most coins one payment sends flying.</summary>
    public const int CoinsPerPayment = 6;

    private static readonly Color WrongRed = new(1f, 0.25f, 0.2f);

    private readonly Pop[] _pops;
    private readonly Coin[] _coins;
    private readonly Ghost[] _ghosts;
    private readonly CountUp _wallet = new();
    private readonly CountUp _goal = new();
    private SceneObject _layer = null!;
    private SceneObject _walletTarget = null!;
    private Image[] _traySlots = [];
    private int _nextPop;
    private int _nextCoin;
    private int _batch;
    private Image? _wrong;
    private Color _wrongColor;
    private Vector2 _wrongRest;
    private float _wrongTime = -1;

    /// <summary>Creates the effects with room for four rising labels, 18 flying coins and a full tray's fall.</summary>
    public CounterEffects()
    {
        _pops = new Pop[4];
        _coins = new Coin[18];
        _ghosts = new Ghost[14];
    }

    /// <summary>The stars bar of the goal display, when the level has a goal.</summary>
    public GoalStars? Stars { get; set; }

    /// <summary>Connects the pieces the builder made; <paramref name="layer"/> holds pops, coins and ghosts.</summary>
    public void Connect(SceneObject layer, SceneObject walletTarget, Label wallet, Label walletOverlay, Label goal, Label goalOverlay, Image[] traySlots)
    {
        _layer = layer;
        _walletTarget = walletTarget;
        _wallet.Connect(wallet, walletOverlay);
        _goal.Connect(goal, goalOverlay);
        _traySlots = traySlots;
        var p = 0;
        var c = 0;
        var g = 0;
        foreach (var child in layer.Children)
        {
            if (child.GetComponent<Label>() is { } label && p < _pops.Length)
            {
                _pops[p++] = new Pop { Label = label, Time = -1 };
            }
            else if (child.Name.StartsWith("Coin", StringComparison.Ordinal) && c < _coins.Length)
            {
                _coins[c++] = new Coin { Image = child.RequireComponent<Image>(), Time = -1 };
            }
            else if (child.Name.StartsWith("Ghost", StringComparison.Ordinal) && g < _ghosts.Length)
            {
                _ghosts[g++] = new Ghost { Image = child.RequireComponent<Image>(), Time = -1 };
            }
        }
    }

    /// <summary>The wallet's figure as the count shows it now (the wallet itself when no count runs).</summary>
    public int WalletShown => _wallet.Shown;

    /// <summary>The score as the goal's count shows it now.</summary>
    public int ScoreShown => _goal.Shown;

    /// <summary>Whether anything is still moving.</summary>
    public bool Busy
    {
        get
        {
            foreach (var pop in _pops)
            {
                if (pop != null && pop.Time >= 0)
                {
                    return true;
                }
            }
            foreach (var coin in _coins)
            {
                if (coin != null && coin.Time > -1)
                {
                    return true;
                }
            }
            return _wallet.Running || _goal.Running || _wrongTime >= 0;
        }
    }

    /// <inheritdoc/>
    public void Earned(int points, SceneObject origin)
    {
        if (_layer == null || points <= 0)
        {
            return;
        }
        var from = ToLayer(origin, Vector2.Zero);
        var pop = _pops[_nextPop];
        _nextPop = (_nextPop + 1) % _pops.Length;
        pop.Label.Text = "+" + points.ToString(CultureInfo.InvariantCulture);
        pop.From = from;
        pop.Time = 0;
        pop.Label.Owner.SetActive(true);

        var coins = Math.Clamp(points, 1, CoinsPerPayment);
        _batch++;
        var target = ToLayer(_walletTarget, new Vector2(-_walletTarget.Transform.SizeDelta.X * 0.36f, 0));
        for (var i = 0; i < coins; i++)
        {
            var coin = _coins[_nextCoin];
            _nextCoin = (_nextCoin + 1) % _coins.Length;
            coin.From = from + new Vector2((i - ((coins - 1) / 2f)) * 16, 0);
            coin.To = target;
            coin.Time = -(i * CoinGap);
            coin.Batch = _batch;
            coin.Image.Owner.SetActive(false);
        }
        _wallet.Start(State.GlobalVariables.coins, 2 * points, coins, NumberText);
        if (_goal.Connected)
        {
            _goal.Start(LevelGenerator.score, points, coins, GoalText);
        }
    }

    /// <inheritdoc/>
    public void WrongTap(SceneObject? button)
    {
        if (_layer == null)
        {
            return;
        }
        EndWrongFlash();
        if (button?.GetComponent<Image>() is { } image)
        {
            _wrong = image;
            _wrongColor = image.Color;
            _wrongRest = button.Transform.AnchoredPosition;
            _wrongTime = 0;
        }
        // What the tray held falls off it, unless forgiving taps keep it there.
        var g = 0;
        foreach (var slot in _traySlots)
        {
            if (g >= _ghosts.Length || Options.AssistOptions.ForgivingTaps || slot.Sprite == null || ReferenceEquals(slot.Sprite, GamePlaySprites.Empty) || !slot.Owner.IsLive)
            {
                continue;
            }
            var ghost = _ghosts[g++];
            ghost.Image.Sprite = slot.Sprite;
            ghost.From = ToLayer(slot.Owner, Vector2.Zero);
            ghost.Image.Owner.Transform.SizeDelta = slot.Owner.Transform.SizeDelta * ScaleTo(slot.Owner);
            ghost.Time = 0;
            ghost.Image.Owner.SetActive(true);
        }
        for (; g < _ghosts.Length; g++)
        {
            _ghosts[g].Time = -1;
            _ghosts[g].Image.Owner.SetActive(false);
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_layer == null)
        {
            return;
        }
        var dt = Host!.Time.DeltaTime;
        foreach (var pop in _pops)
        {
            UpdatePop(pop, dt);
        }
        foreach (var coin in _coins)
        {
            UpdateCoin(coin, dt);
        }
        foreach (var ghost in _ghosts)
        {
            UpdateGhost(ghost, dt);
        }
        UpdateWrongFlash(dt);
        _wallet.Follow(State.GlobalVariables.coins);
        if (_goal.Connected)
        {
            _goal.Follow(LevelGenerator.score);
        }
        Stars?.Show(_goal.Connected ? _goal.Shown : LevelGenerator.score, dt);
    }

    private static string NumberText(int value) => value.ToString(CultureInfo.InvariantCulture);

    private string GoalText(int value) => Stars == null
        ? value.ToString(CultureInfo.InvariantCulture)
        : value.ToString(CultureInfo.InvariantCulture) + "/" + Stars.Goal.ToString(CultureInfo.InvariantCulture);

    private void UpdatePop(Pop pop, float dt)
    {
        if (pop.Time < 0)
        {
            return;
        }
        pop.Time += dt;
        var t = pop.Time / PopSeconds;
        var o = pop.Label.Owner;
        if (t >= 1)
        {
            pop.Time = -1;
            o.SetActive(false);
            return;
        }
        var rise = 1 - ((1 - t) * (1 - t));
        o.Transform.AnchoredPosition = pop.From + new Vector2(0, 40 + (150 * rise));
        var grow = t < 0.15f ? 0.6f + (t / 0.15f * 0.6f) : t < 0.3f ? 1.2f - ((t - 0.15f) / 0.15f * 0.2f) : 1f;
        o.Transform.LocalScale = new Vector3(grow, grow, 1);
        pop.Label.Color = pop.Label.Color.WithAlpha(t < 0.6f ? 1 : 1 - ((t - 0.6f) / 0.4f));
    }

    private void UpdateCoin(Coin coin, float dt)
    {
        if (coin.Batch == 0)
        {
            return;
        }
        coin.Time += dt;
        var o = coin.Image.Owner;
        if (coin.Time < 0)
        {
            return;
        }
        var t = coin.Time / FlightSeconds;
        if (t >= 1)
        {
            o.SetActive(false);
            if (coin.Batch == _batch)
            {
                _wallet.Landed();
                _goal.Landed();
            }
            coin.Batch = 0;
            coin.Time = -1;
            return;
        }
        if (!o.ActiveSelf)
        {
            o.SetActive(true);
        }
        // A throw: up and over towards the wallet, quicker at the end.
        var e = t * t * (3 - (2 * t));
        var lift = new Vector2(0, 220 * 4 * t * (1 - t));
        o.Transform.AnchoredPosition = Vector2.Lerp(coin.From, coin.To, e) + lift;
        var s = 1.1f - (0.35f * t);
        o.Transform.LocalScale = new Vector3(s, s, 1);
    }

    private static void UpdateGhost(Ghost ghost, float dt)
    {
        if (ghost.Time < 0)
        {
            return;
        }
        ghost.Time += dt;
        var t = ghost.Time / WrongSeconds;
        var o = ghost.Image.Owner;
        if (t >= 1)
        {
            ghost.Time = -1;
            o.SetActive(false);
            return;
        }
        o.Transform.AnchoredPosition = ghost.From + new Vector2(30 * t, -140 * t * t);
        o.Transform.Rotation = -25 * t;
        ghost.Image.Color = new Color(1f, 0.55f, 0.5f, 1 - t);
    }

    private void UpdateWrongFlash(float dt)
    {
        if (_wrongTime < 0 || _wrong == null)
        {
            return;
        }
        _wrongTime += dt;
        var t = _wrongTime / WrongSeconds;
        if (t >= 1)
        {
            EndWrongFlash();
            return;
        }
        _wrong.Color = WrongRed.Lerp(_wrongColor, t * t);
        // With reduced motion the flash alone says it.
        var shake = Host is { ReducedMotion: true } ? 0 : MathF.Sin(_wrongTime * 70) * 12 * (1 - t);
        _wrong.Owner.Transform.AnchoredPosition = _wrongRest + new Vector2(shake, 0);
    }

    private void EndWrongFlash()
    {
        if (_wrong != null && _wrongTime >= 0)
        {
            _wrong.Color = _wrongColor;
            _wrong.Owner.Transform.AnchoredPosition = _wrongRest;
        }
        _wrong = null;
        _wrongTime = -1;
    }

    // A point of an object (in its own units from its centre) in the effects layer's units.
    private Vector2 ToLayer(SceneObject o, Vector2 offset)
    {
        var world = Vector2.Transform(offset, o.Transform.WorldMatrix);
        return Matrix3x2.Invert(_layer.Transform.WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : world;
    }

    private float ScaleTo(SceneObject o)
    {
        var mine = _layer.Transform.WorldMatrix;
        var theirs = o.Transform.WorldMatrix;
        var a = new Vector2(theirs.M11, theirs.M12).Length();
        var b = new Vector2(mine.M11, mine.M12).Length();
        return b > 0 ? a / b : 1;
    }
}
