using Mulbrecook.Engine.Animation;
using Mulbrecook.Gameplay;
using Mulbrecook.State;

namespace Mulbrecook.Menus;

// The level scene's hooks: the tips' animations pay, send off and remove their tip; the result
// menu's animation shows the sparkles; the end of time locks the counter.
public sealed partial class AnimEvents
{
    /// <summary>Pays the tip this coin stack belongs to: its amount into the tips total and onto the score.</summary>
    public void AddTips()
    {
        var tip = Owner.Parent?.GetComponent<TipsCollect>()
            ?? throw new InvalidOperationException($"'{Owner.PathName}' is not the coin stack of a tip");
        var amount = tip.tipsAmount;
        LevelGenerator.tipsEarningsFinal += amount;
        var level = Host!.Require("LevelGenerator").RequireComponent<LevelGenerator>();
        level.AddPointsToScore(amount);
        Records.RecordBook.Current?.TipCollected(2 * amount);
        level.feedback?.Earned(amount, Owner);
    }

    /// <summary>Campaign results only: the win menu's sparkles.</summary>
    public void WinSparkles()
    {
        if (GlobalVariables.GameplayMode != 1)
        {
            return;
        }
        Host!.Require("WinHolder/AnimationHolder").Require("SparklesMain").SetActive(true);
    }

    /// <summary>An uncollected tip leaves the counter, except the tip of the pending tips lesson.</summary>
    public void StartTipsDeparting()
    {
        if (LevelGenerator.tipsTutorial)
        {
            Owner.RequireComponent<Animator>().Play("TipsDeparting");
        }
    }

    /// <summary>Removes the tip; one that was never collected leaves the count of tips on the counter.</summary>
    public void CleanTipsAnimEvent()
    {
        var tipObject = Owner.Parent ?? throw new InvalidOperationException($"'{Owner.PathName}' has no tip above it");
        var tip = tipObject.GetComponent<TipsCollect>();
        tipObject.Destroy();
        // A collected tip already left the count when it was collected.
        if (tip != null && !tip.onCounter)
        {
            return;
        }
        if (tip != null)
        {
            Records.RecordBook.Current?.TipMissed();
        }
        var generator = Host!.Find("LevelGenerator")?.GetComponent<LevelGenerator>();
        if (tip != null && generator != null)
        {
            generator.TakeOffCounter(tip);
        }
        else if (LevelGenerator.numberOfTips >= 1)
        {
            LevelGenerator.numberOfTips--;
        }
    }

    /// <summary>Makes the counter's item buttons and both time power-ups untappable.</summary>
    public void TimeUpDisableInteraction() => CounterScene.LockCounterControls(Host!);
}
