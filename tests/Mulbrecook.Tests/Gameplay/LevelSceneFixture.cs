using Mulbrecook.Audio;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Scene;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Timing;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.Platform;
using Mulbrecook.Scenes;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Gameplay;

/// <summary>What a level under test starts from.</summary>
internal sealed record LevelSetup
{
    public int Mode { get; init; } = 1;

    public int World { get; init; } = 1;

    public int Level { get; init; } = 12;

    public int Coins { get; init; } = 100;

    public bool TutorialPassed { get; init; } = true;

    public int Goal { get; init; } = 100;

    public int UnlockedItem { get; init; }

    /// <summary>maxTip of customer types 0..6.</summary>
    public int[] Tips { get; init; } = [10, 15, 20, 25, 26, 30, 8];

    public float LevelSeconds { get; init; } = 60;

    /// <summary>How rewarded videos behave (none load by default).</summary>
    public AdAvailability Ads { get; init; } = AdAvailability.None;

    /// <summary>Runs after the class-wide state was reset, just before the scene loads.</summary>
    public Action? BeforeLoad { get; init; }
}

/// <summary>
/// A headless "GamePlay" scene holding every named object the counter's rules touch, with the
/// level controller, both clocks, the figure and a tip template, over a test catalog.
/// </summary>
internal sealed class LevelSceneFixture : IDisposable
{
    public LevelSceneFixture(LevelSetup? setup = null)
    {
        Setup = setup ?? new LevelSetup();
        MulbrecookGame.ResetClassState();
        LevelGenerator.ResetClassState();
        Backend = new MemoryPreferenceBackend();
        Backend.Seed("coins", PreferenceValue.Of(Setup.Coins));
        Backend.Seed("tutorialPassed", PreferenceValue.Of(Setup.TutorialPassed ? 1 : 0));
        Headless = new HeadlessHost(preferences: Backend);
        GameServices.Current = new GameServices { Ads = Setup.Ads };
        Host.Resources.AddAssembly(typeof(MulbrecookGame).Assembly);
        // The catalogs come from the test, not the shipped files.
        Host.Resources.Override("Levels/Levels", "<xml></xml>");
        Host.Resources.Override("Characters/Characters", "<xml></xml>");
        FillCatalogs();

        GlobalVariables.GameplayMode = Setup.Mode;
        GlobalVariables.numberOfWorldSelected = Setup.World;
        GlobalVariables.currentLevel = Setup.Level;
        GlobalVariables.SceneToLoad = Setup.Mode == 1 ? 1 : Setup.Mode == 2 ? 2 : 3;
        Setup.BeforeLoad?.Invoke();
        Host.Scenes.Register("GamePlay", Build);
        Headless.Load("GamePlay");
    }

    public LevelSetup Setup { get; }

    public MemoryPreferenceBackend Backend { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public ScriptedRandom Random => Headless.Random;

    public LevelGenerator Generator => Host.Require("LevelGenerator").RequireComponent<LevelGenerator>();

    public LevelTimer Clock => Host.Require("LevelTimer").RequireComponent<LevelTimer>();

    public CustomerTimer Patience => Host.Require("CustomerTimerBar").RequireComponent<CustomerTimer>();

    public SoundManager Sound => SoundManager.Instance!;

    public SceneObject Root(string path) => Find(path) ?? throw new InvalidOperationException($"no object '{path}'");

    /// <summary>An object by path below the scene's roots, hidden ones included.</summary>
    public SceneObject? Find(string path)
    {
        foreach (var root in Host.Scenes.ActiveScene!.Roots)
        {
            if (root.Name == path)
            {
                return root;
            }
            var slash = path.IndexOf('/', StringComparison.Ordinal);
            var first = slash < 0 ? path : path[..slash];
            var found = root.Name == first && slash > 0 ? root.Find(path[(slash + 1)..]) : null;
            found ??= FindByName(root, path);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public string Text(string name) => Root(name).RequireComponent<Label>().Text;

    public string State(string name) => Root(name).RequireComponent<Animator>().CurrentState;

    public Sprite? SpriteOf(SceneObject o) => o.RequireComponent<Image>().Sprite;

    public bool Interactable(SceneObject o) => o.RequireComponent<Button>().Interactable;

    /// <summary>The button of ingredient n (1..14).</summary>
    public SceneObject IngredientButton(int n) => Root("IngredientsHolder").GetChild(n - 1).GetChild(0);

    /// <summary>The hint arrow of ingredient n (1..14).</summary>
    public SceneObject IngredientArrow(int n) => IngredientButton(n).GetChild(0);

    /// <summary>The button of side food s (1..4).</summary>
    public SceneObject SideFoodButton(int s) => Root("SideFoodsHolder").GetChild(s - 1).GetChild(0);

    public SceneObject SideFoodArrow(int s) => SideFoodButton(s).GetChild(0);

    public SceneObject TraySlot(int i) => Root("DeliveryHolder").GetChild(i);

    public SceneObject TraySideSlot(int i) => Root("DeliverySideFoodHolder").GetChild(i);

    public IReadOnlyList<SceneObject> Tips => Root(CounterTips).Children.Where(t => !t.Destroyed).ToList();

    public const string CounterTips = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    public static Sprite Ingredient(int world, int n) => Sprites.Get($"w{world}-ingredient-{n}");

    public static Sprite IngredientButtonArt(int world, int n) => Sprites.Get($"w{world}-button-{n}");

    public static Sprite SideFood(int world, int s) => Sprites.Get($"w{world}-side-{s}");

    public static Sprite Scenery(int world, int i) => Sprites.Get($"w{world}-scenery-{i}");

    public static Sprite Unlocked(int world, int item) => Sprites.Get($"w{world}-unlocked-{item}");

    public static Sprite Blank => Sprites.Get("empty");

    public static Sprite Look(int look, string part) => Sprites.Get($"look{look}-{part}");

    /// <summary>Lets the opening routine finish: the pop-up shown 1 s in, the counter set up the frame after.</summary>
    public void Open() => Headless.Run(1.2f);

    /// <summary>Opens the level and starts play; returns once play is live.</summary>
    public void StartPlaying()
    {
        Open();
        if (Setup.Mode == 1)
        {
            Generator.StartGameChange();
        }
        Generator.StartGame();
        Headless.Run(1.55f);
    }

    /// <summary>Draws the next order as given (a valid burger, bottom bun first, or none; distinct side foods in draw order).</summary>
    public void Order(int[] burger, params int[] sides)
    {
        var g = Generator;
        var draws = new List<int>();
        if (Setup.Mode == 1)
        {
            draws.Add((LevelGenerator.lastCharacter + 1) % g.maxNumberOfCharachters);
        }
        draws.Add(sides.Length);
        if (g.firstOrder && sides.Length > 0)
        {
            throw new InvalidOperationException("the first order of a level has no side foods");
        }
        if (!g.firstOrder && sides.Length > 0)
        {
            draws.Add(burger.Length > 0 ? 1 : 0);
        }
        if (burger.Length > 0)
        {
            draws.Add(burger.Length);
            for (var p = 1; p < burger.Length - 1; p++)
            {
                draws.Add(burger[p]);
            }
        }
        var left = Enumerable.Range(1, g.maxNumberOfSideFoodOrders).ToList();
        foreach (var s in sides)
        {
            draws.Add(left.IndexOf(s));
            left.Remove(s);
        }
        Random.QueueInts([.. draws]);
        g.GenerateNewOrder();
        if (Random.PendingInts != 0)
        {
            throw new InvalidOperationException("the order did not take the draws it was given");
        }
    }

    /// <summary>Taps every item of the current order: the burger bottom up, then the side foods.</summary>
    public void ServeCurrentOrder()
    {
        var g = Generator;
        foreach (var i in g.ingredientsList.ToArray())
        {
            g.ClickedIngredient(i);
        }
        foreach (var s in g.sideFoodOrdersBackUp.ToArray())
        {
            g.ClickedSideFood(s - 1);
        }
    }

    public void Dispose() => Headless.Dispose();

    private static SceneObject? FindByName(SceneObject root, string path)
    {
        if (path.Contains('/', StringComparison.Ordinal))
        {
            var slash = path.IndexOf('/', StringComparison.Ordinal);
            var head = root.Name == path[..slash] ? root : root.FindDescendant(path[..slash]);
            return head?.Find(path[(slash + 1)..]);
        }
        return root.FindDescendant(path);
    }

    private void FillCatalogs()
    {
        for (var level = 1; level <= 60; level++)
        {
            LevelsParser.ListOfLevels.Add(new LevelStruct
            {
                levelNumber = level,
                levelGoal = Setup.Goal,
                levelUnlockedItem = level == Setup.Level ? Setup.UnlockedItem : 0,
                levelUnlockedTitleWorld1 = "Title W1",
                levelUnlockedMessageWorld1 = "Message W1",
                levelUnlockedTitleWorld2 = "Title W2",
                levelUnlockedMessageWorld2 = "Message W2",
                levelUnlockedTitleWorld3 = "Title W3",
                levelUnlockedMessageWorld3 = "Message W3",
            });
        }
        for (var t = 0; t < Setup.Tips.Length; t++)
        {
            CharacterParser.ListOfCharacters.Add(new CharacterParser.CharacterStruct { characterName = "type" + t, maxTip = Setup.Tips[t], patience = 12 });
        }
    }

    private void Build(Scene scene)
    {
        PersistentControllers.EnsureIn(scene);
        var canvas = scene.CreateRoot("Canvas");
        canvas.AddComponent<MenuManager>();
        BuildMainMenu(canvas);
        BuildPopUps(canvas.CreateChild("PopUps"));
        BuildCounter(canvas);
        BuildClock(canvas);
        BuildGenerator(scene);
    }

    private static void BuildMainMenu(SceneObject canvas)
    {
        var holder = canvas.CreateChild("MainMenu").CreateChild("AnimationHolder");
        Picture(Picture(holder, "BG"), "BGBlur");
        var header = holder.CreateChild("HeaderHolder");
        var goal = Animated(header, "GoalHolder", "GoalReach");
        Text(goal, "MainGoalText");
        var coins = Animated(header, "CoinHolderlHolder", "NotEnoughCoins");
        Text(coins, "CoinsText");
        var restaurant = Picture(holder, "RestorantHolder");
        restaurant.CreateChild("Tips");
    }

    private static void BuildPopUps(SceneObject popUps)
    {
        var goal = Panel(popUps, "PopUpGoal");
        var goalBody = goal.CreateChild("AnimationHolder").CreateChild("Body");
        goalBody.CreateChild("WatchVideoHolder");
        Text(goalBody, "TextHeaderGoalLevel");
        Text(goalBody, "StartGoalText");
        Animated(goalBody, "CoinsHolder", "NotEnoughCoins");
        var content = goalBody.CreateChild("ContentHolder");
        Text(content, "NumberOfCoinsGoal");
        var slots = content.CreateChild("PowerslHolder");
        for (var s = 0; s < 3; s++)
        {
            var slot = slots.CreateChild("Slot" + s);
            var buy = Picture(slot, "Buy");
            buy.GetComponent<Image>()!.Color = new Color(0.5f, 0.5f, 0.5f);
            buy.AddComponent<Button>().Interactable = false;
            slot.CreateChild("Icon");
            Text(slot, "Caption").RequireComponent<Label>().Color = new Color(0.5f, 0.5f, 0.5f);
            slot.CreateChild("Lock");
            slot.CreateChild("Bought").SetActive(false);
        }

        var unlocked = Panel(popUps, "PopUpUnlocked");
        var unlockedBody = unlocked.CreateChild("AnimationHolder").CreateChild("Body");
        Text(unlockedBody.CreateChild("HeaderHolder"), "TextHeader");
        var unlockedContent = unlockedBody.CreateChild("ContentHolder");
        Text(unlockedContent.CreateChild("TextBG"), "TextMessage");
        Picture(unlockedContent.CreateChild("ItemBG"), "Item");

        var message = Panel(popUps, "PopUpMessage");
        var messageBody = message.CreateChild("AnimationHolder").CreateChild("Body");
        Text(messageBody.CreateChild("HeaderHolder"), "TextHeader");
        Text(messageBody.CreateChild("ContentHolder").CreateChild("TextBG"), "TextMessage");

        var loading = Panel(popUps, "LoadingHolder");
        loading.SetActive(true);
        Animated(loading.CreateChild("LoadingHolder"), "AnimationHolder", "LoadingGameplayDeparting", "LoadingGameplayArriving");

        var win = Panel(popUps, "WinMenu");
        var winHolder = win.CreateChild("WinHolder");
        var winAnimation = winHolder.CreateChild("AnimationHolder");
        winAnimation.CreateChild("SparklesMain").SetActive(false);
        winAnimation.CreateChild("Star2Holder");
        winAnimation.CreateChild("Star3Holder");
        Text(win, "IngredientsScoreWinText");
        Text(win, "TipsScoreWinText");
        Text(win, "GoalFinalWinText");

        var lose = Panel(popUps, "LoseMenu");
        Text(lose, "IngredientsScoreLoseText");
        Text(lose, "TipsScoreLoseText");
        Text(lose, "GoalFinalLoseText");

        Text(Panel(popUps, "TimeAttackEndMenu"), "TimeAttackFinalText");

        var championship = Panel(popUps, "ChefChampionshipMenu").CreateChild("AnimationHolder");
        Animated(championship, "WatchVideoHolder", "WatchVideoDeparting").SetActive(false);
        Animated(championship, "WaitingForJudgesHolder", "WaitingForJudgesArriving", "WaitingForJudgesDeparting").SetActive(false);
        var board = Animated(championship, "ChampionshipLeaderBoard", "ChampionshipLeaderBoardArriving");
        board.SetActive(false);
        string[] places = ["FirstPlaceHolder", "SecondPlaceHolder", "ThirdPlaceHolder"];
        for (var p = 0; p < 3; p++)
        {
            var food = board.CreateChild(places[p]).CreateChild("FoodHolder");
            Slots(food.CreateChild("DeliveryHolderPlace"), 10, animated: false);
            Slots(food.CreateChild("DeliverySideFoodHolderPlace"), 4, animated: false);
            Text(board, "Name" + (p + 1));
        }
    }

    private static void BuildCounter(SceneObject canvas)
    {
        var counter = canvas.CreateChild("Counter");
        Picture(counter, "Tray");
        var trayHolder = counter.CreateChild("TrayHolder");
        Animated(trayHolder, "Plate", "IgredientArrival", "IgredientDeparting").AddComponent<Image>();
        Picture(counter, "LeftLegImage");
        Picture(counter, "RightLegImage");
        Picture(counter, "TableHolderImage");
        Picture(counter, "BurgerPosterImage");
        Slots(counter.CreateChild("TableHolder"), 9, animated: false);
        ItemSlots(counter.CreateChild("IngredientsHolder"), 14);
        ItemSlots(counter.CreateChild("SideFoodsHolder"), 4);

        var tray = Animated(counter, "FoodDeliveryHolder", "TrayArriving", "TrayDeparting");
        Slots(tray.CreateChild("DeliveryHolder"), 10, animated: true);
        Slots(tray.CreateChild("DeliverySideFoodHolder"), 4, animated: true);
        Slots(counter.CreateChild("MainMealOrder"), 10, animated: false);
        Slots(counter.CreateChild("SideFoodOrder"), 4, animated: false);

        var badge = Animated(counter, "CorrectHolder", "CorrectArrival");
        badge.CreateChild("Frame");
        Picture(badge, "Badge");
        var reference = counter.CreateChild("ReferenceImage");
        Picture(reference, "CorrectImage").RequireComponent<Image>().Sprite = Sprites.Get("tick");
        Picture(reference, "IncorrectImage").RequireComponent<Image>().Sprite = Sprites.Get("cross");

        var figure = counter.CreateChild("CharacterHolder");
        var changer = figure.AddComponent<CharacterChanger>();
        Animated(figure, "AnimationHolder", "CharacterIArriving", "CharacterIdle", "CharacterNervous", "CharacterMad", "CharacterMadDeparting", "CharacterHappyDeparting");
        DressFigure(figure, changer);
        var particles = figure.CreateChild("HeadBG").CreateChild("ParticlesHolder");
        particles.CreateChild("SmokeParticleRight");
        particles.CreateChild("SmokeParticleLeft");

        counter.CreateChild("ButtonPause").AddComponent<Button>().Interactable = false;
        var powerUps = counter.CreateChild("PowerUpsHolder");
        foreach (var name in new[] { "AddTimeImage", "StopTimeImage" })
        {
            var control = Picture(powerUps, name);
            control.RequireComponent<Image>().Color = new Color(0.5f, 0.5f, 0.5f);
            control.AddComponent<Button>().Interactable = false;
        }
        powerUps.CreateChild("LockedAddTime");
        powerUps.CreateChild("LockedStopTime");

        var customerClock = Animated(counter, "CustomerTimer", "CustomerTimerIdle");
        var bar = customerClock.CreateChild("CustomerTimerBar");
        bar.AddComponent<Image>().FillAmount = 1;
        bar.AddComponent<CustomerTimer>().counterTime = 12;
        Animated(counter, "IceHolderBg", "IceArriving", "IceDeparting");
        Animated(counter, "IceHolderMainTimer", "IceArriving", "IceDeparting");
        Animated(counter, "IceHolderCustomerTimer", "IceArriving", "IceDeparting");
        Animated(counter.CreateChild("ChampionshipHolder"), "SubmitHolder", "SubmitPulsing");
        Animated(counter, "TipsTutorialHolder", "TipsTutorialArriving", "TipsTutorialDeparting");
    }

    private void BuildClock(SceneObject canvas)
    {
        var holder = canvas.CreateChild("LevelTimerHolder");
        var clock = holder.CreateChild("LevelTimer");
        clock.AddComponent<Image>().FillAmount = 1;
        Text(clock, "TimerText");
        clock.AddComponent<LevelTimer>().counterTime = Setup.LevelSeconds;
        var frame = Animated(holder, "ClockHolder", "ClockIdle", "ClockLastTenSecondsAndEnd");
        frame.CreateChild("AnimationHolder").CreateChild("SmokeHolder").CreateChild("SmokeParticleMidle");
        Text(Animated(holder, "AddTimeSecHolder", "AddTime"), "+10");
    }

    private static void BuildGenerator(Scene scene)
    {
        var o = scene.CreateRoot("LevelGenerator");
        var g = o.AddComponent<LevelGenerator>();
        g.WorldOneSprites = SceneryOf(1);
        g.WorldTwoSprites = SceneryOf(2);
        g.WorldThreeSprites = SceneryOf(3);
        g.IngredientWorld1ReferenceSprites = Numbered(14, n => Ingredient(1, n));
        g.IngredientWorld2ReferenceSprites = Numbered(14, n => Ingredient(2, n));
        g.IngredientWorld3ReferenceSprites = Numbered(14, n => Ingredient(3, n));
        g.IngredientOnTableWorld1ReferenceSprites = Numbered(14, n => IngredientButtonArt(1, n));
        g.IngredientOnTableWorld2ReferenceSprites = Numbered(14, n => IngredientButtonArt(2, n));
        g.IngredientOnTableWorld3ReferenceSprites = Numbered(14, n => IngredientButtonArt(3, n));
        g.SideFoodSpritesWorld1 = Numbered(4, s => SideFood(1, s));
        g.SideFoodSpritesWorld2 = Numbered(4, s => SideFood(2, s));
        g.SideFoodSpritesWorld3 = Numbered(4, s => SideFood(3, s));
        g.UnlockedSpritesWorld1 = Numbered(18, i => Unlocked(1, i));
        g.UnlockedSpritesWorld2 = Numbered(18, i => Unlocked(2, i));
        g.UnlockedSpritesWorld3 = Numbered(18, i => Unlocked(3, i));
        g.empty = Blank;
        g.arrowTipsSprite = Sprites.Get("arrow");

        // The tip template waits hidden beside the controller, as a scene keeps it.
        var tip = o.CreateChild("TipTemplate");
        tip.SetActive(false);
        tip.AddComponent<Image>();
        tip.AddComponent<Button>();
        tip.AddComponent<TipsCollect>();
        var stack = Animated(tip, "CoinStack", "TipsArriving", "TipsDeparting");
        stack.AddComponent<AnimEvents>();
        var animator = stack.RequireComponent<Animator>();
        animator.AddState(new AnimationClip("TipsCollected", 0.6f).Event(0.3f, nameof(AnimEvents.AddTips)).Event(0.6f, nameof(AnimEvents.CleanTipsAnimEvent)));
        animator.AddState(new AnimationClip("TipsCollectedShort", 0.4f).Event(0.2f, nameof(AnimEvents.AddTips)).Event(0.4f, nameof(AnimEvents.CleanTipsAnimEvent)));
        for (var layer = 0; layer < 4; layer++)
        {
            stack.CreateChild("Coins" + layer);
        }
        g.TipsPrefab = tip;
    }

    private static void DressFigure(SceneObject figure, CharacterChanger changer)
    {
        var refs = new CharacterChanger.CharacterSprites();
        foreach (var field in typeof(CharacterChanger.CharacterSprites).GetFields())
        {
            var part = figure.CreateChild(field.Name);
            field.SetValue(refs, part.AddComponent<Image>());
        }
        changer.CharacterReferences = refs;
        var looks = new CharacterChanger.CharacterStruct[21];
        for (var look = 0; look < looks.Length; look++)
        {
            object boxed = default(CharacterChanger.CharacterStruct);
            foreach (var field in typeof(CharacterChanger.CharacterStruct).GetFields())
            {
                field.SetValue(boxed, Look(look, field.Name));
            }
            looks[look] = (CharacterChanger.CharacterStruct)boxed;
        }
        changer.ListOfCharacters = looks;
    }

    private static Sprite[] SceneryOf(int world) => Numbered(10, i => Scenery(world, i - 1));

    private static Sprite[] Numbered(int count, Func<int, Sprite> sprite) => Enumerable.Range(1, count).Select(sprite).ToArray();

    private static void ItemSlots(SceneObject holder, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var slot = Animated(holder, "Slot" + i, "IngredientChampionshipWrongIdle");
            slot.AddComponent<Image>();
            var button = Picture(slot, "Button");
            button.RequireComponent<Image>().Color = new Color(0.3f, 0.3f, 0.3f);
            button.AddComponent<Button>().Interactable = false;
            button.CreateChild("Arrow").SetActive(false);
            slot.CreateChild("Lock");
        }
    }

    private static void Slots(SceneObject holder, int count, bool animated)
    {
        for (var i = 0; i < count; i++)
        {
            var slot = animated ? Animated(holder, "Slot" + i, "IgredientArrival", "IgredientDeparting") : holder.CreateChild("Slot" + i);
            slot.AddComponent<Image>();
        }
    }

    private static SceneObject Panel(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<Animator>();
        o.AddComponent<Menu>();
        o.SetActive(false);
        return o;
    }

    private static SceneObject Animated(SceneObject parent, string name, params string[] states)
    {
        var o = parent.CreateChild(name);
        var animator = o.AddComponent<Animator>();
        foreach (var state in states)
        {
            animator.AddState(new AnimationClip(state, 0.5f));
        }
        return o;
    }

    private static SceneObject Picture(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<Image>();
        return o;
    }

    private static SceneObject Text(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<Label>().Text = string.Empty;
        return o;
    }

    /// <summary>Named blank sprites, one per name, shared by the scene and the checks.</summary>
    private static class Sprites
    {
        private static readonly Dictionary<string, Sprite> All = [];

        public static Sprite Get(string name)
        {
            lock (All)
            {
                if (!All.TryGetValue(name, out var s))
                {
                    s = new Sprite(name, 10, 10, new DelegatePainter((_, _, _) => { }));
                    All[name] = s;
                }
                return s;
            }
        }
    }
}
