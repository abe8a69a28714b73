/*
 * Turns a queue of raw events into a per-frame picture of touches, buttons, keys and text. Post
 * only queues; BeginFrame clears the previous frame's changes, applies events in order and then
 * builds the touch list, and EndFrame drops the fingers that ended. The two must alternate, since
 * EndFrame acts on marks that BeginFrame sets. Apply and ApplyFinger return false when an event
 * must wait, which leaves it and everything behind it queued for the next frame.
 */
using System.Numerics;
using System.Text;

namespace Stage;

/// <summary>
/// Fingers, mouse and keys as of the current frame, made from the host's raw events. The left mouse button is also
/// finger 0. A change of a finger, button or key takes one frame: a press and release queued within one frame are
/// seen on two.
/// </summary>
public sealed class InputState
{
    public const int MouseFinger = 0;

    private readonly Queue<InputEvent> _queue = new();
    private readonly List<Touch> _touches = [];
    private readonly Dictionary<int, FingerTrack> _fingers = [];
    private readonly HashSet<KeyCode> _keys = [];
    private readonly HashSet<KeyCode> _keysDown = [];
    /// <summary>
    /// Has no public reader; it lets Apply hold back a new press of a key released in this frame.
    /// </summary>
    private readonly HashSet<KeyCode> _keysUp = [];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly bool[] _buttonsUp = new bool[3];
    private readonly StringBuilder _text = new();
    private readonly List<int> _released = [];
    private double _lastFrameTime;

    public int TouchCount => _touches.Count;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Text typed during this frame.</summary>
    public string InputString { get; private set; } = string.Empty;

    /// <summary>
    /// The index is a place in this frame's list, from 0 to TouchCount - 1, not a finger id; other
    /// values throw.
    /// </summary>
    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(KeyCode key) => _keys.Contains(key);

    public bool GetKeyDown(KeyCode key) => _keysDown.Contains(key);

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && _buttons[button];

    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && _buttonsDown[button];

    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && _buttonsUp[button];

    /// <summary>Queues a raw event; it takes effect at the start of a frame.</summary>
    public void Post(InputEvent e) => _queue.Enqueue(e);

    internal void BeginFrame(double now)
    {
        // Subtracted as doubles before narrowing, so short frames keep their precision when the
        // clock is large. The first frame measures from time 0.
        var delta = (float)(now - _lastFrameTime);
        _lastFrameTime = now;
        _touches.Clear();
        _keysDown.Clear();
        _keysUp.Clear();
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        MouseScrollDelta = Vector2.Zero;
        _text.Clear();
        foreach (var track in _fingers.Values)
        {
            track.Reset();
        }

        while (_queue.TryPeek(out var e))
        {
            // Stopping at the first event that must wait keeps the order of input. With A down, A
            // up, B down queued, the first frame sees A down and the second sees both A up and B
            // down.
            if (!Apply(e))
            {
                break; // the rest waits for the next frame
            }
            _queue.Dequeue();
        }

        foreach (var (id, track) in _fingers)
        {
            var phase = track.Phase;
            _touches.Add(new Touch(id, track.Position, track.Position - track.StartOfFrame, phase, delta));
            // Only marked here, so the ended touch stays readable through the frame until EndFrame
            // removes its track.
            track.Released = phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        // Dictionary order is not guaranteed, so sorting by id gives the list a stable order.
        _touches.Sort(ByFinger);
        InputString = _text.Length == 0 ? string.Empty : _text.ToString();
    }

    /// <summary>
    /// Forgets the fingers reported as ended, so each ending shows for one frame and the id is free
    /// for a new press when the next BeginFrame applies its events.
    /// </summary>
    internal void EndFrame()
    {
        foreach (var (id, track) in _fingers)
        {
            if (track.Released)
            {
                _released.Add(id);
            }
        }
        foreach (var id in _released)
        {
            _fingers.Remove(id);
        }
        _released.Clear();
    }

    private static int ByFinger(Touch a, Touch b) => a.FingerId.CompareTo(b.FingerId);

    /// <summary>
    /// Returns true when the event is finished with, including when it is ignored, and false when
    /// it must be retried next frame. An ignored event must return true, or it would block the
    /// queue for good.
    /// </summary>
    private bool Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseButtonDown or InputEventKind.MouseButtonUp:
                var button = e.Id;
                if (button is < 0 or > 2)
                {
                    return true;
                }
                var down = e.Kind == InputEventKind.MouseButtonDown;
                // One change per button per frame. The test comes before MousePosition is set, so
                // a waiting event does not move the pointer early.
                if (_buttonsDown[button] || _buttonsUp[button])
                {
                    return false;
                }
                MousePosition = e.Position;
                // A repeated press or release changes nothing and raises no down or up flag.
                if (_buttons[button] == down)
                {
                    return true;
                }
                _buttons[button] = down;
                (down ? _buttonsDown : _buttonsUp)[button] = true;
                // Only the left button doubles as a finger; the others are done once their flags
                // are set.
                return button != 0 || ApplyFinger(e with { Kind = down ? InputEventKind.FingerDown : InputEventKind.FingerUp, Id = MouseFinger });
            case InputEventKind.MouseMove:
                MousePosition = e.Position;
                if (_buttons[0])
                {
                    ApplyFinger(e with { Kind = InputEventKind.FingerMove, Id = MouseFinger });
                }
                return true;
            case InputEventKind.FingerDown or InputEventKind.FingerUp or InputEventKind.FingerMove:
                return ApplyFinger(e);
            case InputEventKind.Wheel:
                // For a wheel event, Position carries the scroll amount; several in one frame add
                // up.
                MouseScrollDelta += e.Position;
                return true;
            case InputEventKind.KeyDown:
                // A press after a release in the same frame waits, so that both are seen.
                if (_keysUp.Contains(e.Key))
                {
                    return false;
                }
                // Add is false for a key already held, so repeated key-down events do not raise
                // GetKeyDown again.
                if (_keys.Add(e.Key))
                {
                    _keysDown.Add(e.Key);
                }
                return true;
            case InputEventKind.KeyUp:
                if (_keysDown.Contains(e.Key))
                {
                    return false;
                }
                if (_keys.Remove(e.Key))
                {
                    _keysUp.Add(e.Key);
                }
                return true;
            case InputEventKind.Text:
                _text.Append(e.Text);
                return true;
            default:
                return true;
        }
    }

    private bool ApplyFinger(InputEvent e)
    {
        _fingers.TryGetValue(e.Id, out var track);
        switch (e.Kind)
        {
            case InputEventKind.FingerDown:
                // A down for a finger held unchanged since an earlier frame is consumed without
                // effect; if the finger began or is ending in this frame, the event stays queued.
                if (track is not null)
                {
                    // Down after an up in this frame, or a second down: either way it waits.
                    return !track.Released && !track.ChangedThisFrame ? true : false;
                }
                _fingers[e.Id] = new FingerTrack(e.Position);
                return true;
            case InputEventKind.FingerMove:
                if (track is null || track.Released || track.Ending)
                {
                    return true;
                }
                track.Position = e.Position;
                track.Moved = true;
                return true;
            case InputEventKind.FingerUp:
                if (track is null || track.Released)
                {
                    return true;
                }
                // The finger went down in this frame, so the up waits: a quick tap reads as Began
                // in one frame and Ended in the next.
                if (track.Began)
                {
                    return false;
                }
                track.Position = e.Position;
                track.Ending = true;
                return true;
            default:
                return true;
        }
    }

    private sealed class FingerTrack(Vector2 position)
    {
        public Vector2 Position { get; set; } = position;
        public Vector2 StartOfFrame { get; private set; } = position;
        public bool Began { get; private set; } = true;
        public bool Moved { get; set; }
        public bool Ending { get; set; }
        public bool Released { get; set; }

        public bool ChangedThisFrame => Began || Ending;

        /// <summary>
        /// Ending and beginning outrank movement, so a finger that goes down and moves in one frame
        /// reports Began.
        /// </summary>
        public TouchPhase Phase => Ending ? TouchPhase.Ended : Began ? TouchPhase.Began : Moved ? TouchPhase.Moved : TouchPhase.Stationary;

        public void Reset()
        {
            if (!Began)
            {
                StartOfFrame = Position;
            }
            Began = false;
            Moved = false;
        }
    }
}
