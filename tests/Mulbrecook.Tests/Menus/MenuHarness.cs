using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Platform;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Menus;

/// <summary>A headless game with every scene registered, over a store a previous run may have left, at a fixed clock.</summary>
internal sealed class MenuHarness : IDisposable
{
    public MenuHarness(MemoryPreferenceBackend? backend = null, DateTime? now = null, RecordingLinks? links = null, IReviewService? review = null, AdAvailability ads = AdAvailability.Ok, IPreferenceBackend? options = null)
    {
        MulbrecookGame.ResetClassState();
        Backend = backend ?? new MemoryPreferenceBackend();
        Links = links ?? new RecordingLinks();
        Headless = new HeadlessHost(now: now, preferences: Backend);
        MulbrecookGame.Install(Host, new GameServices { Links = Links, Review = review ?? new FailingReview(), Ads = ads, OptionsBackend = options ?? new MemoryPreferenceBackend() });
    }

    public MemoryPreferenceBackend Backend { get; }

    public RecordingLinks Links { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public PreferenceStore Prefs => Host.Prefs;

    public string Scene => Host.Scenes.ActiveSceneName;

    public SceneObject Canvas => Host.Require("Canvas");

    public MenuManager Manager => Canvas.RequireComponent<MenuManager>();

    public static MemoryPreferenceBackend Seeded(params (string Key, PreferenceValue Value)[] values)
    {
        var backend = new MemoryPreferenceBackend();
        foreach (var (key, value) in values)
        {
            backend.Seed(key, value);
        }
        return backend;
    }

    /// <summary>A harness in the menu scene, its opening animations played.</summary>
    public static MenuHarness InMainScene(MemoryPreferenceBackend? backend = null, DateTime? now = null, RecordingLinks? links = null, IReviewService? review = null, AdAvailability ads = AdAvailability.Ok, IPreferenceBackend? options = null)
    {
        var h = new MenuHarness(backend, now, links, review, ads, options);
        h.Open("MainScene");
        h.Run(1.1f);
        return h;
    }

    /// <summary>A harness in a stand-in of the level scene, playing a gameplay mode.</summary>
    public static MenuHarness InLevel(int mode)
    {
        var h = new MenuHarness();
        LevelSceneStub.Register(h.Host);
        GlobalVariables.GameplayMode = mode;
        h.Open("GamePlay");
        return h;
    }

    public RecordingLevel LevelTimer => Host.Require("LevelTimer").RequireComponent<RecordingLevel>();

    public RecordingLevel LevelGenerator => Host.Require("LevelGenerator").RequireComponent<RecordingLevel>();

    /// <summary>Loads a scene and lets its behaviours start.</summary>
    public void Open(string scene)
    {
        Headless.Load(scene);
        Headless.Step();
    }

    public void Run(float seconds) => Headless.Run(seconds);

    public void Step(int frames = 1) => Headless.Step(frames);

    public void Back() => Headless.PressKey(Key.Escape);

    public bool IsLive(string path) => Host.Find(path) != null;

    public SceneObject Below(string path) => Canvas.Require(path);

    public string Text(string pathBelowCanvas) => Below(pathBelowCanvas).RequireComponent<Label>().Text;

    public void Tap(string pathBelowCanvas)
    {
        var b = Below(pathBelowCanvas).RequireComponent<Button>();
        Assert.True(Host.ClickButton(b), $"'{pathBelowCanvas}' could not be clicked");
    }

    /// <summary>Where the centre of the object below "Canvas" lies on the canvas.</summary>
    public System.Numerics.Vector2 CentreOf(string pathBelowCanvas) => PlayerClicks.CentreOf(Below(pathBelowCanvas));

    /// <summary>A player's click at a canvas point.</summary>
    public void ClickAt(System.Numerics.Vector2 point) => PlayerClicks.At(Headless, point);

    /// <summary>A player's click at the centre of the object below "Canvas" (whatever lies on top there takes it).</summary>
    public void Click(string pathBelowCanvas) => PlayerClicks.On(Headless, Below(pathBelowCanvas));

    /// <summary>What the notice over the menus says while it is up; null when none is.</summary>
    public string? Notice => IsLive("Canvas/Notice") ? Text("Notice/TextNotice") : null;

    public IReadOnlyList<string> Errors => Host.Log.Lines.Where(l => l.StartsWith("ERROR", StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        Headless.Dispose();
        MulbrecookGame.ResetClassState();
    }
}
