using Stage;
using RecordedEvent = Orvane.Controls.InputRecorderController.InputEvent;

namespace Orvane.Controls;

/// <summary>
/// The playback source: replays a recorded sequence into the hub as if it were touches, with the recorded time
/// stamps, and sends the interface elements that recorded presses hit the pointer events a finger would. One
/// playback runs at a time in the process; whoever holds a sequence starts it with <see cref="StartSession"/>.
/// </summary>
public class RecordedInputPlaybackController : BaseGameController
{
    public const string UnknownElementWarning = "[Input Recorder] Trying to playback press event on unknown UI element";

    protected static Queue<InputData>? m_PlaybackSession;
    protected static bool readyToPlay;
    protected static float m_StartTimestamp;

    protected readonly Dictionary<int, SceneObject> m_ActiveUIObjects = [];

    private readonly List<RaycastResult> _hits = [];

    public RecordedInputPlaybackController(ControlManager? hub = null)
        : base(hub)
    {
    }

    /// <summary>The elapsed playback time, in every poll while a sequence plays.</summary>
    public static event Action<float>? OnPlaybackUpdate;

    /// <summary>After the last event of a sequence has played.</summary>
    public static event Action? OnPlaybackEnd;

    public static bool IsPlaying => readyToPlay;

    /// <summary>Plays a copy of the events from now on; ignored without events or while another playback runs.</summary>
    public static void StartSession(Queue<InputData>? queue)
    {
        if (queue is null || readyToPlay)
        {
            return;
        }
        m_StartTimestamp = Time.TimeSinceStart;
        m_PlaybackSession = new Queue<InputData>(queue);
        readyToPlay = true;
    }

    public static void StopSession()
    {
        if (readyToPlay)
        {
            m_PlaybackSession = null;
            readyToPlay = false;
        }
    }

    /// <summary>Plays every event that has fallen due, in sequence order.</summary>
    public override void ManualUpdate()
    {
        if (!readyToPlay || m_PlaybackSession is not { } session)
        {
            return;
        }
        var elapsed = Time.TimeSinceStart - m_StartTimestamp;
        OnPlaybackUpdate?.Invoke(elapsed);
        while (session.Count > 0 && session.Peek().Timestamp <= elapsed)
        {
            PlayData(session.Dequeue());
        }
        if (session.Count == 0)
        {
            OnPlaybackEnd?.Invoke();
            StopSession();
        }
    }

    public void PlayData(InputData d)
    {
        switch ((RecordedEvent)d.InputEvent)
        {
            case RecordedEvent.Held:
                m_Hub.NotifyInputHeld(d.Id, d.Position, d.Timestamp);
                break;
            case RecordedEvent.Moved:
                if (m_ActiveUIObjects.TryGetValue(d.Id, out var moved))
                {
                    ExecuteEvents.ExecuteHierarchy(moved, new AxisEventData(EventSystem.Current) { MoveVector = d.Delta }, ExecuteEvents.MoveHandler);
                    ExecuteEvents.ExecuteHierarchy(moved, Pointer(d), ExecuteEvents.DragHandler);
                }
                m_Hub.NotifyInputMoved(d.Id, d.Position, d.Delta, d.Timestamp);
                break;
            case RecordedEvent.Pressed:
                if (d.OnUI && !PressInterface(d))
                {
                    return;
                }
                m_Hub.NotifyInputPressed(d.Id, d.Position, d.Timestamp);
                break;
            case RecordedEvent.Released:
                if (m_ActiveUIObjects.Remove(d.Id, out var released))
                {
                    var pointer = Pointer(d);
                    ExecuteEvents.ExecuteHierarchy(released, pointer, ExecuteEvents.PointerClickHandler);
                    ExecuteEvents.ExecuteHierarchy(released, pointer, ExecuteEvents.PointerUpHandler);
                    ExecuteEvents.ExecuteHierarchy(released, pointer, ExecuteEvents.EndDragHandler);
                }
                m_Hub.NotifyInputReleased(d.Id, d.Position, d.Timestamp);
                break;
        }
    }

    private bool PressInterface(InputData d)
    {
        var pointer = Pointer(d);
        _hits.Clear();
        EventSystem.Current?.RaycastAll(pointer, _hits);
        if (_hits.Count == 0 || _hits[0].Object is not { } hit)
        {
            Debug.LogWarning(UnknownElementWarning);
            return false;
        }
        m_ActiveUIObjects[d.Id] = hit;
        ExecuteEvents.ExecuteHierarchy(hit, pointer, ExecuteEvents.PointerDownHandler);
        ExecuteEvents.ExecuteHierarchy(hit, pointer, ExecuteEvents.BeginDragHandler);
        ExecuteEvents.ExecuteHierarchy(hit, pointer, ExecuteEvents.InitializePotentialDrag);
        return true;
    }

    private static PointerEventData Pointer(InputData d) => new(EventSystem.Current) { PointerId = d.Id, Position = d.Position };
}
