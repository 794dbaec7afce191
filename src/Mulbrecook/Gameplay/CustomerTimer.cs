using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Scene;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Gameplay;

/// <summary>The customer's patience on "CustomerTimerBar".</summary>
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

    public void StartCustomerTimer() { }
    public void StopCustomerTimer() { }
    public void ResetCustomerTimer() { }
    public void ContinueCustomerTimer() { }
    public void TimeFreeze() { }
    public void AddTime() { }
    public void GenerateNewOrder() { }
}
