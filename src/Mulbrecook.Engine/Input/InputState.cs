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
        WheelThisFrame = 0;
    }

    internal bool HasQueuedEvents => _queue.Count > 0;

    internal bool TryDequeue(out InputEvent e) => _queue.TryDequeue(out e);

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
