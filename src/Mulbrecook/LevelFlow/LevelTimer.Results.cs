/*
 * Presents the result of a level whose time has run out. TimeUp reaches the campaign result,
 * ShowWinLosePopUpWithDelay, through a delayed Invoke and calls TimeAttackEnd directly. Both read
 * the static totals in LevelGenerator, open a result menu, fill its labels and report the outcome
 * to the record book if there is one. ReconcileMealEarnings has to run before the meal total is
 * read; WriteEarnings and TimeAttackEnd see to that themselves.
 */
using System.Globalization;
using Mulbrecook.Audio;
using Mulbrecook.Display;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.LevelFlow;

public sealed partial class LevelTimer
{
    private const string WinColour = "<color=#00ff00ff>";
    private const string LoseColour = "<color=#ff0000ff>";

    /// <summary>The campaign result: win or loss against the level's goal, the earnings and, for a win, the stars.</summary>
    public void ShowWinLosePopUpWithDelay()
    {
        var host = Game;
        QuietTheCounter();
        var goal = CounterScene.CurrentLevelRecord.levelGoal;
        var score = LevelGenerator.score;
        var menus = host.Component<MenuManager>("Canvas");
        var popUps = host.Live("Canvas/PopUps");
        // A score equal to the goal is a win. The loss branch returns, so the tutorial flag and
        // the world's stars are changed here only by a win.
        if (score < goal)
        {
            Sound.Stop_GameplayMusic();
            Sound.Play_Lose();
            MenuManager.popupType = 0;
            menus.ShowMenu(popUps.Require("LoseMenu"));
            WriteEarnings("IngredientsScoreLoseText", "TipsScoreLoseText", "GoalFinalLoseText", LoseColour, goal);
            ResultExtras.ShowCoinsEarned(host, "CoinsEarnedLoseText");
            ResultExtras.ShowStarTargets(host, "LoseStarTargets", goal);
            // LevelEnded reports the result and its return value decides the new-best mark;
            // without a record book the comparison with true gives false and no mark is shown.
            ShowNewBest(popUps.Require("LoseMenu"), Records.RecordBook.Current?.LevelEnded(false, score) == true);
            ShowAssistMark(popUps.Require("LoseMenu"));
            return;
        }

        LevelGenerator.winGame = true;
        if (LevelGenerator.tutorial)
        {
            GlobalVariables.tutorialPassed = true;
            host.Prefs.SetInt("tutorialPassed", 1);
            host.Prefs.Flush();
        }
        Sound.Stop_GameplayMusic();
        Sound.Play_Win();
        MenuManager.popupType = 0;
        menus.ShowMenu(popUps.Require("WinMenu"));
        WriteEarnings("IngredientsScoreWinText", "TipsScoreWinText", "GoalFinalWinText", WinColour, goal);
        ResultExtras.ShowCoinsEarned(host, "CoinsEarnedWinText");
        ResultExtras.ShowStarTargets(host, "WinStarTargets", goal);

        // With a goal of 200, 200 to 220 points give one star, 221 to 260 two and 261 or more
        // three. The holders are only switched off here, so they must already be showing for the
        // earned stars to appear.
        var stars = LevelStars.For(score, goal);
        if (stars < 3)
        {
            host.Live("Star3Holder").SetActive(false);
        }
        if (stars < 2)
        {
            host.Live("Star2Holder").SetActive(false);
        }
        GlobalVariables.Instance!.ChangeStarsOnWorld(GlobalVariables.numberOfWorldSelected, stars);
        ShowNewBest(popUps.Require("WinMenu"), Records.RecordBook.Current?.LevelEnded(true, score) == true);
        ShowAssistMark(popUps.Require("WinMenu"));
    }

    private void TimeAttackEnd()
    {
        var host = Game;
        Sound.Stop_GameplayMusic();
        host.Log.Write("TimeAttack MODE".Colored(Colors.cyan));
        Sound.Play_Win();
        host.Component<MenuManager>("Canvas").ShowMenu(host.Live("Canvas/PopUps").Require("TimeAttackEndMenu"));
        // The last order's value reaches the meal total only when the next order is drawn, which
        // may come after the end: the score already holds it.
        ReconcileMealEarnings();
        host.Live("TimeAttackFinalText").Label().Text = LevelGenerator.mealEarningFinal.ToString(CultureInfo.InvariantCulture);
        ResultExtras.ShowCoinsEarned(host, "CoinsEarnedTimeAttackText");
        ResultExtras.RecordTimeAttackBest(host, LevelGenerator.mealEarningFinal);
        Records.RecordBook.Current?.TimeAttackEnded(LevelGenerator.mealEarningFinal);
        ShowAssistMark(host.Live("Canvas/PopUps").Require("TimeAttackEndMenu"));
    }

    /// <summary>
    /// Sets the mark on or off to match the level just played; a menu that has no such mark is left
    /// alone.
    /// </summary>
    private static void ShowAssistMark(Engine.SceneGraph.SceneObject menu) =>
        menu.FindDescendant(Scenes.GamePlay.AssistMarkBuilder.Name)?.SetActive(Options.AssistOptions.UsedThisLevel);

    /// <summary>
    /// Only switches the holder on, so it has to be hidden beforehand for a result that beats
    /// nothing.
    /// </summary>
    private static void ShowNewBest(Engine.SceneGraph.SceneObject menu, bool beaten)
    {
        if (beaten)
        {
            menu.FindDescendant("NewBestHolder")?.SetActive(true);
        }
    }

    /// <summary>
    /// An angry customer's sounds and smoke can still be running when the time ends; without this
    /// they would carry on behind the result menu.
    /// </summary>
    private void QuietTheCounter()
    {
        var host = Game;
        SoundManager.resumeCountdownTime = 0;
        Sound.Stop_TimeCountDown();
        Sound.Stop_CustomerMad();
        Sound.Stop_CustomerMadDeparting();
        Sound.Stop_CustomerHappyDeparting();
        host.Live("HeadBG").Require("ParticlesHolder/SmokeParticleRight").SetActive(false);
        host.Live("HeadBG").Require("ParticlesHolder/SmokeParticleLeft").SetActive(false);
        host.Live("ClockHolder").Require("AnimationHolder/SmokeHolder/SmokeParticleMidle").SetActive(false);
        CounterScene.HideAllHintArrows(host);
    }

    private void WriteEarnings(string mealLabel, string tipsLabel, string goalLabel, string colour, int goal)
    {
        var host = Game;
        ReconcileMealEarnings();
        host.Live(mealLabel).Label().Text = LevelGenerator.mealEarningFinal.ToString(CultureInfo.InvariantCulture);
        host.Live(tipsLabel).Label().Text = LevelGenerator.tipsEarningsFinal.ToString(CultureInfo.InvariantCulture);
        // A score of 180 against a goal of 200 reads 180/200 with only the 180 coloured, because
        // the colour is closed before the slash.
        host.Live(goalLabel).Label().Text = colour + LevelGenerator.score.ToString(CultureInfo.InvariantCulture)
            + "</color>/" + goal.ToString(CultureInfo.InvariantCulture);
    }

    // The two parts of the earnings always add up to the score.
    private static void ReconcileMealEarnings()
    {
        // The score is taken as right and the tips are kept, so the meal part absorbs the gap:
        // with 90 for meals, 20 for tips and a score of 130, meals become 110.
        if (LevelGenerator.mealEarningFinal + LevelGenerator.tipsEarningsFinal != LevelGenerator.score)
        {
            LevelGenerator.mealEarningFinal = LevelGenerator.score - LevelGenerator.tipsEarningsFinal;
        }
    }
}
