/*
 * Prepares a scene's menus when the manager is created, choosing the work by the active scene's
 * name. In "MainScene" it resolves the objects and labels it needs, writes the coin and star
 * totals, unlocks the earned worlds and brings the selected world's card forward; in "GamePlay" it
 * only sets the back-key state and the music. The listed objects are then hidden and, except in
 * "MapScene", the initial menu opens. The figures come from the static state in GlobalVariables
 * and are written once here, so later changes need their own label updates.
 */
using System.Globalization;
using Mulbrecook.Audio;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Retention;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    /// <summary>Below "Canvas": the world cards' carousel of the world chooser.</summary>
    public const string WorldsHolderPath = "Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/WorldsHolder";

    /// <inheritdoc/>
    /// <remarks>
    /// Every panel of a scene starts hidden, so the initial menu opened here is born (and its
    /// animator reset) the moment it is shown, and its opening animation is not undone afterwards.
    /// </remarks>
    protected override void OnCreated()
    {
        // Counted in whichever scene the manager is created, before the rating check below reads
        // it. Starting from 0, menu, level, menu gives 1, 2, 3, so the check is skipped on the
        // first menu and runs on the second.
        GlobalVariables.numberOfStart += 1;
        var sceneName = Host!.Scenes.ActiveSceneName;
        if (sceneName == "MainScene")
        {
            StartInMainScene();
        }
        else if (sceneName == "GamePlay")
        {
            // The back-key state is static and outlives the scene, so the menu's value would
            // otherwise carry over into the level.
            popupType = 0;
            SoundManager.Instance!.Play_GameplayMusic();
        }
        // Must come before the initial menu opens: a menu that is also in the list would otherwise
        // be hidden again right after it was shown.
        HideDisabledObjects();
        if (sceneName != "MapScene")
        {
            OpenInitialMenu();
        }
        if (sceneName == "MainScene" && GlobalVariables.numberOfStart >= 2)
        {
            Rate.CheckForRating(this);
        }
    }

    private void StartInMainScene()
    {
        popupType = 1;
        SoundManager.Instance!.Play_MenuMusic();

        // These two lookups may leave null without stopping the start, whereas a missing label
        // below throws.
        Levels = Owner.FindDescendant("LevelsHolder");
        ratePopUp = Owner.Find("PopUps/PopUpRate");
        CoinsWorld = RequireLabel("CoinlWorldChooserText");
        CoinsLevel = RequireLabel("CoinlLevelsChooserText");
        CoinsShop = RequireLabel("CoinShopText");

        var coinsText = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        CoinsWorld.Text = coinsText;
        CoinsLevel.Text = coinsText;
        CoinsShop.Text = coinsText;
        RequireLabel("CoinHomeText").Text = coinsText;

        // Goes before the three steps below, which read the star totals and the selected world
        // from GlobalVariables.
        GlobalVariables.Instance!.ReadLevels();
        WriteStarLabels();
        UncoverEarnedWorlds();
        ShowSelectedWorldCard();
        // The video offers of the menus show only while a video is ready to be watched.
        Gameplay.VideoOffers.RefreshVideoAvailability();
    }

    private void WriteStarLabels()
    {
        var total = GlobalVariables.currentStars.ToString(CultureInfo.InvariantCulture);
        RequireLabel("TextStarsCurrentWorldChooser").Text = total;
        RequireLabel("TextStarsCurrentLevelChooser").Text = total;
        var worlds = Owner.Require(WorldsHolderPath);
        WorldStarsLabel(worlds, "World1").Text = GlobalVariables.currentStarsWorld1.ToString(CultureInfo.InvariantCulture);
        WorldStarsLabel(worlds, "World2").Text = GlobalVariables.currentStarsWorld2.ToString(CultureInfo.InvariantCulture);
        WorldStarsLabel(worlds, "World3").Text = GlobalVariables.currentStarsWorld3.ToString(CultureInfo.InvariantCulture);
    }

    private static Label WorldStarsLabel(SceneObject worlds, string world) =>
        worlds.Require(world + "/StarsHolder/NumberHolder/TextStarsCurrent").RequireComponent<Label>();

    private void UncoverEarnedWorlds()
    {
        var stars = GlobalVariables.currentStars;
        // Only removes locks and never puts one back. With 200 stars world 2 opens and world 3
        // stays as the scene has it; from 310 both open.
        if (stars >= 310)
        {
            Owner.Require(WorldsHolderPath + "/World3").Require("Locked").SetActive(false);
            Owner.Require(WorldsHolderPath + "/World2").Require("Locked").SetActive(false);
        }
        else if (stars >= 150)
        {
            Owner.Require(WorldsHolderPath + "/World2").Require("Locked").SetActive(false);
        }
    }

    // The carousel is laid out showing world 1; a world chosen before this scene loaded (the
    // selection lives in the game state) is brought to the front without a slide.
    private void ShowSelectedWorldCard()
    {
        // World 3 is selected as 0, not 3; any value other than 2 or 0 leaves the layout
        // untouched.
        var state = GlobalVariables.numberOfWorldSelected switch
        {
            2 => "WorldsShown2",
            0 => "WorldsShown3",
            _ => null,
        };
        if (state != null)
        {
            Owner.Require(WorldsHolderPath).RequireComponent<Animator>().Play(state);
        }
    }

    private void HideDisabledObjects()
    {
        if (disabledObjects == null)
        {
            return;
        }
        Log.Write("disabledObjects.Length " + disabledObjects.Length.ToString(CultureInfo.InvariantCulture));
        foreach (var o in disabledObjects)
        {
            o.SetActive(false);
        }
    }

    private void OpenInitialMenu()
    {
        if (currentMenu == null)
        {
            Log.Write($"MenuManager on '{Owner.PathName}' has no initial menu to open");
            return;
        }
        // The menu is both the current and the next one here, so ShowMenu sets its IsOpen to false
        // and then to true.
        ShowMenu(currentMenu.Owner);
    }

    /// <summary>
    /// Searches by name at any depth below the owner, so renaming a label in the scene makes the
    /// start throw.
    /// </summary>
    private Label RequireLabel(string name) =>
        (Owner.FindDescendant(name) ?? throw new InvalidOperationException($"'{Owner.PathName}' has no object '{name}'"))
            .RequireComponent<Label>();
}
