using System.Collections;
using Mulbrecook.Audio;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Gameplay;

/// <summary>
/// The customer's patience on "CustomerTimerBar" (campaign): counts the seconds down once a
/// second, empties its bar from green through yellow to red, moves the customer from calm to
/// nervous to mad, and sends the customer away angry when patience runs out.
/// </summary>
public sealed class CustomerTimer : Behaviour
{
    /// <summary>The bar.</summary>
    public Image? timerImage;

    /// <summary>Seconds of patience left; before the start, the scene's setting of the bar's speed.</summary>
    public float counterTime;

    /// <summary>Full patience of this scene.</summary>
    public float counterTimeStart;

    /// <summary>100 ÷ the scene setting of <see cref="counterTime"/>.</summary>
    public float timeUnit;

    /// <summary>The bar's full colour.</summary>
    public Color MyGreen = new(0.01961f, 0.97255f, 0.4549f, 1f);

    /// <summary>Animator of "CharacterHolder/AnimationHolder".</summary>
    public Animator? Character;

    private const float Patience = 12f;
    private const float HappyPatience = 13f;

    private static SoundManager Sound => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager");

    // The assist's factor lengthens happy time's patience the same way as the usual one.
    private static float FullPatience => (LevelGenerator.happyTimePowerActive ? HappyPatience : Patience) * Factor;

    private static float Factor => Options.AssistOptions.PatienceFactor;

    /// <summary>Lets the customer's patience run.</summary>
    public void StartCustomerTimer()
    {
        LevelGenerator.customerActive = true;
        // At most one countdown: a start never adds a second one to a running count.
        StopRoutine(nameof(CountDown));
        StartRoutine(CountDown());
    }

    /// <summary>Stops the customer's patience.</summary>
    public void StopCustomerTimer()
    {
        StopRoutine(nameof(CountDown));
        LevelGenerator.customerActive = false;
    }

    /// <summary>Full patience again; the count starts 0.7 s later.</summary>
    public void ResetCustomerTimer()
    {
        LevelGenerator.isMadCustomer = false;
        counterTime = FullPatience;
        StopCustomerTimer();
        var bar = timerImage!;
        bar.Color = MyGreen;
        bar.FillAmount = 1;
        Invoke(nameof(StartCustomerTimer), 0.7f);
    }

    /// <summary>Lets the count go on after a pause; a count still running simply goes on.</summary>
    public void ContinueCustomerTimer()
    {
        if (Host!.Routines.CountByName(this, nameof(CountDown)) == 0)
        {
            StartRoutine(CountDown());
        }
    }

    /// <summary>Holds the customer's patience for five seconds.</summary>
    public void TimeFreeze() => StartRoutine(FreezePatience());

    /// <summary>Gives the customer ten more seconds, never above full patience.</summary>
    public void AddTime()
    {
        counterTime = Math.Min(counterTime + 10, counterTimeStart);
        timerImage!.FillAmount += 10 * timeUnit * 0.01f;
    }

    /// <summary>Asks the level controller for the next order.</summary>
    public void GenerateNewOrder() => Host!.Require("LevelGenerator").RequireComponent<LevelGenerator>().GenerateNewOrder();

    /// <inheritdoc/>
    protected override void OnStarted()
    {
        Character = Host!.Find("CharacterHolder/AnimationHolder")?.GetComponent<Animator>();
        // The scene's setting fixes the bar's speed; patience itself is the level's.
        // Longer patience drains the bar as much slower.
        timeUnit = 100f / (counterTime * Factor);
        counterTime = FullPatience;
        counterTimeStart = FullPatience;
        timerImage = Owner.RequireComponent<Image>();
    }

    // The flags are tested before each wait; a step whose wait has begun is still made.
    private IEnumerator CountDown()
    {
        while (LevelGenerator.customerActive && LevelGenerator.gameActive)
        {
            yield return Wait.Seconds(1f);
            Step();
        }
    }

    private void Step()
    {
        var bar = timerImage!;
        bar.FillAmount -= timeUnit * 0.01f;
        bar.Color = CounterScene.FillColour(bar.FillAmount, MyGreen);
        counterTime -= 1;
        if (counterTime <= 0)
        {
            LeaveAngry();
        }
        else if (counterTime < 4 * Factor)
        {
            Sound.Play_CustomerMad();
            LevelGenerator.isMadCustomer = true;
            Character?.Play("CharacterMad");
        }
        else
        {
            Character?.Play(counterTime < 8 * Factor ? "CharacterNervous" : "CharacterIdle");
        }
    }

    private void LeaveAngry()
    {
        if (LevelGenerator.hintsPowerActive || LevelGenerator.tutorial)
        {
            var ingredients = Host!.Require("IngredientsHolder");
            for (var i = 0; i < CounterScene.IngredientSlots; i++)
            {
                CounterScene.SlotArrow(ingredients, i).SetActive(false);
            }
        }
        Sound.Stop_CustomerMad();
        Sound.Play_CustomerMadDeparting();
        Character?.Play("CharacterMadDeparting");
        ResetCustomerTimer();
        Records.RecordBook.Current?.CustomerLeftAngry();
        Invoke(nameof(GenerateNewOrder), 0.3f);
    }

    private IEnumerator FreezePatience()
    {
        LevelGenerator.customerActive = false;
        yield return Wait.Seconds(5f);
        LevelGenerator.customerActive = true;
        StopRoutine(nameof(CountDown));
        StartRoutine(CountDown());
    }
}
