using Mulbrecook.Engine;
using Mulbrecook.Engine.Scene;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.LevelFlow;

/// <summary>The level clock on "LevelTimer".</summary>
public sealed class LevelTimer : Behaviour
{
    /// <summary>The clock's fill bar.</summary>
    public Image? timerImage;

    /// <summary>The minutes:seconds display.</summary>
    public Label? timerText;

    /// <summary>Fill colour while at least two thirds are left.</summary>
    public Color MyGreen = new(0.01961f, 0.97255f, 0.45490f, 1f);

    /// <summary>Bonus label colour for a gain.</summary>
    public Color Add2GreenMain = new(0.69804f, 1f, 0f, 1f);

    /// <summary>Bonus label outline for a gain.</summary>
    public Color Add2GreenOutline = new(0.00392f, 0.30980f, 0.04314f, 1f);

    /// <summary>Bonus label colour for a loss.</summary>
    public Color Remove2RedMain = new(0.66275f, 0.01961f, 0.01961f, 1f);

    /// <summary>Bonus label colour for bought time.</summary>
    public Color PowerMain = new(1f, 0.92941f, 0f, 1f);

    /// <summary>Bonus label outline for bought time.</summary>
    public Color PowerOutline = new(0.58039f, 0f, 0f, 1f);

    /// <summary>Remaining seconds; the scene sets the start time.</summary>
    public float counterTime;

    /// <summary>Remaining time captured at creation; cap of every gain.</summary>
    public float counterTimeStart;

    /// <summary>Minutes part last shown.</summary>
    public int minutes;

    /// <summary>Seconds part last shown.</summary>
    public int seconds;

    /// <summary>100 ÷ start time.</summary>
    public float timeUnit;

    /// <summary>Between a pause and its resume.</summary>
    public bool isPause;

    /// <summary>A time freeze runs.</summary>
    public bool timeFrezzeActive;

    public void StartLevelTimer() { }
    public void StartTimerDecreaseForTut() { }
    public void StopTimerDecrease() { }
    public void SetTimerText() { }
    public void AddOrRemoveTime(int numerOfSeconds) { }
    public void PauseGame() { }
    public void SetGameActive() { }
    public void TimeUpDisableInteraction() { }
    public void ShowWinLosePopUpWithDelay() { }
    public void AddTime() { }
    public void TimeFreeze() { }
    public void ActivateParticlesForCharacter() { }
}
