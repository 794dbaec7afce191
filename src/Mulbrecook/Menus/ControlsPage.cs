using Mulbrecook.Controls;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Menus;

/// <summary>
/// The settings' controls page: a row per action with its key. Pressing a row waits for a key
/// ("press a key"); the next key pressed becomes the action's, unless another action has it or it
/// cannot be chosen, which the message line says. Escape (or the gamepad's B) while a row waits
/// cancels; "Reset to defaults" gives every action its first key again.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    /// <summary>The rows' pictures, one per action of <see cref="ControlAction.All"/>.</summary>
    public Image[] rows = [];

    /// <summary>The rows' key labels.</summary>
    public Label[] keys = [];

    /// <summary>The message line.</summary>
    public Label? message;

    private static readonly Color Waiting = new(1f, 0.86f, 0.45f, 1f);
    private int _waiting = -1;
    private int _shown = -1;

    /// <summary>The row waiting for its key, or −1.</summary>
    public int WaitingRow => _waiting;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        _waiting = -1;
        _shown = -1;
        Say(string.Empty);
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => StopWaiting();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_waiting >= 0 && Host!.Input.TryTakeCapturedKey(out var key))
        {
            var action = ControlAction.All[_waiting];
            StopWaiting();
            if (key == Key.Escape)
            {
                Say($"{action.Caption} keeps {KeyNames.Caption(KeyBindings.KeyOf(action))}");
            }
            else if (KeyBindings.Rebind(action, key) is { } refusal)
            {
                Say(refusal);
            }
            else
            {
                Say($"{action.Caption}: {KeyNames.Caption(key)}");
                Host.Log.Write($"controls: {action.Id} bound to {KeyNames.Name(key)}");
            }
        }
        Refresh();
    }

    /// <summary>Row <paramref name="index"/> waits for its new key.</summary>
    public void Choose(int index)
    {
        StopWaiting();
        _waiting = index;
        Host!.Input.BeginKeyCapture();
        keys[index].Text = "press a key";
        rows[index].Color = Waiting;
        Say($"Press the new key for {ControlAction.All[index].Caption}; Escape cancels");
    }

    /// <summary>Every action back on its first key.</summary>
    public void ResetToDefaults()
    {
        StopWaiting();
        KeyBindings.ResetToDefaults();
        Host!.Log.Write("controls: the default keys");
        Say("Every action has its first key again");
        Refresh();
    }

    private void StopWaiting()
    {
        if (_waiting < 0)
        {
            return;
        }
        rows[_waiting].Color = Color.White;
        _waiting = -1;
        _shown = -1;
        Host?.Input.EndKeyCapture();
    }

    private void Refresh()
    {
        if (_shown == KeyBindings.Version && _waiting < 0)
        {
            return;
        }
        _shown = KeyBindings.Version;
        for (var i = 0; i < keys.Length; i++)
        {
            if (i != _waiting)
            {
                keys[i].Text = KeyNames.Caption(KeyBindings.KeyOf(ControlAction.All[i]));
            }
        }
    }

    private void Say(string text)
    {
        if (message != null)
        {
            message.Text = text;
        }
    }
}
