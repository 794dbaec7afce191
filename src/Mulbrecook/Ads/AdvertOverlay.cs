using System.Numerics;
using Mulbrecook.Art;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Platform.Ads;
using Mulbrecook.Scenes;

namespace Mulbrecook.Ads;

/// <summary>
/// The advert on screen: a full-screen house advert drawn over everything, with a countdown and a
/// close button. A rewarded video pays only once its five seconds have run; closing it earlier
/// pays nothing. While it is up, game time stands still and the game behind takes no clicks and
/// no shortcut keys; the advert runs on real time.
/// </summary>
internal sealed class AdvertOverlay : Behaviour, IAdvertScreen
{
    /// <summary>How long a rewarded video runs before it pays, seconds.</summary>
    public const float RewardSeconds = 5f;

    /// <summary>How long the end card stays before the video closes by itself, seconds.</summary>
    public const float EndCardSeconds = 0.8f;

    /// <summary>How long an interstitial stays before it closes by itself, seconds.</summary>
    public const float InterstitialSeconds = 5f;

    private const string Sorting = "Overlay";
    private const int SortingOrderOnTop = 30000;

    private static readonly string[] RewardCountdown = Countdown("Reward in ");
    private static readonly string[] CloseCountdown = Countdown("Closes in ");

    private readonly List<Button> _frozenButtons = [];
    private readonly SceneObject[] _stages = new SceneObject[HouseAdverts.Count];
    private LocalAd? _ad;
    private HouseAdvert _advert;
    private float _elapsed;
    private bool _completed;
    private int _shownCount = -1;
    private long _closedFrame = -1;
    private float _savedTimeScale = 1f;
    private Label _headline = null!;
    private Label _tagline = null!;
    private Label _countdown = null!;
    private SceneObject[] _burgerLayers = [];
    private SceneObject _clock = null!;
    private SceneObject _judge = null!;
    private SceneObject _coin = null!;
    private SceneObject _firstPlace = null!;
    private SceneObject[] _cards = [];

    /// <summary>True while an advert is on screen.</summary>
    public bool IsShowing => _ad != null;

    /// <summary>True while an advert is on screen and in the frame it closed.</summary>
    public bool HoldsInput => _ad != null || (Host != null && Host.Time.FrameCount == _closedFrame);

    /// <summary>The house advert on screen (or last shown).</summary>
    public HouseAdvert Advert => _advert;

    /// <summary>Seconds of real time the advert has been up.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Builds the hidden overlay under the provider's object.</summary>
    public static AdvertOverlay Build(SceneObject parent)
    {
        var ui = GameArt.Shared.Ui;
        var o = UiFactory.Stretch(parent, "AdvertOverlay");
        // The backdrop lifts the whole overlay above every scene and swallows clicks meant for the game.
        var backdrop = UiFactory.AddPicture(o, null, new Color(0.03f, 0.02f, 0.05f, 0.9f));
        backdrop.SortingLayerName = Sorting;
        backdrop.SortingOrder = SortingOrderOnTop;
        // It darkens the side bars too, or the game would show bright beside the advert.
        backdrop.ExtendsToWindow = true;
        var overlay = o.AddComponent<AdvertOverlay>();

        var frame = UiFactory.Picture(o, "Frame", ui.AdvertFrame, 0, 0, 1560, 880).Owner;
        overlay._headline = UiFactory.Text(frame, "Headline", string.Empty, 0, 318, 1240, 110, 76, new Color(1f, 0.86f, 0.24f));
        overlay._tagline = UiFactory.Text(frame, "Tagline", string.Empty, 0, 232, 1240, 70, 44);
        overlay.BuildTimeAttackStage(frame);
        overlay.BuildChampionshipStage(frame);
        overlay.BuildWorldsStage(frame);
        overlay._countdown = UiFactory.Text(frame, "Countdown", string.Empty, 0, -356, 900, 76, 50);
        var close = UiFactory.Button(frame, "ButtonClose", ui.ButtonRound, -694, 352, 112, 112, overlay.Close, "AdvertOverlay.Close", icon: ui.IconClose, shortcut: Key.Escape);
        close.Owner.Require("Icon").Transform.AnchoredPosition = Vector2.Zero;
        o.SetActive(false);
        return overlay;
    }

    /// <summary>Puts an advert on screen and stops the game behind it.</summary>
    public void Present(LocalAd ad, HouseAdvert advert)
    {
        _ad = ad;
        _advert = advert;
        _elapsed = 0f;
        _completed = false;
        _shownCount = -1;
        _headline.Text = HouseAdverts.Headline(advert);
        _tagline.Text = HouseAdverts.Tagline(advert);
        for (var i = 0; i < _stages.Length; i++)
        {
            _stages[i].SetActive(i == (int)advert);
        }
        ShowCountdown();
        Animate();
        FreezeGame();
        Owner.SetActive(true);
    }

    /// <summary>Closes the advert; a video pays only when it has run to its end.</summary>
    public void Close()
    {
        var ad = _ad;
        if (ad == null)
        {
            return;
        }
        _ad = null;
        Owner.SetActive(false);
        ThawGame();
        _closedFrame = Host?.Time.FrameCount ?? -1;
        ad.Finish(_completed);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_ad == null)
        {
            return;
        }
        _elapsed += Host!.Time.UnscaledDeltaTime;
        if (_ad.PaysReward)
        {
            if (!_completed && _elapsed >= RewardSeconds)
            {
                _completed = true;
                _countdown.Text = "Reward earned!";
            }
            if (_completed && _elapsed >= RewardSeconds + EndCardSeconds)
            {
                Close();
                return;
            }
        }
        else if (_elapsed >= InterstitialSeconds)
        {
            _completed = true;
            Close();
            return;
        }
        ShowCountdown();
        Animate();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_ad != null)
        {
            ThawGame();
            _ad = null;
        }
    }

    private static string[] Countdown(string prefix)
    {
        var texts = new string[(int)RewardSeconds + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "…";
        }
        return texts;
    }

    // Whole seconds left, shown only when the number changes, from texts made once.
    private void ShowCountdown()
    {
        if (_completed || _ad == null)
        {
            return;
        }
        var total = _ad.PaysReward ? RewardSeconds : InterstitialSeconds;
        var left = Math.Clamp((int)MathF.Ceiling(total - _elapsed), 1, (int)RewardSeconds);
        if (left == _shownCount)
        {
            return;
        }
        _shownCount = left;
        _countdown.Text = (_ad.PaysReward ? RewardCountdown : CloseCountdown)[left];
    }

    private void FreezeGame()
    {
        var host = Host ?? State.ClassWideHost.Host;
        if (host == null)
        {
            return;
        }
        _savedTimeScale = host.Time.TimeScale;
        host.Time.TimeScale = 0f;
        _frozenButtons.Clear();
        var scene = host.Scenes.ActiveScene;
        if (scene == null)
        {
            return;
        }
        // The backdrop already takes the clicks; the buttons behind are switched off so that their
        // shortcut keys do not reach the game either.
        foreach (var root in scene.Roots)
        {
            CollectEnabledButtons(root);
        }
        foreach (var b in _frozenButtons)
        {
            b.Enabled = false;
        }
    }

    private void ThawGame()
    {
        var host = Host ?? State.ClassWideHost.Host;
        if (host != null)
        {
            host.Time.TimeScale = _savedTimeScale;
        }
        foreach (var b in _frozenButtons)
        {
            if (!b.Owner.Destroyed)
            {
                b.Enabled = true;
            }
        }
        _frozenButtons.Clear();
    }

    private void CollectEnabledButtons(SceneObject o)
    {
        var b = o.GetComponent<Button>();
        if (b != null && b.Enabled)
        {
            _frozenButtons.Add(b);
        }
        foreach (var child in o.Children)
        {
            CollectEnabledButtons(child);
        }
    }

    private SceneObject Stage(SceneObject frame, HouseAdvert advert)
    {
        var stage = UiFactory.Rect(frame, HouseAdverts.StageName(advert), 0, -40, 1400, 480);
        _stages[(int)advert] = stage;
        return stage;
    }

    // A burger stacking itself up layer by layer beside a ticking clock.
    private void BuildTimeAttackStage(SceneObject frame)
    {
        var stage = Stage(frame, HouseAdvert.TimeAttack);
        var world = GameArt.Shared.Worlds[0];
        var burger = UiFactory.Rect(stage, "Burger", -440, -40, 320, 420);
        int[] layers = [0, 2, 4, 3, 6, 1];
        _burgerLayers = new SceneObject[layers.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = UiFactory.Picture(burger, "Layer" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Ingredients[layers[i]], 0, 0, 280, 110);
            layer.PreserveAspect = true;
            _burgerLayers[i] = layer.Owner;
        }
        var clock = UiFactory.Picture(stage, "Clock", GameArt.Shared.Ui.IconClock, 440, -10, 250, 250);
        clock.PreserveAspect = true;
        _clock = clock.Owner;
    }

    // The podium with a spinning coin over it, and a judge looking on.
    private void BuildChampionshipStage(SceneObject frame)
    {
        var ui = GameArt.Shared.Ui;
        var stage = Stage(frame, HouseAdvert.Championship);
        var podium = UiFactory.Rect(stage, "Podium", -430, -60, 460, 360);
        UiFactory.Picture(podium, "Second", ui.LeaderboardSecond, -150, -22, 150, 157).PreserveAspect = true;
        UiFactory.Picture(podium, "Third", ui.LeaderboardThird, 150, -40, 150, 136).PreserveAspect = true;
        var first = UiFactory.Picture(podium, "First", ui.LeaderboardFirst, 0, 0, 150, 186);
        first.PreserveAspect = true;
        _firstPlace = first.Owner;
        var coin = UiFactory.Picture(stage, "Coin", ui.IconCoin, -430, 190, 100, 100);
        _coin = coin.Owner;
        var judge = UiFactory.Picture(stage, "Judge", ui.Judge, 440, -20, 220, 260);
        judge.PreserveAspect = true;
        _judge = judge.Owner;
    }

    // The three world cards fanned out on either side.
    private void BuildWorldsStage(SceneObject frame)
    {
        var ui = GameArt.Shared.Ui;
        var stage = Stage(frame, HouseAdvert.Worlds);
        _cards =
        [
            UiFactory.Picture(stage, "World1", ui.WorldCard1, -520, -20, 220, 251).Owner,
            UiFactory.Picture(stage, "World2", ui.WorldCard2, -330, -30, 220, 251).Owner,
            UiFactory.Picture(stage, "World3", ui.WorldCard3, 440, -20, 240, 274).Owner,
        ];
    }

    // Real-time motion of the advert's pictures; it only moves transforms, so it allocates nothing.
    // With reduced motion the wobbles hold their first pose; the burger still builds itself.
    private void Animate()
    {
        var t = Host is { ReducedMotion: true } ? 0f : _elapsed;
        switch (_advert)
        {
            case HouseAdvert.TimeAttack:
                AnimateBurger(_elapsed);
                _clock.Transform.Rotation = MathF.Sin(t * 9f) * 10f;
                _clock.Transform.LocalScale = Uniform(1f + (0.05f * MathF.Max(0f, MathF.Sin(t * 6.283f))));
                break;
            case HouseAdvert.Championship:
                _coin.Transform.LocalScale = new Vector3(MathF.Cos(t * 5f), 1f, 1f);
                _coin.Transform.AnchoredPosition = new Vector2(-430, 190 + (MathF.Sin(t * 3f) * 12f));
                _firstPlace.Transform.LocalScale = Uniform(1f + (0.04f * MathF.Sin(t * 4f)));
                _judge.Transform.AnchoredPosition = new Vector2(440, -20 + (MathF.Abs(MathF.Sin(t * 3.5f)) * 18f));
                break;
            default:
                for (var i = 0; i < _cards.Length; i++)
                {
                    _cards[i].Transform.Rotation = ((i - 1) * 7f) + (MathF.Sin((t * 2.2f) + i) * 4f);
                }
                break;
        }
    }

    // Layers drop in one after the other, the finished burger stays a moment, then it starts over.
    private void AnimateBurger(float t)
    {
        const float Step = 0.4f;
        const float Fall = 0.25f;
        var cycle = (Step * _burgerLayers.Length) + 0.8f;
        var local = t % cycle;
        for (var i = 0; i < _burgerLayers.Length; i++)
        {
            var since = local - (i * Step);
            var layer = _burgerLayers[i];
            var shown = since >= 0f;
            if (layer.ActiveSelf != shown)
            {
                layer.SetActive(shown);
            }
            var drop = shown ? MathF.Max(0f, 1f - (since / Fall)) : 1f;
            layer.Transform.AnchoredPosition = new Vector2(0, -110 + (i * 36) + (drop * drop * 240f));
        }
    }

    private static Vector3 Uniform(float s) => new(s, s, 1f);
}
