using System.Numerics;
using Stage;

namespace Orvane.Controls;

/// <summary>
/// Records what the input hub reports into a sequence, stores sequences as files in the data folder, lists,
/// loads and deletes them, and hands the sequence in memory to the playback source.
/// </summary>
public partial class InputRecorderController : IControllable
{
    public const string NAME_PREFIX = "ControlSequence";
    public const string FILE_EXTENSION = ".csv";

    // A day: longer than any session a person records.
    private const float MaxSeconds = 86400f;

    /// <summary>The largest sequence file read: far more than a day of touches.</summary>
    private const long MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>How much of a text from a file a warning shows.</summary>
    private const int MaxShownChars = 120;
    public const string LogPrefix = "[Input Recorder] ";

    private const string Separator = ";";

    protected Queue<InputData>? m_RecordedSession;
    protected bool m_RecordInProgress;
    protected float m_StartTimestamp;
    protected string m_ActiveSequenceID = "";
    protected readonly HashSet<int> m_ActiveUIInputs = [];

    // Fingers whose press this recording holds: a finger already down when it started, as on the button that
    // started it, leaves no stray move or release.
    private readonly HashSet<int> _recordedFingers = [];

    public string ActiveSequenceID
    {
        get => m_ActiveSequenceID;
        set => m_ActiveSequenceID = value;
    }

    public bool RecordInProgress => m_RecordInProgress;

    /// <summary>A sequence is in memory, recorded or loaded, ready to be played.</summary>
    public bool HasSequence => m_RecordedSession is not null;

    public int EventCount => m_RecordedSession?.Count ?? 0;

    /// <summary>The time stamp of the last event in memory, or 0.</summary>
    public float Duration => m_RecordedSession is { Count: > 0 } session ? session.Last().Timestamp : 0f;

    /// <summary>Whether a text can be part of a sequence id: it must name a file in the data folder itself.</summary>
    public static bool IsValidID(string id) =>
        id.Length > 0 && id != "." && id != ".." && id.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && id.IndexOf('/') < 0 && id.IndexOf('\\') < 0 && id.IndexOf(':') < 0;

    public bool StartRecording(string id)
    {
        if (m_RecordInProgress)
        {
            return false;
        }
        m_RecordedSession = new Queue<InputData>();
        _recordedFingers.Clear();
        m_ActiveSequenceID = id;
        m_RecordInProgress = true;
        m_StartTimestamp = Time.TimeSinceStart;
        ControlManager.Instance.AddControllable(this);
        return true;
    }

    /// <summary>Ends the recording and writes it; false when the file could not be written, the sequence staying in memory.</summary>
    public bool StopRecording()
    {
        if (!m_RecordInProgress)
        {
            return true;
        }
        m_RecordInProgress = false;
        ControlManager.Instance.RemoveControllable(this);
        return SerializeSequence(m_ActiveSequenceID);
    }

    public bool StartPlayback()
    {
        if (m_RecordedSession is null)
        {
            return false;
        }
        RecordedInputPlaybackController.StartSession(m_RecordedSession);
        return true;
    }

    public void StopPlayback() => RecordedInputPlaybackController.StopSession();

    public float LoadSequence(string id)
    {
        m_ActiveSequenceID = id;
        return DeserializeSequence(id);
    }

    /// <summary>Touches that work the recorder panel are kept out of the recording, from press to release.</summary>
    public bool DiscardInput(int inputId) =>
        m_ActiveUIInputs.Contains(inputId)
        && EventSystem.Current?.CurrentSelected is { } selected && selected.IsAlive()
        && selected.GetComponentInParent<InputRecorderCanvas>() is not null;

    public void ResetInputs()
    {
    }

    public void NotifyInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        var onUI = EventSystem.Current is not null && ControlManager.IsPointerOverUIObject(position);
        if (onUI)
        {
            m_ActiveUIInputs.Add(inputId);
        }
        if (!DiscardInput(inputId))
        {
            _recordedFingers.Add(inputId);
            Append(inputId, position, InputEvent.Pressed, Vector2.Zero, onUI);
        }
    }

    public void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
    {
        if (Kept(inputId))
        {
            Append(inputId, position, InputEvent.Moved, delta, false);
        }
    }

    public void NotifyInputHeld(int inputId, Vector2 position, float timeStamp)
    {
        if (Kept(inputId))
        {
            Append(inputId, position, InputEvent.Held, Vector2.Zero, false);
        }
    }

    public void NotifyInputReleased(int inputId, Vector2 position, float timeStamp)
    {
        if (Kept(inputId))
        {
            Append(inputId, position, InputEvent.Released, Vector2.Zero, false);
        }
        m_ActiveUIInputs.Remove(inputId);
        _recordedFingers.Remove(inputId);
    }

    public void NotifyAttitudeChanged(Quaternion orientation, float timeStamp)
    {
    }

    private bool Kept(int inputId) => _recordedFingers.Contains(inputId) && !DiscardInput(inputId);


    private void Append(int inputId, Vector2 position, InputEvent kind, Vector2 delta, bool onUI)
    {
        if (m_RecordedSession is null)
        {
            return;
        }
        m_RecordedSession.Enqueue(new InputData(Time.TimeSinceStart - m_StartTimestamp, inputId, position, (int)kind, delta, onUI));
    }
}
