using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Sits on a tip beside its button: after the first tap the button stops taking taps, so a quick
/// double click cannot start the collect animation twice (each start would pay the tip again).
/// </summary>
public sealed class TipTapGuard : Behaviour
{
    /// <summary>Switches the tip's button off; bound after the collect operation.</summary>
    public void Disarm()
    {
        var button = Owner.GetComponent<Button>();
        if (button != null)
        {
            button.Interactable = false;
        }
    }
}
