using System.Globalization;
using Mulbrecook.Engine.Art;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

public sealed partial class LevelGenerator
{
    private const string UnlockBody = "PopUps/PopUpUnlocked/AnimationHolder/Body/";

    /// <summary>
    /// Fills the goal pop-up (level, goal, coins) and opens the power-ups the level has reached. Its
    /// objects are found only while the pop-up shows; when they are not, the pop-up is filled later.
    /// </summary>
    public void SetGoalPopUp()
    {
        var host = Game;
        try
        {
            if (Mode is Campaign or TimeAttack)
            {
                host.Live("NumberOfCoinsGoal").Label().Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
            }
            if (Mode == Campaign)
            {
                var level = GlobalVariables.currentLevel.ToString(CultureInfo.InvariantCulture);
                host.Log.Write(level + " GlobalVariables.currentLevel");
                var goal = CounterScene.CurrentLevelRecord.levelGoal.ToString(CultureInfo.InvariantCulture);
                host.Live("TextHeaderGoalLevel").Label().Text = "LEVEL " + level;
                host.Live("StartGoalText").Label().Text = goal;
                LevelFlow.ResultExtras.ShowStarTargets(host, "GoalStarTargets", CounterScene.CurrentLevelRecord.levelGoal);
                host.Live("MainGoalText").Label().Text = "0/" + goal;
                UnlockPowerUps();
            }
            else if (Mode == TimeAttack)
            {
                host.Live("TextHeaderGoalLevel").Label().Text = "Time Attack";
                host.Live("MainGoalText").Label().Text = "0";
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            Console.WriteLine("Failed to setUp Goals");
            host.Log.Write("Failed to setUp Goals");
        }
    }

    /// <summary>Fills the goal pop-up (the goal-fill notification).</summary>
    public void PopupGoals() => SetGoalPopUp();

    /// <summary>Fills the unlock pop-up with the level's new item in the selected world.</summary>
    public void SetupPopupUnlock()
    {
        var canvas = Game.Live("Canvas");
        titleUnlock = canvas.Require(UnlockBody + "HeaderHolder/TextHeader").Label();
        messageUnlock = canvas.Require(UnlockBody + "ContentHolder/TextBG/TextMessage").Label();
        imageUnlock = canvas.Require(UnlockBody + "ContentHolder/ItemBG/Item").Image();

        var record = CounterScene.CurrentLevelRecord;
        var item = record.levelUnlockedItem;
        if (item == 0)
        {
            return;
        }
        switch (GlobalVariables.numberOfWorldSelected)
        {
            case 1:
                SetUnlockMessage(record.levelUnlockedTitleWorld1, record.levelUnlockedMessageWorld1, UnlockPicture(UnlockedSpritesWorld1, item));
                break;
            case 2:
                SetUnlockMessage(record.levelUnlockedTitleWorld2, record.levelUnlockedMessageWorld2, UnlockPicture(UnlockedSpritesWorld2, item));
                break;
            case 0:
                SetUnlockMessage(record.levelUnlockedTitleWorld3, record.levelUnlockedMessageWorld3, UnlockPicture(UnlockedSpritesWorld3, item));
                break;
        }
    }

    // The unlock picture of item n (1-based); a catalog naming an item the world has no picture
    // for (a damaged level table) shows the pop-up without one, said in one line.
    private Sprite? UnlockPicture(Sprite[] pictures, int item)
    {
        if (item >= 1 && item <= pictures.Length)
        {
            return pictures[item - 1];
        }
        Game.Log.Error($"The level catalog '{LevelsParser.ResourcePath}' unlocks item {item} at level {GlobalVariables.currentLevel}, but world code {GlobalVariables.numberOfWorldSelected} has {pictures.Length} unlock pictures; the pop-up shows none");
        return null;
    }

    /// <summary>Fills the unlock pop-up (the unlock-fill notification).</summary>
    public void PopupUnlockDone() => SetupPopupUnlock();

    /// <summary>Sets the unlock pop-up's title, message and picture.</summary>
    public void SetUnlockMessage(string title, string message, Sprite? image)
    {
        titleUnlock!.Text = title;
        messageUnlock!.Text = message;
        imageUnlock!.Sprite = image;
    }
}
