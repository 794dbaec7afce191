using System.Numerics;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Gameplay;

/// <summary>
/// The level controller on "LevelGenerator": prepares the counter for the selected world and mode,
/// draws the orders, judges every tap, delivers completed meals, lays tips, sells the start boosts,
/// fills the goal and unlock pop-ups, judges the championship and leaves the level. Its class-wide
/// fields carry the running level's state to the clocks, the menus and the next level scene.
/// </summary>
public sealed partial class LevelGenerator : Behaviour
{
    // Class-wide state: lives for the process; only the steps that say so reset it.

    /// <summary>A rewarded video can be offered in the championship.</summary>
    public static bool videoChampAvailable;

    /// <summary>The championship video was watched.</summary>
    public static bool videoChampWatched;

    /// <summary>The clock's freeze power-up is running.</summary>
    public static bool timeFreezeActive;

    /// <summary>The level was won.</summary>
    public static bool winGame;

    /// <summary>Customer type now at the counter (0..6), −1 for none.</summary>
    public static int currentCharacter = -1;

    /// <summary>Customer type of the previous order.</summary>
    public static int lastCharacter = 99;

    /// <summary>Points earned in this level.</summary>
    public static int score;

    /// <summary>Collected tips in this level.</summary>
    public static int tipsEarningsFinal;

    /// <summary>Meal values in this level.</summary>
    public static int mealEarningFinal;

    /// <summary>Play is running.</summary>
    public static bool gameActive;

    /// <summary>Play has been started.</summary>
    public static bool gameStarted;

    /// <summary>The customer clock may tick.</summary>
    public static bool customerActive;

    /// <summary>Hint arrows bought for this level.</summary>
    public static bool hintsPowerActive;

    /// <summary>Tip master bought for this level.</summary>
    public static bool tipsMasterPowerActive;

    /// <summary>Happy time bought for this level.</summary>
    public static bool happyTimePowerActive;

    /// <summary>Tips lying on the counter.</summary>
    public static int numberOfTips;

    /// <summary>The current customer has turned mad.</summary>
    public static bool isMadCustomer;

    /// <summary>The first-level tutorial guides every order with hint arrows.</summary>
    public static bool tutorial;

    /// <summary>False while the tips lesson is still to come.</summary>
    public static bool tipsTutorial = true;

    /// <summary>The extra-time video was used in this level.</summary>
    public static bool timeVideoWatched;

    // Per-scene fields, in declaration order.

    /// <summary>Customer types in play (campaign only).</summary>
    public int maxNumberOfCharachters;

    /// <summary>First world's ten scenery sprites.</summary>
    public Sprite[] WorldOneSprites = [];

    /// <summary>Second world's ten scenery sprites.</summary>
    public Sprite[] WorldTwoSprites = [];

    /// <summary>Third world's ten scenery sprites.</summary>
    public Sprite[] WorldThreeSprites = [];

    /// <summary>Ingredient pictures of the current world, index = ingredient number − 1.</summary>
    public Sprite[] IngredientsSprites = new Sprite[14];

    /// <summary>First world's ingredient pictures for the ticket and tray.</summary>
    public Sprite[] IngredientWorld1ReferenceSprites = [];

    /// <summary>Second world's ingredient pictures for the ticket and tray.</summary>
    public Sprite[] IngredientWorld2ReferenceSprites = [];

    /// <summary>Third world's ingredient pictures for the ticket and tray.</summary>
    public Sprite[] IngredientWorld3ReferenceSprites = [];

    /// <summary>First world's ingredient button pictures.</summary>
    public Sprite[] IngredientOnTableWorld1ReferenceSprites = [];

    /// <summary>Second world's ingredient button pictures.</summary>
    public Sprite[] IngredientOnTableWorld2ReferenceSprites = [];

    /// <summary>Third world's ingredient button pictures.</summary>
    public Sprite[] IngredientOnTableWorld3ReferenceSprites = [];

    /// <summary>Blank picture of a cleared slot.</summary>
    public Sprite? empty;

    /// <summary>Side-food pictures of the current world, index = side-food number − 1.</summary>
    public Sprite[] SideFoodSprites = new Sprite[4];

    /// <summary>First world's side-food pictures.</summary>
    public Sprite[] SideFoodSpritesWorld1 = [];

    /// <summary>Second world's side-food pictures.</summary>
    public Sprite[] SideFoodSpritesWorld2 = [];

    /// <summary>Third world's side-food pictures.</summary>
    public Sprite[] SideFoodSpritesWorld3 = [];

    /// <summary>First world's unlock pop-up pictures, index = item number − 1.</summary>
    public Sprite[] UnlockedSpritesWorld1 = [];

    /// <summary>Second world's unlock pop-up pictures.</summary>
    public Sprite[] UnlockedSpritesWorld2 = [];

    /// <summary>Third world's unlock pop-up pictures.</summary>
    public Sprite[] UnlockedSpritesWorld3 = [];

    /// <summary>Template of the tip laid on the counter.</summary>
    public SceneObject? TipsPrefab;

    /// <summary>"IngredientsHolder": the 14 ingredient slots.</summary>
    public SceneObject? hintHolder;

    /// <summary>"SideFoodsHolder": the 4 side-food slots.</summary>
    public SceneObject? sideFoodHintsHolder;

    /// <summary>Coin price of hint arrows.</summary>
    public int hintPowerPrice = 1000;

    /// <summary>Coin price of tip master.</summary>
    public int tipsMasterPowerPrice = 1500;

    /// <summary>Coin price of happy time.</summary>
    public int happyTimePowerPrice = 800;

    /// <summary>The unlock pop-up's title.</summary>
    public Label? titleUnlock;

    /// <summary>The unlock pop-up's message.</summary>
    public Label? messageUnlock;

    /// <summary>The unlock pop-up's picture.</summary>
    public Image? imageUnlock;

    /// <summary>Places of the first to fourth tip under the tips layer.</summary>
    public Vector3[] tipsPositions = [new(-39, 38, 0), new(42, 38, 0), new(52, -1, 0), new(-47, 6, 0)];

    /// <summary>The next order is the level's first.</summary>
    public bool firstOrder = true;

    /// <summary>Value of the order being built.</summary>
    public int mealPrice;

    /// <summary>"CoinsText", the wallet display.</summary>
    public Label? CoinsNumberText;

    /// <summary>"DeliveryHolder": the tray's 10 burger slots.</summary>
    public SceneObject? DeliveryHolder;

    /// <summary>"MainMealOrder": the ticket's 10 burger slots.</summary>
    public SceneObject? MainMealOrder;

    /// <summary>"SideFoodOrder": the ticket's 4 side-food slots.</summary>
    public SceneObject? SideFoodOrder;

    /// <summary>"DeliverySideFoodHolder": the tray's 4 side-food slots.</summary>
    public SceneObject? DeliverySideFoodHolder;

    /// <summary>"FoodDeliveryHolder": the whole tray.</summary>
    public SceneObject? FoodDeliveryHolder;

    /// <summary>"CorrectHolder": the right/wrong badge.</summary>
    public SceneObject? CorrectHolder;

    /// <summary>"CharacterHolder": the customer figure.</summary>
    public SceneObject? CharacterChangerObject;

    /// <summary>Tick shown on the badge.</summary>
    public Sprite? CorrectSprite;

    /// <summary>Cross shown on the badge.</summary>
    public Sprite? IncorectSprite;

    /// <summary>Whether the previous order had a burger; −1 before the first.</summary>
    public int lastNumberofMainMealOrders = -1;

    /// <summary>1 when the current order has a burger.</summary>
    public int numberofMainMealOrders;

    /// <summary>Side foods in play (0..4).</summary>
    public int maxNumberOfSideFoodOrders;

    /// <summary>Side foods in the current order.</summary>
    public int numberOfSideFoodOrders;

    /// <summary>Burger height of the current order.</summary>
    public int numberOfIngredientsForMainMeal;

    /// <summary>Next burger slot to fill.</summary>
    public int currentIndexOfIngredient;

    /// <summary>Upper bound of the burger height.</summary>
    public int maxNumberOfIngredientsPerOrder;

    /// <summary>Previous ingredient drawn.</summary>
    public int lastIngredient = 99;

    /// <summary>Burger of the current order, bottom first.</summary>
    public List<int> ingredientsList = [];

    /// <summary>Side foods still to be placed.</summary>
    public List<int> sideFoodOrders = [];

    /// <summary>Side foods of the order as drawn.</summary>
    public List<int> sideFoodOrdersBackUp = [];

    /// <summary>Side foods not yet drawn for this order.</summary>
    public List<int> allPosiblleSideFoodOrders = [];

    /// <summary>What the player placed in the championship, in tapping order.</summary>
    public List<int> championshipallMealsOrder = [];

    /// <summary>Side foods placed so far.</summary>
    public int currentSideOrder;

    /// <summary>Animator of "CharacterHolder/AnimationHolder".</summary>
    public Animator? Character;

    /// <summary>The side foods are complete.</summary>
    public bool sideFoodChecked;

    /// <summary>The burger is complete, or none was ordered.</summary>
    public bool mainFoodFoodChecked;

    /// <summary>Championship burger height so far.</summary>
    public int championshipMainOrderIndex;

    /// <summary>Championship side foods placed.</summary>
    public int championshipSideOrderIndex;

    /// <summary>The championship burger is closed with its top bun.</summary>
    public bool championshipEndOrder;

    /// <summary>Rival girls' names.</summary>
    public string[] girlNames = ["Emma", "Sophia", "Madison", "Zoey", "Aubrey", "Arianna", "Hailey", "Peyton", "Alexis", "Mackenzie", "Kylie", "Elena", "Rachel", "Vanessa", "Jessica"];

    /// <summary>Rival boys' names.</summary>
    public string[] boyNames = ["Dylan", "James", "David", "Liam", "Daniel", "Carter", "Kevin", "Brandon", "Tyler", "Justin", "Steven", "Patrick", "Alan", "Bradley", "Derek"];

    /// <summary>Look chosen for customer type 0.</summary>
    public int character1RandomCurrent = -1;

    /// <summary>Look chosen for customer type 1.</summary>
    public int character2RandomCurrent = -1;

    /// <summary>Look chosen for customer type 2.</summary>
    public int character3RandomCurrent = -1;

    /// <summary>Look chosen for customer type 3.</summary>
    public int character4RandomCurrent = -1;

    /// <summary>Look chosen for customer type 4.</summary>
    public int character5RandomCurrent = -1;

    /// <summary>Look chosen for customer type 5.</summary>
    public int character6RandomCurrent = -1;

    /// <summary>Look chosen for customer type 6.</summary>
    public int character7RandomCurrent = -1;

    /// <summary>Previous look of customer type 0.</summary>
    public int character1RandomLast = 99;

    /// <summary>Previous look of customer type 1.</summary>
    public int character2RandomLast = 99;

    /// <summary>Previous look of customer type 2.</summary>
    public int character3RandomLast = 99;

    /// <summary>Previous look of customer type 3.</summary>
    public int character4RandomLast = 99;

    /// <summary>Previous look of customer type 4.</summary>
    public int character5RandomLast = 99;

    /// <summary>Previous look of customer type 5.</summary>
    public int character6RandomLast = 99;

    /// <summary>Previous look of customer type 6.</summary>
    public int character7RandomLast = 99;

    /// <summary>Arrow shown in the tips lesson.</summary>
    public Sprite? arrowTipsSprite;

    /// <summary>The counter's effects, told of wrong taps and earned points (set by the scene).</summary>
    public ICounterFeedback? feedback;

    // The tip lying on each of the four places, or null for a free place.
    private readonly TipsCollect?[] tipsOnCounter = new TipsCollect?[4];

    /// <inheritdoc/>
    protected override void OnCreated() => PrepareCounter();

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        AnimEvents.fillPopup += PopupUnlockDone;
        AnimEvents.fillPopupGoals += PopupGoals;
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        AnimEvents.fillPopup -= PopupUnlockDone;
        AnimEvents.fillPopupGoals -= PopupGoals;
    }

    /// <inheritdoc/>
    protected override void OnStarted()
    {
        // The slower game of the assist runs inside a level only; the menus keep their pace.
        Game.Time.TimeScale = Options.AssistOptions.GameSpeed;
        StartRoutine(StartingPopUp());
    }

    /// <inheritdoc/>
    protected override void OnQuitting() => DrawBeforeLeaving();

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Host is { } host)
        {
            host.Time.TimeScale = 1f;
        }
        SettleWithTheScene();
    }

    /// <summary>Restores every class-wide field to its first value (a fresh process, or a test).</summary>
    public static void ResetClassState()
    {
        videoChampAvailable = false;
        videoChampWatched = false;
        timeFreezeActive = false;
        winGame = false;
        currentCharacter = -1;
        lastCharacter = 99;
        score = 0;
        tipsEarningsFinal = 0;
        mealEarningFinal = 0;
        LevelCoins.earned = 0;
        gameActive = false;
        gameStarted = false;
        customerActive = false;
        hintsPowerActive = false;
        tipsMasterPowerActive = false;
        happyTimePowerActive = false;
        numberOfTips = 0;
        isMadCustomer = false;
        tutorial = false;
        tipsTutorial = true;
        timeVideoWatched = false;
    }
}
