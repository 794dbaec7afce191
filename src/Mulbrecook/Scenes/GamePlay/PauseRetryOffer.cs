using System.Numerics;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Sits on the pause pop-up: once a championship burger has been handed to the judges, the pop-up
/// offers no retry (another championship waits for the cooldown), and home takes the retry's place
/// in the middle. Before that, and in the other modes, both stand side by side.
/// </summary>
public sealed class PauseRetryOffer : Behaviour
{
    /// <summary>The retry button's object.</summary>
    public SceneObject? retry;

    /// <summary>The home button's object.</summary>
    public SceneObject? home;

    /// <summary>The level whose championship may have been judged.</summary>
    public LevelGenerator? level;

    /// <summary>Where the two buttons stand side by side.</summary>
    public Vector2 retryPosition;

    /// <summary>Where home stands beside the retry.</summary>
    public Vector2 homePosition;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (retry == null || home == null)
        {
            return;
        }
        var judged = State.GlobalVariables.GameplayMode == 0 && level is { ChampionshipSubmitted: true };
        retry.SetActive(!judged);
        home.Transform.AnchoredPosition = judged ? new Vector2(0f, homePosition.Y) : homePosition;
        retry.Transform.AnchoredPosition = retryPosition;
    }
}
