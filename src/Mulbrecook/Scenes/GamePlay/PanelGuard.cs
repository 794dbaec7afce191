using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// Sits on a pop-up: once one of its closing buttons has been pressed, the rest of its buttons
/// stop taking clicks for as long as it stays on screen, so a second click while it animates
/// away cannot start the level (or a resume) twice. Shown again, it takes clicks again.
/// </summary>
public sealed class PanelGuard : Behaviour
{
    private bool locked;
    private bool closedSinceLock;

    /// <summary>Stops the panel's buttons taking clicks.</summary>
    public void Lock()
    {
        locked = true;
        closedSinceLock = false;
        SetInteractable(false);
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        locked = false;
        SetInteractable(true);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!locked)
        {
            return;
        }
        // Closing, then opened again before it had gone (so it was never hidden in between): it
        // takes clicks again. A panel left open behind a leaving level stays locked.
        var open = Owner.GetComponent<Menus.Menu>()?.IsOpen ?? false;
        if (!open)
        {
            closedSinceLock = true;
        }
        else if (closedSinceLock)
        {
            locked = false;
            SetInteractable(true);
        }
    }

    private void SetInteractable(bool on)
    {
        if (Owner.GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = on;
        }
    }

    /// <summary>Adds a guard to a panel and binds it to buttons that close the panel.</summary>
    public static PanelGuard On(SceneObject panel, params Button[] closing)
    {
        var guard = panel.GetComponent<PanelGuard>() ?? panel.AddComponent<PanelGuard>();
        foreach (var b in closing)
        {
            b.OnClick(guard.Lock);
        }
        return guard;
    }
}
