using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Gameplay;

/// <summary>
/// What the counter shows beyond the rules' own labels and states, told by the level controller:
/// which button a wrong tap came from (before the tray is cleared), and where points were earned.
/// </summary>
public interface ICounterFeedback
{
    /// <summary>A wrong tap on <paramref name="button"/> (null when no button was behind it) is about to clear the tray.</summary>
    void WrongTap(SceneObject? button);

    /// <summary><paramref name="points"/> were paid (and twice as many coins) for what stands at <paramref name="origin"/>.</summary>
    void Earned(int points, SceneObject origin);
}
