namespace Mulbrecook.Engine.Input;

/// <summary>
/// A held arrow key or d-pad direction pressed again and again, so a menu can be run through by
/// holding it: once <see cref="Delay"/> seconds after the press, then every <see cref="Interval"/>
/// seconds. Time is the host's frame steps, unscaled (a slowed level or a stopped clock repeats at
/// the same pace), never the wall clock. Only the direction pressed last repeats; letting it go, a
/// key capture or another direction ends it.
/// </summary>
public sealed class DirectionRepeat
{
    /// <summary>Seconds from the press to the first repeat.</summary>
    public const float Delay = 0.4f;

    /// <summary>Seconds between two repeats after that.</summary>
    public const float Interval = 0.1f;

    // The time held is summed in double and read with a hair of slack, so that 24 steps of 1/60 s
    // make the 0.4 s they stand for.
    private const double Slack = 1e-4;

    private Key _key = Key.None;
    private PadButton _pad = PadButton.None;
    private double _heldFor;
    private bool _pressedThisFrame;

    /// <summary>An arrow key went down: it is the one that repeats while held.</summary>
    public void Pressed(Key arrow)
    {
        _key = arrow;
        _pad = PadButton.None;
        _heldFor = 0;
        _pressedThisFrame = true;
    }

    /// <summary>A d-pad direction went down: it repeats, as the arrow <paramref name="arrow"/>, while held.</summary>
    public void Pressed(PadButton direction, Key arrow)
    {
        _key = arrow;
        _pad = direction;
        _heldFor = 0;
        _pressedThisFrame = true;
    }

    /// <summary>
    /// Moves on by <paramref name="deltaTime"/> seconds; returns the arrow to press again in this
    /// frame, or <see cref="Key.None"/>.
    /// </summary>
    public Key Advance(InputState input, float deltaTime)
    {
        if (_key == Key.None)
        {
            return Key.None;
        }
        var held = _pad != PadButton.None ? input.GetPad(_pad) : input.GetKey(_key);
        if (!held || input.IsCapturingKey)
        {
            _key = Key.None;
            return Key.None;
        }
        if (_pressedThisFrame)
        {
            // The press itself steered; the time held counts from the frame after it.
            _pressedThisFrame = false;
            return Key.None;
        }
        var before = _heldFor;
        _heldFor += deltaTime;
        // One press when a repeat time is crossed in this step (a step never spans two: the host
        // clamps a frame to 0.1 s).
        return Repeats(_heldFor) > Repeats(before) ? _key : Key.None;
    }

    // How many repeats are due after being held for that long.
    private static int Repeats(double heldFor) =>
        heldFor + Slack < Delay ? 0 : 1 + (int)(((heldFor + Slack) - Delay) / Interval);
}
