/*
 * Runs a tutorial as a set of steps of which one at most is shown, held in m_CurrentStep.
 * Initialize must come first: it collects the steps, counts those already done and prepares the
 * hand's animator for custom clips. LaunchStep then picks a step by event name and calls
 * ShowTutorial, which sets the locks and starts the mask, hand and lifting routines. FinishStep
 * checks the name and calls HideTutorial, which undoes all that, counts the step and clears
 * m_CurrentStep. Between the two, OnFrame keeps pulling the hand toward its target.
 */
using System.Numerics;
using Orvane.Controls;
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.Tutorial;

/// <summary>
/// Guides the player through the steps under it: game code launches and finishes a step by the name of an
/// enumeration value; while a step is shown, the overlay darkens the screen around a zone, moves a hand toward a
/// target, lifts an element above itself, and can lock the controls and the interface.
/// </summary>
public partial class TutorialManager : SingletonMonoBehaviour<TutorialManager>
{
    public const string ANIMATOR_ANIMATION_CUSTOM_NAME = "A_TutorialHandCustom";
    public const string ENUM_NONE_VALUE = "None";
    public const string ResetTrigger = "Reset";

    /// <summary>How fast the hand closes on its target, as a share of the gap per second.</summary>
    public const float HandFollowRate = 10f;

    /// <summary>
    /// Hashed once here; HideHand passes it to SetHand as the trigger that returns the animator to
    /// rest.
    /// </summary>
    public readonly int ANIMATOR_PARAMETER_RESET_NAME = Animator.StringToHash(ResetTrigger);

    public Transform? m_StepsContainer;
    public SceneObject? m_Container;
    public SceneObject? m_Mask;
    public RectTransform? m_ActiveZone;
    public Animator? m_Hand;
    public RectTransform? m_HandBody;
    public SceneObject? m_HandBackground;

    protected StepParameters[] m_Steps = [];
    protected List<StepParameters> m_StepsValidated = [];
    /// <summary>
    /// Kept equal to m_StepsValidated.Count: both change together in Initialize and HideTutorial.
    /// </summary>
    protected int m_StepsValidatedCount;
    protected StepParameters? m_CurrentStep;
    protected bool m_TutorialActive;

    /// <summary>
    /// The lifted element, and below it what RestoreKidnappedElement needs to put it back: parent,
    /// that parent's layout if it has one, and sibling index.
    /// </summary>
    protected Transform? m_KidnappedElement;
    protected Transform? m_KidnappedElementParent;
    protected LayoutGroup? m_KidnappedElementParentLayout;
    protected int m_KidnappedElementSiblingIndex;

    /// <summary>
    /// Handles of the mask and hand routines, kept so that a hide or a new step can stop them
    /// during their delay. A routine that runs to its end clears its own handle.
    /// </summary>
    protected Routine? m_MaskCoroutine;
    protected Routine? m_HandCoroutine;
    protected AnimatorOverrideController? m_HandAnimatorOverride;

    /// <summary>
    /// The events are static, so a handler stays subscribed across manager instances until it is
    /// removed.
    /// </summary>
    public static event Action? OnTutorialStarted;

    public static event Action? OnTutorialFinished;

    /// <summary>
    /// Raised once the locks are set and the container is active, but before the mask and hand
    /// routines start.
    /// </summary>
    public static event Action<StepParameters>? OnStepStarted;

    public static event Action<StepParameters>? OnStepFinished;

    public StepParameters? CurrentStep => m_CurrentStep;

    public bool TutorialActive => m_TutorialActive;

    public int StepsValidatedCount => m_StepsValidatedCount;

    public IReadOnlyList<StepParameters> Steps => m_Steps;

    public void Initialize()
    {
        m_Steps = m_StepsContainer is null ? [] : [.. m_StepsContainer.Owner.GetComponentsInChildren<StepParameters>()];
        m_StepsValidated = [];
        m_StepsValidatedCount = 0;
        foreach (var step in m_Steps)
        {
            if (step.ConditionToValidate())
            {
                m_StepsValidatedCount++;
                m_StepsValidated.Add(step);
            }
        }
        // With no steps this is 0 < 0, so the tutorial stays inactive and OnTutorialStarted is not
        // raised. With three steps and one already done it is active, and two more must finish.
        m_TutorialActive = m_StepsValidatedCount < m_Steps.Length;
        if (m_TutorialActive)
        {
            OnTutorialStarted?.Invoke();
        }
        if (m_Hand?.Controller is { } controller)
        {
            // The override lets ShowTutorial swap in a step's own clip for the Custom state. Until
            // it exists, that swap is skipped.
            m_HandAnimatorOverride = new AnimatorOverrideController(controller.Source);
            m_Hand.Controller = m_HandAnimatorOverride;
        }
    }

    public void LaunchStep(Enum e)
    {
        var name = e.ToString();
        if (m_CurrentStep is not null)
        {
            Debug.LogWarningCat("[TUTORIAL:LaunchStep] This step '", name, "' cannot be started because you already have this step '", m_CurrentStep.EventName, "' in progress.");
            return;
        }
        // The first match in m_Steps wins. The field is set before the checks because ShowTutorial
        // reads the step from it.
        m_CurrentStep = Array.Find(m_Steps, s => s.EventName == name);
        string reason;
        if (m_CurrentStep is null)
        {
            reason = "' cannot be started because no step has this event.";
        }
        else if (!m_CurrentStep.ConditionToValidate() || m_CurrentStep.m_Persistent)
        {
            // Reached by a step that is not done yet, or by a persistent one, which may be shown
            // again after it is done.
            if (m_CurrentStep.ConditionToLaunch())
            {
                ShowTutorial();
                return;
            }
            reason = "' cannot be started.";
        }
        else
        {
            reason = "' cannot be started because it has already been validated and/or it is persistent.";
        }
        Debug.LogWarningCat("[TUTORIAL:LaunchStep] This step '", name, reason);
        // A refused step must not stay current, or each later launch would be turned down as
        // already in progress.
        m_CurrentStep = null;
    }

    public void FinishStep(Enum e)
    {
        var name = e.ToString();
        if (m_CurrentStep is null)
        {
            Debug.LogWarningCat("[TUTORIAL:FinishStep] This step '", name, "' cannot be finished because you have not started a step.");
            return;
        }
        if (m_CurrentStep.EventName != name)
        {
            Debug.LogWarningCat("[TUTORIAL:FinishStep] This step '", name, "' cannot be finished because you already have this step '", m_CurrentStep.EventName, "' in progress.");
            return;
        }
        // Finishing does not ask ConditionToValidate: the caller's word is enough for the step to
        // count as done.
        HideTutorial();
    }

    public void ShowTutorial()
    {
        if (m_CurrentStep is not { } step)
        {
            return;
        }
        ControlManager.Instance.Lock = step.m_LockControls;
        if (EventSystem.Current is { } events)
        {
            events.Enabled = !step.m_LockUI;
        }
        m_Container?.SetActive(true);
        OnStepStarted?.Invoke(step);
        // Ends routines still waiting from an earlier show, which would otherwise act on the new
        // step.
        StopMaskAndHand();
        if (step.m_MaskActive)
        {
            var mask = step.SMaskData;
            if (mask.MaskTransform is not null)
            {
                m_MaskCoroutine = StartRoutine(ShowMask(mask.MaskTransform, mask.SizeDeltaMultiplicator, mask.DelayBeforeActivation, mask.ScaleCurve));
            }
        }
        if (step.m_HandActive)
        {
            var hand = step.SHandData;
            if (hand.AnimationType == AnimationType.Custom && m_HandAnimatorOverride is not null)
            {
                m_HandAnimatorOverride[ANIMATOR_ANIMATION_CUSTOM_NAME] = hand.AnimationClip;
            }
            // Only a starting point, zero without an indicator; OnFrame then closes on the
            // indicator's world position.
            var anchor = hand.HandIndicator?.AnchoredPosition ?? Vector2.Zero;
            m_HandCoroutine = StartRoutine(ShowHand(new Vector3(anchor, 0f), hand.BaseRotation, hand.FlipVertical, hand.FlipHorizontal, hand.DelayBeforeActivation, hand.GetAnimatorParameterID()));
        }
        if (step.m_KidnapElementActive && step.KidnapElementTransform is { } element)
        {
            KidnapElement(element);
        }
    }

    /// <summary>Hides the shown step and frees the controls and the interface, whatever the step had locked.</summary>
    public void HideTutorial()
    {
        if (m_CurrentStep is not { } step)
        {
            return;
        }
        ControlManager.Instance.Lock = false;
        if (EventSystem.Current is { } events)
        {
            events.Enabled = true;
        }
        m_Container?.SetActive(false);
        if (step.m_MaskActive)
        {
            HideMask();
        }
        if (step.m_HandActive)
        {
            HideHand();
        }
        // Raised while m_CurrentStep is still set, so a handler can read the step, but a
        // LaunchStep call made from the handler is refused.
        OnStepFinished?.Invoke(step);
        if (step.m_KidnapElementActive)
        {
            RestoreKidnappedElement();
        }
        // A persistent step shown again is already in the list and is not counted twice. Once all
        // steps are done, nothing more is counted.
        if (m_TutorialActive && !m_StepsValidated.Contains(step))
        {
            m_StepsValidatedCount++;
            m_StepsValidated.Add(step);
            if (m_StepsValidatedCount >= m_Steps.Length)
            {
                OnTutorialFinished?.Invoke();
                m_TutorialActive = false;
            }
        }
        m_CurrentStep = null;
    }

    protected override void OnFrame()
    {
        if (m_CurrentStep is not { m_HandActive: true } step || m_HandBody is null || step.SHandData.HandIndicator is not { } indicator)
        {
            return;
        }
        var t = m_HandBody.Transform;
        var target = indicator.Transform.Position;
        // At 60 frames per second the hand covers about a sixth of the remaining gap each frame.
        // The clamp makes a frame of 0.1 s or longer land exactly on the target instead of
        // overshooting it.
        t.Position += (target - t.Position) * Math.Clamp(Time.DeltaTime * HandFollowRate, 0f, 1f);
    }

    private void StopMaskAndHand()
    {
        if (m_MaskCoroutine is not null)
        {
            StopRoutine(m_MaskCoroutine);
            m_MaskCoroutine = null;
        }
        if (m_HandCoroutine is not null)
        {
            StopRoutine(m_HandCoroutine);
            m_HandCoroutine = null;
        }
    }
}
