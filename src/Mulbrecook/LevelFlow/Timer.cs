using System.Collections;
using System.Globalization;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.State;

namespace Mulbrecook.LevelFlow;

/// <summary>
/// The championship cooldown on the world chooser's championship button: shows the time left as
/// "HH:MM:SS", counts it down once a second while the menu is shown, and unlocks the button when
/// it runs out. The seconds left survive leaving the menu and restarting through the stored pair
/// of <see cref="ChampionshipCooldown"/>; each time the timer's object becomes live it catches up
/// with the wall-clock time spent elsewhere.
/// </summary>
public sealed class Timer : Behaviour
{
    /// <summary>Seconds of cooldown left, one value for the whole process; 7200 when it starts.</summary>
    public static float counterTime = ChampionshipCooldown.FullSeconds;

    /// <summary>The countdown label (set in the scene).</summary>
    public Label? timerText;

    /// <summary>The value of <see cref="counterTime"/> after the start-up computation; the cap of <see cref="AddOrRemoveTime"/>.</summary>
    public float counterTimeStart;

    /// <summary>Minutes part of the display.</summary>
    public int minutes;

    /// <summary>Seconds part of the display.</summary>
    public int seconds;

    /// <summary>Hours part of the display.</summary>
    public int hours;

    /// <summary>The stored reference moment read at start-up.</summary>
    public string previousDateTimeString = string.Empty;

    /// <summary>The moment of the start-up computation, as text.</summary>
    public string currentDateTimeString = string.Empty;

    /// <summary>The lock overlay over the button (set in the scene).</summary>
    public SceneObject? Available;

    /// <summary>The championship mode button (set in the scene).</summary>
    public SceneObject? ChefDeselected;

    private const float TickSeconds = 1f;

    /// <summary>Restores the process-start value of the class-wide state.</summary>
    public static void ResetClassState() => counterTime = ChampionshipCooldown.FullSeconds;

    /// <summary>
    /// The video speed-up: re-bases the stored cooldown to now, then takes 1800 s off it, or clears
    /// it (and unlocks the button) when 1800 s or less were left. Both keys are written together.
    /// Returns true when the cooldown was shortened, false when it was cleared.
    /// </summary>
    public static bool SpeedUpCooldown(GameHost host)
    {
        var prefs = host.Prefs;
        var now = host.Clock.Now;
        var left = ChampionshipCooldown.SecondsLeft(prefs, now, host.Log.Error);
        bool shortened;
        if (left > ChampionshipCooldown.SpeedUpSeconds)
        {
            counterTime = left - ChampionshipCooldown.SpeedUpSeconds;
            prefs.SetInt(ChampionshipCooldown.PlayedKey, 0);
            shortened = true;
        }
        else
        {
            counterTime = 0f;
            host.Log.Write("OnFullScreenADdisplayed psotqavi na 0");
            ApplyUnlockedLookByName(host);
            prefs.SetInt(ChampionshipCooldown.PlayedKey, 1);
            shortened = false;
        }
        ChampionshipCooldown.Store(prefs, counterTime, now);
        prefs.Flush();
        // The tick routine would show the new value within a second; a live timer shows it at once.
        host.FindComponent<Timer>()?.SetTimerText();
        return shortened;
    }

    /// <summary>The video speed-up on this timer's cooldown (see <see cref="SpeedUpCooldown"/>).</summary>
    public void SpeedUp() => SpeedUpCooldown(Game);

    /// <summary>Shows the time left as "HH:MM:SS"; at zero shows "00:00:00" and unlocks the button.</summary>
    public void SetTimerText()
    {
        var whole = (int)counterTime;
        minutes = whole / 60;
        seconds = whole % 60;
        if (whole >= 3600)
        {
            hours = whole / 3600;
            minutes -= 60 * hours;
        }
        else
        {
            hours = 0;
        }
        if (seconds <= 0 && hours == 0 && minutes <= 0)
        {
            SetLabel("00:00:00");
            ApplyUnlockedLookByName(Game);
            return;
        }
        SetLabel(Display(hours, minutes, seconds));
    }

    /// <summary>The once-a-second countdown; it ends by unlocking the button and saving.</summary>
    public IEnumerator TimerDecrease()
    {
        if (counterTime >= 1f)
        {
            yield return Wait.Seconds(TickSeconds);
            // A speed-up may have cleared the cooldown during the wait; there is nothing left to tick.
            while (counterTime >= 1f)
            {
                counterTime -= 1f;
                SetTimerText();
                if (counterTime < 1f)
                {
                    break;
                }
                yield return Wait.Seconds(TickSeconds);
            }
        }
        var host = Game;
        ApplyUnlockedLookByName(host);
        host.Prefs.Flush();
    }

    /// <summary>Adds (or with a negative argument takes off) seconds, never above the start-up value; the stored cooldown follows.</summary>
    public void AddOrRemoveTime(int numerOfSeconds)
    {
        counterTime = MathF.Min(counterTime + numerOfSeconds, counterTimeStart);
        var host = Game;
        if (ChampionshipCooldown.IsStored(host.Prefs))
        {
            ChampionshipCooldown.Store(host.Prefs, counterTime, host.Clock.Now);
            host.Prefs.Flush();
        }
        SetTimerText();
    }

    /// <summary>Does nothing; the countdown starts on its own.</summary>
    public void StartTimer()
    {
    }

    /// <summary>The display text of a split time: "0" + hours, then two-digit minutes and seconds.</summary>
    public static string Display(int hours, int minutes, int seconds) =>
        "0" + hours.ToString(CultureInfo.InvariantCulture)
        + (minutes <= 9 ? ":0" : ":") + minutes.ToString(CultureInfo.InvariantCulture)
        + (seconds <= 9 ? ":0" : ":") + seconds.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc/>
    /// <remarks>
    /// Runs every time the object becomes live, not only the first: the button sits in a menu that
    /// is hidden and shown again, and its countdown stops while hidden.
    /// </remarks>
    protected override void OnEnabled() => StartUpComputation();

    private GameHost Game => Host ?? ClassWideHost.Host ?? throw new InvalidOperationException("the championship timer is not in a running scene");

    private void StartUpComputation()
    {
        var host = Game;
        var prefs = host.Prefs;
        StopRoutine(nameof(TimerDecrease));
        if (!ChampionshipCooldown.IsStored(prefs))
        {
            prefs.SetInt(ChampionshipCooldown.PlayedKey, 0);
            ApplyUnlockedLook();
            return;
        }
        var now = host.Clock.Now;
        previousDateTimeString = prefs.GetString(ChampionshipCooldown.ReferenceKey);
        currentDateTimeString = QuitTime.Format(now);
        counterTime = ChampionshipCooldown.SecondsLeft(prefs, now, host.Log.Error);
        if (counterTime > 0f)
        {
            prefs.SetInt(ChampionshipCooldown.PlayedKey, 0);
            prefs.Flush();
            counterTimeStart = counterTime;
            SetTimerText();
            StartRoutine(TimerDecrease());
        }
        else
        {
            prefs.SetInt(ChampionshipCooldown.PlayedKey, 1);
            prefs.Flush();
            ApplyUnlockedLook();
        }
    }

    private void SetLabel(string text)
    {
        if (timerText != null)
        {
            timerText.Text = text;
        }
    }

    // The unlocked look through the scene's settings.
    private void ApplyUnlockedLook() => ApplyUnlockedLook(Available, ChefDeselected, ChefDeselected?.Find("ChefBlue"));

    // The unlocked look through objects found by name; a hidden overlay is not found and stays hidden.
    private static void ApplyUnlockedLookByName(GameHost host) =>
        ApplyUnlockedLook(host.Find("Available"), host.Find("ChefDeselected"), host.Find("ChefDeselected/ChefBlue"));

    private static void ApplyUnlockedLook(SceneObject? overlay, SceneObject? button, SceneObject? picture)
    {
        overlay?.SetActive(false);
        var b = button?.GetComponent<Button>();
        if (b != null)
        {
            b.Interactable = true;
        }
        var image = picture?.GetComponent<Image>();
        if (image != null)
        {
            image.Color = Color.White;
        }
    }
}
