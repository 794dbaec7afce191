using Mulbrecook.Engine.Scene;

namespace Mulbrecook.Gameplay;

/// <summary>A tip on the counter.</summary>
public sealed class TipsCollect : Behaviour
{
    /// <summary>Coins the tip is worth.</summary>
    public int tipsAmount;

    public void Collect() { }
    public void ContinueTutorial() { }
}
