using System.Numerics;

namespace Mulbrecook.Engine.Input;

/// <summary>
/// What the player did this frame. The window (or a script) queues pointer and key events; the
/// host applies them at the start of the frame, so game code sees keys released "this frame".
/// Pointer positions are canvas units (origin at the canvas centre, y up).
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _downThisFrame = [];
    private readonly HashSet<Key> _upThisFrame = [];
    private readonly HashSet<PadButton> _padHeld = [];
    private readonly HashSet<PadButton> _padUpThisFrame = [];
    private bool _capturing;

    /// <summary>Where the pointer is, in canvas units; null when outside the canvas.</summary>
    public Vector2? Pointer { get; private set; }

    /// <summary>True while the primary button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Wheel movement this frame (notches, positive up).</summary>
    public float WheelThisFrame { get; private set; }

    /// <summary>Queues a pointer move.</summary>
    public void QueuePointerMove(Vector2? position) => _queue.Enqueue(new InputEvent(InputEventKind.Move, Key.None, position ?? Vector2.Zero, position.HasValue, 0));

    /// <summary>Queues a press of the primary button at a place.</summary>
    public void QueuePointerDown(Vector2 position) => _queue.Enqueue(new InputEvent(InputEventKind.Down, Key.None, position, true, 0));

    /// <summary>Queues a release of the primary button at a place.</summary>
    public void QueuePointerUp(Vector2 position) => _queue.Enqueue(new InputEvent(InputEventKind.Up, Key.None, position, true, 0));

    /// <summary>Queues wheel notches.</summary>
    public void QueueWheel(float notches) => _queue.Enqueue(new InputEvent(InputEventKind.Wheel, Key.None, Vector2.Zero, false, notches));

    /// <summary>Queues a key press.</summary>
    public void QueueKeyDown(Key key) => _queue.Enqueue(new InputEvent(InputEventKind.KeyDown, key, Vector2.Zero, false, 0));

    /// <summary>Queues a key release.</summary>
    public void QueueKeyUp(Key key) => _queue.Enqueue(new InputEvent(InputEventKind.KeyUp, key, Vector2.Zero, false, 0));

    /// <summary>Queues a press of a gamepad button.</summary>
    public void QueuePadDown(PadButton button) => _queue.Enqueue(new InputEvent(InputEventKind.PadDown, Key.None, Vector2.Zero, false, 0, button));

    /// <summary>Queues a release of a gamepad button.</summary>
    public void QueuePadUp(PadButton button) => _queue.Enqueue(new InputEvent(InputEventKind.PadUp, Key.None, Vector2.Zero, false, 0, button));

    /// <summary>Queues the loss of the gamepad: what it held is no longer held, and nothing counts as pressed.</summary>
    public void QueuePadLost() => _queue.Enqueue(new InputEvent(InputEventKind.PadLost, Key.None, Vector2.Zero, false, 0));

    /// <summary>True while a gamepad is plugged in (the window reports it; scripts' pads count as one).</summary>
    public bool PadConnected { get; set; }

    /// <summary>True while a gamepad button is held.</summary>
    public bool GetPad(PadButton button) => _padHeld.Contains(button);

    /// <summary>True in the frame a gamepad button was released.</summary>
    public bool GetPadUp(PadButton button) => _padUpThisFrame.Contains(button);

    /// <summary>True while either shift key is held.</summary>
    public bool ShiftHeld => _held.Contains(Key.LeftShift) || _held.Contains(Key.RightShift);

    /// <summary>
    /// Makes the next key pressed go to <see cref="TryTakeCapturedKey"/> alone: no button, focus
    /// move or back-key check sees it (a settings row waiting for its new key).
    /// </summary>
    public void BeginKeyCapture()
    {
        _capturing = true;
        CapturedKey = Key.None;
    }

    /// <summary>Stops waiting for a key.</summary>
    public void EndKeyCapture()
    {
        _capturing = false;
        CapturedKey = Key.None;
    }

    /// <summary>True while a key is awaited.</summary>
    public bool IsCapturingKey => _capturing;

    private Key CapturedKey { get; set; }

    /// <summary>The key released while capturing, once; capturing then ends.</summary>
    public bool TryTakeCapturedKey(out Key key)
    {
        key = CapturedKey;
        if (key == Key.None)
        {
            return false;
        }
        EndKeyCapture();
        return true;
    }

    /// <summary>True while a key is held.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True in the frame a key went down.</summary>
    public bool GetKeyDown(Key key) => _downThisFrame.Contains(key);

    /// <summary>True in the frame a key was released.</summary>
    public bool GetKeyUp(Key key) => _upThisFrame.Contains(key);

    /// <summary>Keys released this frame.</summary>
    public IReadOnlyCollection<Key> ReleasedThisFrame => _upThisFrame;

    internal void BeginFrame()
    {
        _downThisFrame.Clear();
        _upThisFrame.Clear();
        _padUpThisFrame.Clear();
        WheelThisFrame = 0;
    }

    internal bool HasQueuedEvents => _queue.Count > 0;

    internal bool TryDequeue(out InputEvent e) => _queue.TryDequeue(out e);

    /// <summary>True when a key event is taken by a capture and must reach nothing else.</summary>
    internal bool Captures(in InputEvent e) => _capturing && e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp
        && e.Key is not (Key.LeftShift or Key.RightShift or Key.LeftAlt or Key.RightAlt);

    /// <summary>Hands a key to a capture in progress (the gamepad's back buttons cancel as Escape does); false when none waits.</summary>
    internal bool OfferToCapture(Key key)
    {
        if (!_capturing)
        {
            return false;
        }
        CapturedKey = key;
        return true;
    }

    /// <summary>Marks the back key released this frame (the gamepad's back buttons stand for it).</summary>
    internal void ReleaseAsKey(Key key) => _upThisFrame.Add(key);

    internal void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Move:
                Pointer = e.HasPosition ? e.Position : null;
                break;
            case InputEventKind.Down:
                Pointer = e.Position;
                PointerHeld = true;
                break;
            case InputEventKind.Up:
                Pointer = e.Position;
                PointerHeld = false;
                break;
            case InputEventKind.Wheel:
                WheelThisFrame += e.Amount;
                break;
            case InputEventKind.KeyDown when Captures(e):
                _held.Add(e.Key);
                break;
            case InputEventKind.KeyUp when Captures(e):
                _held.Remove(e.Key);
                CapturedKey = e.Key;
                break;
            case InputEventKind.PadDown:
                _padHeld.Add(e.Pad);
                break;
            case InputEventKind.PadUp:
                _padHeld.Remove(e.Pad);
                _padUpThisFrame.Add(e.Pad);
                break;
            case InputEventKind.PadLost:
                _padHeld.Clear();
                break;
            case InputEventKind.KeyDown:
                if (_held.Add(e.Key))
                {
                    _downThisFrame.Add(e.Key);
                }
                break;
            case InputEventKind.KeyUp:
                // A release counts even without a seen press: a key pressed before the window had focus.
                _held.Remove(e.Key);
                _upThisFrame.Add(e.Key);
                break;
        }
    }
}
