using System.Collections;
using System.Globalization;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

public sealed partial class LevelGenerator
{
    /// <summary>Credits points to the level's score and twice as many coins to the wallet, saved at once.</summary>
    public void AddPointsToScore(int amount)
    {
        var host = Game;
        host.Log.Write("POZIVA SE AddPointsToScore " + amount.ToString(CultureInfo.InvariantCulture));
        var goal = Mode == Campaign ? CounterScene.CurrentLevelRecord.levelGoal : 0;
        if (Mode == Campaign && score < goal && score + amount >= goal)
        {
            host.Play("GoalHolder", "GoalReach");
            Records.RecordBook.Current?.GoalReached(Clock.counterTime);
        }
        score += amount;

        GlobalVariables.coins = GlobalVariables.AddToWallet(GlobalVariables.coins, 2 * amount);
        LevelCoins.earned += 2 * amount;
        var coins = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        host.Live("CoinsText").Label().Text = coins;
        host.Prefs.SetInt("coins", GlobalVariables.coins);
        host.Prefs.Flush();
        Sound.Play_Coins();

        var scoreText = score.ToString(CultureInfo.InvariantCulture);
        switch (Mode)
        {
            case Campaign:
                var goalText = goal.ToString(CultureInfo.InvariantCulture);
                host.Live("MainGoalText").Label().Text = score < goal
                    ? scoreText + "/" + goalText
                    : "<color=green>" + scoreText + "</color>/" + goalText;
                break;
            case TimeAttack:
                host.Live("MainGoalText").Label().Text = scoreText;
                break;
        }
    }

    /// <summary>The tray arrives at the counter.</summary>
    public void FoodDeliveryStart() => FoodDeliveryHolder!.Play("TrayArriving");

    /// <summary>Lays the customer's tip on the counter (campaign).</summary>
    public void CreateTip()
    {
        var host = Game;
        var lessonPending = !tipsTutorial;
        if (lessonPending)
        {
            gameActive = false;
            Clock.StopTimerDecrease();
            host.Live("ClockHolder").Animator().Speed = 0;
            host.Play("TipsTutorialHolder", "TipsTutorialArriving");
        }

        var layer = host.Live(CounterScene.TipsLayer);
        var place = FreeTipPlace();
        var tip = TipsPrefab!.Instantiate(layer);
        tip.SetActive(true);
        var collect = tip.RequireComponent<TipsCollect>();
        var amount = TipOf(currentCharacter);
        host.Log.Write("tipAmount " + amount.ToString(CultureInfo.InvariantCulture));
        collect.tipsAmount = amount;
        tipsOnCounter[place] = collect;
        collect.onCounter = true;
        collect.placedAt = ++tipsLaid;

        numberOfTips++;
        if (tipsMasterPowerActive)
        {
            tip.Button().Interactable = false;
        }
        tip.Transform.LocalPosition = tipsPositions[place];

        if (lessonPending)
        {
            PointAtTip(tip);
        }
        var coinStack = tip.GetChild(0);
        if (tipsMasterPowerActive)
        {
            StartRoutine(CleanTips(coinStack, 1.0f));
        }
        ShowCoinLayers(coinStack, amount);
        coinStack.Play("TipsArriving");
    }

    // The lesson's arrow: a copy of the resource "ArrowTips" on the tip, with the lesson's picture.
    private void PointAtTip(SceneObject tip)
    {
        var template = Game.Resources.LoadTemplate("ArrowTips");
        if (template == null)
        {
            Game.Log.Write("Failed to load resource ArrowTips");
            return;
        }
        var arrow = template.Instantiate(tip);
        arrow.Name = "ArrowTips";
        arrow.SetActive(true);
        arrow.RequireComponent<Image>().Sprite = arrowTipsSprite;
        arrow.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Collects a tip by itself after <paramref name="seconds"/> (tip master).</summary>
    public IEnumerator CleanTips(SceneObject coinStack, float seconds)
    {
        yield return Wait.Seconds(seconds);
        var tip = coinStack.Parent?.GetComponent<TipsCollect>();
        if (coinStack.Destroyed || tip == null || !tip.onCounter)
        {
            // Already collected, or gone with the scene.
            yield break;
        }
        coinStack.Play(TipsCollect.CollectState(coinStack));
        Sound.Play_TipsCollect();
        TakeOffCounter(tip);
    }

    /// <summary>Championship: hands the burger to the judges.</summary>
    public void SubmitMeal()
    {
        VideoOffers.RefreshVideoAvailability();
        if (championshipallMealsOrder.Count == 0)
        {
            Ingredients.GetChild(0).Play("IngredientChampionshipWrongIdle");
            return;
        }
        if (judged)
        {
            // One burger, one judgement: a second press must not draw (and pay) again.
            return;
        }
        judged = true;
        StartChampionshipCooldown();
        var popUps = PopUps;
        awaitingVideoAnswer = videoChampAvailable;
        if (awaitingVideoAnswer)
        {
            popUps.Require("ChefChampionshipMenu/AnimationHolder/WatchVideoHolder").SetActive(true);
        }
        else
        {
            popUps.Require("ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder").SetActive(true);
            StartRoutine(WaitForJudges());
        }
        Menus.ShowPopUpMenu(popUps.Require("ChefChampionshipMenu"));
        if (!awaitingVideoAnswer)
        {
            // No video to offer: the judges decide at once, with the odds of this moment.
            GenerateLeaderBoardFood(videoChampWatched);
        }
    }

    /// <summary>Takes a tip off the counter's count and frees its place (it may still be animating away); true when the count went down.</summary>
    internal bool TakeOffCounter(TipsCollect tip)
    {
        tip.onCounter = false;
        for (var i = 0; i < tipsOnCounter.Length; i++)
        {
            if (ReferenceEquals(tipsOnCounter[i], tip))
            {
                tipsOnCounter[i] = null;
            }
        }
        if (numberOfTips > 0)
        {
            numberOfTips--;
            return true;
        }
        return false;
    }

    private bool judged;
    private int tipsLaid;
    private bool tipWithoutRecordLogged;

    // The delivery of a completed order (campaign and time attack).
    private void DeliverMeal()
    {
        CorrectHolder!.GetChild(1).Image().Sprite = CorrectSprite;
        CorrectHolder.Play("CorrectArrival");
        var paid = mealPrice;
        AddPointsToScore(mealPrice);
        Records.RecordBook.Current?.OrderServed(2 * paid);
        feedback?.Earned(paid, DeliveryHolder!);
        if (Mode == Campaign)
        {
            var patience = Patience;
            patience.StopCustomerTimer();
            Sound.Stop_CustomerMad();
            Sound.Play_CustomerHappyDeparting();
            Character?.Play("CharacterHappyDeparting");
            patience.ResetCustomerTimer();
            CreateTip();
        }
        if (Mode == TimeAttack)
        {
            Clock.AddOrRemoveTime(2);
        }
        DisableInteraction();
        Invoke(nameof(GenerateNewOrder), 1.0f);
        FoodDeliveryHolder!.Play("TrayDeparting");
    }

    // The counter has four places. When all four are taken the oldest tip is collected for the
    // player (it pays as a tapped tip does) and the new one takes its place.
    private int FreeTipPlace()
    {
        for (var i = 0; i < tipsOnCounter.Length; i++)
        {
            if (tipsOnCounter[i] == null || tipsOnCounter[i]!.Owner.Destroyed)
            {
                tipsOnCounter[i] = null;
                return i;
            }
        }
        var oldest = 0;
        for (var i = 1; i < tipsOnCounter.Length; i++)
        {
            if (tipsOnCounter[i]!.placedAt < tipsOnCounter[oldest]!.placedAt)
            {
                oldest = i;
            }
        }
        tipsOnCounter[oldest]!.Collect();
        return oldest;
    }

    // The tip of a customer type as the customer catalog gives it. A short or damaged catalog has
    // no record (or a tip below nothing) for some types: they leave an empty tip (said once per
    // level) rather than break the delivery half way or take coins away.
    private int TipOf(int type)
    {
        var types = CharacterParser.ListOfCharacters;
        if (type >= 0 && type < types.Count && types[type].maxTip >= 0)
        {
            return types[type].maxTip;
        }
        if (!tipWithoutRecordLogged)
        {
            // A tip below nothing would take coins from the player with every tip collected.
            tipWithoutRecordLogged = true;
            Game.Log.Error(type >= 0 && type < types.Count
                ? $"The customer catalog '{CharacterParser.ResourcePath}' gives customer type {type} a tip of {types[type].maxTip}; its customers leave no tip"
                : $"The customer catalog '{CharacterParser.ResourcePath}' holds {types.Count} customer types and no record for type {type}; its customers leave no tip");
        }
        return 0;
    }

    private static void ShowCoinLayers(SceneObject coinStack, int amount)
    {
        // Up to 10 coins: the bare stack; each layer above shows a bigger tip.
        var shown = amount <= 10 ? 0 : amount <= 20 ? 1 : amount <= 25 ? 2 : 3;
        if (shown == 3)
        {
            State.Log.Write("Kreiraj tip nesto");
        }
        for (var layer = 1; layer <= 3; layer++)
        {
            if (layer > shown)
            {
                coinStack.GetChild(layer).SetActive(false);
            }
        }
    }
}
