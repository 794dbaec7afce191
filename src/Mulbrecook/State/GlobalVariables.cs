using System.Globalization;
using Mulbrecook.Display;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;

namespace Mulbrecook.State;

/// <summary>
/// The game state: the process-wide values every scene reads and writes (wallet, selected world,
/// mode and level, unlock counters, star totals) and the stars record of the three worlds. It loads
/// the saved progress when it first becomes active, creates the initial progress on the very first
/// run, lives on the object "GlobalVariables" that survives scene loads, and saves the championship
/// cooldown and the quit time when the app quits.
/// </summary>
public sealed partial class GlobalVariables : Behaviour
{
    /// <summary>The registered state component; reach it through <see cref="Instance"/>.</summary>
    public static GlobalVariables? instance;

    /// <summary>How many times a menu controller has started in this process.</summary>
    public static int numberOfStart;

    /// <summary>The player's coin wallet.</summary>
    public static int coins;

    /// <summary>The tutorial level has been won.</summary>
    public static bool tutorialPassed;

    /// <summary>The selected world as a world code: 1 world 1, 2 world 2, 0 world 3.</summary>
    public static int numberOfWorldSelected = 1;

    /// <summary>How many worlds are open: 1, 2 or 3.</summary>
    public static int numberOfWorldUnlocked = 1;

    /// <summary>Saved with the progress; nothing depends on it.</summary>
    public static int numberOfLvl = 1;

    /// <summary>How many ingredient kinds the current level offers.</summary>
    public static int numberOfUnlockedIngredients = 5;

    /// <summary>How many side-food kinds the current level offers.</summary>
    public static int numberOfUnlockedSideFoods;

    /// <summary>Total stars over all three worlds.</summary>
    public static int currentStars;

    /// <summary>Star total of world 1.</summary>
    public static int currentStarsWorld1;

    /// <summary>Star total of world 2.</summary>
    public static int currentStarsWorld2;

    /// <summary>Star total of world 3.</summary>
    public static int currentStarsWorld3;

    /// <summary>What the loading scene opens next: 0 the main menu; 1, 2, 3 a campaign level, time attack, the championship.</summary>
    public static int SceneToLoad = 1;

    /// <summary>The level being played within the selected world, 1 to 60; 0 before any was chosen.</summary>
    public static int currentLevel;

    /// <summary>The gameplay mode: 0 championship, 1 campaign, 2 time attack.</summary>
    public static int GameplayMode = 1;

    /// <summary>Index (0 to 59) of the highest open level of world 1.</summary>
    public static int maxLevelWorld1;

    /// <summary>Index (0 to 59) of the highest open level of world 2.</summary>
    public static int maxLevelWorld2;

    /// <summary>Index (0 to 59) of the highest open level of world 3.</summary>
    public static int maxLevelWorld3;

    /// <summary>The app's own identifier.</summary>
    public static string applicationID = DefaultApplicationId;

    /// <summary>Stars record of world 1, entry i for level i + 1.</summary>
    public string[] world1Stars = new string[StarsRecord.LevelsPerWorld];

    /// <summary>Stars record of world 2.</summary>
    public string[] world2Stars = new string[StarsRecord.LevelsPerWorld];

    /// <summary>Stars record of world 3.</summary>
    public string[] world3Stars = new string[StarsRecord.LevelsPerWorld];

    /// <summary>The three world parts of the stars record as last read.</summary>
    public string[] allLevels = [];

    /// <summary>Work text used while the initial record is built.</summary>
    public string pom = string.Empty;

    private const string DefaultApplicationId = "com.tarvelin.mulbrecook";

    // The championship cooldown's seconds left, as its timer holds them; 7200 (a full cooldown)
    // until the timer hands over its own reading.
    internal static Func<float>? ChefTimerSource;

    private const float FullChefCooldown = 7200f;

    /// <summary>
    /// The registered state component; when none is registered (or it belongs to a host that no
    /// longer runs) the first one present in the loaded scenes is registered and returned.
    /// </summary>
    public static GlobalVariables? Instance
    {
        get
        {
            if (instance == null || !IsRunning(instance))
            {
                instance = ClassWideHost.Host?.FindComponent<GlobalVariables>();
            }
            return instance;
        }
    }

    /// <summary>Puts every class-wide value back to its process-start default (for tests).</summary>
    public static void ResetForTests()
    {
        instance = null;
        numberOfStart = 0;
        coins = 0;
        tutorialPassed = false;
        numberOfWorldSelected = 1;
        numberOfWorldUnlocked = 1;
        numberOfLvl = 1;
        numberOfUnlockedIngredients = 5;
        numberOfUnlockedSideFoods = 0;
        currentStars = 0;
        currentStarsWorld1 = 0;
        currentStarsWorld2 = 0;
        currentStarsWorld3 = 0;
        SceneToLoad = 1;
        currentLevel = 0;
        GameplayMode = 1;
        maxLevelWorld1 = 0;
        maxLevelWorld2 = 0;
        maxLevelWorld3 = 0;
        applicationID = DefaultApplicationId;
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (instance != null && instance != this && IsRunning(instance))
        {
            // One game state per process: a second one would load the progress again and save
            // its own copy of the record over the first one's.
            CurrentHost.Log.Write($"A second GlobalVariables on '{Owner.PathName}' is left idle; '{instance.Owner.PathName}' keeps the game state");
            return;
        }
        LoadAtStart();
    }

    /// <inheritdoc/>
    protected override void OnQuitting()
    {
        // Only the game state in charge saves; an idle second one stays out of it.
        if (Instance != this)
        {
            return;
        }
        var host = CurrentHost;
        host.Log.Write("OnApplicationQuit: saving the championship timer and the quit time".Colored(Colors.red));
        host.Prefs.SetFloat("ChefTimer", ChefTimerSource?.Invoke() ?? FullChefCooldown);
        host.Prefs.SetString("VremeQuit", QuitTime.Format(host.Clock.Now));
        host.Prefs.Flush();
    }

    private GameHost CurrentHost => Host ?? ClassWideHost.Host ?? throw new InvalidOperationException("the game state needs a running host");

    private static bool IsRunning(GlobalVariables state) =>
        !state.Owner.Destroyed && state.Owner.Host != null && state.Owner.Host == ClassWideHost.Host;

    private void LoadAtStart()
    {
        ScreenSleep.KeepAwake();
        var host = CurrentHost;
        var prefs = host.Prefs;
        SavedValueRepair.Run(prefs, host.Log.Error);
        if (prefs.HasKey("coins"))
        {
            RestoreProgress(prefs, host);
        }
        else
        {
            WriteFirstRunProgress(prefs);
        }
        if (prefs.HasKey("AllLevels"))
        {
            ReadLevels();
        }
        else
        {
            InitializeLevels();
        }
        Gameplay.ChampionshipDraw.SettleLeftOver(host);
        instance = this;
        Owner.Name = "GlobalVariables";
        host.KeepAcrossLoads(Owner);
    }

    private static void RestoreProgress(PreferenceStore prefs, GameHost host)
    {
        coins = SavedInt(prefs, host, "coins");
        if (coins < 0)
        {
            // A wallet saved as a negative text: the same rule as for a negative number.
            host.Log.Write($"The saved wallet reads {coins} coins; it is taken as 0");
            coins = 0;
        }
        if (SavedInt(prefs, host, "tutorialPassed") == 1)
        {
            tutorialPassed = true;
        }
        numberOfWorldUnlocked = SavedInt(prefs, host, "numberOfWorldUnlocked");
        numberOfLvl = SavedInt(prefs, host, "numberOfLvl");
        numberOfUnlockedIngredients = SavedInt(prefs, host, "numberOfUnlockedIngredients");
        numberOfUnlockedSideFoods = SavedInt(prefs, host, "numberOfUnlockedSideFoods");
        maxLevelWorld1 = SavedInt(prefs, host, "maxLevelWorld1");
        maxLevelWorld2 = SavedInt(prefs, host, "maxLevelWorld2");
        maxLevelWorld3 = SavedInt(prefs, host, "maxLevelWorld3");
    }

    // An integer key as saved; 0 when absent. A whole number saved as text is read (and saved again
    // as an integer); any other value is kept as text under KEY + "Unreadable", logged once and
    // replaced by 0, so the player's progress never silently turns into nothing.
    private static int SavedInt(PreferenceStore prefs, GameHost host, string key)
    {
        if (prefs.TryGet(key) is not { } saved || saved.Kind == PreferenceKind.Int)
        {
            return prefs.GetInt(key);
        }
        if (saved.Kind == PreferenceKind.Text
            && int.TryParse(saved.TextValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            host.Log.Write($"The saved \"{key}\" is the text '{saved.TextValue}'; it is read as {number}");
            prefs.SetInt(key, number);
            return number;
        }
        host.Log.Error($"The saved \"{key}\" reads '{saved}', not a whole number; it is kept under \"{key}Unreadable\" and taken as 0");
        prefs.SetString(key + "Unreadable", saved.ToString());
        prefs.SetInt(key, 0);
        return 0;
    }

    private static void WriteFirstRunProgress(PreferenceStore prefs)
    {
        prefs.SetInt("tutorialPassed", 0);
        prefs.SetInt("coins", coins);
        prefs.SetInt("numberOfWorldUnlocked", numberOfWorldUnlocked);
        prefs.SetInt("numberOfLvl", numberOfLvl);
        prefs.SetInt("numberOfUnlockedIngredients", numberOfUnlockedIngredients);
        prefs.SetInt("numberOfUnlockedSideFoods", numberOfUnlockedSideFoods);
        prefs.SetInt("maxLevelWorld1", maxLevelWorld1);
        prefs.SetInt("maxLevelWorld2", maxLevelWorld2);
        prefs.SetInt("maxLevelWorld3", maxLevelWorld3);
        prefs.Flush();
    }
}
