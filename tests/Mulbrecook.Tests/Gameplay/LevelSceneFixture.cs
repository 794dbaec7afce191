using Mulbrecook.Audio;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Timing;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.Platform;
using Mulbrecook.Scenes.GamePlay;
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

    /// <summary>The sound backend (the silent one when null).</summary>
    public Engine.Audio.IAudioBackend? Audio { get; init; }

    /// <summary>Runs after the class-wide state was reset, just before the scene loads.</summary>
    public Action? BeforeLoad { get; init; }

    /// <summary>The saved store to play over (a fresh one unless given, so runs can follow each other).</summary>
    public MemoryPreferenceBackend? Backend { get; init; }
}

/// <summary>
/// The game's own "GamePlay" scene, loaded headless over a test catalog (goals and tips chosen by
/// the test), with ways to the objects and art the counter's rules touch.
/// </summary>
internal sealed class LevelSceneFixture : IDisposable
{
    public LevelSceneFixture(LevelSetup? setup = null)
    {
        Setup = setup ?? new LevelSetup();
        MulbrecookGame.ResetClassState();
        LevelGenerator.ResetClassState();
        Backend = Setup.Backend ?? new MemoryPreferenceBackend();
        Backend.Seed("coins", PreferenceValue.Of(Setup.Coins));
        Backend.Seed("tutorialPassed", PreferenceValue.Of(Setup.TutorialPassed ? 1 : 0));
        Headless = new HeadlessHost(preferences: Backend, audio: Setup.Audio);
        GamePlaySettings.CampaignSeconds = Setup.LevelSeconds;
        GamePlaySettings.TimeAttackSeconds = Setup.LevelSeconds;
        MulbrecookGame.Install(Host, new GameServices { Ads = Setup.Ads });
        // The catalogs come from the test, not the shipped files.
        Host.Resources.Override("Levels/Levels", "<xml></xml>");
        Host.Resources.Override("Characters/Characters", "<xml></xml>");
        FillCatalogs();

        GlobalVariables.GameplayMode = Setup.Mode;
        GlobalVariables.numberOfWorldSelected = Setup.World;
        GlobalVariables.currentLevel = Setup.Level;
        GlobalVariables.SceneToLoad = Setup.Mode == 1 ? 1 : Setup.Mode == 2 ? 2 : 3;
        Setup.BeforeLoad?.Invoke();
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
    public SceneObject IngredientButton(int n) => IngredientSlot(n).GetChild(0);

    /// <summary>The hint arrow of ingredient n (1..14).</summary>
    public SceneObject IngredientArrow(int n) => IngredientButton(n).GetChild(0);

    /// <summary>The button of side food s (1..4).</summary>
    public SceneObject SideFoodButton(int s) => Root("SideFoodsHolder").GetChild(s - 1).GetChild(0);

    public SceneObject SideFoodArrow(int s) => SideFoodButton(s).GetChild(0);

    public SceneObject TraySlot(int i) => Root("DeliveryHolder").GetChild(i);

    public SceneObject TraySideSlot(int i) => Root("DeliverySideFoodHolder").GetChild(i);

    public IReadOnlyList<SceneObject> Tips => Root(CounterTips).Children.Where(t => !t.Destroyed).ToList();

    public const string CounterTips = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    public CharacterChanger Changer => Root("CharacterHolder").RequireComponent<CharacterChanger>();

    /// <summary>The figure's head image, dressed by every look.</summary>
    public SceneObject FigureHead => Changer.CharacterReferences.head!.Owner;

    public Sprite? Blank => Generator.empty;

    /// <summary>World art by the world's number 1..3 (world code 0 is the third).</summary>
    public Sprite IngredientArt(int world, int n) => World(world, Generator.IngredientWorld1ReferenceSprites, Generator.IngredientWorld2ReferenceSprites, Generator.IngredientWorld3ReferenceSprites)[n - 1];

    public Sprite IngredientButtonArt(int world, int n) => World(world, Generator.IngredientOnTableWorld1ReferenceSprites, Generator.IngredientOnTableWorld2ReferenceSprites, Generator.IngredientOnTableWorld3ReferenceSprites)[n - 1];

    public Sprite SideFoodArt(int world, int s) => World(world, Generator.SideFoodSpritesWorld1, Generator.SideFoodSpritesWorld2, Generator.SideFoodSpritesWorld3)[s - 1];

    public Sprite SceneryArt(int world, int i) => World(world, Generator.WorldOneSprites, Generator.WorldTwoSprites, Generator.WorldThreeSprites)[i];

    public Sprite UnlockedArt(int world, int item) => World(world, Generator.UnlockedSpritesWorld1, Generator.UnlockedSpritesWorld2, Generator.UnlockedSpritesWorld3)[item - 1];

    public Sprite? LookArt(int look) => Changer.ListOfCharacters[look].head;

    /// <summary>The slot of ingredient n (1..14) under "IngredientsHolder".</summary>
    public SceneObject IngredientSlot(int n) => Root("IngredientsHolder").GetChild(n - 1);

    public string StateOf(SceneObject o) => o.RequireComponent<Animator>().CurrentState;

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

    public void Dispose()
    {
        Headless.Dispose();
        GamePlaySettings.Reset();
        GameServices.Current = new GameServices();
    }

    private static Sprite[] World(int world, Sprite[] first, Sprite[] second, Sprite[] third) => world switch
    {
        1 => first,
        2 => second,
        _ => third,
    };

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
}
