using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;

namespace Mulbrecook.LevelFlow;

public sealed partial class LevelTimer
{
    private const string TipsLayer = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    /// <summary>Pauses the clock and, outside the championship, the tips, the clock's animation and the countdown sound.</summary>
    public void PauseGame()
    {
        LevelGenerator.gameActive = false;
        isPause = true;
        StopTimerDecrease();
        if (Mode == 0)
        {
            return;
        }
        var host = Game;
        SetTipsSpeed(0);
        host.Log.Write(MadLine());
        if (LevelGenerator.isMadCustomer)
        {
            ShowMadParticles(false);
        }
        host.Live("ClockHolder").Animator().Speed = 0;
        Sound.Pause_TimeCountDown();
    }

    /// <summary>Resumes after a pause: the tips, the clock (unless frozen) and, in the campaign, the customer.</summary>
    public void SetGameActive()
    {
        if (!LevelGenerator.gameStarted)
        {
            return;
        }
        LevelGenerator.gameActive = true;
        if (Mode == 0)
        {
            return;
        }
        var host = Game;
        SetTipsSpeed(1);
        host.Log.Write(MadLine());
        if (LevelGenerator.isMadCustomer)
        {
            host.Log.Write(MadLine());
            Invoke(nameof(ActivateParticlesForCharacter), 0.5f);
        }
        isPause = false;
        host.Live("ClockHolder").Animator().Speed = 1;
        Sound.Resume_TimeCountDown();
        if (!timeFrezzeActive)
        {
            // A resume without a pause before it must not run the clock twice as fast.
            RestartCount();
        }
        if (Mode == 1)
        {
            host.Component<CustomerTimer>("CustomerTimerBar").ContinueCustomerTimer();
        }
    }

    /// <summary>Shows the angry customer's particles again.</summary>
    public void ActivateParticlesForCharacter() => ShowMadParticles(true);

    private static string MadLine() => LevelGenerator.isMadCustomer ? "isMadCustomer True" : "isMadCustomer False";

    private void ShowMadParticles(bool shown)
    {
        var particles = Game.Live("HeadBG").FindDescendant("ParticlesHolder")
            ?? throw new InvalidOperationException("'HeadBG' has no 'ParticlesHolder'");
        particles.GetChild(0).SetActive(shown);
        particles.GetChild(1).SetActive(shown);
    }

    private void SetTipsSpeed(float speed)
    {
        var tips = Game.Live(TipsLayer);
        var count = tips.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var tip = tips.GetChild(i);
            if (tip.ChildCount > 0)
            {
                tip.GetChild(0).GetComponent<Engine.Animation.Animator>()?.Speed = speed;
            }
        }
    }
}
