using System.Numerics;
using System.Text;

namespace Ostrana.Engine.Input;

/// <summary>
/// What the pointer and keyboard did this frame. The host queues pointer states as they happen
/// (<see cref="QueuePointer"/>); at most one press or release takes effect per frame, so a press and
/// release queued together are seen in two frames. Keys likewise keep their order: each frame takes
/// one key press (with the releases and modifiers queued around it), so keys typed faster than the
/// frame rate act one by one, in the order they were typed.
/// </summary>
public sealed class InputState
{
    private readonly Queue<PointerEvent> _queue = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly Queue<(Key Key, bool Down)> _keys = new();
    private readonly StringBuilder _typed = new();
    private readonly StringBuilder _pendingTyped = new();
    private bool _reportedPressed;
    private Vector2 _reportedPosition;
    private bool _pressed;
    private bool _cancelPending;
    private float _pendingScroll;

    public Vector2 PointerPosition { get; private set; }
    public PointerPhase Phase { get; private set; }
    public bool PointerDown => Phase == PointerPhase.Began;
    public bool PointerHeld => _pressed;
    public bool PointerUp => Phase is PointerPhase.Ended or PointerPhase.Cancelled;
    public bool IsTouch { get; set; }
    public float ScrollDelta { get; private set; }
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Queues a pointer state: each press, release and move, in the order they happened (the window, tests, the simulator).</summary>
    public void QueuePointer(Vector2 position, bool pressed) => _queue.Enqueue(new PointerEvent(position, pressed));

    /// <summary>The touch was interrupted: the pointer ends as cancelled.</summary>
    public void CancelPointer() => _cancelPending = true;

    /// <summary>Pointer states or keys wait for a coming frame.</summary>
    public bool HasQueuedEvents => _queue.Count > 0 || _keys.Count > 0;

    /// <summary>Pointer states wait for a coming frame.</summary>
    public bool HasQueuedPointer => _queue.Count > 0;

    public void KeyPressed(Key key) => _keys.Enqueue((key, true));

    public void KeyReleased(Key key) => _keys.Enqueue((key, false));

    public void CharTyped(char c) => _pendingTyped.Append(c);

    public void Scrolled(float delta) => _pendingScroll += delta;

    // Asked for many keys every frame, and nearly always none went down: no hashing then.
    public bool GetKeyDown(Key key) => _down.Count != 0 && _down.Contains(key);
    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>A modifier held for this frame's keys: a press and release that came in one frame count too.</summary>
    public bool IsModifierDown(Key key) => GetKey(key) || GetKeyDown(key);

    internal void BeginFrame()
    {
        var wasPressed = _pressed;
        // Moves apply together; the button changes at most once per frame.
        while (_queue.Count > 0)
        {
            var next = _queue.Dequeue();
            _reportedPosition = next.Position;
            if (next.Pressed != _reportedPressed)
            {
                _reportedPressed = next.Pressed;
                break;
            }
        }

        PointerPosition = _reportedPosition;
        if (_cancelPending && wasPressed)
        {
            _cancelPending = false;
            _pressed = false;
            _reportedPressed = false;
            Phase = PointerPhase.Cancelled;
        }
        else
        {
            _cancelPending = false;
            _pressed = _reportedPressed;
            Phase = (wasPressed, _pressed) switch
            {
                (false, true) => PointerPhase.Began,
                (true, true) => PointerPhase.Held,
                (true, false) => PointerPhase.Ended,
                _ => PointerPhase.None,
            };
        }

        _down.Clear();
        _up.Clear();
        var pressed = false;
        while (_keys.Count > 0)
        {
            var (key, down) = _keys.Peek();
            var isModifier = key is Key.Shift or Key.Control;
            // A modifier pressed after this frame's key belongs to the next key.
            if (down && pressed)
            {
                break;
            }

            _keys.Dequeue();
            if (down && _held.Add(key))
            {
                _down.Add(key);
                pressed |= !isModifier;
            }
            else if (!down && _held.Remove(key))
            {
                _up.Add(key);
            }
        }
        if (_pendingTyped.Length > 0 || _typed.Length > 0)
        {
            _typed.Clear();
            _typed.Append(_pendingTyped);
            _pendingTyped.Clear();
            TypedText = _typed.ToString();
        }

        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;
    }

    /// <summary>A frame that takes no input: what is queued waits for the next ordinary frame.</summary>
    internal void BeginHeldFrame()
    {
        Phase = _pressed ? PointerPhase.Held : PointerPhase.None;
        _down.Clear();
        _up.Clear();
        TypedText = string.Empty;
        ScrollDelta = 0;
    }

    internal void EndFrame()
    {
    }

    private readonly record struct PointerEvent(Vector2 Position, bool Pressed);
}
