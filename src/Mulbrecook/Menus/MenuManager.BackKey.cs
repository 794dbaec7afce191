using System.Collections;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Scenes;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

public sealed partial class MenuManager
{
    // Modes a row of the level scene applies to, one bit per gameplay mode.
    private const int Championship = 1 << 0;
    private const int Campaign = 1 << 1;
    private const int TimeAttack = 1 << 2;
    private const int AnyMode = Championship | Campaign | TimeAttack;
    private const int Unchanged = -1;

    // What the back key does, by scene, gameplay mode (in the level) and back-key state. A state
    // with no row is ignored: the main menu never closes the app.
    private static readonly BackKeyRow[] BackKeyRows =
    [
        new(false, AnyMode, 2, 1.0f, BackKeyAction.Close, "Menus/ShopHolder", 1, false),
        new(false, AnyMode, 3, 1.0f, BackKeyAction.Close, "PopUps/PopUpCrossPromotionOfferWall", 1, false),
        new(false, AnyMode, 4, 1.0f, BackKeyAction.Close, "PopUps/PopUpSettings", 1, false),
        new(false, AnyMode, 5, 1.0f, BackKeyAction.Close, "PopUps/PopUpInterstitial", 1, false),
        new(false, AnyMode, 6, 1.5f, BackKeyAction.Close, "Menus/WorldChooserMenu", 1, false),
        new(false, AnyMode, 7, 1.0f, BackKeyAction.Close, "Menus/LevelChooserMenu", 6, false),
        new(false, AnyMode, 9, 1.0f, BackKeyAction.Close, "PopUps/PopUpRate", 1, false),
        new(false, AnyMode, 10, 1.0f, BackKeyAction.Close, "PopUps/PopUpMessage", 2, false),
        // The daily gift: collected if it was not yet, then closed.
        new(false, AnyMode, Retention.DailyGiftPopUp.BackKeyState, 1.0f, BackKeyAction.CloseDailyGift, "PopUps/DailyReward", 1, false),

        // The Records screen has a state of its own after the menu scene's others.
        new(false, AnyMode, Scenes.Main.RecordsScreenBuilder.BackKeyState, 1.0f, BackKeyAction.Close, "Menus/RecordsHolder", 1, false),

        // In the championship the clock keeps running behind the pause pop-up.
        new(true, Championship, 1, 2.0f, BackKeyAction.Open, "PopUps/PopUpPause", 2, false),
        new(true, Championship, 2, 1.5f, BackKeyAction.Close, "PopUps/PopUpPause", 1, true),
        new(true, Championship, 3, 1.5f, BackKeyAction.Open, "PopUps/ShopHolder", 1, false),
        new(true, Championship, 4, 2.0f, BackKeyAction.LeaveHome, string.Empty, Unchanged, false),
        new(true, Championship, 5, 2.0f, BackKeyAction.Close, "PopUps/PopUpMessage", 3, false),

        new(true, Campaign | TimeAttack, 1, 1.5f, BackKeyAction.OpenAndPause, "PopUps/PopUpPause", 2, false),
        new(true, Campaign, 2, 1.5f, BackKeyAction.CloseAndResume, "PopUps/PopUpPause", 1, false),
        new(true, TimeAttack, 2, 1.5f, BackKeyAction.CloseAndResume, "PopUps/PopUpPause", 1, true),
        new(true, Campaign | TimeAttack, 3, 1.5f, BackKeyAction.OpenAndPause, "PopUps/ShopHolder", 1, false),

        // The settings opened over the pause: closed, back to the pause (which the next press resumes).
        new(true, AnyMode, Scenes.Settings.SettingsPopUpBuilder.OverPauseState, 1.0f, BackKeyAction.Close, "PopUps/PopUpSettings", 2, false),
    ];

    private enum BackKeyAction
    {
        Close,
        Open,
        OpenAndPause,
        CloseAndResume,
        LeaveHome,
        CloseDailyGift,
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var host = Host!;
        // A key released while an advert is up (or in the frame it closed) belongs to the advert.
        if (!canEscape || !host.Input.GetKeyUp(Key.Escape) || Platform.Ads.LocalAds.HoldsInput)
        {
            return;
        }
        if (TipsLessonTakesBackKey())
        {
            return;
        }
        var row = FindBackKeyRow(host.Scenes.ActiveSceneName, GlobalVariables.GameplayMode, popupType);
        if (row < 0)
        {
            return;
        }
        var r = BackKeyRows[row];
        StartRoutine(LockBackKey(r.LockSeconds));
        if (r.StateFirst)
        {
            popupType = r.Next;
        }
        PerformBackKey(r);
        if (!r.StateFirst && r.Next != Unchanged)
        {
            popupType = r.Next;
        }
    }

    // The tips lesson stops the level and waits for one tap; the back key is that tap. Otherwise it
    // would open the pause pop-up under the lesson, and closing that would restart the clocks while
    // the lesson still waits.
    private bool TipsLessonTakesBackKey()
    {
        if (Gameplay.LevelGenerator.tipsTutorial || Host!.Scenes.ActiveSceneName != "GamePlay")
        {
            return false;
        }
        var tap = Owner.Find("PopUps/TipsTutorialHolder/Content/Dim")?.GetComponent<Engine.Ui.Button>();
        if (tap == null || !tap.Owner.IsLive)
        {
            return false;
        }
        StartRoutine(LockBackKey(1.0f));
        Host.ClickButton(tap);
        return true;
    }

    private static int FindBackKeyRow(string sceneName, int mode, int state)
    {
        bool inLevel;
        if (sceneName == "MainScene")
        {
            inLevel = false;
        }
        else if (sceneName == "GamePlay")
        {
            inLevel = true;
        }
        else
        {
            return -1;
        }
        var modeBit = mode is >= 0 and <= 2 ? 1 << mode : 0;
        for (var i = 0; i < BackKeyRows.Length; i++)
        {
            var r = BackKeyRows[i];
            if (r.InLevel == inLevel && r.State == state && (!inLevel || (r.Modes & modeBit) != 0))
            {
                return i;
            }
        }
        return -1;
    }

    private void PerformBackKey(in BackKeyRow row)
    {
        switch (row.Action)
        {
            case BackKeyAction.Close:
                ClosePopUpMenu(Owner.Require(row.Target));
                break;
            case BackKeyAction.Open:
                ShowPopUpMenu(Owner.Require(row.Target));
                break;
            case BackKeyAction.OpenAndPause:
                ShowPopUpMenu(Owner.Require(row.Target));
                CallLevelTimer("PauseGame");
                break;
            case BackKeyAction.CloseAndResume:
                ClosePopUpMenu(Owner.Require(row.Target));
                CallLevelTimer("SetGameActive");
                break;
            case BackKeyAction.CloseDailyGift:
                Owner.Require(row.Target).RequireComponent<Retention.DailyGiftPopUp>().Close();
                break;
            case BackKeyAction.LeaveHome:
                CallOnLevelObject("LevelGenerator", "StartLoadingSceneFromGameplay", "home");
                break;
        }
    }

    private void CallLevelTimer(string operation) => CallOnLevelObject("LevelTimer", operation);

    // The level's controllers are reached by object name and operation name, as the level
    // scene's own controls reach them.
    private void CallOnLevelObject(string objectName, string operation, params object[] args)
    {
        var o = Host!.Find(objectName);
        var receiver = o == null ? null : ReceiverOf(o, operation, args.Length);
        if (receiver == null)
        {
            Log.Error($"Back key: no live '{objectName}' with an operation {operation}");
            return;
        }
        ControlBinding.Call(receiver, operation, args);
    }

    private static Behaviour? ReceiverOf(SceneObject o, string operation, int arity)
    {
        foreach (var c in o.Components)
        {
            if (c is not Behaviour b)
            {
                continue;
            }
            foreach (var m in b.GetType().GetMethods())
            {
                if (m.Name == operation && m.GetParameters().Length == arity)
                {
                    return b;
                }
            }
        }
        return null;
    }

    private IEnumerator LockBackKey(float seconds)
    {
        canEscape = false;
        yield return Wait.Seconds(seconds);
        canEscape = true;
    }

    private readonly record struct BackKeyRow(
        bool InLevel, int Modes, int State, float LockSeconds, BackKeyAction Action, string Target, int Next, bool StateFirst);
}
