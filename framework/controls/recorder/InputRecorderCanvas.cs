using System.Numerics;
using Stage;

namespace Orvane.Controls;

/// <summary>
/// The hidden tester's panel: four taps, one in each corner of the screen, show it; it records touch sequences,
/// lists the stored ones, plays one back, steps through them and deletes them.
/// </summary>
public partial class InputRecorderCanvas : Component, IControllable
{
    public const string SEQUENCE_FILTER_NONE = "global";
    public const string SEQUENCE_NAME_NONE = "noname";
    public const string PREFAB_RESOURCE_NAME = "InputRecorderCanvas";

    public const string NoActiveSequence = "No active sequence";
    public const string NoActiveFilter = "No active filter";
    public const string ZeroTime = "00:00";

    /// <summary>Seconds allowed between two counted taps of the access gesture.</summary>
    public const float KonamiCodeDelay = 1.5f;

    public static readonly Color RecordingColor = Theme.Bad;
    public static readonly Color IdleColor = Color.White;

    protected static InputRecorderCanvas? _Instance;
    protected static string _SequenceFilter = "";

    public Button? m_CloseButton;
    public Button? m_StartRecordingButton;
    public Button? m_StartPlaybackButton;
    public Button? m_DeleteControlSequenceButton;
    public Button? m_NextSequenceButton;
    public Button? m_PreviousSequenceButton;
    public Button? m_StopButton;
    public Button? m_RecordGOButton;
    public Button? m_RecordCancelButton;
    public Text? m_ActiveSequenceText;
    public Text? m_CurrentTimeText;
    public Text? m_ActiveSequenceDurationText;
    public Text? m_ActiveFilterText;
    public RectTransform? m_ClockFill;
    public Toggle? m_AutoHideToggle;
    public SceneObject? m_RecordNamePicker;
    public InputField? m_InputFieldIdValue;

    protected InputRecorderController m_ControllableRecorder = new();
    protected bool m_RecordInProgress;
    protected bool m_PlaybackInProgress;
    protected List<string> m_AllSequences = [];
    protected int m_ActiveSequenceID = -1;
    protected float m_CurrentSequenceDuration;
    protected float m_StartRecordingTimestamp;
    protected Canvas? m_Canvas;
    protected readonly HashSet<KonamiZone> m_KonamiCode = [];
    protected float m_LastKonamiCodeTimestamp;

    private int _shownRecordingSeconds = -1;
    private Action<float>? _onUpdate;
    private Action? _onEnd;

    /// <summary>The four corners of the screen, which the access gesture taps.</summary>
    public enum KonamiZone
    {
        BottomLeft,
        BottomRight,
        TopLeft,
        TopRight,
    }

    /// <summary>The live panel, or null.</summary>
    public static InputRecorderCanvas? Instance => _Instance.IsAlive() ? _Instance : null;

    /// <summary>The first part of the ids listed and recorded; blanks, underscores and what cannot be in a file name are left out.</summary>
    public static string SequenceFilter
    {
        get => _SequenceFilter;
        set
        {
            _SequenceFilter = CleanPart(value ?? "", keepUnderscore: false);
            Instance?.RefreshSequences();
        }
    }

    public bool IsShown => m_Canvas is { Enabled: true };

    public bool RecordInProgress => m_RecordInProgress;

    public bool PlaybackInProgress => m_PlaybackInProgress;

    public IReadOnlyList<string> AllSequences => m_AllSequences;

    public int ActiveSequenceIndex => m_ActiveSequenceID;

    public InputRecorderController Recorder => m_ControllableRecorder;

    /// <summary>Shows the live panel's object, or makes the panel from its resource when there is none.</summary>
    public static void ShowCanvas()
    {
        if (Instance is { } live)
        {
            live.Owner.SetActive(true);
            return;
        }
        var template = Resources.Load<ObjectTemplate>(PREFAB_RESOURCE_NAME) ?? InputRecorderCanvasTemplate.Create();
        _Instance = template.Instantiate().GetComponent<InputRecorderCanvas>();
    }

    /// <summary>In a debug build, puts the hidden panel over the game; elsewhere does nothing.</summary>
    public static void AddToDebugBuild()
    {
        if (App.IsDebugBuild)
        {
            ShowCanvas();
        }
    }

    /// <summary>The typed part of an id without blanks, and without anything that cannot be in a file name.</summary>
    public static string CleanPart(string text, bool keepUnderscore = true)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        var invalid = Path.GetInvalidFileNameChars();
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c) || (c == '_' && !keepUnderscore) || c == '.' || c == '/' || c == '\\' || c == ':'
                || Array.IndexOf(invalid, c) >= 0 || char.IsControl(c))
            {
                continue;
            }
            kept.Append(c);
        }
        return kept.ToString();
    }

    public void ResetInputs()
    {
    }

    public void NotifyInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        if (timeStamp - m_LastKonamiCodeTimestamp > KonamiCodeDelay)
        {
            m_KonamiCode.Clear();
        }
        if (ZoneOf(ControlManager.ScreenToViewportPoint(position)) is { } zone)
        {
            ValidateKonamiInput(zone, timeStamp);
        }
    }

    public void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
    {
    }

    public void NotifyInputHeld(int inputId, Vector2 position, float timeStamp)
    {
    }

    public void NotifyInputReleased(int inputId, Vector2 position, float timeStamp)
    {
    }

    public void NotifyAttitudeChanged(Quaternion orientation, float timeStamp)
    {
    }

    public void ValidateKonamiInput(KonamiZone zone, float timestamp)
    {
        m_KonamiCode.Add(zone);
        m_LastKonamiCodeTimestamp = timestamp;
        if (m_KonamiCode.Count == 4)
        {
            ShowRecordingPanel();
            m_KonamiCode.Clear();
        }
    }

    /// <summary>A fifth of the screen's width by a tenth of its height in each corner; presses elsewhere do not count.</summary>
    public static KonamiZone? ZoneOf(Vector2 viewport)
    {
        const float width = 0.2f;
        const float height = 0.1f;
        var left = viewport.X < width;
        var right = viewport.X > 1f - width;
        var bottom = viewport.Y < height;
        var top = viewport.Y > 1f - height;
        return (left, right, bottom, top) switch
        {
            (true, _, true, _) => KonamiZone.BottomLeft,
            (_, true, true, _) => KonamiZone.BottomRight,
            (true, _, _, true) => KonamiZone.TopLeft,
            (_, true, _, true) => KonamiZone.TopRight,
            _ => null,
        };
    }

    public void ShowRecordingPanel() => SetShown(true);

    public void HideRecordingPanel() => SetShown(false);

    protected override void OnCreated()
    {
        _Instance = this;
        m_Canvas = GetComponent<Canvas>();
        ControlManager.Instance.AddControllable(this);
        _onUpdate = OnPlaybackUpdate;
        _onEnd = OnPlaybackEnd;
        RecordedInputPlaybackController.OnPlaybackUpdate += _onUpdate;
        RecordedInputPlaybackController.OnPlaybackEnd += _onEnd;
        m_CloseButton?.OnClick.AddListener(OnCloseButtonClicked);
        m_StartRecordingButton?.OnClick.AddListener(OnStartRecordingButtonClicked);
        m_StartPlaybackButton?.OnClick.AddListener(OnStartPlaybackButtonClicked);
        m_DeleteControlSequenceButton?.OnClick.AddListener(OnDeleteControlSequenceButtonClicked);
        m_NextSequenceButton?.OnClick.AddListener(NextSequence);
        m_PreviousSequenceButton?.OnClick.AddListener(PreviousSequence);
        m_StopButton?.OnClick.AddListener(Stop);
        m_RecordGOButton?.OnClick.AddListener(OnRecordGoButtonClicked);
        m_RecordCancelButton?.OnClick.AddListener(OnRecordCancelButtonClicked);
        m_RecordNamePicker?.SetActive(false);
        ToggleButtonVisibility(false);
        RefreshSequences();
    }

    protected override void OnFrame()
    {
        // A game that makes its own controls the hub's only consumer would otherwise leave the panel deaf.
        var hub = ControlManager.Instance;
        var registered = false;
        var consumers = hub.Controllables;
        for (var i = 0; i < consumers.Count && !registered; i++)
        {
            registered = ReferenceEquals(consumers[i], this);
        }
        if (!registered)
        {
            hub.AddControllable(this);
        }
        if (m_RecordInProgress)
        {
            // The texts change once a second; rewriting them only then keeps the frame free of new strings.
            var seconds = (int)MathF.Max(0f, Time.TimeSinceStart - m_StartRecordingTimestamp);
            if (seconds != _shownRecordingSeconds)
            {
                _shownRecordingSeconds = seconds;
                var elapsed = seconds.ToCountdownString(false);
                SetText(m_CurrentTimeText, elapsed);
                SetText(m_ActiveSequenceDurationText, elapsed);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_Instance, this))
        {
            _Instance = null;
        }
        if (ControlManager.Instance.Controllables.Contains(this))
        {
            ControlManager.Instance.RemoveControllable(this);
        }
        RecordedInputPlaybackController.OnPlaybackUpdate -= _onUpdate;
        RecordedInputPlaybackController.OnPlaybackEnd -= _onEnd;
        if (m_ControllableRecorder.RecordInProgress)
        {
            m_ControllableRecorder.StopRecording();
        }
    }

    private void SetShown(bool shown)
    {
        if (m_Canvas is not null)
        {
            m_Canvas.Enabled = shown;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static string Countdown(float seconds) => ((int)MathF.Max(0f, seconds)).ToCountdownString(false);
}
