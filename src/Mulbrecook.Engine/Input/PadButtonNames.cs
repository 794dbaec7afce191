namespace Mulbrecook.Engine.Input;

/// <summary>Gamepad button names as scripts write them ("a", "start", "lb").</summary>
public static class PadButtonNames
{
    /// <summary>Every name a script may write, for messages.</summary>
    public const string All = "a, b, start, up, down, left, right, lb, rb";

    /// <summary>Parses a script button name; null when unknown.</summary>
    public static PadButton? TryParse(string name) => name.Trim().ToLowerInvariant() switch
    {
        "a" => PadButton.A,
        "b" => PadButton.B,
        "start" => PadButton.Start,
        "up" => PadButton.Up,
        "down" => PadButton.Down,
        "left" => PadButton.Left,
        "right" => PadButton.Right,
        "lb" => PadButton.LeftShoulder,
        "rb" => PadButton.RightShoulder,
        _ => null,
    };
}
