using Mulbrecook.Engine.Input;

namespace Mulbrecook.Desktop.Input;

/// <summary>
/// Passes the first plugged-in gamepad to the host once a frame: presses and releases of its
/// buttons and the left stick as the d-pad (past half way it presses, back under a third it lets go;
/// the host repeats a held direction). A pad may come and go at any time:
/// what it held when it went is no longer held (and presses nothing), and each change is logged once.
/// </summary>
internal sealed class GamepadPump
{
    private const int MostPads = 4;
    private const float StickPress = 0.5f;
    private const float StickRelease = 0.33f;

    private static readonly PadButton[] Buttons =
    [
        PadButton.A, PadButton.B, PadButton.Start, PadButton.Up, PadButton.Down,
        PadButton.Left, PadButton.Right, PadButton.LeftShoulder, PadButton.RightShoulder,
    ];

    private readonly InputState _input;
    private readonly IPadReader _reader;
    private readonly Action<string> _log;
    private readonly bool[] _held = new bool[Buttons.Length];
    private int _pad = -1;

    public GamepadPump(InputState input, IPadReader reader, Action<string> log)
    {
        _input = input;
        _reader = reader;
        _log = log;
    }

    /// <summary>Reads the pads once, for this frame.</summary>
    public void Pump()
    {
        var pad = FirstAvailable();
        if (pad != _pad)
        {
            LetGo();
            _log(pad < 0 ? "gamepad: disconnected" : $"gamepad: pad {pad} connected");
            _pad = pad;
            _input.PadConnected = pad >= 0;
        }
        if (pad < 0)
        {
            return;
        }
        var (x, y) = _reader.LeftStick(pad);
        for (var i = 0; i < Buttons.Length; i++)
        {
            var button = Buttons[i];
            var down = _reader.IsDown(pad, button) || Stick(button, x, y, _held[i]);
            if (down && !_held[i])
            {
                _input.QueuePadDown(button);
            }
            else if (!down && _held[i])
            {
                _input.QueuePadUp(button);
            }
            _held[i] = down;
        }
    }

    private int FirstAvailable()
    {
        if (_pad >= 0 && _reader.IsAvailable(_pad))
        {
            return _pad;
        }
        for (var p = 0; p < MostPads; p++)
        {
            if (_reader.IsAvailable(p))
            {
                return p;
            }
        }
        return -1;
    }

    // A pad pulled out mid-press presses nothing: its buttons are simply no longer held.
    private void LetGo()
    {
        if (Array.IndexOf(_held, true) >= 0)
        {
            _input.QueuePadLost();
        }
        Array.Clear(_held);
    }

    // The stick presses a direction past half way and keeps it until back under a third.
    private static bool Stick(PadButton b, float x, float y, bool held)
    {
        var limit = held ? StickRelease : StickPress;
        return b switch
        {
            PadButton.Left => x < -limit,
            PadButton.Right => x > limit,
            PadButton.Up => y < -limit,
            PadButton.Down => y > limit,
            _ => false,
        };
    }
}
