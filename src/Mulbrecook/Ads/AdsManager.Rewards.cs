/*
 * Switches the rewarded-video offers on and off and pays out a watched video. ApplyOffers runs
 * whenever video availability is checked or a load fails, and picks what to change from the active
 * scene and the game mode. The rewarded-video handler calls one of the grant methods, which act on
 * objects found by name in the loaded scene and throw when a required one is missing. The outcome
 * is carried in shared flags: the static ones on LevelGenerator and updateCoins, which
 * GrantMainMenuCoins sets and RefreshShopCoins consumes once the video closes or focus returns.
 */
using System.Globalization;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Ads;

public sealed partial class AdsManager
{
    private const string MainSceneName = "MainScene";
    private const string GamePlaySceneName = "GamePlay";

    /// <summary>The championship speed-up button, below "Canvas".</summary>
    public const string SpeedUpButtonPath = "Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ModeHolder/DeselectedHolder/ChefDeselected/ChefBlue/Available/ButtonSpeedUp";

    /// <summary>The main menu's video button for 100 coins, below "Canvas".</summary>
    public const string HomeVideoButtonPath = "Menus/MainMenu/AnimationHolder/CoinHomeHolder/ButtonWatchVideo";

    /// <summary>The shop's video card for 100 coins, below "Canvas".</summary>
    public const string ShopVideoCardPath = "Menus/ShopHolder/AnimationHolder/OffersHolder/OfferVideo";

    /// <summary>The goal pop-up's video offer, below "PopUps".</summary>
    public const string GoalOfferPath = "PopUpGoal/AnimationHolder/Body/WatchVideoHolder";

    /// <summary>The shop's coin label.</summary>
    public const string ShopCoinsPath = "ShopHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinShopText";

    private const int VideoCoins = 100;
    /// <summary>
    /// Must agree with the "01:15" that GrantLevelTime writes as literal text: 75 seconds is one
    /// minute fifteen.
    /// </summary>
    private const float VideoLevelSeconds = 75f;

    /// <summary>
    /// Does nothing in other scenes, or in the level scene when the mode is neither 0 nor 1.
    /// </summary>
    private void ApplyOffers(bool loaded)
    {
        var host = Game;
        switch (host.Scenes.ActiveSceneName)
        {
            case MainSceneName:
                {
                    var canvas = SceneSearch.FindAnywhere(host, "Canvas");
                    var button = canvas?.Find(SpeedUpButtonPath);
                    // The speed-up button is mandatory here: without it the method logs and
                    // returns before the two coin offers are touched, so they keep their present
                    // state.
                    if (button == null)
                    {
                        host.Log.Error("IsVideoRewardAvailable: no 'Canvas/" + SpeedUpButtonPath + "' in the menu scene");
                        return;
                    }
                    button.SetActive(loaded);
                    // The offers of 100 coins follow the video too; a menu scene without them has nothing to hide.
                    canvas!.Find(HomeVideoButtonPath)?.SetActive(loaded);
                    canvas.Find(ShopVideoCardPath)?.SetActive(loaded);
                    break;
                }
            case GamePlaySceneName when Mode == 1:
                {
                    var offer = GoalOffer(host);
                    if (offer == null)
                    {
                        host.Log.Error("IsVideoRewardAvailable: no 'PopUps/" + GoalOfferPath + "' in the level scene");
                        return;
                    }
                    // Once the time video has been watched, a newly loaded one does not bring the
                    // offer back: loaded true with timeVideoWatched true still gives false.
                    offer.SetActive(loaded && !LevelGenerator.timeVideoWatched);
                    break;
                }
            case GamePlaySceneName when Mode == 0:
                // No object is switched in this mode; only the flag tells the level whether a
                // video can be offered.
                LevelGenerator.videoChampAvailable = loaded;
                break;
        }
    }

    private static SceneObject? GoalOffer(GameHost host) => SceneSearch.FindAnywhere(host, "PopUps")?.Find(GoalOfferPath);

    /// <summary>
    /// A missing canvas, manager or current menu counts as not the main menu, which sends the
    /// reward handler to the cooldown speed-up instead of the coins. The name match is
    /// case-sensitive and accepts the text anywhere in the name.
    /// </summary>
    private static bool CurrentMenuIsMainMenu(GameHost host)
    {
        var menu = SceneSearch.FindAnywhere(host, "Canvas")?.GetComponent<MenuManager>()?.currentMenu;
        return menu != null && menu.Owner.Name.Contains("MainMenu", StringComparison.Ordinal);
    }

    // 100 coins counted on the home label, whatever the video said it paid.
    private void GrantMainMenuCoins(GameHost host)
    {
        var state = GlobalVariables.Instance ?? throw new InvalidOperationException("no game state to credit the video's coins to");
        StartRoutine(state.moneyCounter(VideoCoins, RequireLabel(host, "CoinHomeText")));
        Records.RecordBook.Current?.CoinsCameIn("videos", VideoCoins);
        Require(host, "CoinHomeHolder").RequireComponent<Animator>().Play("HomeCoinsWatchVideo");
        updateCoins = true;
    }

    // The level clock set to 1:15 whatever was left, and the goal pop-up's offer gone for this level.
    private static void GrantLevelTime(GameHost host)
    {
        // Set first, so that the availability check made when the video closes keeps the offer
        // hidden.
        LevelGenerator.timeVideoWatched = true;
        GoalOffer(host)?.SetActive(false);
        RequireLabel(host, "TimerText").Text = "01:15";
        Require(host, "LevelTimer").RequireComponent<LevelTimer>().counterTime = VideoLevelSeconds;
    }

    // Better odds for the judges, who then decide.
    private static void GrantChampionshipOdds(GameHost host)
    {
        // Raised before the call below, so the flag is already true while the review closes.
        LevelGenerator.videoChampWatched = true;
        Require(host, "LevelGenerator").RequireComponent<LevelGenerator>().CloseWatchVideoReview();
    }

    private void RefreshShopCoins()
    {
        if (!updateCoins)
        {
            return;
        }
        // Cleared before the label is looked up, so a grant causes at most one refresh, even where
        // the scene has no shop label.
        updateCoins = false;
        var label = SceneSearch.FindAnywhere(Game, ShopCoinsPath)?.GetComponent<Label>();
        if (label != null)
        {
            label.Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Turns a failed lookup into an exception naming the path and scene, whereas the offer lookups
    /// return null and leave the caller to decide.
    /// </summary>
    private static SceneObject Require(GameHost host, string path) =>
        SceneSearch.FindAnywhere(host, path) ?? throw new InvalidOperationException($"no '{path}' in scene {host.Scenes.ActiveSceneName} for the video reward");

    private static Label RequireLabel(GameHost host, string path) => Require(host, path).RequireComponent<Label>();
}
