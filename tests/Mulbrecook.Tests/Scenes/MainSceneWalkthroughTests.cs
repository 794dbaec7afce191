/*
 * Checks the main scene's menus in two ways. The two theories open the scene and look up animation
 * states and clip events by name, so a renamed or empty clip fails with its path. The long test
 * then plays through the menus in one session, from the daily gift over the pop-ups, the shop and
 * both choosers into a level. Its steps depend on one another: each block has to leave the menus
 * where the next one expects them, and coins carry over. Errors gathered on the way are checked
 * once, at the very end.
 */
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Menus;
using Mulbrecook.State;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Scenes;

public class MainSceneWalkthroughTests
{
    /// <summary>
    /// These paths start below Canvas, as Below, Tap and Text take them. IsLive takes a path from
    /// the root, so "Canvas/" is put in front there.
    /// </summary>
    private const string Main = "Menus/MainMenu/AnimationHolder";
    private const string World = MenuManager.WorldChooserContentPath;
    private const string Levels = MenuManager.LevelChooserContentPath;

    [Theory]
    // animator's object below "Canvas", state
    [InlineData("Menus/MainMenu", "Departing")]
    [InlineData("Menus/MainMenu", "Arriving")]
    [InlineData("Menus/MainMenu/AnimationHolder/CoinHomeHolder", "HomeCoinsWatchVideo")]
    [InlineData("Menus/WorldChooserMenu/WorldChooseHolder", "Empty")]
    [InlineData("Menus/WorldChooserMenu/WorldChooseHolder", "LevelChooseArriving")]
    [InlineData(MenuManager.WorldsHolderPath, "WorldsMove1")]
    [InlineData(MenuManager.WorldsHolderPath, "WorldsMove2")]
    [InlineData(MenuManager.WorldsHolderPath, "WorldsMove3")]
    [InlineData(MenuManager.WorldsHolderPath, "WorldsMove1Reverse")]
    [InlineData(MenuManager.WorldsHolderPath, "WorldsMove2Reverse")]
    [InlineData(MenuManager.WorldsHolderPath, "WorldsMove3Reverse")]
    [InlineData(MenuManager.WorldsHolderPath + "/World2/Locked", "LockedWorldClick")]
    [InlineData(MenuManager.WorldsHolderPath + "/World3/Locked", "LockedWorldClick")]
    [InlineData(Levels + "/ScrollView/Content/LevelsHolder/Level1/Unlocked", "LevelSelectSparkleIdle")]
    [InlineData(Levels + "/ScrollView/Content/LevelsHolder/Level60/Unlocked", "New State")]
    [InlineData("PopUps/DailyReward", "DailyRewardArrival")]
    [InlineData("PopUps/DailyReward", "DailyRewardDeparting")]
    [InlineData("PopUps/DailyReward/AnimationHolder/Body/DaysHolder/Day1", "DailyRewardDay")]
    [InlineData("PopUps/DailyReward/AnimationHolder/Body/DaysHolder/Day6", "DailyRewardDay")]
    [InlineData("PopUps/PopUpRate", "Open")]
    [InlineData("PopUps/LoadingMenu", "Open")]
    [InlineData("PopUps/LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayArriving")]
    [InlineData("PopUps/LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayDeparting")]
    public void Every_state_the_menus_play_exists_and_moves_something(string path, string state)
    {
        using var h = new MenuHarness();
        h.Open("MainScene");
        var animator = h.Below(path).RequireComponent<Animator>();
        // Checked before the state is indexed, so that a missing one is reported with its path and
        // name.
        Assert.True(animator.HasState(state), $"'{path}' has no state {state}");
        // A state without tracks could be played without an error and yet move nothing on screen.
        Assert.NotEmpty(animator.States[state].Tracks);
    }

    [Theory]
    [InlineData("PopUps/LoadingMenu", "LoadAdequateScene")]
    [InlineData("PopUps/LoadingHolder/LoadingHolder/AnimationHolder", "TurnOfLoading")]
    [InlineData("PopUps/LoadingHolder/LoadingHolder/AnimationHolder", "LoadAdequateScene")]
    [InlineData("Menus/MainMenu", "StartWorldChooser")]
    public void The_overlays_and_the_main_menu_carry_their_hooks(string path, string hook)
    {
        using var h = new MenuHarness();
        h.Open("MainScene");
        var o = h.Below(path);
        // The component has to sit on the same object as the animator whose clips raise the
        // events.
        Assert.NotNull(o.GetComponent<AnimEvents>());
        // One clip with the hook is enough; the test does not say which state must carry it.
        Assert.Contains(o.RequireComponent<Animator>().States.Values, clip => clip.Events.Any(e => e.Method == hook));
    }

    [Fact]
    public void Every_menu_and_pop_up_opens_and_closes_without_a_missing_object()
    {
        // This quit time is saved so that the scene starts with the daily gift open, which the
        // first step relies on.
        var yesterday = new DateTime(2026, 3, 13, 18, 0, 0);
        using var h = MenuHarness.InMainScene(MenuHarness.Seeded(
            ("coins", PreferenceValue.Of(900)),
            ("tutorialPassed", PreferenceValue.Of(1)),
            ("VremeQuit", PreferenceValue.Of(QuitTime.Format(yesterday)))));
        // Has to be registered before the last tap of the walk, which loads the scene named
        // GamePlay.
        LevelSceneStub.Register(h.Host);

        // The daily gift of the day.
        Assert.True(h.IsLive("Canvas/PopUps/DailyReward/AnimationHolder/Body"));
        h.Tap("PopUps/DailyReward/AnimationHolder/Body/ButtonCollect");
        h.Run(2);
        // The gift pays 100 on top of the seeded 900. The shop label further down expects this
        // same 1000.
        Assert.Equal(1000, GlobalVariables.coins);

        // Settings: close control, then the back key.
        OpenThenClose(h, Main + "/ButtonsHolder/ButtonSettings", "PopUps/PopUpSettings", "PopUps/PopUpSettings/AnimationHolder/Body/ButtonClose");
        // The volume and switch buttons are tapped while the panel is open. Nothing is asserted on
        // them here; a failure would show in a tap or in the error list at the end.
        OpenThenBack(h, Main + "/ButtonsHolder/ButtonSettings", "PopUps/PopUpSettings", () =>
        {
            h.Tap("PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageSound/MusicVolume/ButtonDown");
            h.Tap("PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageSound/EffectsVolume/ButtonUp");
            h.Tap("PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageSound/ButtonSound");
            h.Tap("PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder/PageSound/ButtonMusic");
        });

        // Cross-promotion, both of them.
        OpenThenClose(h, Main + "/ButtonsHolder/ButtonMoreGames", "PopUps/PopUpCrossPromotionOfferWall", "PopUps/PopUpCrossPromotionOfferWall/AnimationHolder/Body/ButtonClose");
        OpenThenBack(h, Main + "/ButtonFromOurKitchen", "PopUps/PopUpInterstitial");
        OpenThenClose(h, Main + "/ButtonFromOurKitchen", "PopUps/PopUpInterstitial", "PopUps/PopUpInterstitial/AnimationHolder/Body/ContentHolder/ButtonNoThanks");

        // The gift button's message.
        OpenThenClose(h, Main + "/ButtonsHolder/ButtonDailyReward", "PopUps/PopUpMessage", "PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/ButtonOk");
        // OpenThenClose does not look at popupType, so the return to 1, the main menu with nothing
        // over it, is checked here.
        Assert.Equal(1, MenuManager.popupType);

        // The shop, its tiles and their message; the back key closes the message, then the shop.
        h.Tap(Main + "/ButtonsHolder/ButtonShop");
        h.Run(0.5f);
        Assert.Equal("1000", h.Text("Menus/ShopHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinShopText"));
        h.Tap("Menus/ShopHolder/AnimationHolder/OffersHolder/OfferVideo/ButtonAction");
        CloseAdvert(h);
        h.Tap("Menus/ShopHolder/AnimationHolder/OffersHolder/OfferPowerUps/ButtonAction");
        // popupType is 10 while the message lies over the shop and goes back to 2, the shop, as
        // soon as the message is dismissed. The back key is thus expected to close one layer per
        // press.
        Assert.Equal(10, MenuManager.popupType);
        h.Run(0.5f);
        Assert.True(h.IsLive("Canvas/PopUps/PopUpMessage"));
        h.Back();
        Assert.Equal(2, MenuManager.popupType);
        // Lets the message finish closing before the next tile is tapped.
        h.Run(1.3f);
        h.Tap("Menus/ShopHolder/AnimationHolder/OffersHolder/OfferDailyGifts/ButtonAction");
        h.Run(0.5f);
        h.Tap("PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/ButtonOk");
        Assert.Equal(2, MenuManager.popupType);
        h.Run(1.3f);
        h.Back();
        h.Run(1.3f);
        Assert.False(h.Below("Menus/ShopHolder").ActiveSelf);
        Assert.Equal(1, MenuManager.popupType);

        // The coin holder's video offer, and the debug controls a script may show.
        h.Tap(Main + "/CoinHomeHolder/ButtonWatchVideo");
        CloseAdvert(h);
        // The holder is inactive after the start, so it is switched on for these taps and off
        // again afterwards.
        h.Below("DebugHolder").SetActive(true);
        h.Tap("DebugHolder/ButtonAddCoins");
        h.Tap("DebugHolder/ButtonTestVideo");
        h.Tap("DebugHolder/ButtonTestTimer");
        h.Run(1.2f);
        h.Below("DebugHolder").SetActive(false);

        // The world chooser: carousel, tabs, back to the main menu.
        h.Tap(Main + "/ButtonPlay");
        h.Run(1.3f);
        h.Tap(World + "/ButtonLeft");
        h.Run(0.5f);
        h.Tap(World + "/ButtonRight");
        h.Run(0.5f);
        // A tab is tapped through its deselected picture. The round ends on the campaign tab, so
        // GameplayMode must be back at 1 before a level is chosen later.
        h.Tap(World + "/ModeHolder/DeselectedHolder/TimeAttackDeselected");
        h.Tap(World + "/ModeHolder/DeselectedHolder/ChefDeselected");
        h.Tap(World + "/ModeHolder/DeselectedHolder/CampaignDeselected");
        Assert.Equal(1, GlobalVariables.GameplayMode);
        h.Back();
        h.Run(1.6f);
        Assert.False(h.Below("Menus/WorldChooserMenu").ActiveSelf);
        // Being active is not enough: a menu left faded or shrunk by its departure would still
        // count as active, so alpha and scale are checked as well.
        Assert.Equal(1f, h.Below("Menus/MainMenu").RequireComponent<Engine.Ui.CanvasGroup>().Alpha);
        Assert.Equal(1f, h.Below(Main + "/ButtonPlay").Transform.LocalScale.X, 2);

        // Again, into the level chooser, scrolling, back twice, then its own back controls.
        h.Tap(Main + "/ButtonPlay");
        h.Run(1.3f);
        h.Tap(World + "/ButtonPlay");
        // popupType is 7 in the level chooser, 6 in the world chooser and 1 on the main menu.
        // Going back, by key or by button, has to step through them in that order.
        Assert.Equal(7, MenuManager.popupType);
        h.Run(0.5f);
        h.Tap(Levels + "/ButtonScrollDown");
        h.Tap(Levels + "/ButtonScrollUp");
        h.Back();
        h.Run(1.3f);
        Assert.Equal(6, MenuManager.popupType);
        h.Tap(World + "/ButtonPlay");
        h.Run(0.5f);
        h.Tap(Levels + "/HeaderHolder/ButtonBack");
        h.Run(1.3f);
        Assert.Equal(6, MenuManager.popupType);
        h.Tap(World + "/HeaderHolder/ButtonBack");
        h.Run(1.6f);
        Assert.Equal(1, MenuManager.popupType);
        Assert.True(h.IsLive("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"));

        // The rating pop-up.
        h.Manager.ShowRatePopUp();
        h.Run(0.5f);
        h.Tap("PopUps/PopUpRate/AnimationHolder/Body/ContentHolder/ButtonNoThanks");
        h.Run(1.3f);

        // And into a level.
        h.Tap(Main + "/ButtonPlay");
        h.Run(1.3f);
        h.Tap(World + "/ButtonPlay");
        h.Run(0.5f);
        h.Tap(Levels + "/ScrollView/Content/LevelsHolder/Level1");
        h.Run(2.2f);
        Assert.Equal("GamePlay", h.Scene);

        // Covers the whole walk, so an error raised in any earlier step fails the test here even
        // if that step's own checks passed.
        Assert.Empty(h.Errors);
    }

    // The video offers show the game's own advert when one is loaded; closing it early pays nothing.
    private static void CloseAdvert(MenuHarness h)
    {
        // One frame is stepped first so that an advert asked for by the last tap can appear.
        h.Step();
        var close = h.Host.Find("AdvertOverlay/Frame/ButtonClose");
        // Without a loaded advert there is no overlay, and the helper just steps on. The overlay
        // lies outside Canvas, so it is looked up through the host and not with Below.
        if (close != null)
        {
            Assert.True(h.Host.ClickButton(close.RequireComponent<Engine.Ui.Button>()));
        }
        h.Step(2);
    }

    /// <summary>
    /// Opening gets half a second and closing 1.3 seconds of frames, after which the panel must be
    /// inactive. A longer animation would need these waits raised.
    /// </summary>
    private static void OpenThenClose(MenuHarness h, string button, string panel, string close)
    {
        h.Tap(button);
        h.Run(0.5f);
        Assert.True(h.IsLive("Canvas/" + panel), panel + " did not open");
        h.Tap(close);
        h.Run(1.3f);
        Assert.False(h.Below(panel).ActiveSelf, panel + " did not close");
    }

    /// <summary>
    /// Works only from the main menu with nothing else open, because popupType must be 1 again at
    /// the end. The optional action runs once the panel is known to be live and before the back key
    /// is pressed.
    /// </summary>
    private static void OpenThenBack(MenuHarness h, string button, string panel, Action? inside = null)
    {
        h.Tap(button);
        h.Run(0.5f);
        Assert.True(h.IsLive("Canvas/" + panel), panel + " did not open");
        inside?.Invoke();
        h.Back();
        h.Run(1.3f);
        Assert.False(h.Below(panel).ActiveSelf, panel + " did not close on the back key");
        Assert.Equal(1, MenuManager.popupType);
    }
}
