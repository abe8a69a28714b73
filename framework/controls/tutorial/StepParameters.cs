using Orvane.Tutorial;
using Stage;

namespace Orvane.Controls;

/// <summary>
/// One step of a tutorial: names its event, says whether it is done and whether it may start, and sets what the
/// overlay shows for it: the darkened mask with its highlighted zone, the pointing hand and a lifted element.
/// </summary>
public abstract partial class StepParameters : Component
{
    public TutorialEvents? m_TutorialEventsFile;
    public int m_StepIndex;
    public Transform? m_KidnapElementTransform;
    public bool m_MaskActive;
    public bool m_HandActive;
    public bool m_KidnapElementActive;
    public bool m_Persistent;
    public bool m_LockControls;
    public bool m_LockUI;
    public MaskData m_MaskData = new();
    public HandData m_HandData = new();

    public TutorialEvents? TutorialEventsFile { get => m_TutorialEventsFile; set => m_TutorialEventsFile = value; }

    public int StepIndex { get => m_StepIndex; set => m_StepIndex = value; }

    public Transform? KidnapElementTransform => m_KidnapElementTransform;

    public bool MaskActive { get => m_MaskActive; set => m_MaskActive = value; }

    public bool HandActive { get => m_HandActive; set => m_HandActive = value; }

    public bool KidnapElementActive { get => m_KidnapElementActive; set => m_KidnapElementActive = value; }

    public bool Persistent { get => m_Persistent; set => m_Persistent = value; }

    public bool LockControls { get => m_LockControls; set => m_LockControls = value; }

    public bool LockUI { get => m_LockUI; set => m_LockUI = value; }

    public MaskData SMaskData => m_MaskData;

    public HandData SHandData => m_HandData;

    /// <summary>The step's event name: its index in the events file, or "None".</summary>
    public string EventName => m_TutorialEventsFile?.GetEvent(m_StepIndex) ?? TutorialEvents.None;

    /// <summary>The step counts as done.</summary>
    public abstract bool ConditionToValidate();

    /// <summary>The step may start now.</summary>
    public abstract bool ConditionToLaunch();
}
