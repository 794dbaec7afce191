using Mulbrecook.Engine.Input;

namespace Mulbrecook.Desktop.Input;

/// <summary>What the system says of its gamepads this frame.</summary>
internal interface IPadReader
{
    /// <summary>True while pad <paramref name="pad"/> (0..3) is plugged in.</summary>
    bool IsAvailable(int pad);

    /// <summary>True while a button of a pad is held (the d-pad's arrows included).</summary>
    bool IsDown(int pad, PadButton button);

    /// <summary>The left stick, each axis −1..1, y down.</summary>
    (float X, float Y) LeftStick(int pad);
}
