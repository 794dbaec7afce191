namespace Mulbrecook.Engine.Input;

/// <summary>The gamepad buttons the game reacts to; the left stick counts as the d-pad.</summary>
public enum PadButton
{
    None,
    A,
    B,
    Start,
    Up,
    Down,
    Left,
    Right,
    LeftShoulder,
    RightShoulder,
}
