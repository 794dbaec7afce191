/*
 * Answers GamepadPump's questions about a pad straight from Raylib, translating engine buttons
 * into Raylib's; it keeps no state, so the pump works out presses and releases.
 */
using Mulbrecook.Engine.Input;
using Raylib_cs;

namespace Mulbrecook.Desktop.Input;

/// <summary>The window's gamepads, through Raylib, in the layout of the common pads: A the lower face button, B the right one.</summary>
internal sealed class RaylibPadReader : IPadReader
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    /// <summary>
    /// The shoulders map to the upper pair (Trigger1), not the analogue triggers below them.
    /// </summary>
    public bool IsDown(int pad, PadButton button) => Raylib.IsGamepadButtonDown(pad, button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        PadButton.Right => GamepadButton.LeftFaceRight,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        _ => GamepadButton.Unknown,
    });

    /// <summary>
    /// The axes pass through raw, with no dead zone: GamepadPump's limits decide, so 0.4 holds a
    /// direction but does not start one.
    /// </summary>
    public (float X, float Y) LeftStick(int pad) =>
        (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
}
