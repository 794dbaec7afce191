using Mulbrecook.Audio;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

/// <summary>
/// The operations animations call by name at their frames: scene loads behind the loading
/// overlays, hiding an overlay, opening the world chooser, the level's tip and result hooks.
/// It also carries the goal-filling notification through which the menu manager asks the level
/// controller to fill the goal pop-up.
/// </summary>
public sealed partial class AnimEvents : Behaviour
{
    /// <summary>Raised when the goal pop-up must be filled (after the unlock pop-up closes).</summary>
    public static event Action? fillPopupGoals;

    /// <summary>Raised when the unlock pop-up must be filled (nothing raises it today).</summary>
    public static event Action? fillPopup;

    /// <summary>Raises <see cref="fillPopupGoals"/> if anything is subscribed.</summary>
    public static void RaiseFillPopupGoals() => fillPopupGoals?.Invoke();

    /// <summary>Raises <see cref="fillPopup"/> if anything is subscribed.</summary>
    public static void RaiseFillPopup() => fillPopup?.Invoke();

    /// <summary>Drops every subscription (tests start clean with it).</summary>
    public static void ResetClassState()
    {
        fillPopupGoals = null;
        fillPopup = null;
    }

    /// <summary>Loads the loading scene at once.</summary>
    public void LoadGamePlayScene() => Host!.Scenes.LoadScene("LoadingGamePlayScene");

    /// <summary>Loads the menu scene at once.</summary>
    public void LoadMainScene() => Host!.Scenes.LoadScene("MainScene");

    /// <summary>Loads the menu scene when the journey goes home, otherwise the loading scene.</summary>
    public void LoadAdequateScene() =>
        Host!.Scenes.LoadScene(GlobalVariables.SceneToLoad == 0 ? "MainScene" : "LoadingGamePlayScene");

    /// <summary>Hides the overlay two levels above this object.</summary>
    public void TurnOfLoading()
    {
        var target = Owner.Parent?.Parent ?? throw new InvalidOperationException($"'{Owner.PathName}' has no object two levels above it");
        target.SetActive(false);
    }

    /// <summary>Opens the world chooser after the main menu has left.</summary>
    public void StartWorldChooser()
    {
        var canvas = Host!.Require("Canvas");
        var manager = canvas.RequireComponent<MenuManager>();
        manager.ShowPopUpMenu(canvas.Require("Menus/WorldChooserMenu"));
        manager.SetArrivingStateOfWorldChooser();
    }

    /// <summary>In the level scene, plays the customer's arrival sound.</summary>
    public void CustomerArrivalSound()
    {
        if (Host!.Scenes.ActiveSceneName == "GamePlay")
        {
            SoundManager.Instance!.Play_CustomerArrival();
        }
    }

    /// <summary>The championship leaderboard comes in: the back key now leaves the level.</summary>
    public void ChampionshipLeaderboard()
    {
        MenuManager.popupType = 4;
        Log.Write("ChampionshipLeaderboard");
        Host!.Require("Canvas/PopUps").Require("ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard")
            .RequireComponent<Engine.Animation.Animator>().Play("ChampionshipLeaderBoardArriving");
    }
}
