/*
 * Follows the game through its scene changes: intro to splash to main menu, a level back out
 * through its overlay and the loading scene, and loads by name. Each test builds its own
 * MenuHarness, opens or starts in a scene, advances frames with Step or seconds with Run, then
 * compares the active scene's name. Time is checked on both sides of a change, just before it is
 * due and just after. Journeys out of a level are chosen by the static
 * GlobalVariables.SceneToLoad, so a test sets it before the code that reads it runs.
 */
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.Scenes;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Menus;

public class SceneFlowTests
{
    [Fact]
    public void The_first_launch_counts_one_start_and_the_next_launch_two()
    {
        // The backend outlives the first harness, so the second launch starts from what the first
        // one saved.
        var backend = new Engine.Storage.MemoryPreferenceBackend();
        using (var first = new MenuHarness(backend))
        {
            first.Open("Intro");
            first.Run(4);
            Assert.Equal("MainScene", first.Scene);
            Assert.Equal(1, first.Prefs.GetInt("appStartedNumber"));
            first.Host.Quit();
        }
        Assert.Equal(1, backend.Saved["appStartedNumber"].IntValue);
        using var second = new MenuHarness(backend);
        second.Open("Intro");
        second.Run(4);
        Assert.Equal(2, second.Prefs.GetInt("appStartedNumber"));
    }

    [Fact]
    public void The_splash_writes_its_count_without_saving_the_store()
    {
        using var h = new MenuHarness();
        h.Open("Intro");
        // Taken after the intro is open, so only saves made from the splash on would change the
        // number.
        var saves = h.Backend.SaveCount;
        h.Open("Splash");
        Assert.Equal(1, h.Prefs.GetInt("appStartedNumber"));
        Assert.Equal(saves, h.Backend.SaveCount);
        // The count is already 1 in the preferences in memory while the backend has no such key
        // yet.
        Assert.False(h.Backend.Saved.ContainsKey("appStartedNumber"));
    }

    [Fact]
    public void The_progress_bar_waits_until_the_load_is_past_half_way_then_follows_it()
    {
        using var h = new MenuHarness();
        h.Open("Splash");
        var splash = h.Host.Require("Splash").RequireComponent<SplashScene>();
        var bar = h.Host.Require("ProgressBar").RequireComponent<Image>();
        // Both flags must end true, or the loop could pass having compared the bar on one side of
        // the half-way mark only.
        var sawBelow = false;
        var sawAbove = false;
        while (h.Scene == "Splash")
        {
            // The bar reads the load during the frame's updates, before the load moves on.
            var p = splash.progress!.Progress;
            h.Step();
            // The step may have finished the load and changed the scene; the splash's bar is then
            // no longer the one to compare.
            if (h.Scene != "Splash")
            {
                break;
            }
            // Progress of 0.3 must leave the bar at its initial fill, while 0.6 must show as
            // exactly 0.6, without smoothing or rescaling.
            if (p <= 0.49f)
            {
                Assert.Equal(SplashSceneBuilder.InitialFill, bar.FillAmount);
                sawBelow = true;
            }
            else
            {
                Assert.Equal(p, bar.FillAmount);
                sawAbove = true;
            }
        }
        Assert.True(sawBelow && sawAbove);
        Assert.Equal("MainScene", h.Scene);
    }

    [Fact]
    public void The_intro_plays_its_title_then_opens_the_splash()
    {
        using var h = new MenuHarness();
        h.Open("Intro");
        // Stops 0.1 s short of the title's length; the 0.15 s that follow pass its end by 0.05 s,
        // about three frames.
        h.Run(IntroClips.Length - 0.1f);
        Assert.Equal("Intro", h.Scene);
        h.Run(0.15f);
        Assert.Equal("Splash", h.Scene);
    }

    [Fact]
    public void The_opening_paces_intro_and_splash_within_a_second_so_the_menu_is_up_soon_after_launch()
    {
        using var h = new MenuHarness();
        h.Open("Intro");
        var frames = 0;
        // The cap of 600 frames, ten seconds of game time, makes a menu that never comes fail the
        // scene check instead of looping forever.
        while (h.Scene != "MainScene" && frames < 600)
        {
            h.Step();
            frames++;
        }
        Assert.Equal("MainScene", h.Scene);
        // At 60 frames a second; the window's opening and the first paints come on top of this.
        Assert.InRange(frames, 30, 60);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void Any_key_skips_the_intro(Key key)
    {
        using var h = new MenuHarness();
        h.Open("Intro");
        h.Headless.PressKey(key);
        Assert.Equal("Splash", h.Scene);
    }

    [Fact]
    public void A_click_skips_the_intro()
    {
        using var h = new MenuHarness();
        h.Open("Intro");
        // The click's own result is asserted, so a button that refuses it fails here and not later
        // as a missing scene change.
        Assert.True(h.Host.ClickButton(h.Host.Require("Intro/Skip").RequireComponent<Button>()));
        h.Step();
        Assert.Equal("Splash", h.Scene);
    }

    [Theory]
    // scene to load, scenes in order after the level's overlay calls its hook
    [InlineData(0, "MainScene")]
    [InlineData(1, "LoadingGamePlayScene,GamePlay")]
    [InlineData(2, "LoadingGamePlayScene,GamePlay")]
    [InlineData(3, "LoadingGamePlayScene,GamePlay")]
    public void Home_goes_straight_to_the_menus_and_every_level_journey_passes_the_loading_scene(int sceneToLoad, string expected)
    {
        using var h = MenuHarness.InLevel(1);
        var scenes = new List<string>();
        // Subscribed once the level is up, so the list holds only the scenes loaded by the journey
        // out of it.
        h.Host.Scenes.SceneLoaded += s => scenes.Add(s.Name);
        var overlay = h.Below("PopUps/LoadingHolder");
        overlay.SetActive(true);
        // LoadAdequateScene takes no argument: this static tells it where to go and must be set
        // first.
        GlobalVariables.SceneToLoad = sceneToLoad;

        overlay.Require("LoadingHolder/AnimationHolder").RequireComponent<AnimEvents>().LoadAdequateScene();
        h.Run(0.9f);
        // After 0.9 s just the first scene has loaded; by 1.1 s a level journey has GamePlay as
        // well. For 0 both checks expect MainScene alone, so nothing may follow it.
        Assert.Equal(expected.Split(',')[0], string.Join(",", scenes));
        h.Run(0.2f);

        Assert.Equal(expected, string.Join(",", scenes));
    }

    /// <summary>
    /// The last row, 7, leads to no other scene: the loading scene is still active after its second
    /// has passed.
    /// </summary>
    [Theory]
    [InlineData(0, "MainScene")]
    [InlineData(2, "GamePlay")]
    [InlineData(7, "LoadingGamePlayScene")]
    public void The_loading_scene_waits_a_second_then_opens_where_the_journey_leads(int sceneToLoad, string expected)
    {
        using var h = new MenuHarness();
        LevelSceneStub.Register(h.Host);
        GlobalVariables.SceneToLoad = sceneToLoad;
        h.Open("LoadingGamePlayScene");
        h.Run(0.9f);
        Assert.Equal("LoadingGamePlayScene", h.Scene);
        h.Run(0.2f);
        Assert.Equal(expected, h.Scene);
    }

    [Fact]
    public void The_overlay_hides_itself_two_levels_up_when_its_opening_has_played()
    {
        using var h = MenuHarness.InLevel(1);
        var overlay = h.Below("PopUps/LoadingHolder");
        overlay.SetActive(true);
        overlay.Require("LoadingHolder/AnimationHolder").RequireComponent<AnimEvents>().TurnOfLoading();
        // Two objects here are named LoadingHolder, one inside the other. The hook sits on
        // AnimationHolder, so two levels up is the outer one; the inner keeps its own active flag.
        Assert.False(overlay.ActiveSelf);
        Assert.True(overlay.Require("LoadingHolder").ActiveSelf);
    }

    [Fact]
    public void The_menu_scene_opens_behind_doors_that_open_and_then_go_away()
    {
        using var h = new MenuHarness();
        h.Open("MainScene");
        Assert.True(h.IsLive("Canvas/PopUps/LoadingHolder"));
        h.Run(1.1f);
        Assert.False(h.IsLive("Canvas/PopUps/LoadingHolder"));
        Assert.True(h.IsLive("Canvas/Menus/MainMenu"));
    }

    [Fact]
    public void Generic_loads_refuse_an_empty_name_and_an_unknown_scene_and_load_a_known_one()
    {
        using var h = MenuHarness.InMainScene();
        h.Manager.LoadScene("");
        h.Manager.LoadSceneAsync("");
        h.Manager.LoadScene("Nowhere");
        h.Step();
        Assert.Equal("MainScene", h.Scene);
        // One line comes from each of the two calls with an empty name; the unknown scene is
        // logged with a different text.
        Assert.Equal(2, h.Host.Log.Lines.Count(l => l == "Can't load scene: Level name to set"));
        Assert.Contains(h.Host.Log.Lines, l => l.StartsWith("Can't load scene: Scene 'Nowhere'", StringComparison.Ordinal));

        // An asynchronous load leaves the old scene active after one step and is given a second to
        // finish.
        h.Manager.LoadSceneAsync("MapScene");
        h.Step();
        Assert.Equal("MainScene", h.Scene);
        h.Run(1);
        Assert.Equal("MapScene", h.Scene);
    }

    [Fact]
    public void The_map_scene_does_not_open_its_initial_menu()
    {
        using var h = new MenuHarness();
        h.Open("MapScene");
        Assert.False(h.Below("MapMenu").ActiveSelf);
        h.Tap("ButtonHome");
        h.Step();
        Assert.Equal("MainScene", h.Scene);
    }
}
