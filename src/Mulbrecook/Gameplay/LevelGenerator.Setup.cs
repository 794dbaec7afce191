/*
 * Dresses the counter of a level scene and starts play on it. PrepareCounter runs when the
 * controller is created: it clears the per-level totals and paints the selected world.
 * StartingPopUp, started from OnStarted, then shows the mode's pop-up, applies the mode's limits,
 * looks up the counter's objects and opens the unlocked slots. StartGame comes after that and runs
 * StartGameRoutine, which draws the first order, waits, and sets the clocks and buttons going. The
 * mode, level, world and unlock counts are shared through GlobalVariables, so the steps that write
 * them must run before those that read them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mulbrecook.Audio;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

public sealed partial class LevelGenerator
{
    /// <summary>
    /// These three numbers are compared with GlobalVariables.GameplayMode, so they must stay equal
    /// to the values stored there. Leaving for home stores Campaign again.
    /// </summary>
    private const int Championship = 0;
    private const int Campaign = 1;
    private const int TimeAttack = 2;

    /// <summary>
    /// Throws instead of returning null, so whatever goes through it can run only while the
    /// controller has a host. OnDestroyed tests Host itself, because there a missing host is
    /// accepted.
    /// </summary>
    private GameHost Game => Host ?? throw new InvalidOperationException("the level controller is not in a running scene");

    /// <summary>
    /// Read from the shared state on each use, not kept for the scene: a routine that resumes after
    /// a wait can see a different mode from the one it began with.
    /// </summary>
    private static int Mode => GlobalVariables.GameplayMode;

    private static SoundManager Sound => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager");

    /// <summary>
    /// Looked up on first use and then kept in hintHolder. DressWorld needs the slots at creation,
    /// well before FindCounterParts assigns the same field.
    /// </summary>
    private SceneObject Ingredients => hintHolder ??= Game.Live("IngredientsHolder");

    private SceneObject SideFoods => sideFoodHintsHolder ??= Game.Live("SideFoodsHolder");

    private MenuManager Menus => Game.Component<MenuManager>("Canvas");

    private SceneObject PopUps => Game.Live("Canvas/PopUps");

    private LevelTimer Clock => Game.Component<LevelTimer>("LevelTimer");

    private CustomerTimer Patience => Game.Component<CustomerTimer>("CustomerTimerBar");

    /// <summary>Marks play as started (bound to a control of the level scene).</summary>
    public void StartGameChange() => gameStarted = true;

    /// <summary>Starts play: the first order, the tray, the customer and both clocks.</summary>
    public void StartGame() => StartRoutine(StartGameRoutine());

    /// <summary>Lets the player pause.</summary>
    public void ActivatePauseButton() => Game.Live("ButtonPause").Button().Interactable = true;

    /// <summary>Makes the item buttons in play tappable.</summary>
    public void EnableInteraction() => SetItemButtons(true, "EnableInteraction");

    /// <summary>Makes the item buttons in play untappable.</summary>
    public void DisableInteraction() => SetItemButtons(false, "DisableInteraction");

    /// <summary>
    /// Touches just the unlocked slots, counted from 0; later slots keep their state. With 2 side
    /// foods and 5 ingredients unlocked, side-food slots 0 and 1 and ingredient slots 0 to 4
    /// change. The side-food bound is the copy made by OpenItemSlots, while the ingredient bound is
    /// read from GlobalVariables.
    /// </summary>
    private void SetItemButtons(bool interactable, string what)
    {
        Game.Log.Write(what + " maxNumberOfSideFoodOrders " + maxNumberOfSideFoodOrders.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < maxNumberOfSideFoodOrders; i++)
        {
            CounterScene.SlotButton(SideFoods, i).Interactable = interactable;
        }
        var unlocked = GlobalVariables.numberOfUnlockedIngredients;
        Game.Log.Write(what + " numberOfUnlockedIngredients " + unlocked.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < unlocked; i++)
        {
            CounterScene.SlotButton(Ingredients, i).Interactable = interactable;
        }
    }

    // Before the first frame: the wallet display, the per-level resets and the world's art.
    private void PrepareCounter()
    {
        var host = Game;
        // The wallet label is optional: without it the field stays null and the display is
        // skipped.
        CoinsNumberText = host.Find("CoinsText")?.GetComponent<Label>();
        if (CoinsNumberText != null)
        {
            CoinsNumberText.Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        }
        var world = GlobalVariables.numberOfWorldSelected;
        host.Log.Write("SVET JE " + world.ToString(CultureInfo.InvariantCulture));

        // Static fields outlive the scene, so the last level's values must be cleared here.
        // Leaving a level does not clear the tip and meal totals, which therefore stay readable
        // until the next counter is prepared.
        timeVideoWatched = false;
        VideoOffers.RefreshVideoAvailability();
        tipsEarningsFinal = 0;
        mealEarningFinal = 0;
        LevelCoins.earned = 0;
        gameStarted = false;

        // The two flags are set as opposites, and only in world 1; other worlds leave both as they
        // were. Level 1 with the tutorial not yet passed gives tutorial true and tipsTutorial
        // false; level 2 gives false and true.
        if (world == 1)
        {
            tutorial = GlobalVariables.currentLevel == 1 && !GlobalVariables.tutorialPassed;
            tipsTutorial = !tutorial;
        }
        DressWorld(world);
    }

    /// <summary>
    /// Worlds are numbered 1, 2 and 0, where 0 selects the third world's art. The chosen sprite
    /// arrays start out empty, so they must be filled before the controller is created, or the
    /// indexing below throws.
    /// </summary>
    private void DressWorld(int world)
    {
        var (scenery, sideFoods, ingredients, ingredientButtons) = world switch
        {
            1 => (WorldOneSprites, SideFoodSpritesWorld1, IngredientWorld1ReferenceSprites, IngredientOnTableWorld1ReferenceSprites),
            2 => (WorldTwoSprites, SideFoodSpritesWorld2, IngredientWorld2ReferenceSprites, IngredientOnTableWorld2ReferenceSprites),
            0 => (WorldThreeSprites, SideFoodSpritesWorld3, IngredientWorld3ReferenceSprites, IngredientOnTableWorld3ReferenceSprites),
            _ => (null, null, null, null),
        };
        // A world number outside 0 to 2 ends up here with four nulls, and the counter keeps the
        // pictures it already has.
        if (scenery == null || sideFoods == null || ingredients == null || ingredientButtons == null)
        {
            return;
        }
        // The first world's table is painted in 8 pieces, the others' in 9; TableHolder needs at
        // least that many children.
        DressScenery(scenery, world == 1 ? 8 : 9);

        for (var i = 0; i < CounterScene.SideFoodSlots; i++)
        {
            SideFoodSprites[i] = sideFoods[i];
            SideFoods.GetChild(i).GetChild(0).Image().Sprite = sideFoods[i];
        }
        // Each ingredient has two pictures at the same index: one kept in IngredientsSprites for
        // the ticket and tray, one put on its button. Ingredient number 3 uses index 2 in both
        // arrays.
        for (var i = 0; i < CounterScene.IngredientSlots; i++)
        {
            IngredientsSprites[i] = ingredients[i];
            Ingredients.GetChild(i).GetChild(0).Image().Sprite = ingredientButtons[i];
        }
    }

    /// <summary>
    /// The position in the array decides where a sprite goes, so art needs at least ten entries in
    /// this order. Some serve several objects: entry 5 both legs, entry 8 the background of the
    /// ingredient and side-food slots, entry 9 the table pieces.
    /// </summary>
    private void DressScenery(Sprite[] art, int tablePieces)
    {
        var host = Game;
        host.Live("MainMenu/AnimationHolder/BG").Image().Sprite = art[0];
        host.Live("MainMenu/AnimationHolder/BG/BGBlur").Image().Sprite = art[1];
        host.Live("RestorantHolder").Image().Sprite = art[2];
        host.Live("Tray").Image().Sprite = art[3];
        host.Live("Plate").Image().Sprite = art[4];
        host.Live("LeftLegImage").Image().Sprite = art[5];
        host.Live("RightLegImage").Image().Sprite = art[5];
        host.Live("TableHolderImage").Image().Sprite = art[6];
        host.Live("BurgerPosterImage").Image().Sprite = art[7];
        for (var i = 0; i < CounterScene.IngredientSlots; i++)
        {
            Ingredients.GetChild(i).Image().Sprite = art[8];
        }
        for (var i = 0; i < CounterScene.SideFoodSlots; i++)
        {
            SideFoods.GetChild(i).Image().Sprite = art[8];
        }
        var table = host.Live("TableHolder");
        for (var i = 0; i < tablePieces; i++)
        {
            table.GetChild(i).Image().Sprite = art[9];
        }
    }

    // The opening routine: the mode's pop-up, then the counter set up for the mode and level.
    private IEnumerator StartingPopUp()
    {
        var host = Game;
        host.Log.Write("PROVERA StartingPopUp " + Owner.Name);
        yield return Wait.EndOfFrame;
        // Must come before the pop-up, which reads the current level's record. On refusal the
        // routine ends here, since the way home has already been started.
        if (RefuseLevelWithoutRecord())
        {
            yield break;
        }

        // Only the pop-up depends on this test. If play is already active or time is frozen, the
        // pop-up is skipped but the counter is still set up below.
        if (host.Scenes.ActiveSceneName == "GamePlay" && !gameActive && !timeFreezeActive)
        {
            Sound.Play_LoadingDeparting();
            yield return Wait.Seconds(1.0f);
            ShowOpeningPopUp();
        }

        if (Mode != Championship)
        {
            host.Log.Write("PROVERA 1");
            ShowCoinsAtStart();
            host.Log.Write("PROVERA 2");
        }

        yield return Wait.EndOfFrame;
        // The order matters: SetUpForMode writes the unlock counts that OpenItemSlots reads, and
        // the customer count that ExpectCustomers uses. FindCounterParts must also precede
        // ExpectCustomers, which does nothing while CharacterChangerObject is null.
        SetUpForMode();
        FindCounterParts();
        OpenItemSlots();
        ExpectCustomers();
    }

    // The looks of every customer type the level can bring are painted before the first walks in.
    private void ExpectCustomers() =>
        CharacterChangerObject?.GetComponent<CharacterChanger>()?.ExpectLooks(0, LooksPerType * Math.Max(1, maxNumberOfCharachters));

    // A campaign level the level catalog holds no record for (a short or damaged catalog) has no
    // goal to play for: it is refused with one line and the player goes back to the menu.
    private bool RefuseLevelWithoutRecord()
    {
        var level = GlobalVariables.currentLevel;
        var count = LevelsParser.ListOfLevels.Count;
        // Levels count from 1, so with 40 records levels 1 to 40 pass, while 0 and 41 are refused.
        // Other modes pass whatever the level number.
        if (Mode != Campaign || (level >= 1 && level <= count))
        {
            return false;
        }
        Game.Log.Error($"The level catalog '{LevelsParser.ResourcePath}' holds {count} levels and no record for campaign level {level}; the level is not opened");
        StartLoadingSceneFromGameplay("home");
        return true;
    }

    private void ShowOpeningPopUp()
    {
        var host = Game;
        switch (Mode)
        {
            case Campaign:
                host.Log.Write("PROVERA GameplayMode==1");
                // Zero means the level unlocks nothing, and the goal pop-up opens directly.
                // Otherwise the unlock pop-up takes its place.
                if (CounterScene.CurrentLevelRecord.levelUnlockedItem != 0)
                {
                    Sound.Play_UnlockNewItem();
                    Menus.ShowPopUpMenu(PopUps.Require("PopUpUnlocked"));
                    SetupPopupUnlock();
                }
                else
                {
                    host.Log.Write("PROVERA pozivanje popup goal-a");
                    Menus.ShowPopUpMenu(PopUps.Require("PopUpGoal"));
                    PopupGoals();
                    host.Log.Write("POZOVI START ZA POZIVANJE NATIVE_A");
                }
                break;
            case TimeAttack:
                Menus.ShowPopUpMenu(PopUps.Require("PopUpMessage"));
                Menus.ShowPopUpMessage("Time Attack", "Follow the recipes, be fast and win great bonuses!");
                break;
            case Championship:
                Menus.ShowPopUpMessage("Chef Championship", "Make a unique burger and compete with other chefs!");
                break;
        }
    }

    // Either coin label may be missing (the goal pop-up is not shown in every mode); that is no error.
    private void ShowCoinsAtStart()
    {
        var coins = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        // Replaces the reference taken in PrepareCounter, possibly with null, so later users of
        // the field must check it.
        CoinsNumberText = Game.Find("CoinsText")?.GetComponent<Label>();
        var goalCoins = Game.Find("NumberOfCoinsGoal")?.GetComponent<Label>();
        if (goalCoins != null)
        {
            goalCoins.Text = coins;
        }
        if (CoinsNumberText != null)
        {
            CoinsNumberText.Text = coins;
        }
    }

    /// <summary>
    /// Only the campaign takes its limits from the level number; the other two modes unlock every
    /// slot. Time attack leaves maxNumberOfCharachters alone, which is why ExpectCustomers raises
    /// the count to at least 1.
    /// </summary>
    private void SetUpForMode()
    {
        var host = Game;
        switch (Mode)
        {
            case Championship:
                host.Log.Write("Chef Championship MODE");
                host.Live("PowerUpsHolder").SetActive(false);
                var tray = host.Live("FoodDeliveryHolder");
                // Switched off before the scale and position are set, as a running animator could
                // write its own values over them.
                tray.Animator().Enabled = false;
                tray.Transform.LocalScale = Vector3.One;
                tray.Transform.AnchoredPosition = new Vector2(-190, 236);
                host.Live("LevelTimerHolder").SetActive(false);
                host.Live("HeaderHolder/GoalHolder").SetActive(false);
                host.Live("MainMenu/AnimationHolder/HeaderHolder/CoinHolderlHolder").SetActive(false);
                GlobalVariables.numberOfUnlockedIngredients = CounterScene.IngredientSlots;
                GlobalVariables.numberOfUnlockedSideFoods = CounterScene.SideFoodSlots;
                break;
            case Campaign:
                host.Live("ChampionshipHolder").SetActive(false);
                // The level number is known to have a catalog record here, because
                // RefuseLevelWithoutRecord has already ended the routine for those without one.
                var limits = LevelLimits.ForLevel(GlobalVariables.currentLevel);
                maxNumberOfIngredientsPerOrder = limits.MaxIngredientsPerOrder;
                maxNumberOfCharachters = limits.MaxCharacters;
                GlobalVariables.numberOfUnlockedIngredients = limits.UnlockedIngredients;
                GlobalVariables.numberOfUnlockedSideFoods = limits.UnlockedSideFoods;
                break;
            case TimeAttack:
                // Time attack counts as started during set-up, without waiting for
                // StartGameChange. Its customer timer is hidden, and StartGameRoutine starts
                // customer patience in the campaign only.
                gameStarted = true;
                host.Live("ChampionshipHolder").SetActive(false);
                host.Live("CustomerTimer").SetActive(false);
                GlobalVariables.numberOfUnlockedIngredients = CounterScene.IngredientSlots;
                GlobalVariables.numberOfUnlockedSideFoods = CounterScene.SideFoodSlots;
                maxNumberOfIngredientsPerOrder = CounterScene.BurgerSlots;
                break;
        }
    }

    private void FindCounterParts()
    {
        var host = Game;
        currentCharacter = -1;
        hintHolder = host.Live("IngredientsHolder");
        sideFoodHintsHolder = host.Live("SideFoodsHolder");
        PopUps.Require("LoadingHolder/LoadingHolder/AnimationHolder").Play("LoadingGameplayDeparting");
        SetGoalPopUp();
        // The figure is not part of every mode's counter.
        Character = host.Find("CharacterHolder/AnimationHolder")?.GetComponent<Engine.Animation.Animator>();
        DeliveryHolder = host.Live("DeliveryHolder");
        // In the championship the two ticket fields are not assigned here, so code that reads them
        // must allow for null or keep to the other modes.
        if (Mode != Championship)
        {
            MainMealOrder = host.Live("MainMealOrder");
            SideFoodOrder = host.Live("SideFoodOrder");
        }
        DeliverySideFoodHolder = host.Live("DeliverySideFoodHolder");
        FoodDeliveryHolder = host.Live("FoodDeliveryHolder");
        CorrectHolder = host.Live("CorrectHolder");
        CorrectSprite = host.Live("ReferenceImage/CorrectImage").Image().Sprite;
        IncorectSprite = host.Live("ReferenceImage/IncorrectImage").Image().Sprite;
        CharacterChangerObject = host.Find("CharacterHolder");
    }

    private void OpenItemSlots()
    {
        // The copy gives this loop and SetItemButtons the same bound. Slots past the unlocked
        // count are not touched: with 2 side foods open, slots 2 and 3 keep the look the scene
        // gave them.
        maxNumberOfSideFoodOrders = GlobalVariables.numberOfUnlockedSideFoods;
        for (var i = 0; i < maxNumberOfSideFoodOrders; i++)
        {
            var slot = SideFoods.GetChild(i);
            slot.GetChild(0).SetActive(true);
            slot.GetChild(0).Image().Color = Color.White;
            slot.GetChild(1).SetActive(false);
        }
        for (var i = 0; i < GlobalVariables.numberOfUnlockedIngredients; i++)
        {
            var slot = Ingredients.GetChild(i);
            slot.GetChild(0).SetActive(true);
            slot.GetChild(1).SetActive(false);
            slot.GetChild(0).Image().Color = Color.White;
        }
    }

    private IEnumerator StartGameRoutine()
    {
        var host = Game;
        if (Mode != Championship)
        {
            GenerateNewOrder();
        }
        yield return Wait.Seconds(1.5f);
        // Tested before Mode is read again: a championship left for home now reads as Campaign,
        // and would pass the tests below and start clocks and a customer.
        if (leavingLevel)
        {
            // The player left during the wait (the mode may already read as the menu's).
            yield break;
        }
        if (Mode != Championship)
        {
            // A pause taken during the wait holds the start until the player resumes; otherwise the
            // clocks would run behind the pause pop-up.
            while (Clock.isPause)
            {
                yield return Wait.NextFrame;
            }
            host.Play("ClockHolder", "ClockIdle");
        }
        // Set only after the waits, so play does not count as running while a pause holds the
        // start.
        gameActive = true;
        Options.AssistOptions.LevelStarted();
        Records.RecordBook.Current?.LevelStarted(Mode, Records.RecordKeys.WorldOf(GlobalVariables.numberOfWorldSelected), GlobalVariables.currentLevel);
        // The tray's delivery is called by name half a second later, so it does not delay the
        // steps below.
        Invoke(nameof(FoodDeliveryStart), 0.5f);
        // Patience runs in the campaign alone. The figure may be missing, in which case just its
        // arrival animation is skipped.
        if (Mode == Campaign)
        {
            Character?.Play("CharacterIArriving");
            customerActive = true;
            Patience.StartCustomerTimer();
        }
        EnableInteraction();
        if (Mode != Championship)
        {
            Clock.StartLevelTimer();
        }
        ActivatePauseButton();
    }
}
