using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

public sealed partial class LevelGenerator
{
    // Set once the player leaves this level scene; play must not start or resume after that.
    private bool leavingLevel;

    /// <summary>
    /// Leaves the level scene: "restart" plays the level again, "home" goes to the main menu, "next"
    /// plays the next level (any letter case; anything else restarts). Once a championship burger
    /// has been submitted every way out leads home, and a draw still owed is made first (usual odds).
    /// The level's class-wide state is cleared first so the next scene starts clean.
    /// </summary>
    public void StartLoadingSceneFromGameplay(string msg)
    {
        var host = Game;
        if (Mode == Championship && judged && !msg.Equals("home", StringComparison.OrdinalIgnoreCase))
        {
            // The judges have had this burger: another championship waits for the cooldown, so
            // playing again from here leads home instead.
            host.Log.Write("The championship has been judged: '" + msg + "' leads home");
            msg = "home";
        }
        DrawBeforeLeaving();
        leavingLevel = true;
        if (winGame)
        {
            host.HideIfPresent("WinHolder", "AnimationHolder/SparklesMain");
        }
        score = 0;
        // The tips still on the counter stay behind with this scene; counted on, they would crowd
        // the next level's counter past its four places.
        numberOfTips = 0;
        winGame = false;
        hintsPowerActive = false;
        tipsMasterPowerActive = false;
        happyTimePowerActive = false;
        timeFreezeActive = false;

        // Leaving must never fail on a part of the scene the mode has no use for.
        host.HideIfPresent("HeadBG", "ParticlesHolder/SmokeParticleRight");
        host.HideIfPresent("HeadBG", "ParticlesHolder/SmokeParticleLeft");
        if (Mode is Campaign or TimeAttack)
        {
            host.HideIfPresent("ClockHolder", "AnimationHolder/SmokeHolder/SmokeParticleMidle");
        }
        CounterScene.HideAllHintArrows(host);
        Sound.Play_LoadingArrival();

        switch (msg.ToLowerInvariant())
        {
            case "home":
                GlobalVariables.numberOfWorldSelected = 1;
                videoChampWatched = false;
                Sound.Stop_GameplayMusic();
                GlobalVariables.SceneToLoad = 0;
                GlobalVariables.GameplayMode = Campaign;
                break;
            case "next":
                // The last level of a world has no next one: it is played again.
                if (GlobalVariables.currentLevel < LevelsParser.ListOfLevels.Count)
                {
                    GlobalVariables.currentLevel++;
                }
                break;
        }
        gameActive = false;
        isMadCustomer = false;
        // The level is being left: a back key now must not resume it behind the loading curtain
        // (play would then carry on into the next scene and its opening pop-up would never show).
        MenuManager.popupType = 0;

        var popUps = PopUps;
        Menus.ShowPopUpMenu(popUps.Require("LoadingHolder"));
        popUps.Require("LoadingHolder/LoadingHolder/AnimationHolder").Play("LoadingGameplayArriving");
    }
}
