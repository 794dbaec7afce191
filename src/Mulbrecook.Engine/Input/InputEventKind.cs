/*
 * Tells InputState.Apply which fields of a queued event to read.
 */
namespace Mulbrecook.Engine.Input;

internal enum InputEventKind
{
    Move,
    Down,
    Up,
    Wheel,
    KeyDown,
    KeyUp,
    PadDown,
    PadUp,
    PadLost,
}
