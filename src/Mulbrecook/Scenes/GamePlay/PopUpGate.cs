using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Keeps the counter's controls from taking their keys while something covers the counter (a
/// pop-up, a result, the loading curtain, the tips lesson): the dim behind a pop-up stops the
/// pointer, but a key would still reach a button under it. Checked every frame.
/// </summary>
public sealed class PopUpGate : Behaviour
{
    /// <summary>The objects that cover the counter while shown.</summary>
    public SceneObject[] covers = [];

    /// <summary>The groups of controls switched off while a cover is shown.</summary>
    public CanvasGroup[] controls = [];

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var open = AnyCoverShown();
        for (var i = 0; i < controls.Length; i++)
        {
            controls[i].Interactable = !open;
        }
    }

    private bool AnyCoverShown()
    {
        for (var i = 0; i < covers.Length; i++)
        {
            if (covers[i].IsLive)
            {
                return true;
            }
        }
        return false;
    }
}
