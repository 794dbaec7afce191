using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Controls;

/// <summary>
/// Gives its object's button the key the player chose for an action, and shows it on the key cap
/// below it ("KeyCap/Key"), whenever the bindings change: on the controls page over a running
/// level too.
/// </summary>
public sealed class BoundKey : Behaviour
{
    /// <summary>The action's place in <see cref="ControlAction.All"/>.</summary>
    public int action;

    private int _shown = -1;

    /// <summary>Binds <paramref name="button"/> to the key of <paramref name="controlAction"/> from now on.</summary>
    public static Button Attach(Button button, ControlAction controlAction)
    {
        var bound = button.Owner.AddComponent<BoundKey>();
        bound.action = IndexOf(controlAction);
        button.Shortcut = KeyBindings.KeyOf(controlAction);
        return button;
    }

    private static int IndexOf(ControlAction a)
    {
        for (var i = 0; i < ControlAction.All.Count; i++)
        {
            if (ReferenceEquals(ControlAction.All[i], a))
            {
                return i;
            }
        }
        throw new ArgumentException($"unknown action {a.Id}", nameof(a));
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        _shown = -1;
        Apply();
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        if (_shown == KeyBindings.Version)
        {
            return;
        }
        _shown = KeyBindings.Version;
        var key = KeyBindings.KeyOf(ControlAction.All[action]);
        if (Owner.GetComponent<Button>() is { } button)
        {
            button.Shortcut = key;
        }
        if (Owner.Find("KeyCap/Key")?.GetComponent<Label>() is { } cap)
        {
            cap.Text = Scenes.GamePlay.ItemKeys.Caption(key);
        }
    }
}
