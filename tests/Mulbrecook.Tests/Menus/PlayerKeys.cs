using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Tests.Menus;

/// <summary>A player at the keyboard or the gamepad: every press goes through the host's input queue.</summary>
internal static class PlayerKeys
{
    public static void Key(HeadlessHost h, Key key, bool shift = false)
    {
        if (shift)
        {
            h.Host.Input.QueueKeyDown(Engine.Input.Key.LeftShift);
        }
        h.Host.Input.QueueKeyDown(key);
        h.Step();
        h.Host.Input.QueueKeyUp(key);
        if (shift)
        {
            h.Host.Input.QueueKeyUp(Engine.Input.Key.LeftShift);
        }
        h.Step();
    }

    public static void Pad(HeadlessHost h, PadButton button)
    {
        h.Host.Input.QueuePadDown(button);
        h.Step();
        h.Host.Input.QueuePadUp(button);
        h.Step();
    }

    /// <summary>The name of the focused button's object while its ring shows, else null.</summary>
    public static string? Focused(HeadlessHost h) => h.Host.Focus.ActiveFocus(h.Host.DrawList)?.Owner.Name;

    /// <summary>The focused button's path while its ring shows.</summary>
    public static Button? FocusedButton(HeadlessHost h) => h.Host.Focus.ActiveFocus(h.Host.DrawList);
}
