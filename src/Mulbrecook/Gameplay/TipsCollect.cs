using System.Globalization;
using Mulbrecook.Audio;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.LevelFlow;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

/// <summary>
/// A tip lying on the counter: tapping it plays its collect animation, whose hook pays it
/// (<see cref="tipsAmount"/> points, twice as many coins). The first tip of the first level also
/// ends the tips lesson.
/// </summary>
public sealed class TipsCollect : Behaviour
{
    /// <summary>Coins the tip is worth.</summary>
    public int tipsAmount;

    // Counted among the tips on the counter; cleared once it is collected, so that a second tap, or
    // its removal after the collect animation, neither pays nor counts it twice.
    internal bool onCounter;

    // Order in which the tips were laid; the oldest gives up its place when the counter is full.
    internal int placedAt;

    /// <summary>The player taps the tip.</summary>
    public void Collect()
    {
        if (!onCounter)
        {
            return;
        }
        var host = Host!;
        var generator = host.Find("LevelGenerator")?.GetComponent<LevelGenerator>();
        var counted = generator?.TakeOffCounter(this) ?? TakeOffCountAlone();
        if (counted)
        {
            SoundManager.Instance!.Play_TipsCollect();
        }
        Owner.GetComponent<Button>()?.Interactable = false;
        host.Log.Write("smanjen, ukupno ih ima " + LevelGenerator.numberOfTips.ToString(CultureInfo.InvariantCulture));
        var coinStack = Owner.GetChild(0);
        coinStack.Play(CollectState(coinStack));
    }

    /// <summary>Ends the tips lesson: both clocks run again.</summary>
    public void ContinueTutorial()
    {
        if (LevelGenerator.tipsTutorial)
        {
            return;
        }
        var host = Host!;
        LevelGenerator.gameActive = true;
        host.Find("ArrowTips")?.Destroy();
        if (GlobalVariables.GameplayMode != 0)
        {
            host.Live("ClockHolder").Animator().Speed = 1;
            host.Component<LevelTimer>("LevelTimer").StartTimerDecreaseForTut();
        }
        if (GlobalVariables.GameplayMode == 1)
        {
            host.Component<CustomerTimer>("CustomerTimerBar").ContinueCustomerTimer();
        }
        host.Play("TipsTutorialHolder", "TipsTutorialDeparting");
        LevelGenerator.tipsTutorial = true;
    }

    /// <summary>The collect animation for a coin stack: the long one when its second coin layer shows.</summary>
    internal static string CollectState(SceneObject coinStack) =>
        coinStack.GetChild(2).ActiveSelf ? "TipsCollected" : "TipsCollectedShort";

    /// <inheritdoc/>
    protected override void OnCloned()
    {
        onCounter = false;
        placedAt = 0;
    }

    private bool TakeOffCountAlone()
    {
        onCounter = false;
        if (LevelGenerator.numberOfTips <= 0)
        {
            return false;
        }
        LevelGenerator.numberOfTips--;
        return true;
    }
}
