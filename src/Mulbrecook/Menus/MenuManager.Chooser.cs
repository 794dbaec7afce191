using System.Globalization;
using System.Numerics;
using Mulbrecook.Audio;
using Mulbrecook.Display;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    /// <summary>Below "Canvas": the world chooser's content.</summary>
    public const string WorldChooserContentPath = "Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder";

    /// <summary>Below "Canvas": the level chooser's content.</summary>
    public const string LevelChooserContentPath = "Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder";

    /// <summary>Content y with the first row of levels at the top of the list.</summary>
    public const float LevelListTop = -1745f;

    /// <summary>Content y between two rows of five levels.</summary>
    public const float LevelRowStep = 294f;

    private const int LevelsPerWorld = 60;

    /// <summary>
    /// The main menu's play: before the tutorial is passed the player goes straight into level 1;
    /// afterwards the main menu leaves and its departing animation opens the world chooser.
    /// </summary>
    public void StartWorldChooser()
    {
        if (!GlobalVariables.tutorialPassed)
        {
            GlobalVariables.SceneToLoad = 1;
            GlobalVariables.currentLevel = 1;
            ShowMenu(Owner.Require("PopUps/LoadingMenu"));
            SoundManager.Instance!.Stop_MenuMusic();
            SoundManager.Instance!.Play_LoadingArrival();
            return;
        }
        Owner.Require("Menus/MainMenu").RequireComponent<Animator>().Play("Departing");
        Owner.Require(WorldChooserContentPath + "/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText")
            .RequireComponent<Label>().Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
    }

    // The carousel's steps: the world shown (0 is the third), the world it moves to, the slide that shows it.
    private static readonly (int From, int To, string State)[] LeftMoves = [(1, 2, "WorldsMove1"), (2, 0, "WorldsMove2"), (0, 1, "WorldsMove3")];
    private static readonly (int From, int To, string State)[] RightMoves = [(1, 0, "WorldsMove3Reverse"), (2, 1, "WorldsMove1Reverse"), (0, 2, "WorldsMove2Reverse")];

    /// <summary>Shows the next world of the carousel (1 → 2 → 3 → 1); the cards slide to the left.</summary>
    public void MoveLeftWorld()
    {
        if (MoveWorld(LeftMoves))
        {
            Log.Write("SVET JE " + GlobalVariables.numberOfWorldSelected.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Shows the previous world of the carousel (1 → 3 → 2 → 1); the cards slide to the right.</summary>
    public void MoveRightWorld() => MoveWorld(RightMoves);

    private bool MoveWorld((int From, int To, string State)[] moves)
    {
        foreach (var (from, to, state) in moves)
        {
            if (GlobalVariables.numberOfWorldSelected == from)
            {
                GlobalVariables.numberOfWorldSelected = to;
                WorldsCarousel().Play(state);
                return true;
            }
        }
        Log.Write("greska u GlobalVariables.numberOfWorld " + GlobalVariables.numberOfWorldSelected.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>Selects a mode tab: the old tab returns to its plain look, the new one is raised.</summary>
    public void SelectGameMode(int mode)
    {
        var modes = Owner.Require(WorldChooserContentPath + "/ModeHolder");
        var deselected = modes.Require("DeselectedHolder");
        var selected = modes.Require("SelectedHolder");
        deselected.GetChild(GlobalVariables.GameplayMode).SetActive(true);
        selected.GetChild(GlobalVariables.GameplayMode).SetActive(false);
        deselected.GetChild(mode).SetActive(false);
        selected.GetChild(mode).SetActive(true);
        GlobalVariables.GameplayMode = mode;
    }

    /// <summary>
    /// The world chooser's play: the campaign opens the level chooser of the shown world; time
    /// attack and the championship start their game. A locked world only shakes its cover.
    /// </summary>
    public void StartModeOrLevelSelector()
    {
        switch (GlobalVariables.GameplayMode)
        {
            case 1:
                Owner.Require(LevelChooserContentPath + "/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText")
                    .RequireComponent<Label>().Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
                if (PassesWorldLock())
                {
                    Owner.Require("Menus").Require("LevelChooserMenu/LevelsChooseHolder/AnimationHolder/LevelChooseText")
                        .RequireComponent<Label>().Text = WorldTitle(GlobalVariables.numberOfWorldSelected);
                    ShowKitchenName(GlobalVariables.numberOfWorldSelected);
                    ShowPopUpMenu(Owner.Require("Menus/LevelChooserMenu"));
                    PrepareLevels();
                }
                break;
            case 2:
                Log.Write("Pusti TIME-ATTACK mode");
                SoundManager.Instance!.Stop_MenuMusic();
                if (PassesWorldLock())
                {
                    GlobalVariables.SceneToLoad = 2;
                    ShowMenu(Owner.Require("PopUps/LoadingMenu"));
                }
                break;
            case 0:
                Log.Write("Pusti SAMPIONAT mode");
                SoundManager.Instance!.Stop_MenuMusic();
                if (PassesWorldLock())
                {
                    GlobalVariables.SceneToLoad = 3;
                    ShowPopUpMenu(Owner.Require("PopUps/LoadingMenu"));
                }
                break;
        }
    }

    /// <summary>
    /// Dresses the 60 level buttons of the shown world from its stars record (locked, next to play
    /// with its sparkle, or won with its stars) and scrolls the list to the row of the next level.
    /// </summary>
    public void PrepareLevels()
    {
        var next = 0;
        var records = WorldRecords(GlobalVariables.numberOfWorldSelected);
        if (records != null)
        {
            var worldLabel = WorldLogName(GlobalVariables.numberOfWorldSelected);
            var levels = Levels ?? Owner.FindDescendant("LevelsHolder")
                ?? throw new InvalidOperationException("the level chooser has no 'LevelsHolder'");
            for (var i = 0; i < LevelsPerWorld; i++)
            {
                Log.Write(worldLabel + i.ToString(CultureInfo.InvariantCulture) + " " + records[i]);
                if (DressLevelButton(levels.GetChild(i), records[i]))
                {
                    Log.Write((worldLabel + "da otkljuca ").Colored(Colors.fuchsia));
                    next = i;
                }
            }
        }
        LevelListContent().Transform.AnchoredPosition = new Vector2(0, LevelListTop + (LevelRowStep * (next / 5)));
    }

    /// <summary>Starts campaign level <paramref name="n"/> of the shown world through the loading overlay.</summary>
    public void LoadLevel(int n)
    {
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel = n;
        ShowMenu(Owner.Require("PopUps/LoadingMenu"));
        SoundManager.Instance!.Stop_MenuMusic();
        SoundManager.Instance!.Play_LoadingArrival();
    }

    /// <summary>From the level scene: the next campaign level, through the loading holder.</summary>
    public void LoadNextLevel()
    {
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel += 1;
        var holder = Owner.Require("PopUps/LoadingHolder");
        holder.SetActive(true);
        holder.Require("LoadingHolder/AnimationHolder").RequireComponent<Animator>().Play("LoadingGameplayDeparting");
        ShowMenu(holder);
    }

    /// <summary>The title of the level chooser for a world code.</summary>
    public static string WorldTitle(int worldCode) => worldCode switch
    {
        2 => "WORLD 2",
        0 => "WORLD 3",
        _ => "WORLD 1",
    };

    // Returns true for the next level to play ("0").
    private static bool DressLevelButton(SceneObject button, string record)
    {
        var unlocked = button.GetChild(1);
        var locked = button.GetChild(2);
        var stars = unlocked.Require("StarsHolder");
        for (var k = 0; k < 3; k++)
        {
            stars.GetChild(k).SetActive(false);
        }
        var control = button.RequireComponent<Button>();
        control.Interactable = record != "-1";
        // The keyboard's and gamepad's focus starts on the level to play next.
        control.PreferredFocus = record == "0";
        var face = unlocked.RequireComponent<Animator>();
        if (record == "-1")
        {
            unlocked.SetActive(false);
            locked.SetActive(true);
            face.Play(Animator.RestState);
            return false;
        }
        unlocked.SetActive(true);
        locked.SetActive(false);
        if (record == "0")
        {
            face.Play("LevelSelectSparkleIdle");
            return true;
        }
        face.Play(Animator.RestState);
        _ = int.TryParse(record, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s);
        for (var k = 0; k < s && k < 3; k++)
        {
            stars.GetChild(k).SetActive(true);
        }
        return false;
    }

    private bool PassesWorldLock()
    {
        switch (GlobalVariables.numberOfWorldSelected)
        {
            case 1:
                return true;
            case 2:
                if (GlobalVariables.numberOfWorldUnlocked >= 2)
                {
                    return true;
                }
                RefuseLockedWorld("World2", 2);
                return false;
            case 0:
                if (GlobalVariables.numberOfWorldUnlocked == 3)
                {
                    return true;
                }
                RefuseLockedWorld("World3", 3);
                return false;
            default:
                return false;
        }
    }

    private void ShakeLockCover(string world) =>
        Owner.Require(WorldsHolderPath + "/" + world + "/Locked").RequireComponent<Animator>().Play("LockedWorldClick");

    private static string[]? WorldRecords(int worldCode)
    {
        var state = GlobalVariables.Instance ?? throw new InvalidOperationException("no game state to read the level records from");
        return worldCode switch
        {
            1 => state.world1Stars,
            2 => state.world2Stars,
            0 => state.world3Stars,
            _ => null,
        };
    }

    private static string WorldLogName(int worldCode) => worldCode switch
    {
        1 => "Svet 1 ",
        2 => "Svet 2 ",
        _ => "Svet 3 ",
    };

    private Animator WorldsCarousel() => Owner.Require(WorldsHolderPath).RequireComponent<Animator>();

    private SceneObject LevelListContent()
    {
        var levels = Levels ?? Owner.FindDescendant("LevelsHolder");
        if (levels?.Parent is { Name: "Content" } content)
        {
            return content;
        }
        return Owner.FindDescendant("Content") ?? throw new InvalidOperationException("the level chooser has no 'Content'");
    }
}
