using System.Collections;
using System.Globalization;
using Mulbrecook.Audio;
using Mulbrecook.Display;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.State;

namespace Mulbrecook.LevelFlow;

/// <summary>
/// The level clock on "LevelTimer": counts the level's seconds down once a second, drains its bar
/// from green through yellow to red, warns at ten seconds, takes time bonuses and penalties, pauses
/// with the game and, at zero, locks the counter and hands over to the level's result.
/// </summary>
public sealed partial class LevelTimer : Behaviour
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

    /// <summary>True once the time has run out (the counter's controls are locked for good).</summary>
    public bool TimeIsUp { get; private set; }

    private GameHost Game => Host ?? throw new InvalidOperationException("the level clock is not in a running scene");

    private static SoundManager Sound => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager");

    private static int Mode => GlobalVariables.GameplayMode;

    /// <summary>Starts the count (play has just begun); a count already running (a resume came first) is not doubled.</summary>
    public void StartLevelTimer() => RestartCount();

    /// <summary>Starts the count again after the tips lesson; a count already running is not doubled.</summary>
    public void StartTimerDecreaseForTut() => RestartCount();

    /// <summary>Stops the count.</summary>
    public void StopTimerDecrease() => StopRoutine(nameof(TimerDecrease));

    /// <summary>Shows the remaining time as minutes:seconds; at zero or less the time is up.</summary>
    public void SetTimerText()
    {
        var whole = (int)counterTime;
        minutes = whole / 60;
        seconds = whole % 60;
        if (whole <= 0)
        {
            TimeUp();
            return;
        }
        timerText!.Text = FormatClock(minutes, seconds);
    }

    /// <summary>Adds (positive) or removes seconds, never above the start time, with the floating label.</summary>
    public void AddOrRemoveTime(int numerOfSeconds)
    {
        var host = Game;
        var holder = host.Live("AddTimeSecHolder");
        holder.Play("AddTime");
        var label = holder.Require("+10").Label();
        if (numerOfSeconds >= 1)
        {
            label.Text = "+" + numerOfSeconds.ToString(CultureInfo.InvariantCulture);
            label.Color = Add2GreenMain;
            label.OutlineColor = Add2GreenOutline;
        }
        else
        {
            label.Text = numerOfSeconds.ToString(CultureInfo.InvariantCulture);
            label.Color = Remove2RedMain;
            label.OutlineColor = Color.White;
        }
        counterTime = Math.Min(counterTime + numerOfSeconds, counterTimeStart);
        host.Play("ClockHolder", counterTime > 10 ? "ClockIdle" : "ClockLastTenSecondsAndEnd");
        if (LevelGenerator.gameActive)
        {
            SetTimerText();
            ChangeFill(timeUnit * numerOfSeconds * 0.01f);
        }
    }

    /// <summary>Makes the counter's item buttons and both time power-ups untappable.</summary>
    public void TimeUpDisableInteraction() => CounterScene.LockCounterControls(Game);

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        counterTimeStart = counterTime;
        timeUnit = 100f / counterTime;
        timerImage = Owner.RequireComponent<Image>();
        timerText = Owner.GetChild(0).RequireComponent<Label>();
        SetTimerText();
    }

    /// <summary>minutes:seconds with two digits each below ten minutes: 01:15, 00:09, 10:00.</summary>
    internal static string FormatClock(int minutes, int seconds) =>
        (minutes <= 9 ? "0" : string.Empty) + minutes.ToString(CultureInfo.InvariantCulture)
        + (seconds <= 9 ? ":0" : ":") + seconds.ToString(CultureInfo.InvariantCulture);

    // One second a tick. A tick whose wait began while play ran is dropped when play stopped in
    // the meantime (a freeze, the tips lesson, the end of time), so a stopped clock never moves.
    private IEnumerator TimerDecrease()
    {
        while (LevelGenerator.gameActive)
        {
            yield return Wait.Seconds(1f);
            if (!LevelGenerator.gameActive)
            {
                yield break;
            }
            Tick();
        }
    }

    // One count at a time: a start while one runs replaces it.
    private void RestartCount()
    {
        StopTimerDecrease();
        StartRoutine(TimerDecrease());
    }

    private void Tick()
    {
        ChangeFill(-timeUnit * 0.01f);
        counterTime -= 1;
        if (counterTime == 10)
        {
            Game.Play("ClockHolder", "ClockLastTenSecondsAndEnd");
            Sound.Play_TimeCountDown();
        }
        SetTimerText();
    }

    private void ChangeFill(float delta)
    {
        var bar = timerImage!;
        bar.FillAmount += delta;
        bar.Color = CounterScene.FillColour(bar.FillAmount, MyGreen);
    }

    private void TimeUp()
    {
        TimeIsUp = true;
        TimeUpDisableInteraction();
        timerText!.Text = "00:00";
        LevelGenerator.gameActive = false;
        Sound.Stop_TimeCountDown();
        LevelGenerator.hintsPowerActive = false;
        LevelGenerator.tipsMasterPowerActive = false;
        LevelGenerator.happyTimePowerActive = false;
        switch (Mode)
        {
            case 1:
                Invoke(nameof(ShowWinLosePopUpWithDelay), 0.5f);
                break;
            case 2:
                TimeAttackEnd();
                break;
            case 0:
                Game.Log.Write("Chef Championship MODE".Colored(Colors.cyan));
                break;
        }
    }
}
