using System.Collections;
using Mulbrecook.Audio;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Platform;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

/// <summary>
/// Opens and closes the animated panels of a scene (one current menu, pop-ups on top), keeps the
/// back-key state <see cref="popupType"/>, shows message pop-ups and forwards sounds. It sits on
/// "Canvas" in the menu scene and in the level scene.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    /// <summary>The back-key state, one value for the whole process.</summary>
    public static int popupType = 1;

    /// <summary>The full menu that is open; the scene sets the initial one.</summary>
    public Menu? currentMenu;

    /// <summary>The panel most recently opened as a pop-up.</summary>
    public Menu? currentPopUpMenu;

    /// <summary>False while the back key is locked after a handled press.</summary>
    public bool canEscape = true;

    /// <summary>Objects hidden when the manager starts (set in the scene).</summary>
    public SceneObject[]? disabledObjects;

    /// <summary>The rating pop-up ("PopUps/PopUpRate"), resolved when the menu scene starts.</summary>
    public SceneObject? ratePopUp;

    /// <summary>The parent of the 60 level buttons ("LevelsHolder"), resolved when the menu scene starts.</summary>
    public SceneObject? Levels;

    /// <summary>The world chooser's coin label.</summary>
    public Label? CoinsWorld;

    /// <summary>The level chooser's coin label.</summary>
    public Label? CoinsLevel;

    /// <summary>The shop's coin label.</summary>
    public Label? CoinsShop;

    /// <summary>Delay before the rating pop-up opens, seconds.</summary>
    public float timePopUp = 1.2f;

    /// <summary>The store page listing the maker's other games (a setting).</summary>
    public static string ANDROID_MORE_GAMES = DefaultAndroidMoreGames;

    /// <summary>The same page in the other store (a setting; nothing opens it).</summary>
    public static string IOS_MORE_GAMES = DefaultIosMoreGames;

    private const string DefaultAndroidMoreGames = GameLinks.MoreGames;
    private const string DefaultIosMoreGames = "itms-apps://search?developer=tarvelin";

    /// <summary>
    /// Restores the process-start values of the menu scene's class-wide state: the back-key state,
    /// the store links, and the rating and daily-reward counters the menus drive.
    /// </summary>
    public static void ResetClassState()
    {
        popupType = 1;
        ANDROID_MORE_GAMES = DefaultAndroidMoreGames;
        IOS_MORE_GAMES = DefaultIosMoreGames;
        Retention.Rate.ResetClassState();
        Retention.DailyRewards.ResetClassState();
    }

    /// <summary>The manager on "Canvas" of the loaded scene.</summary>
    public static MenuManager? OnCanvas() => State.ClassWideHost.Host?.Find("Canvas")?.GetComponent<MenuManager>();

    /// <summary>Closes the current menu (it animates closed but stays shown) and opens this one as the current menu.</summary>
    public void ShowMenu(SceneObject menu)
    {
        if (currentMenu != null)
        {
            currentMenu.IsOpen = false;
        }
        menu.SetActive(true);
        currentMenu = menu.RequireComponent<Menu>();
        currentMenu.IsOpen = true;
    }

    /// <summary>Closes a menu and hides it at once.</summary>
    public void CloseMenu(SceneObject? menu)
    {
        if (menu == null)
        {
            return;
        }
        var m = menu.GetComponent<Menu>();
        if (m != null)
        {
            m.IsOpen = false;
        }
        menu.SetActive(false);
    }

    /// <summary>Opens a panel on top of what is open.</summary>
    public void ShowPopUpMenu(SceneObject menu)
    {
        menu.SetActive(true);
        currentPopUpMenu = menu.RequireComponent<Menu>();
        currentPopUpMenu.IsOpen = true;
    }

    /// <summary>Closes a panel with its animation and hides it 1.2 s later.</summary>
    public void ClosePopUpMenu(SceneObject menu) => StartRoutine(HidePopUp(menu));

    /// <summary>Shows an object when it exists and is hidden.</summary>
    public void EnableObject(SceneObject? o)
    {
        if (o != null && !o.ActiveSelf)
        {
            o.SetActive(true);
        }
    }

    /// <summary>Hides an object when it exists and is shown.</summary>
    public void DisableObject(SceneObject? o)
    {
        if (o != null && o.ActiveSelf)
        {
            o.SetActive(false);
        }
    }

    /// <summary>Sets the back-key state.</summary>
    public void ChangePopUpType(int n) => popupType = n;

    /// <summary>Writes a message to the log; nothing is shown.</summary>
    public void ShowMessage(string message) => Log.Write(message);

    /// <summary>Fills the message pop-up's header and body and opens it.</summary>
    public void ShowPopUpMessage(string title, string text)
    {
        MessageLabel("PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader").Text = title;
        MessageLabel("PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage").Text = text;
        ShowPopUpMenu(Owner.Require("PopUps/PopUpMessage"));
    }

    /// <summary>The same as <see cref="ShowPopUpMessage"/>.</summary>
    public void ShowPopUpDialog(string title, string text) => ShowPopUpMessage(title, text);

    /// <summary>Sets the message pop-up's header without opening it.</summary>
    public void ShowPopUpMessageTitleText(string title) =>
        MessageLabel("PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader").Text = title;

    /// <summary>The same as <see cref="ShowPopUpMessageTitleText"/>.</summary>
    public void ShowPopUpDialogTitleText(string title) => ShowPopUpMessageTitleText(title);

    /// <summary>Sets the message pop-up's body and opens it.</summary>
    public void ShowPopUpMessageCustomMessageText(string text)
    {
        MessageLabel("PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage").Text = text;
        ShowPopUpMenu(Owner.Require("PopUps/PopUpMessage"));
    }

    /// <summary>The same as <see cref="ShowPopUpMessageCustomMessageText"/>.</summary>
    public void ShowPopUpDialogCustomMessageText(string text) => ShowPopUpMessageCustomMessageText(text);

    /// <summary>Closes the unlock pop-up, then opens the goal pop-up and asks the level to fill it.</summary>
    public void CloseUnlockedPopUpAndStartGoalPopUp() => StartRoutine(CloseUnlockedPopUp());

    /// <summary>Opens the rating pop-up through the manager on "Canvas"; the back key then closes it.</summary>
    public void ShowRatePopUp()
    {
        popupType = 9;
        var manager = OnCanvas() ?? this;
        manager.ShowPopUpMenu(ratePopUp ?? Owner.Require("PopUps/PopUpRate"));
    }

    /// <summary>Opens the page of the kitchen's other games (a notice says when it cannot be opened).</summary>
    public void OnMoreGamesClicked() => OpenLink(ANDROID_MORE_GAMES);

    /// <summary>Plays the button sound.</summary>
    public void PlayButtonSound() => SoundManager.Instance!.Play_ButtonClick();

    /// <summary>Plays the world-choice sound.</summary>
    public void PlayWorldChooseSound() => SoundManager.Instance!.Play_WorldChosse();

    /// <summary>Plays the ingredient sound.</summary>
    public void PlayIngredientSound() => SoundManager.Instance!.Play_Ingredient();

    /// <summary>Plays the wrong-ingredient sound.</summary>
    public void PlayWrongIngredientSound() => SoundManager.Instance!.Play_WrongIngredient();

    /// <summary>Plays the side-food sound.</summary>
    public void PlaySideFoodSound() => SoundManager.Instance!.Play_SideFood();

    /// <summary>Plays the coins sound (a pop-up's button that pays).</summary>
    public void PlayCoinsSound() => SoundManager.Instance!.Play_Coins();

    /// <summary>Plays the power-up sound.</summary>
    public void PlayPowerUpSound() => SoundManager.Instance!.Play_PowerUp();

    private IEnumerator HidePopUp(SceneObject menu)
    {
        var m = menu.GetComponent<Menu>();
        if (m != null)
        {
            m.IsOpen = false;
        }
        yield return Wait.Seconds(1.2f);
        if (m != null && m.IsOpen)
        {
            // Shown again while it was closing (a pause right after a resume): it stays.
            yield break;
        }
        menu.SetActive(false);
    }

    private IEnumerator CloseUnlockedPopUp()
    {
        var popUps = Host!.Require("Canvas/PopUps");
        ClosePopUpMenu(popUps.Require("PopUpUnlocked"));
        yield return Wait.Seconds(0.75f);
        ShowPopUpMenu(popUps.Require("PopUpGoal"));
        AnimEvents.RaiseFillPopupGoals();
    }

    private Label MessageLabel(string path) => Owner.Require(path).RequireComponent<Label>();
}
