using System.Numerics;
using Mulbrecook.Desktop.Rendering;
using Mulbrecook.Engine.Input;
using Raylib_cs;

namespace Mulbrecook.Desktop.Input;

/// <summary>
/// Passes the window's mouse and keyboard to the host once a frame: pointer positions in canvas units
/// (the letterbox and scale undone, y up, origin at the centre; none over the black bars), presses and
/// releases of the left button, wheel notches and the keys of <see cref="KeyMap"/>.
/// </summary>
internal sealed class InputPump
{
    private readonly InputState _input;
    private Vector2 _lastMouse = new(float.NaN, float.NaN);
    private bool _wasOnCanvas;

    public InputPump(InputState input) => _input = input;

    public void Pump(ScreenLayout layout)
    {
        var mouse = Raylib.GetMousePosition();
        var onCanvas = layout.IsOnCanvas(mouse) && Raylib.IsCursorOnScreen();
        var canvas = layout.ToCanvas(mouse);
        if (mouse != _lastMouse || onCanvas != _wasOnCanvas)
        {
            _input.QueuePointerMove(onCanvas ? canvas : null);
            _lastMouse = mouse;
            _wasOnCanvas = onCanvas;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && onCanvas)
        {
            _input.QueuePointerDown(canvas);
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            _input.QueuePointerUp(canvas);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            _input.QueueWheel(wheel);
        }
        var keys = KeyMap.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            var (window, game) = keys[i];
            if (Raylib.IsKeyPressed(window))
            {
                _input.QueueKeyDown(game);
            }
            if (Raylib.IsKeyReleased(window))
            {
                _input.QueueKeyUp(game);
            }
        }
    }

    /// <summary>True in the frame F11 or Alt+Enter was pressed.</summary>
    public static bool FullscreenToggleRequested() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || ((Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) && Raylib.IsKeyPressed(KeyboardKey.Enter));

    /// <summary>True in the frame F3 was pressed.</summary>
    public static bool OverlayToggleRequested() => Raylib.IsKeyPressed(KeyboardKey.F3);
}
